namespace Kelvarin.Protocol.Accounts;

/// <summary>Merges values into the caller's user data.</summary>
public sealed record UserDataUpdate(IReadOnlyDictionary<string, string> Data, string Permission = "Public");
