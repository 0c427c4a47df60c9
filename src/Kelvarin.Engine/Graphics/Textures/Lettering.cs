using SkiaSharp;

namespace Kelvarin.Engine.Graphics;

/// <summary>The interface's typeface, for drawing on textures.</summary>
public static class Lettering
{
    /// <summary>The shape of one line of bold text. It starts at the origin, on its baseline.</summary>
    public static SKPath Outline(string text, float size)
    {
        var font = Font.Of(FontWeight.Bold);
        using var line = new SKPathBuilder();
        var pen = 0f;
        foreach (var letter in text.EnumerateRunes())
        {
            using var glyph = font.Outline(letter.Value, size);
            line.AddPath(glyph, pen, 0);
            pen += font.Advance(letter.Value) * size;
        }

        return line.Detach();
    }
}
