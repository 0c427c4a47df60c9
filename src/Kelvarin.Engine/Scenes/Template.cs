namespace Kelvarin.Engine.Scenes;

/// <summary>A named function that builds an object. Every instance is built afresh, so copies share nothing by accident.</summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>Builds an instance. <paramref name="prepare"/> runs on the finished object before any of its components wakes.</summary>
    public SceneObject Instantiate(Transform? parent = null, Action<SceneObject>? prepare = null)
    {
        using var batch = World.Current.Graph.DeferHooks();
        var instance = new SceneObject(Name, parent);
        build(instance);
        prepare?.Invoke(instance);
        return instance;
    }

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(parent, instance => instance.Transform.SetPose(position, rotation));

    public override string ToString() => Name;
}
