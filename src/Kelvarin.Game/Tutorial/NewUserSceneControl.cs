namespace Kelvarin.Game.Tutorial;

/// <summary>
/// Runs the first-run tutorial: a graphics choice, then one lesson after another, each unlocking the controls that it
/// teaches and waiting until they are used. The last panel's confirm button records the tutorial as done and leaves.
/// </summary>
public sealed partial class NewUserSceneControl : Singleton<NewUserSceneControl>
{
    private const float GotItDelay = 0.5f;

    public GameState currentState;

    public Transform? spawnPosition;
    public SceneObject? gameplayerGo, characterGO;

    public List<ScenePanel> allPanels = [];

    /// <summary>The confirm button under the lesson panels.</summary>
    public SceneObject? gotItGO;

    public ScenePanel? currentPanel;

    /// <summary>The end zone's world marker.</summary>
    public HudMarkerInfo? Skarn_HudInfo;

    /// <summary>The end zone, on top of the ledge.</summary>
    public TriggerSensor? triggerSensor;

    public bool playerAtEnd;
    public NetworkPlayer? networkPlayer;

    public List<TutorialState> allStates = [];
    public StateMachine stateMachine = new();

    private readonly Dictionary<GameState, ScenePanel> _allScenePanels = [];
    private PlayerController? _playerController;
    private HudMarker? endMarker;
    private bool leaving;

    /// <summary>The offline player's controller, fetched once.</summary>
    public PlayerController? playerController => _playerController ??= MatchInitializer.GetInstance()?.playerController;

    public void NextState()
    {
        if (currentState != GameState.Tutorial_Done)
            SetState(currentState + 1);
    }

    public void SetState(GameState newState)
    {
        foreach (var entry in allPanels)
            entry.panel.SetActive(false);

        // The confirm button belongs to the panel it sits under, which has just gone.
        CancelCalls(nameof(showGotit));
        gotItGO?.SetActive(false);
        if (_allScenePanels.TryGetValue(newState, out var shown))
        {
            shown.panel.SetActive(true);
            shown.motion?.Open(force: true);
            currentPanel = shown;
            CallLater(showGotit, GotItDelay);
        }

        currentState = newState;
        stateMachine.EnterState(allStates.ElementAtOrDefault((int)newState), hardSet: true);
    }

    public void GotIt()
    {
        if (currentPanel is { } shown)
        {
            shown.panel.SetActive(false);
            gotItGO?.SetActive(false);
        }

        if (currentState != GameState.Tutorial_Done || leaving)
            return;

        Settings.SetInt(GameKeys.TUTORIAL_COMPLETE, 1);
        ReturnToMenu();
    }

    /// <summary>Leaves the yard before the end, by the pause card; the tutorial stays unfinished and is pointed out again.</summary>
    public void Leave()
    {
        if (!leaving)
            ReturnToMenu();
    }

    public void showGotit() => gotItGO?.SetActive(true);

    private void ReturnToMenu()
    {
        leaving = true;
        RoomClient.Current.OfflineMode = false;
        if (KelvarinGameManager.GetInstance() is not { } game)
            return;

        game.isTesting = false;
        if (!game.Connected)
        {
            game.LoadLevel_Async(KelvarinGameManager.GameScenes.ConnectionScene, waitForPlayerInput: false);
            return;
        }

        // Signed in already: straight back to the menu, online again once this scene is gone.
        game.LoadLevel_Async(KelvarinGameManager.GameScenes.MainMenu, waitForPlayerInput: false);
        Scheduler.Run(ReconnectAfterLeaving());
    }

    public NetworkPlayer? SpawnPlayer()
    {
        RoomClient.Current.OfflineMode = true;
        networkPlayer = MatchInitializer.GetInstance()?.SpawnPlayer();
        return networkPlayer;
    }

    /// <summary>The end zone saw something: the player counts once in it and off the ledge.</summary>
    public void TriggerSensorUpdate()
    {
        if (playerAtEnd || triggerSensor is null)
            return;

        foreach (var found in triggerSensor.DetectedObjects)
        {
            if (!found.Get<PlayerTrigger>())
                continue;

            playerAtEnd = playerController?.currentAbilityType == PlayerController.AbilityType.Locomotive;
            return;
        }
    }

    public void CreateHUD()
    {
        if (Skarn_HudInfo is not { } info || endMarker)
            return;

        // Outside the editor the marker is drawn larger.
        endMarker = HudMarker.Create(info.target, info.icon, showDistance: true, info.maxSize + 10f, info.arrow, 0f, info.color);
        endMarker.Height = info.height;
    }

    public void RemoveHUD()
    {
        SceneObject.Destroy();
        endMarker?.Alive?.DestroyComponent();
        endMarker = null;
    }

    protected override void Start()
    {
        if (KelvarinGameManager.GetInstance() is { } game)
            game.isTesting = true;

        allStates =
        [
            new Selection_Language_State(this), new Selection_Graphics_State(this), new Tutotial_Start(this),
            new Tutorial_Aim(this), new Tutorial_Aim_Toggle(this), new Tutorial_Aim_Exit(this), new Tutorial_Cover(this),
            new Tutorial_Aim(this), new Tutorial_Fire(this), new Tutorial_Reload(this), new Tutorial_SwitchWeapon(this),
            new Tutorial_Aim_Exit(this), new Tutorial_CoverVault(this), new Tutorial_FreeLook(this), new Tutorial_Move(this),
            new Tutorial_Climb(this), new TutorialState(this),
        ];
        stateMachine = new StateMachine();
        _allScenePanels.Clear();
        foreach (var entry in allPanels)
            _allScenePanels.Add(entry.gameState, entry);

        if (triggerSensor is not null)
            Listen(triggerSensor.onDetect, TriggerSensorUpdate);

        SetState(GameState.Selection_Graphics);
    }

    protected override void Update() => stateMachine.Update();

    /// <summary>
    /// The pages and the lesson panels are read and clicked with the cursor; play takes it back when they are gone.
    /// </summary>
    protected override void LateUpdate()
    {
        var panelShown = currentPanel?.panel.IsActive == true;
        var pageShown = PageManager.GetInstance()?.currentPage is { isActive: true } page && page is not GameplayPage;
        if (panelShown || pageShown)
            Screen.IsCursorCaptured = false;
    }

    protected override void OnDestroyed() => endMarker?.Alive?.DestroyComponent();

    private static IEnumerator<Wait> ReconnectAfterLeaving()
    {
        yield return Wait.Until(() => MatchInitializer.GetInstance() is null);
        RealtimeNetworkManager.GetInstance()?.ConnectToRealtime();
    }
}
