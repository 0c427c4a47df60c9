namespace Kelvarin.Game.Foundation;

/// <summary>Shows the start scene for a moment, then opens the connection scene.</summary>
public sealed class GameLoadSceneControl : Component
{
    /// <summary>Seconds.</summary>
    public float waitTime = 1.5f;

    public void GotoConnectionScene() => SceneDirector.Load((int)MapManager.GameScenes.ConnectionScene);

    public void ClearKey() => Settings.Delete(GameKeys.TUTORIAL_COMPLETE);

    // Counted on the clock rather than in game time, which a long frame shortens: the splash's frames have time to spare
    // for getting the next scene ready, and a frame spent so must not make the wait longer.
    protected override void Start() => StartRoutine(GoAfterWait());

    private IEnumerator<Wait> GoAfterWait()
    {
        yield return Wait.RealSeconds(waitTime);
        GotoConnectionScene();
    }
}
