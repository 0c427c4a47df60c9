namespace Kelvarin.Engine.Ui;

/// <summary>An active widget with all that it inherits from its ancestors.</summary>
/// <param name="Clip">In pixels.</param>
internal readonly record struct Placement(
    Widget Widget, Matrix3x2 ToScreen, Rect Clip, float Opacity, bool TakesHits, float PixelsPerUnit)
{
    public bool IsUpright => ToScreen is { M12: 0f, M21: 0f };

    public bool IsVisible => Opacity > 0.004f && ToScreen.GetDeterminant() != 0f && Shown is { Width: > 0f, Height: > 0f };

    /// <summary>The upright box around the rectangle, in pixels.</summary>
    public Rect Bounds
    {
        get
        {
            var (middle, half) = (Vector2.Transform(Widget.Rect.Center, ToScreen), Widget.Size / 2f);
            var reach = Vector2.Abs(ToScreen.X * half.X) + Vector2.Abs(ToScreen.Y * half.Y);
            return Rect.FromMinMax(middle - reach, middle + reach);
        }
    }

    /// <summary>Generous, since text and shadows may reach beyond their rectangle.</summary>
    private Rect Shown => Rect.FromMinMax(Bounds.Min - new Vector2(64f), Bounds.Max + new Vector2(64f)).Intersect(Clip);

    public bool Catches(Vector2 pixel) =>
        TakesHits && Blocks() && Clip.Contains(pixel)
        && Matrix3x2.Invert(ToScreen, out var inverse) && Widget.Rect.Contains(Vector2.Transform(pixel, inverse));

    private bool Blocks()
    {
        foreach (var graphic in Widget.Graphics)
        {
            if (graphic.BlocksHits)
                return true;
        }

        return Widget.Interactive is not null;
    }
}
