using System.Runtime.InteropServices;
using System.Text;

namespace Kelvarin.Engine.Ui;

/// <summary>A text broken into lines and measured. It is laid out again only when its inputs change.</summary>
internal sealed class TextLayout
{
    private const float SmallestScale = 2f / 3f;

    /// <summary>Lets a text fit a width that was measured from it.</summary>
    private const float Slack = 0.01f;

    private readonly List<StyledCharacter> characters = [];
    private readonly List<PlacedGlyph> glyphs = [];
    private readonly List<float> lineWidths = [];
    private (string? Text, TextStyle Style, float Width) inputs;

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    /// <summary>The size in use, which is below the style's when the text had to shrink.</summary>
    public float FontSize { get; private set; }

    public Vector2 Size { get; private set; }

    public bool IsCutShort { get; private set; }

    private float LinePitch => FontSize * inputs.Style.LineHeight;

    public void Update(string text, in TextStyle style, float width)
    {
        var wanted = (text, style, style.Overflow == TextOverflow.Spill ? float.PositiveInfinity : width + Slack);
        if (wanted == inputs)
            return;

        inputs = wanted;
        IsCutShort = false;
        RichText.Parse(text, style.Markup, characters);
        Place(style.Size);
        if (style.Overflow != TextOverflow.Shrink || Size.X <= inputs.Width)
            return;

        // Whole sizes only, so that shrunken labels share their rasterised glyphs.
        Place(MathF.Floor(style.Size * Math.Max(SmallestScale, inputs.Width / Size.X)));
        if (Size.X > inputs.Width)
            CutLongLines();
    }

    /// <summary>Where the baseline of a line starts when the text is aligned in a rectangle (y up).</summary>
    public Vector2 LineOrigin(int line, in Rect area, TextAlign align)
    {
        var (across, down) = ((int)align % 3 * 0.5f, (int)align / 3 * 0.5f);
        var top = area.Max.Y - (area.Height - Size.Y) * down;
        var baseline = top - LinePitch * (line + 0.5f) - FontSize * Font.CapHeight * 0.5f;
        return new Vector2(area.Min.X + (area.Width - lineWidths[line]) * across, baseline);
    }

    private void Place(float size)
    {
        FontSize = size;
        glyphs.Clear();
        lineWidths.Clear();
        var style = inputs.Style;
        var (x, lineStart, wordStart) = (0f, 0, 0);
        foreach (var character in characters)
        {
            if (character.CodePoint == '\n')
            {
                lineWidths.Add(x);
                (x, lineStart, wordStart) = (0f, glyphs.Count, glyphs.Count);
                continue;
            }

            var codePoint = style.Capitals ? Rune.ToUpperInvariant(new Rune(character.CodePoint)).Value : character.CodePoint;
            var weight = character.Bold ? FontWeight.Bold : style.Weight;
            var advance = (Font.Of(weight).Advance(codePoint) + style.Tracking) * size;
            if (style.Overflow == TextOverflow.Wrap && codePoint != ' ' && x + advance > inputs.Width && glyphs.Count > lineStart)
            {
                // A word that fills the line by itself breaks where it is.
                lineStart = wordStart = wordStart > lineStart ? wordStart : glyphs.Count;
                x -= BreakLineAt(lineStart);
            }

            glyphs.Add(new PlacedGlyph(codePoint, weight, character.Color, x, advance, lineWidths.Count));
            x += advance;
            if (codePoint == ' ')
                wordStart = glyphs.Count;
        }

        lineWidths.Add(x);
        Measure();
    }

    /// <summary>Moves the glyphs from an index on to a new line, and returns how far left they went.</summary>
    private float BreakLineAt(int first)
    {
        var last = glyphs[first - 1];
        var shift = last.X + last.Advance;
        lineWidths.Add(last.CodePoint == ' ' ? last.X : shift);
        for (var i = first; i < glyphs.Count; i++)
            glyphs[i] = glyphs[i] with { X = glyphs[i].X - shift, Line = lineWidths.Count };

        return shift;
    }

    private void CutLongLines()
    {
        IsCutShort = true;
        var ellipsis = Font.Of(inputs.Style.Weight).Advance('…') * FontSize;
        for (var i = glyphs.Count - 1; i >= 0; i--)
        {
            var glyph = glyphs[i];
            if (lineWidths[glyph.Line] <= inputs.Width)
                continue;

            if (glyph.X > 0f && glyph.X + ellipsis > inputs.Width)
            {
                glyphs.RemoveAt(i);
                continue;
            }

            glyphs[i] = glyph with { CodePoint = '…', Weight = inputs.Style.Weight, Advance = ellipsis };
            lineWidths[glyph.Line] = Math.Min(inputs.Width, glyph.X + ellipsis);
        }

        Measure();
    }

    private void Measure()
    {
        var widest = 0f;
        foreach (var width in lineWidths)
            widest = Math.Max(widest, width);

        Size = new Vector2(widest, lineWidths.Count * LinePitch);
    }
}
