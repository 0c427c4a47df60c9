namespace Kelvarin.Content.Effects;

/// <summary>White shapes for particles, ribbons and halos, to be coloured by whatever draws them.</summary>
public static class EffectMaterials
{
    /// <summary>A soft point of light. Stretched, it is a spark.</summary>
    public static Material Glow { get; } = Material.Additive with
    {
        MainTexture = Shape("Glow", (u, v) => MathF.Pow(Inside(u, v), 2) * 1.4f),
    };

    /// <summary>A band of light with soft sides, for trails and beams.</summary>
    public static Material Beam { get; } = Material.Additive with
    {
        MainTexture = Shape("Beam", (_, v) => MathF.Pow(Inside(0.5f, v), 2) * 1.3f),
    };

    /// <summary>A puff of smoke, steam or dust.</summary>
    public static Material Smoke { get; } = Material.LitTransparent with
    {
        MainTexture = Texture.Generate("Smoke", 64, 64, (u, v) =>
        {
            var billow = Noise.Fractal(u, v, cells: 4, octaves: 3);
            return Color.White.Shade(0.8f + 0.3f * billow)
                .WithAlpha(Scalar.SmoothStep(0, 1, Inside(u, v) * 1.7f - (1 - billow) * 0.6f));
        }),
    };

    /// <summary>The same puff, burning.</summary>
    public static Material Flame { get; } = Material.Additive with { MainTexture = Smoke.MainTexture };

    private static Texture Shape(string name, Func<float, float, float> alpha) =>
        Texture.Generate(name, 64, 64, (u, v) => Color.White.WithAlpha(alpha(u, v)));

    /// <summary>1 in the middle of the picture, falling to 0 at the circle that touches its sides.</summary>
    private static float Inside(float u, float v) => Scalar.Clamp01(1 - float.Hypot(u - 0.5f, v - 0.5f) * 2.05f);
}
