namespace Kelvarin.Game.Match;

/// <summary>
/// The entry component of every scene in which a character plays: it says what kind of match that is. Started without the
/// persistent game manager, it also runs the scene as a test: it connects or goes offline, takes a test room and spawns the
/// local player.
/// </summary>
public sealed partial class MatchInitializer : NetworkSingleton<MatchInitializer>, IRoomListener
{
    public MatchType matchType;

    /// <summary>Activated at start in the other scene kinds when the persistent game manager exists.</summary>
    public SceneObject? matchmanagerGo;

    public bool useTavrik;
    public bool spawnAi;
    public bool useSpawnManager = true;
    public KelvarinGameManager.GameMode gameMode;
    public List<Transform> spawnPoints = [];

    /// <summary>The character that <see cref="SpawnPlayer"/> instantiates.</summary>
    public Template? playerGO;

    public PlayerController? playerController;
    public List<Transform> allPlayers = [];
    public SceneObject? hudRoot;
    public SceneObject? fadeComponentGo;

    public enum MatchType
    {
        /// <summary>An online match.</summary>
        Main,

        /// <summary>Single-player point securing.</summary>
        SecurePoint,

        /// <summary>A test match on the room service.</summary>
        MatchTestMode,

        /// <summary>An offline test scene.</summary>
        TestMode,
    }

    public bool isMainGame => matchType == MatchType.Main;

    public void RegisterPlayer(Transform player) => allPlayers.Add(player);

    /// <summary>For a scene started on its own: an offline player with a made-up name.</summary>
    public void Connect()
    {
        RoomClient.Current.Nickname = "localPlayer" + Rng.Range(100, 800);
        RoomClient.Current.OfflineMode = true;
    }

    /// <summary>The tutorial's own character, at a random spawn point, facing along the ground.</summary>
    public NetworkPlayer? SpawnPlayer()
    {
        if (playerGO is null || spawnPoints is [])
            return null;

        var point = spawnPoints[Rng.Range(0, spawnPoints.Count)];
        var root = playerGO.Instantiate(point.Position, Quaternion.Look(point.Forward.Flat));
        if (root.Get<GameNetworkPlayer>() is not { } gamePlayer)
        {
            TakeBody(root.GetInChildren<NetworkPlayer>(), root.GetInChildren<PlayerController>());
            return networkPlayer;
        }

        // A networked root builds its body a frame later, and hands it over then.
        gamePlayer.InitializeGameNetworkPlayer(cache => TakeBody(cache.networkPlayer, cache.playerController));
        return networkPlayer;
    }

    private void TakeBody(NetworkPlayer? player, PlayerController? controller)
    {
        (networkPlayer, playerController) = (player, controller);
        if (player is null)
            return;

        player.InitializeNetworkPlayer(Team.Free);
        MatchPlayerEvents.OnPlayerCreateEvent(player);
    }

    protected override void SingletonAwake()
    {
        if (hudRoot is { IsActiveSelf: false })
            hudRoot.SetActive(true);

        // The body reaches the test paths through the hub, which is the one place that has it.
        Listen(MatchPlayerEvents.Current.OnPlayerCreate, player => networkPlayer = player);
    }

    protected override void OnEnabled() => RoomClient.Current.AddListener(this);

    protected override void OnDestroyed()
    {
        RoomClient.Current.RemoveListener(this);
        MatchPlayerEvents.Current.onEnterKillEvent.Remove(PlayerEnterKillZone);
    }

    protected override void Start()
    {
        var gameManager = KelvarinGameManager.GetInstance();
        if (matchType != MatchType.Main && gameManager is not null && matchmanagerGo is not null)
            matchmanagerGo.SetActive(true);

        if (gameManager is { Enabled: true })
            return;

        if (FadeObject() is { } fade)
            fade.SetActive(false);
        else
            Log.Info("Fade Component is disabled");

        if (PreloaderManager.GetInstance() is { } preloader)
            preloader.PreloadObjects(AfterPreload);
        else
            AfterPreload();
    }
}
