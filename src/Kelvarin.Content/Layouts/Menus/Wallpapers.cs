/*
 * Draws four striped pictures once, when All is first needed; their order gives the index by which
 * the settings page chooses.
 */
namespace Kelvarin.Content.Layouts;

/// <summary>The pictures that a player can put behind their name. Each fades out to the right.</summary>
public static class Wallpapers
{
    private const int Width = 800;
    private const int Height = 96;

    public static IReadOnlyList<Sprite> All { get; } =
    [
        Make("Slashes", Theme.Blue, (x, y) => Stripes((x + y * 0.5f) / 64f)),
        Make("Chevrons", Theme.Accent, (x, y) => Stripes((x + Math.Abs(y - Height / 2f)) / 72f)),
        Make("Contours", Theme.Good, (x, y) => Stripes(y / 26f + MathF.Sin(x / 70f) + MathF.Sin(x / 31f + y / 40f) * 0.3f)),
        Make("Ripples", Theme.Pieces, (x, y) => Stripes(new Vector2(x - 82f, y - Height / 2f).Length() / 48f)),
    ];

    /// <summary>
    /// One stripe and one gap per whole phase. The factor 6 sharpens the edges: 0 gives 0.5, 0.25
    /// gives 1.
    /// </summary>
    private static float Stripes(float phase) => Scalar.Clamp01(MathF.Sin(phase * MathF.Tau) * 6f + 0.5f);

    /// <summary>
    /// Opacity at the left is 0.2 to 0.34; halfway across it is half that.
    /// </summary>
    private static Sprite Make(string name, Color color, Func<float, float, float> pattern) => new(Texture.Generate(
        name, Width, Height, (u, v) =>
            color.WithAlpha((0.2f + 0.14f * pattern(u * Width, v * Height)) * Scalar.SmoothStep(1f, 0f, u))));
}
