namespace Kelvarin.Engine.Scenes;

/// <summary>A world's objects, and the book-keeping that decides when their components' hooks run.</summary>
internal sealed class SceneGraph
{
    private readonly List<Component>[] hooked = [[], [], []];
    private readonly Queue<Component> unstarted = new();
    private readonly Queue<SceneEntity> condemned = new();
    private readonly Stack<List<Component>> spareBatches = new();
    private List<Component> deferred = [];
    private int deferDepth;
    private int lastId;

    public List<Transform> Roots { get; } = [];

    public int HierarchyVersion { get; set; }

    public int NextId() => ++lastId;

    /// <summary>Holds back wake, enable and disable hooks until the outermost batch is disposed.</summary>
    public Batch DeferHooks()
    {
        deferDepth++;
        return new Batch(this);
    }

    public void Notify(Component component)
    {
        if (deferDepth > 0)
            deferred.Add(component);
        else
            component.Refresh();
    }

    public void Enlist(Component component, bool hasStarted)
    {
        if (!hasStarted)
        {
            unstarted.Enqueue(component);
        }
        else if (!component.IsListed)
        {
            component.IsListed = true;
            foreach (var hook in component.Hooks)
                hooked[(int)hook].Add(component);
        }
    }

    public void StartPending()
    {
        while (unstarted.TryDequeue(out var component))
            component.StartOnce();
    }

    public void Run(FrameHook hook)
    {
        StartPending();
        var list = hooked[(int)hook];
        for (int i = 0, count = list.Count; i < count; i++)
        {
            try
            {
                if (list[i].IsRunning)
                    list[i].Run(hook);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public void Condemn(SceneEntity entity) => condemned.Enqueue(entity);

    public void DestroyCondemned()
    {
        while (condemned.TryDequeue(out var entity))
        {
            (entity as SceneObject)?.DestroyNow();
            (entity as Component)?.DestroyComponentNow();
        }

        foreach (var list in hooked)
            list.RemoveAll(static component => !(component.IsListed = component.IsRunning));
    }

    public void DestroyRoots(bool includeKept)
    {
        // Newest first: the managers that others say goodbye to were made before them.
        while (Roots.FindLast(root => !root.SceneObject.IsDying && (includeKept || !root.SceneObject.IsKept)) is { } root)
            root.SceneObject.DestroyNow();
    }

    private void EndBatch()
    {
        if (--deferDepth > 0 || deferred.Count == 0)
            return;

        // A hook may start a batch of its own, which must complete inside that hook.
        var batch = deferred;
        deferred = spareBatches.TryPop(out var spare) ? spare : [];
        foreach (var component in batch)
            component.Refresh();

        batch.Clear();
        spareBatches.Push(batch);
    }

    public readonly struct Batch(SceneGraph graph) : IDisposable
    {
        public void Dispose() => graph.EndBatch();
    }
}
