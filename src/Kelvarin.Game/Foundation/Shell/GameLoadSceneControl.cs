namespace Kelvarin.Game.Foundation;

/// <summary>Shows the start scene for a moment, then opens the connection scene.</summary>
public sealed class GameLoadSceneControl : Component
{
    /// <summary>Seconds.</summary>
    public float waitTime = 1.5f;

    public void GotoConnectionScene() => SceneDirector.Load((int)MapManager.GameScenes.ConnectionScene);

    public void ClearKey() => Settings.Delete(GameKeys.TUTORIAL_COMPLETE);

    protected override void Start() => CallLater(GotoConnectionScene, waitTime);
}
