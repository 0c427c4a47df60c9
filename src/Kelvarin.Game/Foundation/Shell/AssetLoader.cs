namespace Kelvarin.Game.Foundation;

/// <summary>Hands a resource to a callback, at once or in the next frame. A missing one arrives as null.</summary>
public static class AssetLoader
{
    /// <param name="owner">A deferred load is dropped if this is destroyed first.</param>
    public static void Load<T>(string name, Action<T?> callback, bool async, SceneEntity? owner = null) where T : class
    {
        if (async)
            Scheduler.Run(LoadLater(name, callback), owner: owner);
        else
            callback(Resources.Load<T>(name));
    }

    /// <summary>Frees what nothing refers to any more, in the background so that the screen keeps moving.</summary>
    public static void FreeUnused() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);

    private static IEnumerator<Wait> LoadLater<T>(string name, Action<T?> callback) where T : class
    {
        var request = Resources.LoadAsync<T>(name);
        yield return Wait.For(request);
        GameManager.AddResourceRequest(request.Asset);
        callback(request.Asset);
    }
}
