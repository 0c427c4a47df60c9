namespace Kelvarin.Game.Foundation;

/// <summary>The scene table: loads scenes directly or through the loader scene, and picks a map for a mode.</summary>
public sealed class MapManager : Singleton<MapManager>
{
    /// <summary>Every scene, maps or not, in build order.</summary>
    public List<GameMapDetail> allMapDetails = [];

    private Dictionary<GameScenes, int> gameSceneIndex = [];

    /// <summary>Rooms carry a map's number as their level id, and its enumerator as their level name.</summary>
    public enum GameScenes
    {
        GameLoad,
        ConnectionScene,
        SceneLoader,
        MainMenu,
        GameScene_1,
        GameScene_2,
        GameScene_3,
        GameScene_4,
        GameScene_5,
    }

    public SceneLoaderData sceneLoaderData { get; } = new();

    public Dictionary<GameScenes, MapDetail> gameMapDetailMap { get; private set; } = [];

    public void LoadScene(GameScenes scene, bool loadAsync, bool waitForInput)
    {
        if (loadAsync)
            LoadThroughLoader(gameSceneIndex[scene], waitForInput);
        else
            SceneDirector.Load(gameSceneIndex[scene]);
    }

    public void LoadThroughLoader(int buildIndex, bool waitForInput)
    {
        sceneLoaderData.levelIndex = buildIndex;
        sceneLoaderData.waitForPlayerInput = waitForInput;
        SceneDirector.Load(gameSceneIndex[GameScenes.SceneLoader]);
    }

    public GameMapDetail? GetMapDetail(GameScenes scene) => allMapDetails.Find(entry => entry.scene == scene);

    public GameMapDetail GetRandomScene(KelvarinGameManager.GameMode mode) =>
        Rng.Pick(allMapDetails.FindAll(entry => entry.mapDetail.allGameMode.Contains(mode)));

    protected override void SingletonAwake()
    {
        gameSceneIndex = allMapDetails.Index().ToDictionary(entry => entry.Item.scene, entry => entry.Index);
        gameMapDetailMap = allMapDetails.ToDictionary(entry => entry.scene, entry => entry.mapDetail);
    }

    public sealed record GameMapDetail(GameScenes scene, MapDetail mapDetail);
}
