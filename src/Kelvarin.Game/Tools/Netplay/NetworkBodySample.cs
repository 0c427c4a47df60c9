namespace Kelvarin.Game.Tools;

/// <summary>
/// A test scene's way into a room without the menus: it connects as a guest, joins one named room and builds the local
/// player's body there, so that several windows see each other's bodies move.
/// </summary>
public sealed class NetworkBodySample : Component, IRoomListener
{
    public string appId = "kelvarin";
    public string gameVersion = "net-sample";
    public string region = "us";
    public string roomName = "net-sample";

    /// <summary>The player's networked root, by its resource name.</summary>
    public string playerTemplate = "Player";

    /// <summary>Where bodies appear: each player a step to the side of the one before.</summary>
    public Vector3 spawn;

    public float spacing = 2f;

    /// <summary>Builds the match's rules once the room is joined, as a map is loaded after matchmaking.</summary>
    public required Action buildMatch;

    public NetworkPlayer? player { get; private set; }

    private RoomClient Client => RoomClient.Current;

    public void OnConnectedToMaster() => Client.JoinOrCreateRoom(roomName, new());

    // The rules are in place before the others' bodies, which wait in the queue behind this call, are built.
    public void OnJoinedRoom()
    {
        buildMatch();
        var place = spawn + Vector3.Right * spacing * (Client.LocalPlayer.ActorNumber - 1);
        var root = Client.Instantiate(playerTemplate, place, Quaternion.Identity);
        root.Require<GameNetworkPlayer>().InitializeGameNetworkPlayer(cache =>
        {
            player = cache.networkPlayer;
            if (NetworkPlayerManager.GetInstance() is { } players)
                players.OwnerNetworkPlayer = player;
            player?.InitializeNetworkPlayer(Team.None);
        });
    }

    public void OnDisconnected(DisconnectCause cause) => Log.Warning($"The sample lost its room: {cause}.");

    protected override void Start()
    {
        Client.AddListener(this);
        if (Client.Nickname == "")
            Client.Nickname = $"Player {Rng.Range(100, 1000)}";
        Client.Connect(appId, gameVersion, region);
    }

    protected override void OnDestroyed() => Client.RemoveListener(this);
}
