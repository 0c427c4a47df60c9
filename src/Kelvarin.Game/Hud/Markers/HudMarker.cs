namespace Kelvarin.Game.Hud;

/// <summary>
/// A point of the world that the HUD marks: an icon over it with its distance, an arrow at the screen's edge while it
/// is out of view, and a blip on the radar. It joins the scene's <see cref="HudMarkerSystem"/> while enabled.
/// </summary>
public sealed class HudMarker : Component
{
    public Sprite? Icon;
    public bool ShowDistance = true;

    /// <summary>Canvas units of the icon when near; it shrinks to half of this far away.</summary>
    public float MaxSize = 50f;

    /// <summary>What is marked; the marker's own object when unset.</summary>
    public Transform? Target;

    public bool UseArrow;
    public Sprite? ArrowIcon;
    public Color Color = Color.White;

    /// <summary>Metres above the target at which the icon floats.</summary>
    public float Height;

    public bool HideInMinimap, HideInCompass, HideInRadar;
    public bool ShowOffScreenIndicator = true;

    /// <summary>Shown on the radar at any distance, pinned to its rim when beyond its range.</summary>
    public bool RadarIgnoreDistance;

    /// <summary>Hidden while the camera is closer than this, in metres; 0 never hides.</summary>
    public float HideDistance;

    /// <summary>Icon and colours of a kind of marker, such as friend or foe; applied on refresh.</summary>
    public HudMarkerTemplates? Templates;

    public Transform TargetTransform => Target.Alive ?? Transform;

    /// <summary>Bumped on each refresh, so that the system redraws the marker's widgets once.</summary>
    public int Version { get; private set; }

    /// <summary>Adds a marker on <paramref name="target"/>. It is not registered until it is enabled and a system exists.</summary>
    public static HudMarker Create(
        SceneObject target, Sprite? icon, bool showDistance, float maxSize, Sprite? arrow, float hideDistance, Color color) =>
        target.Add(new HudMarker
        {
            Icon = icon,
            ShowDistance = showDistance,
            MaxSize = maxSize,
            UseArrow = arrow is not null,
            ArrowIcon = arrow,
            HideDistance = hideDistance,
            Color = color,
        });

    /// <summary>Applies the template set and redraws.</summary>
    public void Refresh()
    {
        if (Templates is { } set)
        {
            Color = set.Color;
            Icon = set.Icon ?? Icon;
            ArrowIcon = set.Arrow ?? ArrowIcon;
        }

        Version++;
    }

    public void SetColor(Color color)
    {
        if (Color == color)
            return;

        Color = color;
        Version++;
    }

    protected override void OnEnabled() => HudMarkerSystem.GetInstance()?.AddElement(this);

    protected override void OnDisabled() => HudMarkerSystem.GetInstance()?.RemoveElement(this);
}

/// <summary>How one kind of marker looks. Content makes the sets; a marker takes one on refresh.</summary>
public sealed record HudMarkerTemplates(string Name, Color Color, Sprite? Icon = null, Sprite? Arrow = null);
