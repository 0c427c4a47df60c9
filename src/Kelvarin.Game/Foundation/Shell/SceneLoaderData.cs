namespace Kelvarin.Game.Foundation;

/// <summary>What the loader scene is to load next.</summary>
public sealed class SceneLoaderData
{
    public int levelIndex;
    public bool waitForPlayerInput;
}
