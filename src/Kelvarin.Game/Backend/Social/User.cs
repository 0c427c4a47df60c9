namespace Kelvarin.Game.Backend;

/// <summary>Another player as the friends lists know them.</summary>
public sealed class User
{
    /// <summary>The display name: the key of the lists, and the id under which the room service knows the player.</summary>
    public string username = "";
    public string accountID = "";

    /// <summary>A <see cref="FriendState"/>.</summary>
    public string friendStateTag = "";
    public int XP;
    public IReadOnlyList<ProfileStatistic> statistics = [];
    public bool IsOnline;
    public string Room = "";

    public bool IsInRoom => IsOnline && Room != "";

    public bool isFriend => friendStateTag == FriendState.FRIENDS;

    public void RealtimeUpdate(FriendPresence presence) => (IsOnline, Room) = (presence.IsOnline, presence.Room);

    public override string ToString() => $"{username}\t is: {(IsInRoom ? "playing" : IsOnline ? "on master" : "offline")}";
}
