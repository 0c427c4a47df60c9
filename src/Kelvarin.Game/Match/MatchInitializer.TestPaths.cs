/*
 * Brings up a scene that runs without the persistent game manager. AfterPreload looks at the room
 * client and matchType and then either starts the game, falls back to an offline test, or connects
 * to the service, where OnConnectedToMaster and OnJoinedRoom carry on. The player's body arrives
 * separately through the create event that fills networkPlayer, so the code that watches, revives
 * or kills the player must cope with null. Deaths lead through PlayerDied to a delayed
 * RevivePlayer.
 */
namespace Kelvarin.Game.Match;

/// <summary>How a scene started on its own plays: connected, offline, or in a test room on the service.</summary>
public sealed partial class MatchInitializer
{
    /// <summary>
    /// Names both the room and its lobby, so testers who connect this way meet in one place.
    /// </summary>
    private const string TestRoom = "INTERNAL_TEST";

    /// <summary>The local test player, as the player registry announced it.</summary>
    public NetworkPlayer? networkPlayer;

    /// <summary>
    /// The player whose death is already listened to; it stops a second room join from registering
    /// PlayerDied twice for the same body.
    /// </summary>
    private NetworkPlayer? watchedPlayer;

    public void StartGame()
    {
        // A test scene without bots needs only a player. A test scene with bots, like the other
        // kinds, goes on to the match manager.
        if (matchType == MatchType.TestMode && !spawnAi)
        {
            Log.Info("started Match");
            HideFade();
            RoomClient.Current.IsQueuePaused = false;
            NetSpawnPlayer();
            return;
        }

        SecurePoint.GetInstance()?.CleanUp();
        MatchManager.GetInstance()?.StartGame();
    }

    public void StartTestGame()
    {
        Log.Info("Starting test game");
        var client = RoomClient.Current;
        // An offline client spawns straight away. Otherwise this call only switches to offline
        // mode, and the spawn is left to OnJoinedRoom.
        if (client.OfflineMode)
        {
            OpenPage(InGamePageManager.Pages.MainPage);
            NetSpawnPlayer();
            return;
        }

        client.OfflineMode = true;
        HideFade();
        GraphicsQuality.Current.TargetFrameRate = 60;
    }

    /// <summary>The body arrives through <see cref="MatchPlayerEvents.OnPlayerCreate"/>, which also fills <see cref="networkPlayer"/>.</summary>
    public NetworkPlayer? NetSpawnPlayer()
    {
        NetworkPlayerManager.GetInstance()?.SpawnPlayerForWaiting();
        return networkPlayer;
    }

    public void OnConnected()
    {
        Log.Info("Connected");
        OpenPage(InGamePageManager.Pages.MainPage);
    }

    public void OnConnectedToMaster()
    {
        Log.Info("Connected to Master");
        // The first client creates the room with these options; later ones join it as it stands,
        // so their options have no effect.
        RoomClient.Current.JoinOrCreateRoom(TestRoom, new RoomOptions
        {
            MaxPlayers = 10,
            Lobby = TestRoom,
            Properties = new()
            {
                [PropertiesKeys.GameMode] = (byte)gameMode,
                [PropertiesKeys.MatchState] = (byte)0,
                [PropertiesKeys.MatchStartTime] = (byte)0,
            },
            ListedKeys = [PropertiesKeys.GameMode, PropertiesKeys.SceneName],
        });
    }

    public void OnJoinedLobby()
    {
        Log.Info("On Join Lobby");
        int maxPlayers;
        if (GameSettingsManager.GetInstance() is { } settings)
        {
            // Only FreeForAll looks up its own limit; every other mode uses the one for
            // TeamDeathMatch.
            maxPlayers = settings.getMatchMaxPlayers(
                gameMode == KelvarinGameManager.GameMode.FreeForAll ? gameMode : KelvarinGameManager.GameMode.TeamDeathMatch);
        }
        else
        {
            Log.Info("No Settings manager, probably in testMode");
            maxPlayers = 10;
        }

        RealtimeNetworkManager.GetInstance()?.CreateRoom((int)gameMode, maxPlayers, "myRoom", "thisMap");
    }

    public void OnCreatedRoom() => Log.Info("Created Room");

    public void OnJoinedRoom()
    {
        Log.Info("Joined Room");
        // Tested before matchType, so a scene with bots takes this path whatever its kind.
        if (spawnAi)
        {
            OpenPage(InGamePageManager.Pages.MainPage);
            if (SecurePoint.GetInstance() is { } game)
            {
                game.StartGame();
                StartRoutine(HandPlayerToBots());
            }

            return;
        }

        if (matchType == MatchType.MatchTestMode)
        {
            // With useTavrik set, the match starts from the initializer's callback and not before.
            if (!useTavrik)
                MatchManager.GetInstance()?.StartGame();
            else
                TavrikInitializer.GetInstance()?.InitializeTavrik(() => MatchManager.GetInstance()?.StartGame(), Log.Error);
            return;
        }

        NetSpawnPlayer();
        WatchPlayer();
        // Removing first keeps a single registration when a room is joined again, so one kill-zone
        // event calls KillSelf once.
        MatchPlayerEvents.Current.onEnterKillEvent.Remove(PlayerEnterKillZone);
        MatchPlayerEvents.Current.onEnterKillEvent.Add(PlayerEnterKillZone);
    }

