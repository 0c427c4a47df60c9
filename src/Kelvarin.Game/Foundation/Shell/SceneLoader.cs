namespace Kelvarin.Game.Foundation;

/// <summary>
/// The loader scene: frees memory, loads the requested scene and lets it in, at once or when the player says so.
/// </summary>
public sealed class SceneLoader : Component
{
    /// <summary>Seconds of rest after each collection.</summary>
    private const float SettleTime = 0.2f;

    public required SceneObject goButton;
    public required SceneObject baseImageGo;
    public required Image sliderImage;
    public SceneObject? sliderGo;
    public List<SceneLoaderImage> allSceneImages = [];

    /// <summary>
    /// Raised as each pause of rest begins, with its number from 0: what the next scene shows first can be made then,
    /// behind the still picture, instead of after the pauses.
    /// </summary>
    public readonly Signal<int> settling = new();

    private SceneLoad? async;
    private bool done;

    public void Go()
    {
        SoundManager.Stop_Music();
        async?.AllowActivation = true;
    }

    protected override void Start()
    {
        goButton.SetActive(false);
        SoundManager.Play_Load_Music(0);
        allSceneImages.ForEach(image => image.gameObject.SetActive(false));
        baseImageGo.SetActive(true);
        StartRoutine(LoadLevel());
    }

    protected override void Update()
    {
        if (async is null || done)
            return;

        var isReady = async.Progress >= SceneLoad.ReadyProgress;
        sliderImage.FillAmount = isReady ? 1f : async.Progress;
        if (!isReady)
            return;

        if (!MapManager.Instance.sceneLoaderData.waitForPlayerInput)
        {
            Go();
            return;
        }

        done = true;
        goButton.SetActive(true);
        sliderGo?.SetActive(false);
    }

    private IEnumerator<Wait> LoadLevel()
    {
        // Twice: the first pass only finalises the old scene's native resources.
        for (var pass = 0; pass < 2; pass++)
        {
            AssetLoader.FreeUnused();
            settling.Raise(pass);
            yield return Wait.Seconds(SettleTime);
        }

        async = SceneDirector.LoadAsync(MapManager.Instance.sceneLoaderData.levelIndex);
        async.AllowActivation = false;
    }

    public sealed record SceneLoaderImage(GameManager.GameScenes gameScene, SceneObject gameObject);
}
