namespace Kelvarin.Game.Foundation;

/// <summary>Keeps inactive copies of templates, by template name, and hands out the one that has rested longest.</summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    private readonly Dictionary<string, Queue<SceneObject>> genericObject = [];
    private readonly Dictionary<int, string> activeObject = [];

    /// <summary>Templates with the number of copies to make while the scene loads, before they are first needed.</summary>
    public List<(Template Template, int Count)> warmUp = [];

    /// <summary>Every copy the pool made that still exists, in use or resting.</summary>
    public int Copies => activeObject.Count + genericObject.Values.Sum(resting => resting.Count);

    public static SceneObject Spawn(Template template) => Spawn(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>A reused copy that is asked for the identity rotation keeps the one it had.</summary>
    public static SceneObject Spawn(Template template, Vector3 position, Quaternion rotation, bool setAactive = true)
    {
        var pool = Instance;
        var copy = pool.TakeResting(template.Name) ?? template.Instantiate();
        pool.activeObject[copy.Id] = template.Name;
        copy.Transform.SetParent(null);
        copy.Transform.Position = position;
        if (!rotation.Approximately(Quaternion.Identity))
            copy.Transform.Rotation = rotation;
        if (setAactive)
            copy.SetActive(true);
        return copy;
    }

    /// <summary>
    /// Makes resting copies ahead of need, inactive from the start, so that the first use in play does not build one.
    /// </summary>
    public void Prewarm(Template template, int count)
    {
        if (!genericObject.TryGetValue(template.Name, out var resting))
            genericObject[template.Name] = resting = [];
        while (resting.Count < count)
            resting.Enqueue(template.Instantiate(Transform, copy => copy.SetActive(false)));
    }

    protected override void Start()
    {
        foreach (var (template, count) in warmUp)
        {
            Prewarm(template, count);

            // One copy wakes and rests again at once, before anything of it can show or sound: its first use in play then
            // compiles none of its own code.
            Despawn(Spawn(template, Transform.Position, Quaternion.Identity));
        }
    }

    /// <summary>Deactivates the object, and takes it back if it came from the pool.</summary>
    public static void Despawn(SceneObject obj)
    {
        if (!obj)
            return;

        obj.SetActive(false);
        if (GetInstance() is not { } pool)
        {
            obj.Destroy();
            Log.Info("Something went OFF with Despawn, Destroying Object manually");
            return;
        }

        if (!pool.activeObject.Remove(obj.Id, out var name))
            return;

        if (!pool.genericObject.TryGetValue(name, out var resting))
            pool.genericObject[name] = resting = [];
        resting.Enqueue(obj);
        obj.Transform.SetParent(pool.Transform);
    }

    /// <summary>Despawns after <paramref name="t"/> seconds, unless the pool goes first.</summary>
    public static void Despawn(SceneObject obj, float t) => Instance.CallLater(() => Despawn(obj), t, nameof(Despawn));

    private SceneObject? TakeResting(string name) =>
        genericObject.TryGetValue(name, out var resting) && resting.TryDequeue(out var copy) ? copy.Alive : null;
}
