namespace Kelvarin.Protocol.Accounts;

/// <summary>An amount above 0 to add to or take from one balance.</summary>
public sealed record CurrencyChange(string VirtualCurrency, int Amount);
