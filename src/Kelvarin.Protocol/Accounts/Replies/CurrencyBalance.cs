namespace Kelvarin.Protocol.Accounts;

/// <summary>A balance after a change.</summary>
public sealed record CurrencyBalance(string VirtualCurrency, int Balance);
