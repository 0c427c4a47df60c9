namespace Kelvarin.Protocol.Accounts;

/// <summary>Asks for some of the caller's statistics.</summary>
public sealed record StatisticsQuery(IReadOnlyList<string> StatisticNames);
