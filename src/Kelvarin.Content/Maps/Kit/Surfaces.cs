namespace Kelvarin.Content.Maps;

/// <summary>The materials that maps are built from. They are nearly white: a piece's paint gives them their colour.</summary>
public static class Surfaces
{
    public static Material Concrete { get; } = Tiled("Concrete", metres: 4, (u, v) =>
        Grime(u, v, 0.16f) * Grain(u, v, 0.05f) * Groove(u, 2, 0.004f, 0.14f) * Groove(v, 2, 0.004f, 0.14f));

    public static Material Paving { get; } = Tiled("Concrete paving", metres: 8, pixels: 512, shade: (u, v) =>
        Grime(u, v, 0.2f) * Grain(u, v, 0.06f) * Patchwork((int)(u * 4), (int)(v * 4), 0.09f)
        * Groove(u, 4, 0.003f, 0.3f) * Groove(v, 4, 0.003f, 0.3f));

    public static Material Asphalt { get; } = Tiled("Concrete asphalt", metres: 6, (u, v) =>
        Grime(u, v, 0.26f) * Grain(u, v, 0.13f));

    public static Material Plaster { get; } = Tiled("Concrete plaster", metres: 5, (u, v) =>
        Grime(u, v, 0.13f) * Grain(u, v, 0.03f) * Streaks(u, v, 0.07f));

    public static Material Brick { get; } = Tiled("Concrete brick", metres: 3.2f, pixels: 512, shade: (u, v) =>
    {
        var course = (int)(v * 20);
        var along = (u + course % 2 / 16f) % 1;
        var joint = Math.Min(Groove(v, 20, 0.005f, 0.3f), Groove(along, 8, 0.005f, 0.3f));
        return Grime(u, v, 0.16f) * Grain(u, v, 0.06f) * Patchwork((int)(along * 8), course, 0.2f) * joint;
    });

    public static Material MetalPanel { get; } = Tiled("Metal panel", metres: 2, gloss: 0.3f, shade: (u, v) =>
        Grime(u, v, 0.1f) * Streaks(u, v, 0.06f) * Patchwork((int)(u * 2), (int)(v * 2), 0.07f)
        * Groove(u, 2, 0.007f, 0.35f) * Groove(v, 2, 0.007f, 0.35f) * Rivet(u * 2 % 1, v * 2 % 1));

    public static Material Corrugated { get; } = Tiled("Metal corrugated", metres: 3, gloss: 0.2f, shade: (u, v) =>
        Grime(u, v, 0.15f) * Streaks(u, v, 0.1f)
        * (u * 10 % 1) switch { < 0.14f => 0.68f, < 0.5f => 0.84f, < 0.62f => 1f, _ => 0.93f });

    /// <summary>Untextured, for trim, frames, pipes and lamps.</summary>
    public static Material Steel { get; } = new("Metal trim") { Gloss = 0.3f };

    public static Material Planks { get; } = Tiled("Wood planks", metres: 2, (u, v) =>
    {
        var plank = (int)(v * 10);
        return Patchwork(0, plank, 0.18f) * (1 - 0.16f * Noise.Smooth(u, v, 4, 120, plank)) * Groove(v, 10, 0.007f, 0.4f);
    });

    /// <summary>Earth, sand or snow, as painted.</summary>
    public static Material Soil { get; } = Tiled("Dirt soil", metres: 7, (u, v) => Grime(u, v, 0.24f) * Grain(u, v, 0.08f));

    /// <summary>Untextured and dull, for leaves, cloth and road paint.</summary>
    public static Material Matt { get; } = new("Dirt matt");

    private static Material Tiled(
        string name, float metres, Func<float, float, float> shade, int pixels = 256, float gloss = 0) => new(name)
        {
            MainTexture = Texture.Generate(name, pixels, pixels, (u, v) => Color.White.Shade(shade(u, v) * 1.08f), repeats: true),
            Tiling = new Vector2(1 / metres),
            Gloss = gloss,
        };

    private static float Grime(float u, float v, float depth) => 1 - depth * Noise.Fractal(u, v, cells: 4);

    private static float Grain(float u, float v, float depth) => 1 - depth * Noise.Smooth(u, v, 160, 160, seed: 7);

    private static float Streaks(float u, float v, float depth) => 1 - depth * Noise.Smooth(u, v, 36, 2, seed: 3);

    private static float Patchwork(int column, int row, float depth) => 1 - depth * Noise.Hash(column, row, seed: 11);

    private static float Groove(float at, int count, float halfWidth, float depth) =>
        1 - depth * Scalar.Clamp01(1.5f - Math.Abs(at * count - MathF.Round(at * count)) / count / halfWidth * 1.5f);

    private static float Rivet(float u, float v) =>
        float.Hypot(0.42f - Math.Abs(u - 0.5f), 0.42f - Math.Abs(v - 0.5f)) < 0.018f ? 0.72f : 1;
}
