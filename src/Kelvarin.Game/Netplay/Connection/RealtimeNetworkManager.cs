/*
 * Takes the client from a connect request to the lobby and reacts when the connection ends.
 * ConnectToRealtime starts it; the callbacks OnConnected, OnConnectedToMaster and OnJoinedLobby
 * carry it on, and the last of these sets isIsConnected and tells the listeners. PendingRegion
 * carries the intent across a disconnection: OnDisconnected reads it to report a loss, to
 * reconnect to another region or, after Logout, to do neither. OnEnabled registers this object
 * with the client for these callbacks, and the matchmaking methods raise their own events through
 * the signals held in Events.
 */
namespace Kelvarin.Game.Netplay;

/// <summary>Owns the game's connection to the room service: connecting, changing region and logging out.</summary>
public sealed partial class RealtimeNetworkManager : NetworkSingleton<RealtimeNetworkManager>, IRoomListener
{
    private const string NoRegionPending = "PendingRegion";
    /// <summary>
    /// Must contain the text of NoRegionPending without being equal to it: containing it rules out
    /// a region change, and differing from it rules out the report of a lost server.
    /// </summary>
    private const string LoggedOut = "PendingRegion 2";
    private const string FirstRegion = "us";
    private const string PreferredRegionKey = "RealtimePreferredRegion";
    private const int InitialRate = 10;

    private static readonly string[] RegionCodes = ["eu", "us", "asia", "jp", "none", "au", "usw", "sa", "cae", "kr", "@in"];

    /// <summary>
    /// Has no entry for "none", so the indexes part after 3: 5 gives "au" among the codes and "USA,
    /// West" here.
    /// </summary>
    private static readonly string[] RegionNames =
    [
        "Europe", "USA, East", "Asia", "Japan", "Australia", "USA, West", "South America", "Canada, East", "South Korea", "India",
    ];

    /// <summary>Names this game to the room service.</summary>
    public string appId = "kelvarin";

    /// <summary>From joining the lobby until the next disconnection.</summary>
    public bool isIsConnected;

    /// <summary>A region code while a change is under way.</summary>
    public string PendingRegion = NoRegionPending;
    /// <summary>
    /// Until this is true, ChangeServerCloud does not connect; with an appId it only keeps the
    /// region for ConnectToRealtime to find.
    /// </summary>
    public bool FirstConnectionMade;

    public enum MessageEvent
    {
        ConnectionFail,
        ConnectSucess,
    }

    public enum CloudChangeState
    {
        OnServerChangeStart,
        OnServerChangeEnd,
        OnServerChangeFail,
    }

    /// <summary>Unused: the modes are <see cref="KelvarinGameManager.GameMode"/>.</summary>
    public enum GameMode
    {
        FFA,
        TDM,
    }

    public static Signal<MessageEvent> messageEvent => World.Get<Events>().message;

    public static Signal<CloudChangeState> cloudChangeEvent => World.Get<Events>().cloudChange;

    public static Signal<CloudGameState> gameChangeEvent => World.Get<Events>().gameChange;

    private static RoomClient Client => RoomClient.Current;

    /// <summary>Test and single-player scenes handle lobbies and rooms themselves.</summary>
    private static bool IsInTestScene => MatchInitializer.GetInstance() is { isMainGame: false };

    private bool IsChangingRegion => !PendingRegion.Contains(NoRegionPending, StringComparison.Ordinal);

    public static string getRegionCode(int index) => RegionCodes.ElementAtOrDefault(index) ?? "none";

    /// <summary>Not aligned with <see cref="getRegionCode"/>.</summary>
    public static string getRegionString(int index) => RegionNames.ElementAtOrDefault(index) ?? "";

    public static int getCurrentRegion() => -1;

    public void ConnectToRealtime()
    {
        if (Client.IsConnected && !Client.OfflineMode)
            return;

        if (IsChangingRegion)
        {
            // Set by hand, because ChangeServerCloud would otherwise only store a region again
            // instead of connecting.
            FirstConnectionMade = true;
            ChangeServerCloud("US");
            return;
        }

        var game = GameManager.Instance;
        Client.Nickname = UserManager.Instance.username;
        Client.Connect(appId, game.GameVersion + (game.isTestMode ? "_Test" : ""), FirstRegion);
    }

    /// <summary>While connected this only disconnects; the disconnection then brings it here again to reconnect.</summary>
    public void ChangeServerCloud(string region)
    {
        // Raised twice in a change made while connected: now, and again when OnDisconnected calls
        // this method to reconnect.
        cloudChangeEvent.Raise(CloudChangeState.OnServerChangeStart);
        if (Client.IsConnected && FirstConnectionMade)
        {
            PendingRegion = region;
            // The region has to be stored by the time this runs, since OnDisconnected reconnects
            // from PendingRegion. Logout can still cancel the call during the 0.2 seconds.
            CallLater(DelayedDisconnect, 0.2f);
        }
        else if (appId == "")
        {
            Log.Warning("Need your AppId for change server, please add it in RealtimeServerSettings");
        }
        else if (FirstConnectionMade)
        {
            Settings.SetString(PreferredRegionKey, PendingRegion);
            Client.Connect(appId, KelvarinGameManager.Instance.GameVersion, region);
        }
        else
        {
            PendingRegion = region;
        }
    }

