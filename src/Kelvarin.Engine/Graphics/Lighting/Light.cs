namespace Kelvarin.Engine.Graphics;

/// <summary>A lamp or a flash. The sun is part of <see cref="SceneLighting"/>.</summary>
public sealed class Light : Component
{
    /// <summary>A directional light is drawn as a lamp this many metres away.</summary>
    private const float DirectionalDistance = 2000;

    private RenderScene? scene;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    /// <summary>Metres at which it has faded out.</summary>
    public float Range { get; set; } = 10;

    /// <summary>Shines along the object's z on everything, without shadows: lightning, or a rim light in a showroom.</summary>
    public bool IsDirectional { get; set; }

    /// <summary>
    /// A lamp that never changes is baked with the static meshes: walls stop its light, and any number cost nothing to draw.
    /// Of the other lights, only the few that matter most to the view are drawn.
    /// </summary>
    public bool IsStatic
    {
        get;
        set
        {
            var listedIn = scene;
            ListIn(null);
            field = value;
            ListIn(listedIn);
        }
    }

    public LightSample Sample()
    {
        var radiance = Color.Linear * Intensity;
        return IsDirectional
            ? new LightSample(
                Transform.Position - Transform.Forward * DirectionalDistance, DirectionalDistance * 100, radiance, false)
            : new LightSample(Transform.Position, Range, radiance, IsStatic);
    }

    protected override void OnEnabled() => ListIn(RenderScene.Current);

    protected override void OnDisabled() => ListIn(null);

    private void ListIn(RenderScene? next)
    {
        if (IsStatic && (next ?? scene) is { } changed)
            changed.StaticVersion++;
        (IsStatic ? scene?.StaticLights : scene?.MovingLights)?.Remove(this);
        scene = next;
        (IsStatic ? scene?.StaticLights : scene?.MovingLights)?.Add(this);
    }
}
