namespace Kelvarin.Game.Foundation;

/// <summary>The ways back to the connection scene, the guest and test-play flags, and the game modes.</summary>
public sealed class KelvarinGameManager : Singleton<KelvarinGameManager>
{
    /// <summary>Read from the game settings and never applied: the rules are tuned to the engine's own step.</summary>
    public float fixedTimeStep = 0.3f;

    /// <summary>
    /// Used after a region change. Give it the value of <see cref="GameManager.GameVersion"/>, or players split.
    /// </summary>
    public string GameVersion = "Alpha_V1";

    /// <summary>Offline play, as in the tutorial.</summary>
    public bool isTesting = true;
    public bool loadBackend = true;
    public bool fromMenu = true;
    public GameSettingsManager? gameSettings;
    public List<Vector2> resolutionDatas = [];

    /// <summary>A sign-in has completed, so there is something to lose or to log out of.</summary>
    public bool Connected;

    public enum GameMode
    {
        FreeForAll,
        TeamDeathMatch,
        CapturePoint,
    }

    /// <summary>Each value is its scene's build index.</summary>
    public enum GameScenes
    {
        GameLoad,
        ConnectionScene,
        SceneLoader,
        MainMenu,
        GameScene,
    }

    public static bool isGuest
    {
        get => World.Get<Shared>().isGuest;
        set => World.Get<Shared>().isGuest = value;
    }

    public static Signal onConnectionSuccess => World.Get<Shared>().onConnectionSuccess;

    /// <summary>That of the current sign-in, unless <see cref="LoadGameTitleData"/> has replaced it.</summary>
    public GameTitleData? gameTitleData
    {
        get => field ?? GameManager.GetInstance()?.gameTitleData;
        private set;
    }

    public static bool shouldReplicate() => !Instance.isTesting;

    public static void OpenTwitter() => WebLinks.Open(WebLinks.Current.twitter);

    public static void OpenFacebook() => WebLinks.Open(WebLinks.Current.facebook);

    public static void OpenYoutube() => WebLinks.Open(WebLinks.Current.youtube);

    public static void OpenInstagram() => WebLinks.Open(WebLinks.Current.instagram);

    public static void OpenDiscord() => WebLinks.Open(WebLinks.Current.discord);

    // With the account server, these four only set the guest flags; the connection scene starts the sign-in.
    public void InitializeConnection()
    {
        if (!loadBackend)
        {
            isGuest = true;
            UserManager.Instance.SetAsGuest(false);
            RealtimeNetworkManager.Instance.ConnectToRealtime();
        }
        else if (PlayerPrefsUser.IsStored)
        {
            SetGuest(false);
        }
    }

    public void InitializeConnection(string username, string password) => SetGuest(false);

    public void InitializeNewConnection(string username, string password) => SetGuest(false);

    public void InitializeGuestConnection() => SetGuest(true);

    public void ConnectionSuccess()
    {
        Connected = true;
        GameManager.Instance.lostConnection = false;
        if (fromMenu)
            return;

        LoadLevel_Async(GameScenes.MainMenu, waitForPlayerInput: false);
        onConnectionSuccess.Raise();
    }

    /// <summary>During a sign-in this does nothing: the connection scene is already open and follows the connector.</summary>
    public void ConnectionLost()
    {
        if (!Connected)
            return;

        Connected = false;
        GameManager.Instance.lostConnection = true;
        LoadLevel(GameScenes.ConnectionScene);
    }

    /// <summary>Each service logs out in turn, the room service first.</summary>
    public void Logout()
    {
        if (!Connected)
            return;

        Connected = false;
        GameManager.Instance.lostConnection = false;
        RealtimeNetworkManager.Instance.Logout();
        WeaponManager.Instance.Logout();
        UserManager.Instance.Logout();
        SocialManager.Instance.Logout();
        LoadLevel(GameScenes.ConnectionScene);
    }

    public void LoadLevel_Async(GameScenes level, bool waitForPlayerInput) => LoadLevel((int)level, waitForPlayerInput);

    public void LoadLevel(int level, bool waitForPlayerInput) => MapManager.Instance.LoadThroughLoader(level, waitForPlayerInput);

    public void LoadLevel(GameScenes level) => SceneDirector.Load((int)level);

    /// <returns>The verdict of <see cref="GameVersions.Check"/>.</returns>
    public int LoadGameTitleData(GameTitleData data, List<string> correctGameVersions)
    {
        gameTitleData = data;
        return new GameVersions { correctGameVersions = correctGameVersions }.Check(GameVersion);
    }

    /// <summary>An authoring aid: prints the game settings and a version list.</summary>
    public void CreatePartTitleData()
    {
        Log.Info(Json.Write(gameSettings?.gameSettings));
        Log.Info(Json.Write(new GameVersions { correctGameVersions = ["Alpha_V1.01", GameVersion] }));
    }

    /// <summary>Adds a size counted from the end of a display's list of supported sizes.</summary>
    public void AddResolution(int offset, IReadOnlyList<Vector2> supported)
    {
        if (offset >= 1 && offset <= supported.Count)
            resolutionDatas.Add(supported[^offset]);
        else
            Log.Info("Failed to add resolution");
    }

    /// <summary>Called when a setting that bears on the physics step changes. See <see cref="fixedTimeStep"/>.</summary>
    public void SetFixedTimeStep() { }

    protected override void SingletonAwake()
    {
        Connected = false;
        resolutionDatas = [Screen.Size];
    }

    protected override void Start()
    {
        if (fromMenu)
            InitializeConnection();
        GraphicsQuality.Current.VSyncCount = 1;
    }

    private static void SetGuest(bool guest)
    {
        isGuest = guest;
        UserManager.Instance.SetAsGuest(guest);
    }

    private sealed class Shared
    {
        public readonly Signal onConnectionSuccess = new();
        public bool isGuest;
    }
}
