namespace Kelvarin.Game.Netplay;

/// <summary>The match's register of player bodies, and the local player's death and respawn.</summary>
public sealed partial class NetworkPlayerManager : Singleton<NetworkPlayerManager>
{
    /// <summary>Seconds from death to respawn: long enough to watch the fall.</summary>
    public float respawnTime = 3f;

    /// <summary>The networked root of a player.</summary>
    public Template? playerPrefab;

    /// <summary>The model root of the local player's body.</summary>
    public Transform? ownersTransform;

    public NetworkPlayer? OwnerNetworkPlayer;

    /// <summary>Where the local player comes back, and which way it faces.</summary>
    public Vector3 spawnPosition;

    public Vector3 spawnForward = Vector3.Forward;

    private readonly Dictionary<int, NetworkPlayer> registeredPlayers = [];
    private int physicsRequests;

    /// <summary>Creates the local player at its spawn, and starts its body once built.</summary>
    public NetworkPlayer? SpawnPlayerForWaiting()
    {
        if (playerPrefab is null)
            return null;

        var root = playerPrefab.Instantiate(spawnPosition, Quaternion.Look(spawnForward.Flat));
        NetworkPlayer? player = null;
        root.Require<GameNetworkPlayer>().InitializeGameNetworkPlayer(cache =>
        {
            player = cache.networkPlayer;
            OwnerNetworkPlayer = player;
            if (player is null)
                return;

            var matchManager = MatchManager.GetInstance();
            var inGame = matchManager?.currentMatchState >= MatchStateManager.MatchStateType.InGame;
            player.InitializeNetworkPlayer(inGame ? matchManager!.ownersTeam : Team.None);
            MatchPlayerEvents.OnPlayerCreateEvent(player);
        });
        return player;
    }

    /// <summary>The transform of the local player's body, or none before it exists.</summary>
    public Transform? OwnerPlayerTransform => ownersTransform;

    /// <summary>Live grenades of the local player; nothing reads the count yet.</summary>
    public void AddPhysicsRequest() => physicsRequests++;

    public void RemovePhysicsRequest() => physicsRequests = Math.Max(0, physicsRequests - 1);

    /// <summary>
    /// Every body registers as it wakes in an online match; a remote copy takes its team from its owner's properties and
    /// starts.
    /// </summary>
    public void RegisterRemoteNetworkPlayer(NetworkPlayer player, bool isOwner)
    {
        try
        {
            var team = (Team)(player.myNetworkView?.Owner.Properties.Get<byte>(PropertiesKeys.playerTeam) ?? 0);
            if (!registeredPlayers.TryAdd(player.networkId, player))
            {
                player.myTeam = team;
                player.quickInit();
                Log.Error("Bro, figure it out..Player was already added");
            }
            else if (!isOwner)
            {
                player.myTeam = team;
                player.quickInit();
            }
        }
        catch (Exception exception)
        {
            Log.Error("ERROR:: " + exception.Message);
        }

        if (isOwner && OwnerNetworkPlayer is null)
            OwnerNetworkPlayer = player;
    }

    /// <summary>-1 is the local player; otherwise the body registered under that actor number, if any.</summary>
    public NetworkPlayer? GetNetworkPlayer(int playerID)
    {
        if (playerID == -1 || OwnerNetworkPlayer?.networkId == playerID)
            return OwnerNetworkPlayer;

        return registeredPlayers.GetValueOrDefault(playerID)?.Alive;
    }

    public void SetOwnersTransform(Transform owner, NetworkPlayer player)
    {
        (ownersTransform, OwnerNetworkPlayer) = (owner, player);
        Listen(player.onPlayerDie, (_, _) => CallLater(Respawn, respawnTime));
    }

    private void Respawn() => OwnerNetworkPlayer?.SpawnPlayer(spawnPosition, spawnForward);
}
