namespace Kelvarin.Game.Backend;

/// <summary>One player as the web service's friend lists show them.</summary>
public sealed partial class UserAccount
{
    /// <summary>The player's numeric id at the web service, as text.</summary>
    public string Id = "";
    public string userName = "";
    public bool IsOnline;
    public bool IsInRoom;
    public bool hasLoadedStats;
    public Tavrik.FriendType friendType = Tavrik.FriendType.None;

    /// <summary>Seconds since start-up when the statistics were loaded.</summary>
    public float lastStatLoadTime;

    /// <summary>None until loaded.</summary>
    public PlayerStatistic? statistics;

    public Tavrik.Profile? sourceProfile;

    public UserAccount() { }

    public UserAccount(Tavrik.Profile profile) =>
        (Id, userName, friendType, sourceProfile) = (profile.id, profile.userName, profile.friendState, profile);

    public void LoadStats(PlayerStatistic newStats) =>
        (statistics, hasLoadedStats, lastStatLoadTime) = (newStats, true, Time.Real);
}
