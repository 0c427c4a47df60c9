namespace Kelvarin.Engine.Ui;

/// <summary>A tinted sprite or, without one, a box that can be rounded, outlined, blurred or slanted.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public SpriteFit Fit { get; set; } = SpriteFit.Inside;

    /// <summary>Draws nothing while there is no sprite, instead of a box.</summary>
    public bool NeedsSprite { get; set; }

    /// <summary>The share that is shown, clamped to 0..1.</summary>
    public float FillAmount { get; set => field = float.IsNaN(value) ? 0f : Scalar.Clamp01(value); } = 1f;

    public FillMode FillMode { get; set; }

    /// <summary>What the colour is multiplied by at the right or bottom edge, for a gradient.</summary>
    public Color FadeTo { get; set; } = Color.White;

    public Axis FadeAxis { get; set; } = Axis.Vertical;

    /// <summary>Half the shorter side or more makes a disc or a pill.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Above 0, only an outline of this width is drawn.</summary>
    public float Border { get; set; }

    /// <summary>Softens the edge by this many units, for a shadow or a glow.</summary>
    public float Blur { get; set; }

    /// <summary>How far the box leans to the right for each unit of height.</summary>
    public float Slant { get; set; }

    internal override void Paint(UiDrawList list)
    {
        if (Color.A <= 0f || FillAmount <= 0f || Widget.Size is not { X: > 0f, Y: > 0f } || (NeedsSprite && Sprite is null))
            return;

        var area = Sprite is null ? Widget.Rect : SpriteArea(Sprite);
        var shade = new Shade(Color, Color * FadeTo, FadeAxis, Widget.Rect);
        var isSector = FillMode is FillMode.Clockwise or FillMode.CounterClockwise && FillAmount < 1f;
        var sweep = FillMode == FillMode.Clockwise ? FillAmount : -FillAmount;
        if (Sprite is null && isSector)
            list.AddBoxSector(area, shade, CornerRadius, Border, sweep);
        else if (Sprite is null)
            list.AddBox(Filled(area), shade, CornerRadius, Border, Blur, Slant);
        else if (isSector)
            list.AddSector(Sprite.Texture, area, Sprite.Uv.Min, Sprite.Uv.Max, shade, sweep);
        else
            list.AddSprite(Sprite, area, Filled(area.Intersect(Widget.Rect)), shade);
    }

    private Rect SpriteArea(Sprite sprite)
    {
        if (Fit == SpriteFit.Stretch || sprite.Border != Vector4.Zero)
            return Widget.Rect;

        var ratio = Widget.Size / sprite.Size;
        var half = sprite.Size * (Fit == SpriteFit.Inside ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y)) / 2f;
        return Rect.FromMinMax(Widget.Rect.Center - half, Widget.Rect.Center + half);
    }

    private Rect Filled(Rect area) => FillMode switch
    {
        FillMode.FromRight => area with { X = area.X + area.Width * (1f - FillAmount), Width = area.Width * FillAmount },
        FillMode.FromBottom => area with { Height = area.Height * FillAmount },
        _ => area with { Width = area.Width * FillAmount },
    };
}
