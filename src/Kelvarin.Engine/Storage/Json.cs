using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvarin.Engine.Storage;

/// <summary>Records as JSON: exact-case names in declaration order, enums as numbers, and absent keys keep their defaults.</summary>
public static class Json
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>False for empty or damaged text, and for "null".</summary>
    public static bool TryRead<T>(string? text, [NotNullWhen(true)] out T? value)
    {
        try
        {
            value = JsonSerializer.Deserialize<T>(text ?? "", Options);
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }

        return value is not null;
    }
}
