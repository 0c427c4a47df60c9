/*
 * Reads textures into colour arrays, packs colours into integers and resizes images. ImageResize
 * and ImageShrink share Scale, which works out the source rows and columns under a target pixel
 * and lets a callback choose its colour. ImageShrink averages in packed form, by ColorToInt,
 * PixelWeightedAverage and IntToColor.
 */
namespace Kelvarin.Game.Tools;

/// <summary>Scales pixel arrays, which run row by row. Packed colours have red highest and alpha lowest.</summary>
public static class KOVAR_GfxUtil
{
    public const float Div255 = 0.003921569f;

    /// <summary>
    /// Picks two of the four bytes, with an empty byte above each to hold the growth when it is
    /// multiplied by up to 256.
    /// </summary>
    private const uint EvenBytes = 0x00FF00FF;

    private static Dictionary<Texture, Color[]> M_PixelsCache => World.Get<Dictionary<Texture, Color[]>>();

    /// <summary>Read once, and kept until <see cref="ClearPixelsCache"/>.</summary>
    public static Color[]? GetPixels(Texture? texture)
    {
        if (texture is null)
            return null;

        // Callers get the cached array itself, so writing to it changes what later calls return.
        return M_PixelsCache.GetValueOrDefault(texture) ?? (M_PixelsCache[texture] =
            [.. Enumerable.Range(0, texture.Width * texture.Height).Select(i => texture.GetPixel(i % texture.Width, i / texture.Width))]);
    }

    public static void ClearPixelsCache() => M_PixelsCache.Clear();

    /// <summary>
    /// Fractions are cut off, so 0.5 becomes 127. Channels must lie from 0 to 1, as a larger one
    /// spills into its neighbour's bits.
    /// </summary>
    public static uint ColorToInt(Color color) =>
        (uint)(color.R * 255f) << 24 | (uint)(color.G * 255f) << 16 | (uint)(color.B * 255f) << 8 | (uint)(color.A * 255f);

    public static Color IntToColor(uint packed) =>
        new((packed >> 24) * Div255, (packed >> 16 & 255) * Div255, (packed >> 8 & 255) * Div255, (packed & 255) * Div255);

    /// <summary>Blends two channels at a time, in wrapping arithmetic.</summary>
    public static uint PixelWeightedAverage(uint p1, uint w1, uint p2, uint w2)
    {
        // The first pixel's share in 256ths: weights 3 and 1 give 192. Two zero weights give p2.
        var share = w1 + w2 == 0 ? 0 : w1 * 256 / (w1 + w2);
        // A negative difference wraps, and adding b * 256 brings it back: 10 and 20 at share 128
        // give -1280 + 5120 = 3840, which is 15 * 256.
        uint Blend(uint a, uint b) => ((a & EvenBytes) - (b & EvenBytes)) * share + (b & EvenBytes) * 256;
        return (Blend(p1 >> 8, p2 >> 8) & ~EvenBytes) | (Blend(p1, p2) >> 8 & EvenBytes);
    }

    /// <summary>Takes the nearest sample.</summary>
    public static void ImageResize(Color[] src, int w, int h, Color[] dst, int newW, int newH) =>
        Scale(w, h, dst, newW, newH, (rows, columns) => src[rows.From * w + columns.From]);

    /// <summary>Averages each area. Enlarging leaves transparent pixels.</summary>
    public static void ImageShrink(Color[] src, int w, int h, Color[] dst, int newW, int newH) => Scale(w, h, dst, newW, newH, (rows, columns) =>
    {
        uint average = 0, count = 0;
        for (var row = rows.From; row < rows.To; row++)
        {
            for (var column = columns.From; column < columns.To; column++, count++)
            {
                // The count of pixels already visited is the old average's weight, so a fourth
                // pixel gets a quarter.
                var pixel = ColorToInt(src[row * w + column]);
                average = average == 0 ? pixel : PixelWeightedAverage(average, count, pixel, 1);
            }
        }

        return IntToColor(average);
    });

    private static void Scale(int w, int h, Color[] dst, int newW, int newH, Func<(int From, int To), (int From, int To), Color> sample)
    {
        if (newW < 1 || newH < 1)
            return;

        // 16.16 fixed point.
        var (xStep, yStep) = (((long)w << 16) / newW, ((long)h << 16) / newH);
        // The end is exclusive. Shrinking 4 to 2, index 1 covers 2 to 4; enlarging 2 to 4, index 0
        // covers 0 to 0, an empty range.
        static (int, int) Covered(int index, long step) => ((int)(index * step >> 16), (int)((index + 1) * step >> 16));
        for (var i = 0; i < newW * newH; i++)
            dst[i] = sample(Covered(i / newW, yStep), Covered(i % newW, xStep));
    }
}
