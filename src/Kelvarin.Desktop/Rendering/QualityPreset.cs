namespace Kelvarin.Desktop.Rendering;

/// <summary>What a quality level means to this renderer.</summary>
internal sealed record QualityPreset
{
    /// <summary>
    /// Nothing that moves casts a shadow, and the lamps' baked light is left out: on a software rasteriser the frame waits
    /// for moving shadows to be drawn before anything can receive them, and the baked light makes every pixel dearer. The
    /// scenery keeps its shadows, which are drawn once. Bodies get a soft round patch on the ground instead, which costs
    /// one small blended quad each.
    /// </summary>
    private static readonly QualityPreset Low = new() { PatchDistance = 20 };

    private static readonly QualityPreset Medium = new()
    {
        ShadowMapSize = 4096,
        ShadowDistance = 35,
        SmallestDetail = 0.006f,
        LighterWithin = 0,
        Lights = 2,
        DarkCorners = true,
        BakedLamps = true,
    };

    private static readonly QualityPreset High = Medium with
    {
        ShadowDistance = 70,
        SmallestDetail = 0.002f,
        Lights = 4,
        SoftShadows = true,
        Anisotropy = 4,
    };

    private static readonly QualityPreset Ultra =
        High with { ShadowDistance = 150, SmallestDetail = 0, Anisotropy = 16, Samples = 4 };

    public int ShadowMapSize { get; init; } = 2048;

    public bool SoftShadows { get; init; }

    /// <summary>Metres from the camera within which moving things cast shadows.</summary>
    public float ShadowDistance { get; init; }

    /// <summary>Metres from the camera within which a body has a round patch of shade on the ground, or 0 for none.</summary>
    public float PatchDistance { get; init; }

    /// <summary>A moving mesh smaller than this share of its distance is not drawn.</summary>
    public float SmallestDetail { get; init; } = 0.012f;

    /// <summary>
    /// Pixels that a moving mesh's lighter copy (<see cref="Mesh.Lighter"/>) may stray from the mesh on screen. Where it
    /// strays less, far enough away, the copy is drawn: a gun in a distant hand has as many triangles as a body, for a few
    /// dozen pixels, and the device shades every vertex on the thread that draws. 0 draws every mesh as it was modelled.
    /// </summary>
    public float LighterWithin { get; init; } = 1;

    /// <summary>How many moving lights are drawn.</summary>
    public int Lights { get; init; } = 1;

    public bool DarkCorners { get; init; }

    /// <summary>Whether the light of the scenery's lamps, baked into it, is drawn.</summary>
    public bool BakedLamps { get; init; }

    public int Anisotropy { get; init; } = 1;

    /// <summary>With anti-aliasing on: samples for each pixel, or 0 to blur edges afterwards.</summary>
    public int Samples { get; init; }

    public static QualityPreset Of(QualityLevel level) => level switch
    {
        QualityLevel.Low => Low,
        QualityLevel.Medium => Medium,
        QualityLevel.High => High,
        _ => Ultra,
    };
}