    public void Disconnect(bool force)
    {
        if (isIsConnected || force)
            Client.Disconnect();
    }

    public void Logout()
    {
        // Set before the disconnection, whose handler could otherwise find a region code still
        // pending and reconnect.
        PendingRegion = LoggedOut;
        // A call left over from a region change could cut a connection made right after the
        // logout.
        CancelCalls(nameof(DelayedDisconnect));
        Client.Disconnect();
    }

    public void OnConnected()
    {
        Log.Info("Connected");
        FirstConnectionMade = true;
        PendingRegion = NoRegionPending;
    }

    public void OnConnectedToMaster()
    {
        Log.Info("Connected to master");
        // Where a match initializer exists, no lobby is joined from here, so isIsConnected and
        // ConnectSucess do not follow.
        if (MatchInitializer.GetInstance() is null)
            Client.JoinLobby();
    }

    public void OnJoinedLobby()
    {
        if (IsInTestScene)
            return;

        // First, so that whoever hears of the connection finds it complete.
        isIsConnected = true;
        messageEvent.Raise(MessageEvent.ConnectSucess);
        cloudChangeEvent.Raise(CloudChangeState.OnServerChangeEnd);
        UseClientSendRate();

        var properties = FreshScore();
        properties[PropertiesKeys.playerID] = 0L;
        properties[PropertiesKeys.primaryWeaponID] = 0;
        properties[PropertiesKeys.primaryWeaponKills] = 0;
        properties[PropertiesKeys.secondaryWeaponID] = 0;
        properties[PropertiesKeys.secondaryWeaponKills] = 0;
        Client.LocalPlayer.SetProperties(properties);
        Log.Info("IsConnected to realtime! (Lobby)");
    }

    public void OnDisconnected(DisconnectCause cause)
    {
        Log.Info(cause.ToString());
        // Read before the flag is cleared: only a connection that had reached the lobby counts as
        // lost, not an attempt that failed on the way.
        var wasInLobby = isIsConnected;
        isIsConnected = false;
        messageEvent.Raise(MessageEvent.ConnectionFail);
        // Tests for equality, unlike IsChangingRegion, so the logout marker matches neither
        // branch.
        if (PendingRegion == NoRegionPending)
        {
            Log.Info("Disconnect from cloud!");
            if (wasInLobby && cause != DisconnectCause.Requested)
                ReportLostServer();
        }
        else if (IsChangingRegion)
        {
            Log.Info("Changing server!");
            ChangeServerCloud(PendingRegion);
        }
    }

    protected override void OnEnabled() => Client.AddListener(this);

    /// <summary>Calls reach their handlers through each view's typed table, which is always at hand: this only says so.</summary>
    public void RefreshCacheSendMonoMessageTargets() => Log.Info("Refreshing CacheSendMonoMessageTargets");

    /// <summary>Run only as the delayed call of a region change.</summary>
    public void DelayedDisconnect() => Client.Disconnect();

    protected override void Start()
    {
        RefreshCacheSendMonoMessageTargets();
        (Client.SendRate, Client.SerializationRate) = (InitialRate, InitialRate);
    }

    /// <summary>
    /// Builds a new table each time, because its callers add their own entries to it. The casts
    /// keep those values bytes, while the score stays an int.
    /// </summary>
    private static PropertyTable FreshScore() => new()
    {
        [PropertiesKeys.playerKills] = (byte)0,
        [PropertiesKeys.playerDeaths] = (byte)0,
        [PropertiesKeys.playerScore] = 0,
        [PropertiesKeys.playerHealth] = (byte)PropertiesKeys.MaxPlayerHealth,
        [PropertiesKeys.playerTeam] = (byte)0,
    };

    // A signed-in player in the menus is taken back to sign in again; a match scene and a sign-in follow the loss themselves.
    private static void ReportLostServer()
    {
        if (MatchInitializer.GetInstance() is null && KelvarinGameManager.GetInstance() is { Connected: true })
            NetworkConnector.GetInstance()?.LostConnection();
    }

    /// <summary>
    /// Leaves SerializationRate alone, and SendRate too while there is no GameSettingsManager.
    /// </summary>
    private static void UseClientSendRate()
    {
        if (GameSettingsManager.GetInstance() is { } settings)
            Client.SendRate = settings.gameSettings.clientSendRate;
    }

    private sealed class Events
    {
        public readonly Signal<MessageEvent> message = new();
        public readonly Signal<CloudChangeState> cloudChange = new();
        public readonly Signal<CloudGameState> gameChange = new();
    }
}
