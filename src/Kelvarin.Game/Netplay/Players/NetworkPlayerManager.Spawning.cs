namespace Kelvarin.Game.Netplay;

// The local player's spawn, death view and respawn, each a routine that ends with the manager.
public sealed partial class NetworkPlayerManager
{
    private const float FadeWait = 0.35f;

    /// <summary>Name of the player's networked template.</summary>
    public string playerPrefab = "Player";

    /// <summary>Where a scene without a spawn manager puts the player, and which way it faces.</summary>
    public Vector3 spawnPosition;

    public Vector3 spawnForward = Vector3.Forward;

    /// <summary>The local body's root, as instantiated.</summary>
    public SceneObject? OwnerGamePlayer;

    public bool hasSpawnedPlayer;
    public bool hasInitialiedGameSpawn;
    public RoutineHandle deathHandler;
    public RoutineHandle spawnPlayerHandler;
    public RoutineHandle initializeSpawnHandler;

    private NetworkPlayer? deathListener;

    /// <summary>The local body's transform once its controller is ready; none before the first spawn.</summary>
    public Transform? OwnerPlayerTransform { get; private set; }

    /// <summary>The single-player game has no lobby to wait in.</summary>
    private static bool PointSecuring => SecurePoint.GetInstance() is { isActive: true };

    private static float DeathWatchTime => MatchNetworkSettings.GetInstance()?.settings.deathWatchTime ?? 5f;

    /// <summary>Creates the local player for the waiting lobby; the body it returns is there only if it came at once.</summary>
    public NetworkPlayer? SpawnPlayerForWaiting()
    {
        spawnPlayerHandler = Scheduler.Run(WaitingSpawn(), owner: this);
        return OwnerNetworkPlayer;
    }

    /// <summary>Once per scene, when the match set-up completes.</summary>
    public void InitializeGameSpawn()
    {
        if (hasInitialiedGameSpawn)
        {
            Log.Info("Spawning Player Again");
            return;
        }

        deathHandler.Kill();
        spawnPlayerHandler.Kill();
        initializeSpawnHandler = Scheduler.Run(GameSpawn(), owner: this);
        hasInitialiedGameSpawn = true;
    }

    /// <summary>Moves the body to a new point, or creates it there.</summary>
    public void SpawnPlayer(bool forceReset)
    {
        var requesting = true;
        var created = false;
        RequestSpawnPoint(point =>
        {
            if (OwnerPlayerTransform is not null && OwnerNetworkPlayer is { } player)
            {
                player.SpawnPlayer(point.position, point.forward);
                if (forceReset)
                {
                    var team = MatchManager.GetInstance()?.ownersTeam ?? Team.None;
                    player.SetPlayerTeam(team);

                    // The receiver took its team when the waiting body was built, before the master handed teams out.
                    player.dmReceiver?.Initialize(team);
                }

                InitilizeRemotePlayersAboutOwner();
                return;
            }

            Spawn(point);
            hasSpawnedPlayer = true;
            created = requesting;
        });
        requesting = false;
        MatchPlayerEvents.OnPlayerSpawnEvent(created);
    }

    /// <summary>Asks for a point, shows the right page, and hands the point to the callback.</summary>
    public void RespawnPlayer(Action<SpawnManager.SpawnInfo> callback) => RequestSpawnPoint(point =>
    {
        var setUp = MatchManager.GetInstance()?.currentMatchState > MatchStateManager.MatchStateType.SettingUpMatch;
        InGamePageManager.Current?.OpenPage(setUp ? InGamePageManager.Pages.MainPage : InGamePageManager.Pages.WaitingPage, false);
        callback(point);
    });

    /// <summary>Creates the local body by networked instantiation, and starts it once built.</summary>
    public void Spawn(SpawnManager.SpawnInfo point)
    {
        var yaw = point.forward.Flat.IsNearZero ? 0f : point.forward.Heading;
        var root = Client.Instantiate(playerPrefab, point.position, Quaternion.Euler(0f, yaw, 0f));
        OwnerGamePlayer = root;
        root.Name += "LOCAL PLAYER";
        root.Require<GameNetworkPlayer>().InitializeGameNetworkPlayer(cache =>
        {
            if (cache.networkPlayer is not { } player)
                return;

            OwnerNetworkPlayer = player;
            var match = MatchManager.GetInstance();
            var inGame = match && match.currentMatchState >= MatchStateManager.MatchStateType.InGame;
            player.myTeam = inGame ? match!.ownersTeam : Team.None;
            player.quickInit();
            MatchPlayerEvents.OnPlayerCreateEvent(player);
        });
    }

    /// <summary>The local controller is ready: the body is recorded and its death followed.</summary>
    public void SetOwnersTransform(Transform owner, NetworkPlayer netPlayer)
    {
        OwnerPlayerTransform = owner;
        if (!OwnerNetworkPlayer)
            OwnerNetworkPlayer = netPlayer;
        if (deathListener != OwnerNetworkPlayer)
        {
            deathListener?.onPlayerDie.Remove(OnPlayerDead);
            deathListener = OwnerNetworkPlayer;
            deathListener!.onPlayerDie.Add(OnPlayerDead);
        }

        InitilizeRemotePlayersAboutOwner();
    }

    public void InitilizeRemotePlayersAboutOwner()
    {
        foreach (var player in GetAllPlayers())
        {
            if (player)
                player.InitializeRemoteAboutOwner();
        }
    }

    public void OnPlayerDead(int killerId, NetworkDamageReceiver.DamageType damageType)
    {
        // In the point-securing game a death ends the game, which shows its own page; there is no respawn.
        if (PointSecuring)
            return;

        deathHandler = Scheduler.Run(DeathView(killerId, damageType), owner: this);
    }

