namespace Kelvarin.Engine.Graphics;

/// <summary>The sun, sky and air of a place. The defaults are a clear afternoon; vary them with <c>with</c>.</summary>
public sealed record SceneLighting
{
    public static SceneLighting Day { get; } = new();

    /// <summary>Neutral light from over the viewer's shoulder, with no sky and no fog: for icons.</summary>
    public static SceneLighting Studio { get; } = new()
    {
        HasSky = false,
        SunFollowsView = true,
        SunHeading = 215,
        SunElevation = 42,
        SunColor = new Color(1, 0.97f, 0.92f),
        SkyAmbient = new Color(0.82f, 0.86f, 0.94f),
        GroundAmbient = new Color(0.56f, 0.54f, 0.54f),
        FogDensity = 0,
    };

    /// <summary>The compass direction in which the sun stands, in degrees: 0 is +z, 90 is +x.</summary>
    public float SunHeading { get; init; } = 235;

    /// <summary>Degrees above the horizon.</summary>
    public float SunElevation { get; init; } = 40;

    /// <summary>Measures the sun's angles from the view instead of the world. For stages only.</summary>
    public bool SunFollowsView { get; init; }

    public Color SunColor { get; init; } = new(1, 0.93f, 0.8f);

    public float SunIntensity { get; init; } = 1.7f;

    /// <summary>Light on what faces up, in shadow too.</summary>
    public Color SkyAmbient { get; init; } = new(0.6f, 0.68f, 0.82f);

    /// <summary>Light on what faces down.</summary>
    public Color GroundAmbient { get; init; } = new(0.55f, 0.49f, 0.43f);

    /// <summary>Without a sky the background is the horizon's colour, or transparent on a stage.</summary>
    public bool HasSky { get; init; } = true;

    public Color Zenith { get; init; } = new(0.24f, 0.47f, 0.8f);

    /// <summary>The bottom of the sky, and the colour of the fog.</summary>
    public Color Horizon { get; init; } = new(0.78f, 0.84f, 0.88f);

    public Color CloudColor { get; init; } = new(1, 0.98f, 0.95f);

    /// <summary>0 clear to 1 overcast.</summary>
    public float CloudCover { get; init; } = 0.4f;

    /// <summary>Metres of clear air before the fog begins.</summary>
    public float FogStart { get; init; } = 15;

    /// <summary>The fog is half thick 1 / density metres beyond its start.</summary>
    public float FogDensity { get; init; } = 0.006f;

    public float Exposure { get; init; } = 1;

    /// <summary>
    /// How white looks here, half in the sun: the light for smoke and decals, which have no side to be lit from.
    /// </summary>
    public Color Brightness
    {
        get
        {
            var light = (SkyAmbient.Linear + SunColor.Linear * SunIntensity * 0.3f) * Exposure;
            var shown = Vector3.SquareRoot(Vector3.Min(light, Vector3.One));
            return new Color(shown.X, shown.Y, shown.Z);
        }
    }

    public Vector3 ToSun => Vector3.Transform(Vector3.UnitZ, Quaternion.Euler(-SunElevation, SunHeading, 0));
}
