namespace Kelvarin.Protocol.Accounts;

/// <summary>Asks for the rows around the caller.</summary>
public sealed record LeaderboardQuery(string StatisticName);
