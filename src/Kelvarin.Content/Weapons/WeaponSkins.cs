/*
 * Paints the weapon finishes in code: each material hands Finish a function from a texture
 * coordinate (u, v) to a colour, and Finish bakes it into a small repeating texture. All the
 * materials are made together when the class is first used, and then shared by every weapon that
 * wears them. Of turns a finish's name from the game tables into its material. The noise seeds are
 * fixed, so a finish looks the same on each run.
 */
namespace Kelvarin.Content.Weapons;

/// <summary>
/// The finishes that skins are made of. Each is a repeating pattern a few hands across, laid over the model's near-white paint.
/// </summary>
public static class WeaponSkins
{
    /// <summary>Metres of gun that one repeat of a pattern covers.</summary>
    private const float Repeat = 0.36f;

    public static Material Default { get; } = Finish("Default", gloss: 0.3f, (u, v) =>
        Color.Hex(0x68707A).Shade(0.94f + 0.1f * Noise.Fractal(u, v, cells: 6, octaves: 3)));

    public static Material Dune { get; } = Finish("Dune", gloss: 0.15f, (u, v) =>
        Blotches(u, v, seed: 1, Color.Hex(0xC9A877), Color.Hex(0x9C7A4E), Color.Hex(0x6E5236)));

    public static Material Moss { get; } = Finish("Moss", gloss: 0.15f, (u, v) =>
        Blotches(u, v, seed: 2, Color.Hex(0x6B7345), Color.Hex(0x434B2B), Color.Hex(0x1E2118)));

    public static Material Urban { get; } = Finish("Urban", gloss: 0.2f, (u, v) =>
    {
        // A random value per square of a 24 by 24 grid gives the hard pixels, and the smooth noise
        // makes neighbours lean to the same tone. For example, 0.2 and 0.5 give 0.1 + 0.3 = 0.4,
        // the second grey.
        var cell = Noise.Hash((int)(u * 24), (int)(v * 24), 3) * 0.5f + Noise.Smooth(u, v, 4, 4, seed: 3) * 0.6f;
        return cell switch { < 0.35f => Color.Hex(0x3C4147), < 0.6f => Color.Hex(0x7A8088), < 0.8f => Color.Hex(0xA9AEB4), _ => Color.Hex(0x5A6068) };
    });

    public static Material Glacier { get; } = Finish("Glacier", gloss: 0.55f, (u, v) =>
    {
        var shard = Noise.Hash((int)(u * 5 + v * 3), (int)(v * 6 - u * 2), 4);
        var tone = Color.Hex(0xEAF3FA).LerpTo(Color.Hex(0x8EC5E8), shard);
        // Each slanted coordinate starts a new shard at a whole number, and the first 4% after it
        // is drawn as a crack. At u = 0.1, v = 0.17 the first one is 1.01, whose fraction 0.01
        // falls on a line.
        return Frac(u * 5 + v * 3) < 0.04f || Frac(v * 6 - u * 2) < 0.04f ? Color.Hex(0x5A8FB8) : tone;
    });

    public static Material Tiger { get; } = Finish("Tiger", gloss: 0.25f, (u, v) =>
    {
        // Six stripes across one repeat, bent by noise that shifts the phase. A sine is above 0.55
        // for nearly a third of its turn, so black takes about that share.
        var stripe = MathF.Sin((u * 6f + 1.4f * Noise.Smooth(u, v, 3, 3, seed: 6)) * MathF.Tau);
        return stripe > 0.55f ? Color.Hex(0x1B1612) : Color.Hex(0xE8792A).Shade(0.9f + 0.15f * Noise.Smooth(u, v, 6, 6, seed: 7));
    });

