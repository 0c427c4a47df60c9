namespace Kelvarin.Protocol.Accounts;

/// <summary>Asks for the caller's friends. The server knows no outside network, so the two flags add nobody.</summary>
public sealed record FriendsQuery(
    ProfileConstraints ProfileConstraints,
    bool IncludeFacebookFriends = false,
    bool IncludeSteamFriends = false);
