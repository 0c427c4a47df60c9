namespace Kelvarin.Protocol.Accounts;

/// <summary>One statistic, named by a <see cref="StatType"/>.</summary>
public sealed record StatisticValue(string StatisticName, int Value);
