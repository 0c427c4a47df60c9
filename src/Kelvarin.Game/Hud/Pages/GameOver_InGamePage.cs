namespace Kelvarin.Game.Hud;

/// <summary>The end of the single-player point-securing game: the player died, or the time ran out.</summary>
public sealed class GameOver_InGamePage : Page
{
    public SceneObject? killedGO, timeEndGo;

    public override void Open(int index)
    {
        base.Open(index);
        var died = SecurePoint.GetInstance()?.playerDied ?? false;
        killedGO?.SetActive(died);
        timeEndGo?.SetActive(!died);
    }

    /// <summary>Through the loader scene, whose index is 2.</summary>
    public void LeaveMatch() => SceneDirector.Load(2);
}
