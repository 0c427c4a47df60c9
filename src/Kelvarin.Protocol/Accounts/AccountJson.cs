using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvarin.Protocol.Accounts;

/// <summary>The JSON dialect of the account server: names as declared, enums as numbers, missing values refused.</summary>
public static class AccountJson
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
    };

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <summary>Null when the text is missing or is not a <typeparamref name="T"/>.</summary>
    public static T? TryRead<T>(string? text) where T : class
    {
        if (string.IsNullOrEmpty(text))
            return null;

        try
        {
            return JsonSerializer.Deserialize<T>(text, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
