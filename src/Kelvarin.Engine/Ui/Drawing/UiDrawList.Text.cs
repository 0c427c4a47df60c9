namespace Kelvarin.Engine.Ui;

public sealed partial class UiDrawList
{
    /// <summary>Above this size in pixels, a glyph a fraction of a pixel off its place is not noticed.</summary>
    private const float FinePlacingLimit = 32f;

    /// <summary>Adds a text, or with <paramref name="halo"/> the soft rim that goes behind it.</summary>
    internal void AddText(TextLayout text, in Rect area, TextAlign align, Color color, bool halo = false)
    {
        var unit = 1f / place.PixelsPerUnit;
        var pixels = text.FontSize * place.PixelsPerUnit;
        var phases = halo || pixels > FinePlacingLimit ? 1 : UiAtlas.Phases;
        var (line, origin) = (-1, Vector2.Zero);
        foreach (ref readonly var glyph in text.Glyphs)
        {
            if (glyph.Line != line)
                (line, origin) = (glyph.Line, Snap(text.LineOrigin(glyph.Line, area, align)));

            var (pixel, phase) = Math.DivRem((int)MathF.Round(glyph.X * place.PixelsPerUnit * phases), phases);
            var cell = atlas.Glyph(glyph.CodePoint, glyph.Weight, pixels, phase, halo);
            var pen = origin + new Vector2(pixel * unit, 0f);
            var tint = glyph.Color is { } own && !halo ? own with { A = own.A * color.A } : color;
            AddQuad(
                atlas.Texture, pen + cell.Pixels.Min * unit, pen + cell.Pixels.Max * unit, cell.TopLeft, cell.BottomRight, tint);
        }
    }
}
