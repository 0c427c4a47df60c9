namespace Kelvarin.Protocol.Accounts;

/// <summary>What any player may know of another. A device account has no display name.</summary>
public sealed record PlayerProfile(
    string AccountId,
    string DisplayName,
    IReadOnlyList<ProfileStatistic> Statistics,
    DateTime? Created = null,
    DateTime? LastLogin = null);
