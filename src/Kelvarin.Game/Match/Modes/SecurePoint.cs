using System.Globalization;

namespace Kelvarin.Game.Match;

/// <summary>
/// The single-player game against bots: the player secures points A and B by standing alone in their zones; once both are
/// secured a new pair appears elsewhere and the clock starts again. The game ends when the clock runs out or the player dies.
/// </summary>
public sealed partial class SecurePoint : Singleton<SecurePoint>
{
    /// <summary>Seconds allowed to secure one pair.</summary>
    public int SecureTimeLength = 180;

    /// <summary>Parent of the two points; shown when the game starts.</summary>
    public SceneObject? capturePointsHolder;

    public SecurePointUIHandler? uiHandler;

    public SecurePointData capturePointA = new() { CaptureName = "A", capturePointLocation = CapturePoint_Mode.CapturePointLocation.A };
    public SecurePointData capturePointB = new() { CaptureName = "B", capturePointLocation = CapturePoint_Mode.CapturePointLocation.B };

    /// <summary>The location pairs; the pair in use is out of the list.</summary>
    public List<SpawnLocation> spawnLocations = [];

    /// <summary>Seconds between two zone tests.</summary>
    public float pulseRate = 3f;

    /// <summary>Progress per zone test in which the player holds the zone alone.</summary>
    public int captureScore = 5;

    public List<SceneObject> gameObjectToDeactivate = [];
    public List<SceneObject> gameObjectToActivate = [];

    /// <summary>The zone the player is in; 0 when none.</summary>
    public readonly Signal<int> InZone = new();

    /// <summary>Raised after every zone test.</summary>
    public readonly Signal ScoreUpdateEvent = new();

    public float lastPulseTime;
    public float secureStartTime;
    public SpawnLocation? cachedLocation;
    public bool startedGame;
    public bool isGameOver;
    public NetworkPlayer? networkPlayer;

    /// <summary>The game has been started; the pause page reads it.</summary>
    public bool isActive;

    private NetworkPlayer? watchedPlayer;

    /// <summary>The game ended by the player's death; false when the time ran out.</summary>
    public bool playerDied { get; private set; }

    /// <summary>10 before the first pair has been placed, then the whole seconds left.</summary>
    public int SecureTime => startedGame ? Math.Max(0, SecureTimeLength - (int)(Time.Now - secureStartTime)) : 10;

    public string Miniutes => (SecureTime / 60).ToString(CultureInfo.InvariantCulture);

    public string Seconds => (SecureTime % 60).ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');

    public void StartGame()
    {
        isActive = true;
        SceneObject.SetActive(true);
        foreach (var target in gameObjectToDeactivate)
            target.Alive?.SetActive(false);
        foreach (var target in gameObjectToActivate)
            target.Alive?.SetActive(true);

        CreateMarker(capturePointA);
        CreateMarker(capturePointB);
        uiHandler?.InitializeHandler(this);
        capturePointsHolder?.SetActive(true);
        SpawnSecurePoints();

        if (MatchInitializer.GetInstance()?.NetSpawnPlayer() is { } player)
            Watch(player);
        InGamePageManager.Open(InGamePageManager.Pages.MainPage);
    }

    /// <summary>The online path: the scene goes back to what an online match needs.</summary>
    public void CleanUp()
    {
        foreach (var target in gameObjectToDeactivate)
            target.Alive?.SetActive(true);
        foreach (var target in gameObjectToActivate)
            target.Alive?.SetActive(false);
    }

    public void TimeGameEnd()
    {
        isGameOver = true;
        playerDied = false;
        StopGame();
    }

    /// <summary>Has the shape of the body's death signal; a death after the clock ran out changes nothing.</summary>
    public void PlayerDied(int killerId, NetworkDamageReceiver.DamageType damageType)
    {
        if (isGameOver)
            return;

        isGameOver = true;
        playerDied = true;
        StopGame();
    }

    public void StopGame()
    {
        SpawnManagerAI.GetInstance()?.DisableAllAI();
        ControlRigController.GetInstance()?.EnableAllElements(false);
        InGamePageManager.Open(InGamePageManager.Pages.GameOverPage);
    }

    public CapturePointData? getCapturePointData(CapturePoint_Mode.CapturePointLocation location) => location switch
    {
        CapturePoint_Mode.CapturePointLocation.A => getData(capturePointA),
        CapturePoint_Mode.CapturePointLocation.B => getData(capturePointB),
        _ => null,
    };

    public CapturePointData getData(SecurePointData point) => new()
    {
        ownerShipPercent = point.captureAmount / 100f,
        owned = point.captureAmount >= 100,
        owner = point.ownerIndex == 1 ? Team.Blue : Team.Red,
    };

    public void PlayerEnterZone(int zoneIndex) => InZone.Raise(zoneIndex);

    public void PlayerLeaveZone() => InZone.Raise(0);

    // The spawn through the player registry brings the body a little later, announced like any other.
    protected override void SingletonAwake() => Listen(MatchPlayerEvents.Current.OnPlayerCreate, player =>
    {
        if (isActive && player.isMine)
            Watch(player);
    });

    private static void CreateMarker(SecurePointData point)
    {
        if (point.captureTransform.Alive is { } target)
            point.hud_info = HudMarker.Create(target, point.Icon, false, 70f, point.Arrow, 8f, Color.White);
    }

    private void Watch(NetworkPlayer player)
    {
        networkPlayer = player;
        if (watchedPlayer == player)
            return;

        watchedPlayer = player;
        Listen(player.onPlayerDie, PlayerDied);
    }

    /// <summary>One point: its object, its zone and what the player has done there.</summary>
    public sealed class SecurePointData
    {
        /// <summary>The point's object; hidden once secured.</summary>
        public SceneObject? captureTransform;

        public RangeSensor? rangeSensor;
        public Sprite? Icon;
        public Sprite? Arrow;
        public HudMarker? hud_info;
        public string CaptureName = "";

        /// <summary>0 to 100 and beyond; 100 secures the point.</summary>
        public int captureAmount;

        public bool captured;
        public CapturePoint_Mode.CapturePointLocation capturePointLocation;

        /// <summary>1 when the player held the zone alone at the last test, 0 otherwise.</summary>
        public int ownerIndex;
    }

    /// <summary>Where a pair of points stands.</summary>
    public sealed class SpawnLocation
    {
        public required Transform positionA;
        public required Transform positionB;
    }
}
