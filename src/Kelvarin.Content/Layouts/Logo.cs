/*
 * Draws the emblem and the wordmark from path data into textures, once each, when the static
 * properties are initialised. Both go through Fill and share the K outline. AddLogo places the two
 * sprites by fractions of its parent, so the logo scales with its rectangle.
 */
using SkiaSharp;

namespace Kelvarin.Content.Layouts;

/// <summary>The game's emblem and wordmark. The letters are SVG outlines, ten units high.</summary>
public static class Logo
{
    private const string K = "M0 0H2.2V10H0ZM5.9 0H8.7L5.5 5 8.7 10H5.9L2.7 5Z";

    /// <summary>
    /// Advance is the distance from one letter's origin to the next, in outline units. It may be
    /// less than the letter's width: the third letter is 6.6 wide but advances 5.6, tucking the
    /// next one closer.
    /// </summary>
    private static readonly (string Outline, float Advance)[] Letters =
    [
        (K, 9.9f),
        ("M0 0H7V2H2.2V4H6V6H2.2V8H7V10H0Z", 8.6f),
        ("M0 0H2.2V8H6.6V10H0Z", 5.6f),
        ("M0 0H2.4L4.7 7 7 0H9.4L5.9 10H3.5Z", 7.7f),
        ("M3.5 0H5.9L9.4 10H7L4.7 3 2.4 10H0ZM4.7 6.3 5.9 10H3.5Z", 10.7f),
        ("M0 0H6L7.8 1.8V4.6L6.2 6.2 8.2 10H5.7L3.8 6.4H2.2V10H0ZM2.2 2H5L5.6 2.6V3.8L5 4.4H2.2Z", 9.6f),
        ("M0 0H2.2V10H0Z", 4f),
        ("M0 0H2.2L6 6V0H8.2V10H6L2.2 4V10H0Z", 8.2f),
    ];

    public static Sprite Emblem { get; } = new(Texture.Draw(nameof(Emblem), 256, 256, canvas =>
    {
        // The hexagon is drawn on a 24-unit grid. The second fill darkens its lower right half,
        // and the transforms after it affect only the letter.
        canvas.Scale(256 / 24f);
        Fill(canvas, "M12 .3 22.2 6.1V17.9L12 23.7 1.8 17.9V6.1Z", Theme.Accent);
        Fill(canvas, "M22.2 6.1V17.9L12 23.7 1.8 17.9Z", Theme.Accent * new Color(1f, 0.86f, 0.5f));
        canvas.Translate(8.4f, 6.4f);
        canvas.Scale(1.12f);
        canvas.Skew(-0.18f, 0f);
        Fill(canvas, K, Theme.Ink);
    }));

    public static Sprite Wordmark { get; } = new(Texture.Draw(nameof(Wordmark), 1024, 160, canvas =>
    {
        // At this scale the canvas is about 67.4 by 10.5 units. The slant pulls the letters' feet
        // 1.8 units left, which the 2.2 offset absorbs; the letters then end near 66.5.
        canvas.Scale(15.2f);
        canvas.Translate(2.2f, 0.25f);
        canvas.Skew(-0.18f, 0f);
        foreach (var (index, (outline, advance)) in Letters.Index())
        {
            Fill(canvas, outline, index == 4 ? Theme.Accent : Theme.Text);
            // Translations add up, so the next letter starts where this advance ends.
            canvas.Translate(advance, 0f);
        }
    }));

    /// <summary>Emblem and wordmark side by side. It suits a rectangle about five times as wide as it is high.</summary>
    public static Widget AddLogo(this UiComponent parent) => parent.Node("Logo").With(logo =>
    {
        logo.Icon(Emblem, name: "Emblem").Anchored(Vector2.Zero, new Vector2(0.2f, 1f), Anchor.Center, default, default);
        logo.Icon(Wordmark, name: "Wordmark").Anchored(new Vector2(0.23f, 0f), Vector2.One, Anchor.Center, default, default);
    });

    /// <summary>
    /// Even-odd filling turns an inner outline into a hole, as in the fifth and sixth letters. The
    /// colour's alpha is not used, so shapes are opaque.
    /// </summary>
    private static void Fill(SKCanvas canvas, string outline, Color color)
    {
        using var path = SKPath.ParseSvgPathData(outline);
        using var paint = new SKPaint { ColorF = new SKColorF(color.R, color.G, color.B), IsAntialias = true };
        path.FillType = SKPathFillType.EvenOdd;
        canvas.DrawPath(path, paint);
    }
}
