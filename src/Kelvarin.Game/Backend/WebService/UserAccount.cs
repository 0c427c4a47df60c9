namespace Kelvarin.Game.Backend;

/// <summary>One player as the web service's friend lists show them.</summary>
public sealed partial class UserAccount
{
    public string userName = "";
    public Tavrik.FriendType friendType = Tavrik.FriendType.None;

    /// <summary>None until loaded.</summary>
    public PlayerStatistic? statistics;
}
