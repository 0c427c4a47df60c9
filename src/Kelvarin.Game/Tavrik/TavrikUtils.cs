using System.Globalization;

namespace Kelvarin.Game.Tavrik;

/// <summary>Reads loose values by their text, so that a number and its quoted form read alike.</summary>
public static class TavrikUtils
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    /// <summary>Null when the text does not match the format exactly.</summary>
    public static DateTime? ToDatetime(string? text, string format) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time : null;

    /// <summary>Invariant text; a whole double has no decimals and no exponent.</summary>
    public static string ToText(object? value) => value switch
    {
        null => "",
        string text => text,
        bool flag => flag ? "true" : "false",
        double number when double.IsFinite(number) && Math.Abs(number) < 7.9e27 => ((decimal)number).ToString(CultureInfo.InvariantCulture),
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    public static bool ToBool(object? value) => bool.TryParse(ToText(value).Trim(), out var flag) && flag;

    public static int ToInt(object? value, int fallback = 0) =>
        int.TryParse(ToText(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : fallback;

    public static long ToLong(object? value, long fallback = 0) =>
        long.TryParse(ToText(value), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : fallback;

    public static double ToDouble(object? value) =>
        double.TryParse(ToText(value), NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : 0;

    /// <summary>The value under the key as text, or null when it is absent or null.</summary>
    public static string? TextOf(this IReadOnlyDictionary<string, object?> table, string key) =>
        table.TryGetValue(key, out var value) && value is not null ? ToText(value) : null;

    /// <summary>A present "success" that reads as true; anything else counts as false.</summary>
    public static bool Succeeded(this IReadOnlyDictionary<string, object?> table) => ToBool(table.GetValueOrDefault("success"));
}