    public void PlayerDied(int killerId, NetworkDamageReceiver.DamageType damageType)
    {
        GameCameraRig.GetInstance()?.SetTargetTransform(null);
        CallLater(RevivePlayer, 3f);
    }

    public void RevivePlayer()
    {
        // Checked here and not when the revival was scheduled, because the player may have gone
        // during the three seconds.
        if (networkPlayer?.Alive is not { } player || spawnPoints is [])
            return;

        player.SetCameraOnPlayer();
        player.onRespawn(spawnPoints[Rng.Range(0, spawnPoints.Count)]);
        MatchPlayerEvents.OnPlayerSpawnEvent(false);
    }

    public void PlayerEnterKillZone() => networkPlayer?.Alive?.KillSelf();

    /// <summary>Asks the spawn manager for a point, and shows the page that fits the match's state.</summary>
    public void RespawnPlayer(Action<SpawnManager.SpawnInfo> callback)
    {
        var match = MatchManager.GetInstance();
        // The page changes only when a point arrives, and before the caller's callback runs.
        // Without a spawn manager neither happens.
        SpawnManager.GetInstance()?.GetSpawnPoint(point =>
        {
            // Read when the point arrives, not when it was requested. With no match manager the
            // comparison with null is false, which selects the waiting page.
            var playing = match?.currentMatchState > MatchStateManager.MatchStateType.SettingUpMatch;
            OpenPage(playing ? InGamePageManager.Pages.MainPage : InGamePageManager.Pages.WaitingPage);
            callback(point);
        }, match?.gameMode ?? gameMode, Team.None);
    }

    private static void OpenPage(InGamePageManager.Pages page) =>
        (PageManager.GetInstance() as InGamePageManager)?.OpenPage(page, false);

    /// <summary>
    /// An object assigned in the scene wins over the page manager's. A found object is kept, while
    /// a null result is looked up again at the next call.
    /// </summary>
    private SceneObject? FadeObject() =>
        fadeComponentGo ??= PageManager.GetInstance()?.screenFadeComponent?.SceneObject;

    private void HideFade() => FadeObject()?.SetActive(false);

    private void ShowFade() => FadeObject()?.SetActive(true);

    /// <summary>The body may come only after the spawn returns, so the death handler is tied to it when it does.</summary>
    private void WatchPlayer()
    {
        if (networkPlayer?.Alive is { } player)
            Watch(player);
        else
            StartRoutine(WaitForPlayer());
    }

    private IEnumerator<Wait> WaitForPlayer()
    {
        yield return Wait.Until(() => networkPlayer?.Alive is not null);
        Watch(networkPlayer!);
    }

    private void Watch(NetworkPlayer player)
    {
        if (watchedPlayer == player)
            return;

        watchedPlayer = player;
        Listen(player.onPlayerDie, PlayerDied);
    }

    private IEnumerator<Wait> HandPlayerToBots()
    {
        Transform? player = null;
        // The test stores the transform as it checks it, so the value that ended the wait is the
        // one handed to the bots.
        yield return Wait.Until(() => (player = NetworkPlayerManager.GetInstance()?.OwnerPlayerTransform) is not null);
        SpawnManagerAI.GetInstance()?.SetPlayerTransform(player!, true);
    }

    private void AfterPreload()
    {
        var client = RoomClient.Current;
        if (client.IsReady && !client.OfflineMode)
        {
            ShowFade();
            CallLater(StartGame, 0.1f);
        }
        else if (client.OfflineMode && matchType == MatchType.TestMode)
        {
            // Cleared so that StartTestGame takes its longer path: a quarter of a second later it
            // finds false, sets offline mode again, hides the fade and sets the frame rate. Left
            // true, it would spawn at once and skip those steps.
            client.OfflineMode = false;
            CallLater(StartTestGame, 0.25f);
        }
        else if (matchType == MatchType.MatchTestMode)
        {
            // The random number helps to tell testers apart in the shared room.
            client.Nickname = "Admin_" + Rng.Range(10000, 99999);
            var appId = RealtimeNetworkManager.GetInstance()?.appId ?? "kelvarin";
            client.Connect(appId, "INTERNAL_TEST", "us");
        }
        else
        {
            // Reached by Main and SecurePoint scenes whose client is offline or not ready, and by
            // TestMode when the client is neither ready nor offline.
            HideFade();
            CallLater(StartTestGame, 0.25f);
        }
    }
}
