namespace Kelvarin.Desktop.Rendering;

/// <summary>
/// A texture's levels, each half the one before, made on the processor. A software device makes each level with a draw
/// that it waits for, and the first time in a process that it meets a kind of size (each side a power of two or not) it
/// compiles that draw first, for a tenth of a second or more: a frame that shows a new icon or poster would stall for it.
/// </summary>
internal static class SmallerCopies
{
    public static (int Width, int Height) SizeBelow(int width, int height) => (Math.Max(1, width / 2), Math.Max(1, height / 2));

    /// <summary>
    /// Writes the level below <paramref name="source"/> (four bytes a pixel, premultiplied) into <paramref name="target"/>:
    /// each pixel the mean of the two by two it covers, an odd last row or column left out as the level halves.
    /// </summary>
    public static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target)
    {
        var (smallWidth, smallHeight) = SizeBelow(width, height);
        var (stepX, stepY) = (width > 1 ? 4 : 0, height > 1 ? width * 4 : 0);
        for (var y = 0; y < smallHeight; y++)
        {
            var top = source[(y * 2 * width * 4)..];
            var row = target.Slice(y * smallWidth * 4, smallWidth * 4);
            for (var x = 0; x < smallWidth; x++)
            {
                var at = x * 2 * 4;
                for (var channel = 0; channel < 4; channel++)
                {
                    var i = at + channel;
                    var sum = top[i] + top[i + stepX] + top[i + stepY] + top[i + stepY + stepX];
                    row[x * 4 + channel] = (byte)((sum + 2) >> 2);
                }
            }
        }
    }
}
