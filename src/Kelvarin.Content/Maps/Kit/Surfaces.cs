/*
 * Computes the shared materials for map pieces from arithmetic and noise instead of image files.
 * Most go through Tiled, whose shade function takes u and v across one tile and returns a
 * brightness, usually a product of helpers such as Grime, Grain and Groove. Counts given to the
 * helpers are whole numbers, so that a pattern meets itself where the tile repeats. Substances.Of
 * reads the first word of a material's name, so renaming a material can change the physics of the
 * pieces that use it.
 */
namespace Kelvarin.Content.Maps;

/// <summary>The materials that maps are built from. They are nearly white: a piece's paint gives them their colour.</summary>
public static class Surfaces
{
    public static Material Concrete { get; } = Tiled("Concrete", metres: 4, (u, v) =>
        Grime(u, v, 0.16f) * Grain(u, v, 0.05f) * Groove(u, 2, 0.004f, 0.14f) * Groove(v, 2, 0.004f, 0.14f));

    /// <summary>
    /// The casts to int number the 2 m slabs, so that one slab has one shade. They count 4 each
    /// way, as the grooves do, which puts each change of shade inside a joint.
    /// </summary>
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
        // Odd courses shift by 1/16 of the tile, half of a brick's 1/8, which is 0.2 m. Twenty
        // courses is an even number, so the bond still alternates where tiles meet. The remainder
        // gives a brick cut by the tile's edge one column number, and so one shade.
        var along = (u + course % 2 / 16f) % 1;
        // The darker joint wins instead of both multiplying, so a crossing stays at 0.7 and does
        // not sink to 0.49.
        var joint = Math.Min(Groove(v, 20, 0.005f, 0.3f), Groove(along, 8, 0.005f, 0.3f));
        return Grime(u, v, 0.16f) * Grain(u, v, 0.06f) * Patchwork((int)(along * 8), course, 0.2f) * joint;
    });

    public static Material MetalPanel { get; } = Tiled("Metal panel", metres: 2, gloss: 0.3f, shade: (u, v) =>
        Grime(u, v, 0.1f) * Streaks(u, v, 0.06f) * Patchwork((int)(u * 2), (int)(v * 2), 0.07f)
        * Groove(u, 2, 0.007f, 0.35f) * Groove(v, 2, 0.007f, 0.35f) * Rivet(u * 2 % 1, v * 2 % 1));

    /// <summary>
    /// Ten ribs in 3 m. The arms are tried in order, so each limit only needs the upper end of its
    /// band: 0.3 fails the first, passes the second and gives 0.84.
    /// </summary>
    public static Material Corrugated { get; } = Tiled("Metal corrugated", metres: 3, gloss: 0.2f, shade: (u, v) =>
        Grime(u, v, 0.15f) * Streaks(u, v, 0.1f)
        * (u * 10 % 1) switch { < 0.14f => 0.68f, < 0.5f => 0.84f, < 0.62f => 1f, _ => 0.93f });

    /// <summary>Untextured, for trim, frames, pipes and lamps.</summary>
    public static Material Steel { get; } = new("Metal trim") { Gloss = 0.3f };

    public static Material Planks { get; } = Tiled("Wood planks", metres: 2, (u, v) =>
    {
        var plank = (int)(v * 10);
        // Column 0 gives a plank one shade along its whole length. The plank's number is also the
        // noise seed, so the grain breaks off at each joint.
        return Patchwork(0, plank, 0.18f) * (1 - 0.16f * Noise.Smooth(u, v, 4, 120, plank)) * Groove(v, 10, 0.007f, 0.4f);
    });

    /// <summary>Earth, sand or snow, as painted.</summary>
    public static Material Soil { get; } = Tiled("Dirt soil", metres: 7, (u, v) => Grime(u, v, 0.24f) * Grain(u, v, 0.08f));

    /// <summary>
    /// The first noise bends the ripples, and the second fades them out in places. The phase gains
    /// 14 over v and 2 over u, both whole, so the ripples join at the tile's edges.
    /// </summary>
    public static Material Sand { get; } = Tiled("Dirt sand", metres: 6, (u, v) => Grime(u, v, 0.12f) * Grain(u, v, 0.07f)
        * (1 - 0.07f * Ripple(v * 14 + u * 2 + 2.5f * Noise.Smooth(u, v, 4, 4, seed: 5)) * Noise.Smooth(u, v, 3, 3, seed: 9)));

    public static Material Snow { get; } = Tiled("Dirt snow", metres: 9, (u, v) =>
        Grime(u, v, 0.12f) * Grain(u, v, 0.03f) * (1 - 0.07f * Noise.Smooth(u, v, 7, 26, seed: 2)));

    public static Material Rock { get; } = Tiled("Concrete rock", metres: 6, (u, v) =>
        Grime(u, v, 0.2f) * (1 - 0.12f * Noise.Smooth(u, v, 3, 22, seed: 4)));

    public static Material Masonry { get; } = Tiled("Concrete masonry", metres: 4, (u, v) =>
    {
        var course = (int)(v * 8);
        // Each course slides by its own hashed amount, so the upright joints do not line up from
        // course to course.
        var along = (u + Noise.Hash(course)) % 1;
        var joint = Math.Min(Groove(v, 8, 0.008f, 0.24f), Groove(along, 4, 0.008f, 0.24f));
        return Grime(u, v, 0.16f) * Grain(u, v, 0.06f) * Patchwork((int)(along * 4), course, 0.15f) * joint;
    });

    /// <summary>Strips of tarred felt, for flat roofs.</summary>
    public static Material Roofing { get; } = Tiled("Concrete roofing", metres: 8, (u, v) =>
    {
        var strip = (int)(v * 5);
        var along = (u + Noise.Hash(strip)) % 1;
        return Grime(u, v, 0.2f) * Grain(u, v, 0.08f) * Patchwork((int)(along * 2), strip, 0.1f)
            * Groove(v, 5, 0.005f, 0.2f) * Groove(along, 2, 0.005f, 0.2f);
    });

    /// <summary>
    /// The stricter limit keeps a quarter of each ripple along u + v and the looser one 70% along u
    /// - v, which leaves short slanting bars at full brightness.
    /// </summary>
    public static Material TreadPlate { get; } = Tiled("Metal tread plate", metres: 2, (u, v) =>
        Grime(u, v, 0.16f) * Groove(u, 1, 0.01f, 0.4f) * Groove(v, 1, 0.01f, 0.4f)
        * (Ripple((u + v) * 14) > 0.75f && Ripple((u - v) * 14) > 0.3f ? 1 : 0.86f));

    /// <summary>
    /// Squaring the noise keeps the middle dark and sharpens the crests: two noises of 0.5 give
    /// 0.83, two of 1 give 1.15.
    /// </summary>
    public static Material Water { get; } = Tiled("Dirt water", metres: 22, (u, v) =>
        0.72f + 0.3f * MathF.Pow(Noise.Smooth(u, v, 9, 30) * 0.6f + Noise.Smooth(u, v, 22, 70, seed: 1) * 0.6f, 2));

    /// <summary>Dark crust with bright veins, for what glows: molten metal, embers.</summary>
    public static Material Melt { get; } = new("Metal melt")
    {
        MainTexture = Texture.Generate("Melt", 128, 128, repeats: true, shade: (u, v) =>
            Color.White.LerpTo(Color.Hex(0x70200C), Math.Abs(Noise.Fractal(u, v, cells: 5) - 0.5f) * 6)),
        Tiling = new Vector2(1 / 6f),
    };

    /// <summary>Rows of windows, one for each 3.4 m, for towers that are only seen from afar.</summary>
    public static Material Storeys { get; } = new("Concrete storeys")
    {
        MainTexture = Texture.Generate("Storeys", 256, 256, repeats: true, shade: (u, v) =>
            u * 4 % 1 is > 0.2f and < 0.8f && v * 4 % 1 is > 0.24f and < 0.72f
                ? Color.Hex(0x54789C).Shade(Patchwork((int)(u * 4), (int)(v * 4), 0.3f) * (0.8f + v * 4 % 1 * 0.5f))
                : Color.White.Shade(Groove(v, 4, 0.012f, 0.18f))),
        Tiling = new Vector2(1 / 13.6f),
    };

    /// <summary>One window of six panes, to be shown once on a picture.</summary>
    public static Material Window { get; } = new("Metal window")
    {
        MainTexture = Texture.Generate("Window", 96, 96, (u, v) =>
            Math.Min(Groove(u, 3, 0.04f, 1), Math.Min(Groove(v, 1, 0.06f, 1), Groove(v + 0.66f, 1, 0.04f, 1))) < 0.4f
                ? Color.White.Shade(0.26f)
                : Color.White.Shade(0.95f - 0.3f * v + (u + v * 0.7f is > 0.55f and < 0.8f ? 0.12f : 0))),
    };

    /// <summary>Untextured and dull, for leaves, cloth and road paint.</summary>
    public static Material Matt { get; } = new("Dirt matt");

    /// <summary>
    /// Tiling is in repeats per metre, so 4 metres gives 0.25 and expects texture coordinates in
    /// metres. The 1.08 offsets the darkening of the multiplied factors: a product of 0.93 comes
    /// out at about 1.
    /// </summary>
    private static Material Tiled(
        string name, float metres, Func<float, float, float> shade, int pixels = 256, float gloss = 0) => new(name)
        {
            MainTexture = Texture.Generate(name, pixels, pixels, (u, v) => Color.White.Shade(shade(u, v) * 1.08f), repeats: true),
            Tiling = new Vector2(1 / metres),
            Gloss = gloss,
        };

    private static float Grime(float u, float v, float depth) => 1 - depth * Noise.Fractal(u, v, cells: 4);

    private static float Grain(float u, float v, float depth) => 1 - depth * Noise.Smooth(u, v, 160, 160, seed: 7);

    /// <summary>
    /// With 36 cells along u but only 2 along v, the noise is drawn out into long marks along v.
    /// </summary>
    private static float Streaks(float u, float v, float depth) => 1 - depth * Noise.Smooth(u, v, 36, 2, seed: 3);

    /// <summary>
    /// A triangle wave: 1 at whole numbers, 0 halfway between. TreadPlate passes negative values,
    /// for which a plain % would break the range: -0.3 would give 1.6.
    /// </summary>
    private static float Ripple(float at) => Math.Abs(Scalar.Repeat(at, 1) * 2 - 1);

    private static float Patchwork(int column, int row, float depth) => 1 - depth * Noise.Hash(column, row, seed: 11);

    /// <summary>
    /// Darkens a line at each multiple of 1/count, both tile edges included. The distance to the
    /// nearest line is a share of the tile: full depth holds out to a third of halfWidth and fades
    /// to nothing at halfWidth. Concrete's 0.004 on a 4 m tile is 1.6 cm to either side.
    /// </summary>
    private static float Groove(float at, int count, float halfWidth, float depth) =>
        1 - depth * Scalar.Clamp01(1.5f - Math.Abs(at * count - MathF.Round(at * count)) / count / halfWidth * 1.5f);

    /// <summary>
    /// Folding about the centre lets one test draw four rivets, at 0.08 and 0.92 of the panel each
    /// way.
    /// </summary>
    private static float Rivet(float u, float v) =>
        float.Hypot(0.42f - Math.Abs(u - 0.5f), 0.42f - Math.Abs(v - 0.5f)) < 0.018f ? 0.72f : 1;
}
