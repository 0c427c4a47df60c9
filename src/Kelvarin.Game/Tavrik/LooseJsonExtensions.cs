/*
 * Turns JSON text into plain tables, lists, strings, doubles and booleans, and such values back
 * into JSON. Reading goes through Parse, which hands the root element to the recursive Read; the
 * public readers then cast the result, so a valid array asked for as a table also gives null.
 * Writing goes through toJson, whose recursive Write fills one StringBuilder. No state is kept
 * between calls.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Kelvarin.Game.Tavrik;

/// <summary>
/// JSON as loose values: objects are string-keyed tables in their order, arrays lists, numbers doubles. Text that is not
/// the kind asked for gives null, never an exception.
/// </summary>
public static class LooseJsonExtensions
{
    public static Dictionary<string, object?>? hashtableFromJson(this string? text) => Parse(text) as Dictionary<string, object?>;

    public static List<object?>? arrayListFromJson(this string? text) => Parse(text) as List<object?>;

    public static string toJson(this object? value)
    {
        var text = new StringBuilder();
        Write(text, value);
        return text.ToString();
    }

    private static object? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
            return null;

        try
        {
            // Elements read from the document's memory and are unusable once it is disposed, so
            // Read has to build its whole result before this method returns; a lazy sequence
            // handed out here would fail when enumerated.
            using var document = JsonDocument.Parse(text);
            return Read(document.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static object? Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => element.EnumerateObject().Aggregate(new Dictionary<string, object?>(), (table, property) =>
        {
            // Assignment lets a repeated name through: {"a":1,"a":2} gives a table with a = 2,
            // where Add would throw.
            table[property.Name] = Read(property.Value);
            return table;
        }),
        JsonValueKind.Array => element.EnumerateArray().Select(Read).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    private static void Write(StringBuilder text, object? value)
    {
        // The order of cases matters: strings and dictionaries are also IEnumerable, so the list
        // case must follow them, or "ab" would be written as an array of characters.
        switch (value)
        {
            case null:
                text.Append("null");
                break;
            case string words:
                text.Append(JsonSerializer.Serialize(words));
                break;
            case bool flag:
                text.Append(flag ? "true" : "false");
                break;
            case IDictionary<string, object?> table:
                text.Append('{');
                foreach (var (index, (key, item)) in table.Index())
                {
                    text.Append(index > 0 ? "," : "").Append(JsonSerializer.Serialize(key)).Append(':');
                    Write(text, item);
                }

                text.Append('}');
                break;
            // Generic dictionaries are not covariant, so a table of strings misses the case above
            // and is rewrapped; otherwise it would be written as a list of pairs.
            case IDictionary<string, string> texts:
                Write(text, texts.ToDictionary(pair => pair.Key, pair => (object?)pair.Value));
                break;
            case System.Collections.IEnumerable list:
                text.Append('[');
                var first = true;
                foreach (var item in list)
                {
                    text.Append(first ? "" : ",");
                    Write(text, item);
                    first = false;
                }

                text.Append(']');
                break;
            case IFormattable number:
                text.Append(TavrikUtils.ToText(number));
                break;
            default:
                text.Append(JsonSerializer.Serialize(value.ToString()));
                break;
        }
    }
}
