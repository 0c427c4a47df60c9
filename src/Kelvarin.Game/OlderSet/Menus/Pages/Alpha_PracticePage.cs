namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>Leaves the room service and goes to the game scene to play alone.</summary>
public sealed class Alpha_PracticePage : PagePanel
{
    /// <summary>The build index that the set takes for its game scene.</summary>
    public const int GameSceneIndex = 3;

    public Label? bestText;

    public void PracticeMode() => StartRoutine(GoPractice());

    private static IEnumerator<Wait> GoPractice()
    {
        RealtimeNetworkManager.GetInstance()?.Disconnect(false);
        yield return Wait.Seconds(0.5f);
        RoomClient.Current.OfflineMode = true;
        yield return Wait.Seconds(0.1f);
        SceneDirector.Load(GameSceneIndex);
    }
}
