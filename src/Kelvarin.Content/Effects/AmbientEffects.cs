/*
 * Adds looping particle effects to a scene: steam, chimney smoke, embers and fire. Three base
 * styles hold the common settings, and variants are copies of them made with a with expression, so
 * editing a base changes its variants wherever they don't override it. Each public method attaches
 * its effect under the given parent through AddRising and returns the new object, which the caller
 * can move or remove.
 */
namespace Kelvarin.Content.Effects;

/// <summary>Endless effects that bring a map to life.</summary>
public static class AmbientEffects
{
    /// <summary>
    /// Also the base of the chimney smoke and of a fire's soot. At 5 puffs a second that live about
    /// 3 s, some 15 are in the air at once.
    /// </summary>
    private static readonly ParticleStyle Steam = new()
    {
        Loops = true,
        Rate = 5,
        Spread = 12,
        Lifetime = (2.5f, 3.5f),
        Speed = (1.2f, 1.6f),
        Size = (0.4f, 0.6f),
        Growth = 4,
        Spin = (-25, 25),
        Acceleration = new Vector3(0.35f, 0.1f, 0),
        Drag = 0.4f,
        StartColor = Color.White.WithAlpha(0.6f),
        FadeIn = 0.1f,
        FadeOut = 0.8f,
    };

    /// <summary>
    /// The start colour also tints the light that AddFire adds, so the two change together.
    /// </summary>
    private static readonly ParticleStyle Flames = new()
    {
        Loops = true,
        Rate = 30,
        Spread = 8,
        Radius = 0.14f,
        Lifetime = (0.45f, 0.75f),
        Speed = (0.5f, 0.9f),
        Size = (0.45f, 0.6f),
        Growth = 0.25f,
        Spin = (-90, 90),
        Acceleration = Vector3.Up * 1.8f,
        StartColor = Color.Hex(0xFF9A2E, 0.8f),
        EndColor = Color.Hex(0xE8300C),
        FadeIn = 0.15f,
    };

    /// <summary>
    /// A fire uses this as it is; AddEmbers replaces the radius, speed and size.
    /// </summary>
    private static readonly ParticleStyle Embers = new()
    {
        Loops = true,
        Rate = 12,
        Spread = 25,
        Radius = 0.15f,
        Lifetime = (0.8f, 1.5f),
        Speed = (1.2f, 2.6f),
        Size = (0.04f, 0.07f),
        Acceleration = new Vector3(0.6f, 0, 0),
        Drag = 0.6f,
        Stretch = 0.04f,
        StartColor = Color.Hex(0xFFC060),
    };

    public static SceneObject AddSteam(this SceneObject parent, Vector3 position) =>
        AddRising(parent, "Steam", position, Steam, EffectMaterials.Smoke);

    /// <summary>The plume of a chimney of that radius.</summary>
    public static SceneObject AddSmoke(this SceneObject parent, Vector3 position, float radius) => AddRising(
        parent, "Smoke", position, material: EffectMaterials.Smoke, style: Steam with
        {
            Rate = 1.5f,
            Lifetime = (5, 7),
            Speed = (2.5f, 3),
            Size = (radius * 1.4f, radius * 1.8f),
            Acceleration = new Vector3(0.9f, 0.4f, 0),
        });

    /// <summary>Embers that rise from something molten, that many metres across.</summary>
    public static SceneObject AddEmbers(this SceneObject parent, Vector3 position, float width) => AddRising(
        parent, "Embers", position, Embers with { Radius = width / 2, Speed = (2, 5), Size = (0.07f, 0.12f) }, EffectMaterials.Glow);

    /// <summary>With a glow above 0 it lights its surroundings, which by day is not worth the cost.</summary>
    public static SceneObject AddFire(this SceneObject parent, Vector3 position, float glow = 0)
    {
        // The parts hang from this one object, so their positions are relative to the fire and
        // they move with it.
        var fire = parent.AddChild("Fire", position);
        var soot = Steam with { Rate = 4, Growth = 3, StartColor = Color.Hex(0x4A4644, 0.4f) };
        AddRising(fire, "Smoke", Vector3.Up * 0.5f, soot, EffectMaterials.Smoke);
        AddRising(fire, "Flames", Vector3.Zero, Flames, EffectMaterials.Flame);
        AddRising(fire, "Embers", Vector3.Zero, Embers, EffectMaterials.Glow);
        // A glow of 0, the default, or less adds no light. Otherwise glow is its intensity, and it
        // sits 1 m above the base.
        if (glow > 0)
            fire.AddChild("Light", Vector3.Up)
                .Add(new Light { Color = Flames.StartColor, Intensity = glow, Range = 5, IsStatic = true });
        return fire;
    }

    /// <summary>
    /// Gives all these effects the same upward orientation and returns the emitter's scene object
    /// rather than the emitter.
    /// </summary>
    private static SceneObject AddRising(
        SceneObject parent, string name, Vector3 position, ParticleStyle style, Material material) =>
        parent.AddEmitter(name, style, material, position, Emitters.Upward).SceneObject;
}
