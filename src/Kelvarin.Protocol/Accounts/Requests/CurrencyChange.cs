using System.Text.Json.Serialization;

namespace Kelvarin.Protocol.Accounts;

/// <summary>An amount above 0 to add to or take from one balance.</summary>
/// <param name="Towards">
/// For gold that pays for a later call: the currency which that call adds, or the function which it runs. The server gives
/// the gold back if that call never comes.
/// </param>
public sealed record CurrencyChange(
    string VirtualCurrency,
    int Amount,
    [property: JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? Towards = null);
