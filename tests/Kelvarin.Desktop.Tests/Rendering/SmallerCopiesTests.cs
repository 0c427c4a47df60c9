/*
 * Checks how SmallerCopies halves an image of four-byte pixels: one test covers sizes, rounding
 * and odd edges with grey images, the other shows that channels do not mix.
 */
using Kelvarin.Desktop.Rendering;

namespace Kelvarin.Desktop.Tests.Rendering;

public sealed class SmallerCopiesTests
{
    // Grey values, one byte a pixel here and the same in all four channels below; rows top first.
    [Theory]
    [InlineData(2, 2, new byte[] { 0, 255, 255, 255 }, new byte[] { 191 })]
    [InlineData(4, 2, new byte[] { 0, 4, 10, 20, 8, 12, 30, 40 }, new byte[] { 6, 25 })]
    [InlineData(3, 3, new byte[] { 1, 3, 200, 5, 7, 200, 200, 200, 200 }, new byte[] { 4 })]
    [InlineData(3, 1, new byte[] { 10, 20, 250 }, new byte[] { 15 })]
    [InlineData(1, 4, new byte[] { 0, 1, 100, 200 }, new byte[] { 1, 150 })]
    [InlineData(5, 4, new byte[] { 0, 0, 8, 8, 99, 0, 0, 8, 8, 99, 4, 4, 2, 2, 99, 4, 4, 2, 3, 99 }, new byte[] { 0, 8, 4, 2 })]
    public void Each_pixel_of_the_level_below_is_the_rounded_mean_of_the_two_by_two_it_covers(
        int width, int height, byte[] grey, byte[] expected)
    {
        var (smallWidth, smallHeight) = SmallerCopies.SizeBelow(width, height);
        var target = new byte[smallWidth * smallHeight * 4];

        // An odd last column or row is left out: 3 by 3 gives (1 + 3 + 5 + 7) / 4 = 4, without the
        // 200s. Where a side is one pixel, pairs are averaged, and halves round up: 0 and 1 give
        // 1.
        SmallerCopies.Halve(grey.SelectMany(value => new[] { value, value, value, value }).ToArray(), width, height, target);

        Assert.Equal(expected.Length, smallWidth * smallHeight);
        Assert.Equal(expected.SelectMany(value => new[] { value, value, value, value }), target);
    }

    [Fact]
    public void Channels_are_averaged_apart()
    {
        byte[] pixels = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 0, 0, 0, 0];
        var target = new byte[4];

        SmallerCopies.Halve(pixels, 2, 2, target);

        // Each colour sums to 255, and 63.75 rounds to 64; the last channel gives 765 / 4 =
        // 191.25.
        Assert.Equal([64, 64, 64, 191], target);
    }
}
