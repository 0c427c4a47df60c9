/*
 * Keeps a roster of players per team and handles the local body's spawn, removal and kill-zone
 * death, with simple match counters beside them. AddplayerToTeam makes a team's list on first use,
 * so the readers treat a missing list as empty. InitializeGameSpawn and DestroyPlayer meet in
 * OwnerNetworkPlayer: clearing it lets the next call spawn again.
 */
namespace Kelvarin.Game.Netplay;

public sealed partial class NetworkPlayerManager
{
    private readonly Dictionary<Team, List<Player>> teamPlayers = [];

    /// <summary>The spawn when play begins.</summary>
    public void InitializeGameSpawn()
    {
        if (OwnerNetworkPlayer is null)
            SpawnPlayerForWaiting();
    }

    public void InitNetworkPlayermanager() { }

    public void PlayerEnterKillZone() => OwnerNetworkPlayer?.KillSelf();

    protected override void SingletonAwake() => Listen(MatchPlayerEvents.Current.onEnterKillEvent, PlayerEnterKillZone);

    /// <summary>
    /// A team with a list returns that list itself, so a caller's changes alter the roster;
    /// otherwise the empty list is not kept.
    /// </summary>
    public List<Player> GetPlayerInTeam(Team team) => teamPlayers.GetValueOrDefault(team) ?? [];

    public int GetCountOfPlayerInTeam(Team team) => teamPlayers.GetValueOrDefault(team)?.Count ?? 0;

    public void Master_UpdateTeam(Team team, Player player) => AddplayerToTeam(team, player);

    /// <summary>
    /// Leaving None first keeps a newly assigned player from counting in both lists, and the
    /// Contains check makes a repeated call harmless.
    /// </summary>
    public void AddplayerToTeam(Team team, Player player)
    {
        teamPlayers.GetValueOrDefault(Team.None)?.Remove(player);
        if (!teamPlayers.TryGetValue(team, out var list))
            teamPlayers[team] = list = [];
        if (!list.Contains(player))
            list.Add(player);
    }

    /// <summary>
    /// The team comes from the player's room properties. The None list is tried only when that team
    /// has no list at all, not when the player is missing from it.
    /// </summary>
    public void RemovePlayer(Player player)
    {
        var team = (Team)player.Properties.Get<byte>(PropertiesKeys.playerTeam);
        registeredPlayers.Remove(player.ActorNumber);
        (teamPlayers.GetValueOrDefault(team) ?? teamPlayers.GetValueOrDefault(Team.None))?.Remove(player);
    }

    public void OnPlayerPropertiesUpdate(Player player, PropertyTable changed) => MatchPlayerEvents.onPlayerPropertyChangeEvent();

    public void PlayerWin(bool win) { }

    public void MatchEnded() => CancelCalls(nameof(Respawn));

    public void DestroyPlayer(bool quick)
    {
        if (OwnerNetworkPlayer?.Alive is { } player)
            RoomClient.Current.Destroy(player.Transform.Root.SceneObject);
        OwnerNetworkPlayer = null;
    }

    public bool hasSpawnedPlayer;
    public PlayerMatchData playerMatchData = new();
    public Dictionary<int, PlayerKillStats> playerKillStats = [];

    public sealed class PlayerMatchData
    {
        public int kills, death, score, won, watchedAd, InGameTime, GameMode;
    }

    public sealed class StatsUpdateData
    {
        public int Error;
        public string ErrorMessage = "";
        public StatsResult Result = new();
        public int Balance;
    }

    public sealed class StatsResult
    {
        public int w1XP, w2XP, xpGained;
        public string CrateType = "";
    }

    public PlayerKillStats getPlayerKillStats(int ID) => playerKillStats.GetValueOrDefault(ID) ?? new PlayerKillStats();

    public void PlayerWatchAd(bool watched) => playerMatchData.watchedAd = watched ? 1 : 0;

    public void UpdateMatchStatistics(Action<StatsUpdateData, PlayerMatchData> success, Action<int, bool> error) =>
        error(0, true);

    /// <summary>
    /// Registers the body only if its actor number is unknown, so repeated team announcements do
    /// not register it again.
    /// </summary>
    public void UpdateTeam(Team team, NetworkPlayer player)
    {
        if (GetNetworkPlayer(player.networkId) is null)
            RegisterRemoteNetworkPlayer(player, player.isOwner);
    }
}
