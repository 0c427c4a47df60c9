namespace Kelvarin.Desktop.Rendering;

/// <summary>What a quality level means to this renderer.</summary>
/// <param name="ShadowDistance">Metres from the camera within which moving things cast shadows.</param>
/// <param name="SmallestDetail">A moving mesh smaller than this share of its distance is not drawn.</param>
/// <param name="Samples">With anti-aliasing on: samples for each pixel, or 0 to blur edges afterwards.</param>
internal sealed record QualityPreset(
    int ShadowMapSize, bool SoftShadows, float ShadowDistance, float SmallestDetail, int Lights, int Anisotropy, int Samples)
{
    private static readonly QualityPreset[] Levels =
    [
        new(ShadowMapSize: 2048, SoftShadows: false, ShadowDistance: 16, SmallestDetail: 0.012f, Lights: 2, Anisotropy: 1, Samples: 0),
        new(ShadowMapSize: 4096, SoftShadows: true, ShadowDistance: 35, SmallestDetail: 0.006f, Lights: 4, Anisotropy: 1, Samples: 0),
        new(ShadowMapSize: 4096, SoftShadows: true, ShadowDistance: 70, SmallestDetail: 0.002f, Lights: 4, Anisotropy: 4, Samples: 0),
        new(ShadowMapSize: 4096, SoftShadows: true, ShadowDistance: 150, SmallestDetail: 0, Lights: 4, Anisotropy: 16, Samples: 4),
    ];

    public static QualityPreset Of(QualityLevel level) => Levels[(int)level];
}
