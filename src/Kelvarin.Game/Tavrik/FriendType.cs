namespace Kelvarin.Game.Tavrik;

/// <summary>What another player is to this one at the web service.</summary>
public enum FriendType
{
    None = -2,

    /// <summary>This player has asked.</summary>
    PendingRequest = -1,
    Friend = 0,

    /// <summary>The other player has asked.</summary>
    Request = 1,
}
