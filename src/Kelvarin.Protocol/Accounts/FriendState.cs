namespace Kelvarin.Protocol.Accounts;

/// <summary>The tags of a friend entry, as seen by the list's owner.</summary>
public static class FriendState
{
    public const string FRIENDS = "Friend";

    /// <summary>The owner sent a request.</summary>
    public const string PENDING = "Pending";

    /// <summary>The other player sent a request.</summary>
    public const string REQUESTED = "Requested";
    public const string NOTFRIENDS = "NotFriends";
}
