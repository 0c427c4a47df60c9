namespace Kelvarin.Protocol.Accounts;

/// <summary>One thing a player owns.</summary>
public sealed record ItemInstance(
    string ItemId,
    string ItemInstanceId,
    string ItemClass,
    string CatalogVersion,
    IReadOnlyDictionary<string, string>? CustomData = null);
