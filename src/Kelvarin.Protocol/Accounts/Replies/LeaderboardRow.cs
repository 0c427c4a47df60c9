namespace Kelvarin.Protocol.Accounts;

/// <summary>One ranked player. Positions count from 0; a device account has no display name.</summary>
public sealed record LeaderboardRow(string AccountId, string DisplayName, int Position, int StatValue);
