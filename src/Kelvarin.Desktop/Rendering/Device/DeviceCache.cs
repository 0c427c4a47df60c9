namespace Kelvarin.Desktop.Rendering;

/// <summary>The device's copies of textures or meshes. A copy that has not been drawn for a while is released.</summary>
internal sealed class DeviceCache<TSource, TCopy>(Action<TCopy> release) where TSource : class
{
    /// <summary>A copy goes after one to two times this many frames out of use.</summary>
    private const int SweepInterval = 1800;

    private Dictionary<TSource, TCopy> fresh = [];
    private Dictionary<TSource, TCopy> stale = [];
    private int frames;

    public bool TryGet(TSource source, out TCopy copy)
    {
        if (fresh.TryGetValue(source, out copy!))
            return true;
        if (!stale.Remove(source, out copy!))
            return false;

        fresh[source] = copy;
        return true;
    }

    public void Store(TSource source, TCopy copy) => fresh[source] = copy;

    public void Release(TSource source)
    {
        if (fresh.Remove(source, out var copy) || stale.Remove(source, out copy))
            release(copy);
    }

    public void EndFrame()
    {
        if (++frames % SweepInterval != 0)
            return;

        foreach (var copy in stale.Values)
            release(copy);
        stale.Clear();
        (fresh, stale) = (stale, fresh);
    }
}