    public static Material Toxin { get; } = Finish("Toxin", gloss: 0.35f, (u, v) =>
    {
        // Honeycomb: rows are packed closer by 0.866, about half the square root of 3, and odd
        // rows are shifted by half a cell.
        var (x, y) = (u * 8f, v * 8f / 0.866f);
        var row = MathF.Floor(y);
        var cx = Frac(x + row % 2 * 0.5f) - 0.5f;
        var cy = Frac(y) - 0.5f;
        // Grows from 0 at a cell's centre to its rim: cx = 0.5, cy = 0.1 gives 0.433 + 0.05 =
        // 0.483, which is over 0.44 and so glows.
        var edge = Math.Max(Math.Abs(cx) * 0.866f + Math.Abs(cy) * 0.5f, Math.Abs(cy));
        // Uses the same shift as cx, so that a cell lights up as a whole.
        var lit = Noise.Hash((int)(x + row % 2 * 0.5f), (int)row, 8) > 0.7f;
        return edge > 0.44f ? Color.Hex(0x9CFF3A) : lit ? Color.Hex(0x3E7A1C) : Color.Hex(0x1A1D1B);
    });

    public static Material Ember { get; } = Finish("Ember", gloss: 0.2f, (u, v) =>
    {
        // Zero where the noise crosses 0.5, which traces thin winding lines. Noise of 0.52 gives
        // the bright core, 0.54 the red edge and 0.6 the dark crust.
        var crack = Math.Abs(Noise.Fractal(u, v, cells: 5, octaves: 3, seed: 9) - 0.5f);
        return crack < 0.025f ? Color.Hex(0xFFB040) : crack < 0.05f ? Color.Hex(0xD8441C) : Color.Hex(0x26231F).Shade(0.9f + 0.2f * crack);
    });

    public static Material Nebula { get; } = Finish("Nebula", gloss: 0.4f, (u, v) =>
    {
        var cloud = Noise.Fractal(u, v, cells: 4, octaves: 4, seed: 11);
        var tone = Color.Hex(0x24133F).LerpTo(Color.Hex(0x8B4FD8), Scalar.SmoothStep(0.35f, 0.8f, cloud))
            .LerpTo(Color.Hex(0xE58BFF), Scalar.SmoothStep(0.7f, 0.95f, cloud));
        return Noise.Hash((int)(u * 90), (int)(v * 90), 12) > 0.985f ? Color.White : tone;
    });

    public static Material Gold { get; } = Finish("Gold", gloss: 0.9f, (u, v) =>
        Color.Hex(0xF2C14E).Shade(0.86f + 0.2f * Noise.Smooth(u, v, 3, 24, seed: 13)));

    /// <summary>
    /// Matches case exactly and throws on an unknown name. A new finish needs an arm here as well
    /// as its property.
    /// </summary>
    public static Material Of(string finish) => finish switch
    {
        "Default" => Default,
        "Dune" => Dune,
        "Moss" => Moss,
        "Urban" => Urban,
        "Glacier" => Glacier,
        "Tiger" => Tiger,
        "Toxin" => Toxin,
        "Ember" => Ember,
        "Nebula" => Nebula,
        "Gold" => Gold,
        _ => throw new ArgumentException($"No finish named {finish}."),
    };

    /// <summary>
    /// The tiling is 1 / 0.36, about 2.8 repeats a metre, which makes one texel about 3 mm.
    /// </summary>
    private static Material Finish(string name, float gloss, Func<float, float, Color> shade) => new("Weapon " + name)
    {
        MainTexture = Texture.Generate("Weapon " + name, 128, 128, shade, repeats: true),
        Tiling = new Vector2(1f / Repeat),
        Gloss = gloss,
    };

    /// <summary>Three tones in soft-edged patches, as on woodland or desert camouflage.</summary>
    private static Color Blotches(float u, float v, int seed, Color light, Color middle, Color dark)
    {
        // The first noise wins: above 0.56 the tone is middle whatever the second says. The second
        // has another seed and cell count, so the dark patches do not follow the middle ones.
        var first = Noise.Fractal(u, v, cells: 3, octaves: 3, seed: seed);
        var second = Noise.Fractal(u, v, cells: 4, octaves: 3, seed: seed + 20);
        return first > 0.56f ? middle : second > 0.6f ? dark : light;
    }

    /// <summary>
    /// Rounds down, so negative input also lands between 0 and 1: -0.25 gives 0.75. Glacier relies
    /// on this, as v * 6 - u * 2 drops below zero.
    /// </summary>
    private static float Frac(float x) => x - MathF.Floor(x);
}
