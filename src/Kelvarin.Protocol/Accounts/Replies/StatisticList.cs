namespace Kelvarin.Protocol.Accounts;

/// <summary>Statistics of the caller's account.</summary>
public sealed record StatisticList(IReadOnlyList<StatisticValue> Statistics);
