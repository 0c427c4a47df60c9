namespace Kelvarin.Game.Match;

/// <summary>A component that match scenes may carry; it takes no part in the match.</summary>
public sealed class MatchSettings : Component
{
    protected override void Start() { }

    protected override void Update() { }
}

/// <summary>A scene singleton that match scenes may carry; its operations do nothing.</summary>
public sealed class GameStateManager : Singleton<GameStateManager>
{
    public void StartGame() { }

    public void LeaveGame() { }

    public void PlayerDead() { }
}

/// <summary>The state machine's mode selection without its hand-over to the lobby; the match does not use it.</summary>
public sealed class MatchModeManager : Singleton<MatchModeManager>
{
    public KelvarinGameManager.GameMode gameMode;
    public Transform? gameModeHolder;
    public Dictionary<KelvarinGameManager.GameMode, BaseGameMode> gameModeModules = [];

    public BaseGameMode? currentGameMode { get; private set; }

    public void InitializeManager()
    {
        gameModeModules.Clear();
        foreach (var child in gameModeHolder?.Children ?? [])
        {
            if (child.SceneObject.Get<BaseGameMode>() is { } module)
                gameModeModules[module.gameMode] = module;
            else
                Log.Error("No Game Mode on Object: " + child.Name);
        }
    }

    /// <summary>Unlike the state machine's, this does not initialise the module.</summary>
    public void InitializeMode(KelvarinGameManager.GameMode gameMode)
    {
        this.gameMode = gameMode;
        foreach (var mode in gameModeModules.Keys.Where(mode => mode != gameMode).ToList())
        {
            gameModeModules[mode].DestroyMode();
            gameModeModules.Remove(mode);
        }

        if (!gameModeModules.TryGetValue(gameMode, out var chosen))
            return;

        currentGameMode = chosen;
        MatchStateManager.GetInstance()?.SetGameMode(chosen);
        MatchManager.GetInstance()?.SetGameMode(chosen);
    }

    public void GameModeSetup(int matchStartTime) => currentGameMode?.SetupGame(matchStartTime);
}
