namespace Kelvarin.Protocol.Accounts;

/// <summary>One row of a friends list; the first tag is a <see cref="FriendState"/>.</summary>
public sealed record FriendEntry(string AccountId, IReadOnlyList<string>? Tags, PlayerProfile Profile);
