/*
 * Turns markup into a flat list of styled characters in one scan from left to right. At each step
 * Parse takes either a whole tag, through ReadTag and ReadColor, or a single character. Strip runs
 * the same scan and drops the styles, so it agrees with Parse on what counts as a tag. Literal
 * works before the scan: it swaps each opening bracket for a private character that Parse turns
 * back.
 */
using System.Globalization;
using System.Text;

namespace Kelvarin.Engine.Ui;

/// <summary>
/// The markup of labels: <c>&lt;b&gt;</c>, <c>&lt;color=name&gt;</c> or <c>&lt;color=#RRGGBB[AA]&gt;</c>, and
/// <c>&lt;br&gt;</c>. Whatever else looks like a tag is shown as it is.
/// </summary>
public static class RichText
{
    /// <summary>A private-use character that stands for a "&lt;" that opens no tag.</summary>
    private const char LiteralBracket = '\uF83C';

    private const int MaxNesting = 8;

    /// <summary>Makes text that a player wrote safe to splice into markup: it shows exactly as typed.</summary>
    public static string Literal(string? text) => text?.Replace('<', LiteralBracket) ?? "";

    /// <summary>The text as a reader sees it.</summary>
    public static string Strip(string text)
    {
        var characters = new List<StyledCharacter>();
        Parse(text, markup: true, characters);
        var plain = new StringBuilder(characters.Count);
        foreach (var character in characters)
            plain.Append(new Rune(character.CodePoint).ToString());

        return plain.ToString();
    }

    /// <summary>
    /// Clears the result first, so a caller can reuse one list. Tags need not balance: a surplus
    /// closing tag does nothing, and a style left open runs to the end of the text.
    /// </summary>
    internal static void Parse(ReadOnlySpan<char> text, bool markup, List<StyledCharacter> result)
    {
        result.Clear();
        Span<Color> colors = stackalloc Color[MaxNesting];
        var (boldDepth, colorDepth) = (0, 0);
        while (!text.IsEmpty)
        {
            var codePoint = (int)'\n';
            // When ReadTag rejects what stands before the nearest closing bracket, the opening one
            // is added as a plain character and the scan goes on right after it.
            if (markup && text[0] == '<' && text.IndexOf('>') is > 0 and var end
                && ReadTag(text[1..end], out var color) is { } tag)
            {
                text = text[(end + 1)..];
                boldDepth = Math.Max(0, boldDepth + (tag == Tag.Bold ? 1 : tag == Tag.EndBold ? -1 : 0));
                // Slots below the depth hold the open colours, so closing one brings back the
                // colour around it. A ninth nested colour overwrites the eighth.
                colorDepth = Math.Clamp(colorDepth + (tag == Tag.Color ? 1 : tag == Tag.EndColor ? -1 : 0), 0, MaxNesting);
                if (tag == Tag.Color)
                    colors[colorDepth - 1] = color;

                if (tag != Tag.Break)
                    continue;
            }
            else
            {
                // A lone surrogate decodes to the replacement character with length 1, so the scan
                // always moves on.
                Rune.DecodeFromUtf16(text, out var rune, out var length);
                text = text[length..];
                codePoint = rune.Value switch { LiteralBracket => '<', '\t' => ' ', var other => other };
            }

            // Dropping it leaves one line break for a Windows line ending.
            if (codePoint != '\r')
                result.Add(new StyledCharacter(codePoint, boldDepth > 0, colorDepth > 0 ? colors[colorDepth - 1] : null));
        }
    }

    private static Tag? ReadTag(ReadOnlySpan<char> tag, out Color color)
    {
        color = default;
        if (tag.StartsWith("color=") && ReadColor(tag["color=".Length..].Trim('"')) is { } rgba)
        {
            color = new Color((rgba >> 24) / 255f, (rgba >> 16 & 255) / 255f, (rgba >> 8 & 255) / 255f, (rgba & 255) / 255f);
            return Tag.Color;
        }

        return tag switch
        {
            "b" => Tag.Bold,
            "/b" => Tag.EndBold,
            "/color" => Tag.EndColor,
            "br" => Tag.Break,
            _ => null,
        };
    }

    private static uint? ReadColor(ReadOnlySpan<char> value)
    {
        if (value is ['#', .. var digits] && digits.Length is 6 or 8
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var number))
        {
            // Six digits carry no alpha, so they move up a byte and become opaque: FF8000 gives
            // 0xFF8000FF.
            return digits.Length == 6 ? number << 8 | 255 : number;
        }

        // Softer than the pure primaries, which are hard to read on a dark panel.
        return value switch
        {
            "white" => 0xF2F5F8FF,
            "black" => 0x0E141BFF,
            "grey" or "gray" => 0x93A3B5FF,
            "red" => 0xFF5252FF,
            "green" => 0x4CD684FF,
            "blue" => 0x3FA9FFFF,
            "yellow" => 0xFFE066FF,
            "orange" => 0xFFB627FF,
            "purple" => 0xB98CFFFF,
            _ => null,
        };
    }

    private enum Tag
    {
        Bold,
        EndBold,
        Color,
        EndColor,
        Break,
    }
}
