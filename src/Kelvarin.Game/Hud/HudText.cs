namespace Kelvarin.Game.Hud;

/// <summary>What players wrote, made safe for labels that carry markup.</summary>
public static class HudText
{
    /// <summary>Longest name shown; a longer one ends in an ellipsis.</summary>
    public const int NameLength = 20;

    /// <summary>A player's name as plain text in markup, cut to <see cref="NameLength"/>.</summary>
    public static string Name(string? name)
    {
        name = Clean(name);
        return Literal(name.Length > NameLength ? name[..(NameLength - 1)].TrimEnd() + "…" : name);
    }

    /// <summary>Text a player wrote, kept from being read as markup.</summary>
    public static string Literal(string? text) => RichText.Literal(Clean(text));

    /// <summary>Without line breaks and other control characters, which would break a one-line label.</summary>
    public static string Clean(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";

        var clean = true;
        foreach (var character in text)
            clean &= !char.IsControl(character);
        if (clean)
            return text;

        return string.Create(text.Length, text, static (span, source) =>
        {
            for (var i = 0; i < source.Length; i++)
                span[i] = char.IsControl(source[i]) ? ' ' : source[i];
        });
    }
}
