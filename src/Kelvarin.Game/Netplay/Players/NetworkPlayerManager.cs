namespace Kelvarin.Game.Netplay;

/// <summary>The match's register of player bodies, and the local player's death and respawn.</summary>
public sealed class NetworkPlayerManager : Singleton<NetworkPlayerManager>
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
            player?.InitializeNetworkPlayer(Team.None);
        });
        return player;
    }

    /// <summary>The transform of the local player's body, or none before it exists.</summary>
    public Transform? OwnerPlayerTransform => ownersTransform;

    /// <summary>-1 is the local player. Only the local body is registered so far, so another id finds it or none.</summary>
    public NetworkPlayer? GetNetworkPlayer(int playerID) =>
        playerID == -1 || OwnerNetworkPlayer?.networkId == playerID ? OwnerNetworkPlayer : null;

    /// <summary>Live grenades of the local player; nothing reads the count yet.</summary>
    public void AddPhysicsRequest() => physicsRequests++;

    public void RemovePhysicsRequest() => physicsRequests = Math.Max(0, physicsRequests - 1);

    public void SetOwnersTransform(Transform owner, NetworkPlayer player)
    {
        (ownersTransform, OwnerNetworkPlayer) = (owner, player);
        Listen(player.onPlayerDie, (_, _) => CallLater(Respawn, respawnTime));
    }

    private void Respawn() => OwnerNetworkPlayer?.SpawnPlayer(spawnPosition, spawnForward);
}
