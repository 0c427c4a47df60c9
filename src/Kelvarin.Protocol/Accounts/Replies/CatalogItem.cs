namespace Kelvarin.Protocol.Accounts;

/// <summary>One thing on sale, with its prices by currency code.</summary>
public sealed record CatalogItem(
    string ItemId,
    string ItemClass,
    string CatalogVersion,
    string DisplayName,
    string? CustomData,
    IReadOnlyDictionary<string, uint> Prices)
{
    /// <summary>The price under a code, or <paramref name="fallback"/> when the item has none.</summary>
    public int PriceOr(string code, int fallback) =>
        Prices.TryGetValue(code, out var price) ? int.CreateSaturating(price) : fallback;
}
