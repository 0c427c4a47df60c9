namespace Kelvarin.Game.Match;

/// <summary>
/// Started by the initializer in an offline test scene that carries the persistent game manager, where the initializer
/// itself leaves the start to the match: it spawns the local player a moment after the scene has loaded.
/// </summary>
public sealed class OfflineTestStarter : Component
{
    protected override void Start() => CallLater(SpawnPlayer, 0.25f);

    private void SpawnPlayer() => MatchInitializer.GetInstance()?.NetSpawnPlayer();
}
