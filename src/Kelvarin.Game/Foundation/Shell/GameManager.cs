namespace Kelvarin.Game.Foundation;

/// <summary>Lives through every scene: starts a sign-in, keeps its state, and opens the menu when it succeeds.</summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public bool useLogger;

    /// <summary>Keeps test builds in rooms of their own.</summary>
    public bool isTestMode;

    /// <summary>Off skips the account server and goes straight to the room service.</summary>
    public bool loadBackend = true;

    /// <summary>Must be on the account server's list; only players of one version meet.</summary>
    public string GameVersion = "alpha_01";

    /// <summary>A scene's position is its build index.</summary>
    public List<GameScenes> allGameSene = [.. Enum.GetValues<GameScenes>()];

    /// <summary>The account side is ready.</summary>
    public bool isInitialized;

    /// <summary>The menu is already open, so a sign-in must not load it.</summary>
    public bool fromMenu;

    private Dictionary<GameScenes, int> gameSceneIndex = [];

    public enum GameScenes
    {
        GameLoad,
        ConnectionScene,
        SceneLoader,
        MainMenu,
        GameScene,
    }

    public enum SaveType
    {
        /// <summary>Sent now.</summary>
        Urgent,

        /// <summary>Sent shortly, together with others.</summary>
        Normal,
    }

    public bool isGuest { get; set; }
    public GameTitleData? gameTitleData { get; set; }
    public bool isConnected { get; set; }

    /// <summary>The connection scene opens on its retry panel.</summary>
    public bool lostConnection { get; set; }

    /// <summary>Signs in with whatever this device remembers.</summary>
    public void InitializeConnection()
    {
        if (!loadBackend)
        {
            isGuest = true;
            UserManager.Instance.SetAsGuest(false);
            RealtimeNetworkManager.Instance.ConnectToRealtime();
        }
        else if (!PlayerPrefsUser.IsStored)
        {
            NetworkConnector.Instance.PlayAsGuest();
        }
        else if (PlayerPrefsUser.Load() is { } user)
        {
            InitializeConnection(user.username, user.password);
        }
        else
        {
            // Forgotten, so that the next attempt asks for the name and password instead of failing again.
            PlayerPrefsUser.Forget();
            NetworkConnector.Instance.OnLoginFailEvent("The saved account could not be read. Please log in again.");
        }
    }

    public void InitializeConnection(string username, string password)
    {
        NetworkConnector.Instance.ConnectToBackend(username, password);
        StopBeingGuest();
    }

    public void InitializeNewConnection(string username, string password)
    {
        NetworkConnector.Instance.RegisterNewAccount(username, password);
        StopBeingGuest();
    }

    public void ConnectionSuccess()
    {
        (isConnected, lostConnection, isInitialized) = (true, false, true);
        KelvarinGameManager.GetInstance()?.Connected = true;
        if (!fromMenu)
            MapManager.Instance.LoadScene(MapManager.GameScenes.MainMenu, loadAsync: true, waitForInput: false);
    }

    public void InitializeGameManager() => isInitialized = true;

    public void Save(UserDataType key, SaveType type) => NetworkConnector.Instance.SaveUserData(key, type);

    /// <summary>Buys a character box. Its reveal returns to the home page.</summary>
    public void PurchaseCharacter() => CharacterUnlockPage.BuyBox(MainMenuPageManager.Pages.MainMenuPage);

    public void LoadScene(GameScenes scene, bool loadAsync, bool waitForInput)
    {
        if (loadAsync)
            MapManager.Instance.LoadThroughLoader(gameSceneIndex[scene], waitForInput);
        else
            SceneDirector.Load(gameSceneIndex[scene]);
    }

    /// <summary>Told of every asset that a loader hands out. Assets are garbage collected, so nothing needs keeping.</summary>
    public static void AddResourceRequest(object? asset) { }

    public static void ClearAllResourceRequest() => AssetLoader.FreeUnused();

    protected override void SingletonAwake()
    {
        gameSceneIndex = allGameSene.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        SceneObject.KeepAcrossScenes();
        Log.Enabled = useLogger;
    }

    protected override void Start() => Log.Enabled = useLogger;

    private void StopBeingGuest()
    {
        isGuest = false;
        KelvarinGameManager.isGuest = false;
        UserManager.Instance.SetAsGuest(false);
    }
}