    public void PlayerEnterKillZone() => OwnerNetworkPlayer?.KillSelf();

    /// <summary>Follows the kill zones once, and starts a fresh record of the match.</summary>
    public void InitNetworkPlayermanager()
    {
        MatchPlayerEvents.Current.onEnterKillEvent.Remove(PlayerEnterKillZone);
        MatchPlayerEvents.Current.onEnterKillEvent.Add(PlayerEnterKillZone);
        if (!IsMainGame)
            return;

        var weapons = WeaponManager.GetInstance();
        playerMatchData = new PlayerMatchData();
        playerMatchData.InitializePlayerMatchData(
            weapons?.GetSelectedWeapon(true)?.ItemInstanceId ?? "", weapons?.GetSelectedWeapon(false)?.ItemInstanceId ?? "");
    }

    public void MatchEnded()
    {
        deathHandler.Kill();
        spawnPlayerHandler.Kill();
    }

    public void DestroyPlayer(bool quick)
    {
        if (!OwnerGamePlayer)
            return;

        if (quick)
            _destroyPlayer();
        else
            CallLater(_destroyPlayer, 0.4f);
    }

    public void ClearLastMatch()
    {
        if (!OwnerGamePlayer)
            return;

        DestroyPlayer(true);
        Log.Info("Player was already Spawned!");
    }

    protected override void OnDestroyed() => MatchPlayerEvents.Current.onEnterKillEvent.Remove(PlayerEnterKillZone);

    private void _destroyPlayer()
    {
        Client.Destroy(OwnerGamePlayer);
        OwnerGamePlayer = null;
    }

    // A scene without a spawn manager, such as the range, has one point of its own.
    private void RequestSpawnPoint(Action<SpawnManager.SpawnInfo> answer)
    {
        var match = MatchManager.GetInstance();
        if (SpawnManager.GetInstance() is { } spawns)
            spawns.GetSpawnPoint(answer, match?.gameMode ?? default, match?.ownersTeam ?? Team.None);
        else
            answer(new SpawnManager.SpawnInfo { position = spawnPosition, forward = spawnForward });
    }

    private static void Fade(ScreenFadeComponent.FadeType type) => PageManager.GetInstance()?.Fade(type, 0f);

    private static void OpenPage(InGamePageManager.Pages page) => InGamePageManager.Current?.OpenPage(page, false);

    private static void ResetDamageHud()
    {
        DamageIndicatorManager.GetInstance()?.ResetIndicators();
        Skarn_HudDamageManager.GetInstance()?.OnRevive();
    }

    private static void PlaySpawnSound() => AudioManager.GetInstance()?.PlaySound(AudioManager.GameSoundEventType.Spawn, 0f);

    private IEnumerator<Wait> WaitingSpawn()
    {
        Fade(ScreenFadeComponent.FadeType.FadeIn);
        yield return Wait.Seconds(FadeWait);
        OpenPage(PointSecuring ? InGamePageManager.Pages.MainPage : InGamePageManager.Pages.WaitingPage);
        SpawnPlayer(false);
        InitNetworkPlayermanager();
        yield return Wait.Seconds(FadeWait);
        Fade(ScreenFadeComponent.FadeType.FadeOut);
        PlaySpawnSound();
    }

    private IEnumerator<Wait> GameSpawn()
    {
        var already = OwnerPlayerTransform is not null;
        yield return Wait.Seconds(0.1f);
        Fade(ScreenFadeComponent.FadeType.FadeIn);
        yield return Wait.Seconds(0.15f);
        Log.Info("Already spawn: " + (already ? "True" : "False"));
        SpawnPlayer(forceReset: already);
        yield return Wait.Seconds(already ? 1f : 0.25f);
        ResetDamageHud();
        OwnerNetworkPlayer?.SetCameraOnPlayer();
        OpenPage(InGamePageManager.Pages.MainPage);
        yield return Wait.Seconds(0.25f);
        Fade(ScreenFadeComponent.FadeType.FadeOut);
        PlaySpawnSound();
    }

    private IEnumerator<Wait> DeathView(int killerId, NetworkDamageReceiver.DamageType damageType)
    {
        InGamePageManager.Current?.OpenPage(InGamePageManager.Pages.KilledPage, killerId, false);
        yield return Wait.Seconds(2f);
        Fade(ScreenFadeComponent.FadeType.FadeIn);
        yield return Wait.Seconds(0.2f);
        Fade(ScreenFadeComponent.FadeType.FadeOut);
        Transform? target = null;
        if (damageType is not (NetworkDamageReceiver.DamageType.SelfHarm or NetworkDamageReceiver.DamageType.KillZone))
        {
            target = GetNetworkPlayer(killerId)?.characterModel?.defaultCameraPosition ?? OwnerPlayerTransform;
            HudMarkerSystem.GetInstance()?.ShowMarkers = false;
        }

        ResetDamageHud();
        if (target is not null)
            GameCameraRig.GetInstance()?.SetTargetTransform(target);
        yield return Wait.Frame;
        Fade(ScreenFadeComponent.FadeType.FadeOut);
        yield return Wait.Seconds(DeathWatchTime);
        Fade(ScreenFadeComponent.FadeType.FadeIn);
        yield return Wait.Seconds(0.25f);
        if (OwnerNetworkPlayer is { } player)
            RespawnPlayer(player.onRespawn);
        yield return Wait.Seconds(0.2f);
        OwnerNetworkPlayer?.SetCameraOnPlayer();
        yield return Wait.Seconds(0.5f);
        Fade(ScreenFadeComponent.FadeType.FadeOut);
        PlaySpawnSound();
    }
}
