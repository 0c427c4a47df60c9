namespace Kelvarin.Protocol.Accounts;

/// <summary>Asks for one catalog.</summary>
public sealed record CatalogQuery(string CatalogVersion);
