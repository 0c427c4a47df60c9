namespace Kelvarin.Game.Netplay;

/// <summary>
/// The match's register of player bodies and teams; it also spawns the local player and keeps its statistics. Actor
/// number -1 stands for the local player in every lookup.
/// </summary>
public sealed partial class NetworkPlayerManager : NetworkSingleton<NetworkPlayerManager>
{
    public Dictionary<int, NetworkPlayer> allNetworkPlayers = [];
    public Dictionary<Team, List<Player>> allNetworkPlayersInTeam = [];
    public NetworkPlayer? OwnerNetworkPlayer;

    /// <summary>One placeholder per grenade, bullet or ragdoll that is simulating; nothing reads the count.</summary>
    public Queue<int> physicsQueue = new();

    public MatchNetworkPlayerInfo matchNetworkPlayerInfo = new();

    private static RoomClient Client => RoomClient.Current;

    private static bool IsMainGame => MatchInitializer.GetInstance() is { isMainGame: true };

    private static bool MatchHasStarted => MatchStateManager.GetInstance()?.MatchStarted() == true;

    /// <summary>-1 is the local player; otherwise the body registered under that actor number, if any.</summary>
    public NetworkPlayer? GetNetworkPlayer(int playerID)
    {
        if (playerID == -1 || (OwnerNetworkPlayer && OwnerNetworkPlayer.networkId == playerID))
            return OwnerNetworkPlayer?.Alive;

        return allNetworkPlayers.GetValueOrDefault(playerID)?.Alive;
    }

    public Transform? GetPlayerTransform(int playerID) => GetNetworkPlayer(playerID)?.myTransform;

    public Player? GetPlayer(int playerID) => playerID == -1 ? Client.LocalPlayer : Client.FindPlayer(playerID);

    public Team getPlayerTeam(int playerID) => playerID == -1
        ? MatchManager.GetInstance()?.ownersTeam ?? Team.None
        : (Team)(GetPlayer(playerID)?.Properties.Get<byte>(PropertiesKeys.playerTeam) ?? 0);

    /// <summary>The player's kills.</summary>
    public int GetPlayerScore(int id) => GetPlayer(id)?.Properties.Get<byte>(PropertiesKeys.playerKills) ?? 0;

    public List<NetworkPlayer> GetAllPlayers() => [.. allNetworkPlayers.Values];

    /// <summary>The team's own list, which the scoreboard sorts in place.</summary>
    public List<Player> GetPlayerInTeam(Team team) => allNetworkPlayersInTeam.GetValueOrDefault(team) ?? [];

    public int GetCountOfPlayerInTeam(Team team) => allNetworkPlayersInTeam.GetValueOrDefault(team)?.Count ?? 0;

    /// <summary>
    /// Every body registers as it wakes in an online match; a remote copy takes its team from its owner's properties and
    /// starts.
    /// </summary>
    public void RegisterRemoteNetworkPlayer(NetworkPlayer player, bool isOwner)
    {
        try
        {
            var owner = player.myNetworkView?.Owner;
            var team = (Team)(owner?.Properties.Get<byte>(PropertiesKeys.playerTeam) ?? 0);
            if (allNetworkPlayers.ContainsKey(player.networkId))
            {
                player.myTeam = team;
                player.quickInit();
                Log.Error("Bro, figure it out..Player was already added");
            }
            else
            {
                if (owner is not null)
                    AddplayerToTeam(team, owner);
                if (!isOwner)
                {
                    player.myTeam = team;
                    player.quickInit();
                }

                allNetworkPlayers[player.networkId] = player;
            }
        }
        catch (Exception exception)
        {
            Log.Error("ERROR:: " + exception.Message);
        }

        if (isOwner && !OwnerNetworkPlayer)
            OwnerNetworkPlayer = player;
    }

    /// <summary>A body's team was set, by its owner or by the owner's announcement.</summary>
    public void UpdateTeam(Team team, NetworkPlayer player)
    {
        if (player.myNetworkView?.Owner is { } owner)
            AddplayerToTeam(team, owner);
        if (allNetworkPlayers.ContainsKey(player.networkId))
            return;

        allNetworkPlayers[player.networkId] = player;
        if (player.isOwner)
            return;

        Log.Error("HOW?? UpdateTeam");
        player.myTeam = team;
        player.quickInit();
    }

    /// <summary>The master's team assignment.</summary>
    public void Master_UpdateTeam(Team team, Player player) => AddplayerToTeam(team, player);

    /// <summary>A player leaves the None list, but never a team that it had before.</summary>
    public void AddplayerToTeam(Team team, Player player)
    {
        allNetworkPlayersInTeam.GetValueOrDefault(Team.None)?.Remove(player);
        if (!allNetworkPlayersInTeam.TryGetValue(team, out var list))
            allNetworkPlayersInTeam[team] = list = [];
        if (!list.Contains(player))
            list.Add(player);
    }

    /// <summary>A player left the room.</summary>
    public void RemovePlayer(Player player)
    {
        var team = (Team)player.Properties.Get<byte>(PropertiesKeys.playerTeam);
        allNetworkPlayers.Remove(player.ActorNumber);
        (allNetworkPlayersInTeam.GetValueOrDefault(team) ?? allNetworkPlayersInTeam.GetValueOrDefault(Team.None))?.Remove(player);
    }

    /// <summary>
    /// The master's registration of a kill with the game mode, whose tables it writes on the victim and then the killer.
    /// False for a suicide, and before the match has started.
    /// </summary>
    public bool RegisterKill(int killerID, int victimID, bool headShot)
    {
        if (!IsMainGame || !MatchHasStarted || MatchManager.GetInstance()?.currentGameMode is not { } mode)
            return false;

        if (GetPlayer(killerID) is not { } killer || GetPlayer(victimID) is not { } victim)
            return false;

        if (killer == victim)
        {
            victim.SetProperties(mode.RegisterSucide(victim).deadPlayerHash);
            return false;
        }

        var tables = mode.RegisterKill(killer, victim, headShot);
        victim.SetProperties(tables.deadPlayerHash);
        killer.SetProperties(tables.killerHash);
        mode.GameModeKillHandler(killer, victim);
        return true;
    }

    /// <summary>Every client, after a kill was announced: the kill feed, then the kill event.</summary>
    public void ClientHandleKill(int killerID, int victimID, Team killerTeam, int weaponType)
    {
        MatchEvents.onKillFeedEvent(GetPlayer(killerID)?.Nickname ?? "", GetPlayer(victimID)?.Nickname ?? "", killerTeam, weaponType);
        MatchPlayerEvents.onKill_Event();
    }

    public void OnPlayerPropertiesUpdate(Player player, PropertyTable changedProperties) =>
        MatchPlayerEvents.onPlayerPropertyChangeEvent();

    public void AddPhysicsRequest() => physicsQueue.Enqueue(0);

    public void RemovePhysicsRequest() => physicsQueue.TryDequeue(out _);

    protected override void SingletonAwake()
    {
        allNetworkPlayers = [];
        allNetworkPlayersInTeam = [];
        physicsQueue = new();
        playerKillStats = [];
    }
}
