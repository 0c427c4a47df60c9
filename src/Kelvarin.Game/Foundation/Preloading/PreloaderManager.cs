namespace Kelvarin.Game.Foundation;

/// <summary>Prepares a match scene before play: it sets bodies aside, by type, for the controller to take instead of building.</summary>
public sealed class PreloaderManager : Singleton<PreloaderManager>
{
    public enum PreloadGameObjectType
    {
        Male = 0,
        Female = 1,
        Grenade = 2,
    }

    public List<PreloadItem> preloadItems = [];

    /// <summary>The bodies set aside, first out first; each taken one leaves its list.</summary>
    public Dictionary<PreloadGameObjectType, List<SceneObject>> allPreloadGameObjects = [];

    private readonly Dictionary<PreloadGameObjectType, PreloadItem> itemsByType = [];
    private Action? callbackMethod;

    /// <summary>Sets the enabled items' copies aside, inactive, then calls back a frame later.</summary>
    public void PreloadObjects(Action callbackMethod)
    {
        this.callbackMethod = callbackMethod;
        Scheduler.Run(Preload(), owner: this);
    }

    /// <summary>None when the type has nothing left.</summary>
    public SceneObject? GetGameObject(PreloadGameObjectType type)
    {
        if (!allPreloadGameObjects.TryGetValue(type, out var list) || list.Count == 0)
            return null;

        var taken = list[0];
        list.RemoveAt(0);
        return taken.Alive;
    }

    protected override void SingletonAwake()
    {
        foreach (var item in preloadItems.Where(item => item.enabled))
            itemsByType.TryAdd(item.preloadGameObjectType, item);
    }

    private IEnumerator<Wait> Preload()
    {
        allPreloadGameObjects = [];
        foreach (var (type, item) in itemsByType)
        {
            if (item.gameObject is null)
                continue;

            allPreloadGameObjects[type] = [.. Enumerable.Range(0, item.startAmount).Select(_ => SetAside(item.gameObject))];
        }

        yield return Wait.Frame;
        callbackMethod?.Invoke();
    }

    // Inactive before it wakes, so that a set-aside body neither moves nor draws.
    private SceneObject SetAside(Template template) => template.Instantiate(Transform, copy => copy.SetActive(false));

    /// <summary>What to set aside of one type, and how many.</summary>
    public sealed class PreloadItem
    {
        public bool enabled = true;
        public PreloadGameObjectType preloadGameObjectType;
        public Template? gameObject;
        public int startAmount = 5;
    }
}
