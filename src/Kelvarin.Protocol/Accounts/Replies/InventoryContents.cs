namespace Kelvarin.Protocol.Accounts;

/// <summary>Everything a player owns, and the three balances by currency code.</summary>
public sealed record InventoryContents(IReadOnlyList<ItemInstance> Items, IReadOnlyDictionary<string, int> Balances);
