namespace Kelvarin.Protocol.Accounts;

/// <summary>Asks a player, by name, to be friends.</summary>
public sealed record FriendAddition(string FriendUsername);
