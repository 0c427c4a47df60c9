namespace Kelvarin.Game.Foundation;

/// <summary>
/// Prepares a match scene before play: it sets bodies aside, by type, for the controller to take instead of building, and
/// can warm up weapon models and other objects by showing each once, so that their first real use does not stall.
/// </summary>
public sealed class PreloaderManager : Singleton<PreloaderManager>
{
    private const int WaitingPageIndex = 100;

    /// <summary>Metres in front of the camera at which warmed-up copies are shown.</summary>
    private const float WarmUpDistance = 5f;

    public enum PreloadGameObjectType
    {
        Male = 0,
        Female = 1,
        Grenade = 2,
    }

    public List<PreloadItem> preloadItems = [];

    /// <summary>Reach the character viewers during the warm-up.</summary>
    public bool preloadCharacters;

    /// <summary>Warm up every weapon model of the menu's viewers.</summary>
    public bool preloadWeapons;

    /// <summary>Warm up every object of <see cref="preLoadGameObjects"/>.</summary>
    public bool preloadCustomGameObject;

    /// <summary>Seconds that each warmed-up copy lives, and the pause at the end.</summary>
    public float instantiateWaitTime = 0.1f;

    public List<Template> preLoadGameObjects = [];

    /// <summary>The bodies set aside, first out first; each taken one leaves its list.</summary>
    public Dictionary<PreloadGameObjectType, List<SceneObject>> allPreloadGameObjects = [];

    private readonly Dictionary<PreloadGameObjectType, PreloadItem> itemsByType = [];
    private Action? callbackMethod;
    private Action? methodToCall;

    public static Signal OnPreloadStart => World.Get<Events>().start;

    public static Signal OnPreloadComplete => World.Get<Events>().complete;

    /// <summary>Sets the enabled items' copies aside, inactive, then calls back a frame later.</summary>
    public void PreloadObjects(Action callbackMethod)
    {
        this.callbackMethod = callbackMethod;
        Scheduler.Run(Preload(), owner: this);
    }

    /// <summary>Warms up what the flags name while the waiting page shows, then calls back.</summary>
    public void PreloadGameObjects(Action methodToCall)
    {
        this.methodToCall = methodToCall;
        if (!preloadCharacters && !preloadWeapons && !preloadCustomGameObject)
        {
            methodToCall();
            OnPreloadComplete.Raise();
            return;
        }

        OnPreloadStart.Raise();
        OpenWaitingPage();
        StartRoutine(LoadAllCharacters(), nameof(LoadAllCharacters));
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

    // A scene without the waiting page warms up all the same.
    private static void OpenWaitingPage()
    {
        if (PageManager.GetInstance() is not InGamePageManager pages)
            return;

        try
        {
            pages.OpenPage(InGamePageManager.Pages.WaitingPage, WaitingPageIndex, force: false);
        }
        catch (KeyNotFoundException)
        {
            Log.Warning("There is no waiting page to show during the warm-up.");
        }
    }

    private IEnumerator<Wait> LoadAllCharacters()
    {
        yield return Wait.Seconds(0.1f);
        var startTime = Time.Now;
        var point = Camera.Main?.Transform.TransformPoint(new Vector3(0f, 0f, WarmUpDistance)) ?? Vector3.Zero;

        // The character viewers hold their bodies already; there is nothing of theirs to load.
        if (preloadWeapons && WeaponViewManager.GetInstance() is { } views)
        {
            foreach (var step in WarmUpViews(views.primaryWeaponView, point))
                yield return step;
            yield return Wait.FrameEnd;
            foreach (var step in WarmUpViews(views.secondaryWeaponView, point))
                yield return step;
        }

        if (preloadCustomGameObject)
        {
            foreach (var template in preLoadGameObjects)
            {
                foreach (var step in ShowOnce(template, point))
                    yield return step;
            }
        }

        Log.Info($"Load Time: {Time.Now - startTime}");
        yield return Wait.Seconds(instantiateWaitTime);
        methodToCall?.Invoke();
        OnPreloadComplete.Raise();
    }

    private IEnumerable<Wait> WarmUpViews(List<WeaponViewer_Menu> viewers, Vector3 point)
    {
        foreach (var viewer in viewers)
        {
            var request = Resources.LoadAsync<Template>(viewer.gameObjectName);
            yield return Wait.For(request);
            GameManager.AddResourceRequest(request.Asset);
            if (request.Asset is not { } template)
                continue;

            foreach (var step in ShowOnce(template, point))
                yield return step;
        }
    }

    private IEnumerable<Wait> ShowOnce(Template template, Vector3 point)
    {
        var copy = template.Instantiate(point, Quaternion.Identity);
        yield return Wait.Seconds(instantiateWaitTime);
        copy.DestroyNow();
        yield return Wait.FrameEnd;
    }

    // Inactive before it wakes, so that a set-aside body neither moves nor draws.
    private SceneObject SetAside(Template template) => template.Instantiate(Transform, copy => copy.SetActive(false));

    private sealed class Events
    {
        public readonly Signal start = new();
        public readonly Signal complete = new();
    }

    /// <summary>What to set aside of one type, and how many.</summary>
    public sealed class PreloadItem
    {
        public bool enabled = true;
        public PreloadGameObjectType preloadGameObjectType;
        public Template? gameObject;
        public int startAmount = 5;
    }
}
