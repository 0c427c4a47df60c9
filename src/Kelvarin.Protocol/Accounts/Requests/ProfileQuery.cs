namespace Kelvarin.Protocol.Accounts;

/// <summary>Asks for any player's public profile.</summary>
public sealed record ProfileQuery(string AccountId, ProfileConstraints ProfileConstraints);
