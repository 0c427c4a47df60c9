namespace Kelvarin.Engine.Scenes;

/// <summary>A named node of the scene: a transform, and the components that give it a look and a behaviour.</summary>
public sealed class SceneObject : SceneEntity
{
    internal readonly List<Component> components = [];

    public SceneObject(string name, Transform? parent = null)
    {
        Graph = World.Current.Graph;
        Id = Graph.NextId();
        Name = name;
        Transform = new Transform(this, parent);
        IsActive = parent?.SceneObject.IsActive ?? true;
    }

    /// <summary>Unique within its world.</summary>
    public int Id { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>0 to 31. Cameras and casts choose what they see by a <see cref="LayerMask"/>.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The object's own flag, whatever its ancestors' are.</summary>
    public bool IsActiveSelf { get; private set; } = true;

    /// <summary>This object and all its ancestors are switched on.</summary>
    public bool IsActive { get; private set; }

    public IReadOnlyList<Component> Components => components;

    internal SceneGraph Graph { get; }
    internal bool IsKept { get; private set; }
    internal bool IsDying { get; private set; }

    private protected override SceneObject Owner => this;

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches a component. It wakes at once, or when the template or scene being built is complete.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Graph.Notify(component);
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>A new last child, on this object's layer.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        new(name, Transform) { Layer = Layer, Transform = { LocalPosition = localPosition } };

    public void SetActive(bool active)
    {
        if (IsActiveSelf == active)
            return;

        IsActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>Lets this object's root survive scene loads.</summary>
    public void KeepAcrossScenes() => Transform.Root.SceneObject.IsKept = true;

    /// <summary>Destroys the object and its descendants at the end of the frame, or that many seconds later.</summary>
    public void Destroy(float delay = 0f)
    {
        if (delay > 0f)
            World.Current.DelayedCalls.Add(this, nameof(Destroy), () => Destroy(), delay, interval: 0f);
        else
            Graph.Condemn(this);
    }

    /// <summary>Destroys at once. Safe from the object's own hooks: components that have not woken never will.</summary>
    public void DestroyNow()
    {
        if (IsDying)
            return;

        var doomed = GetAllInChildren<Component>(includeInactive: true);
        Visit(static node => (node.IsDying, node.IsActive) = (true, false));
        doomed.ForEach(static component => component.Refresh());
        doomed.ForEach(static component => component.DestroyComponentNow());
        Visit(static node => node.IsDestroyed = node.Transform.IsDestroyed = true);
        Transform.Unlink();
    }

    /// <summary>Calls <paramref name="action"/> for this object and all its descendants, parents first.</summary>
    public void Visit(Action<SceneObject> action)
    {
        action(this);
        for (var i = 0; i < Transform.children.Count; i++)
            Transform.children[i].SceneObject.Visit(action);
    }

    public override string ToString() => Name;

    internal void RefreshActivity()
    {
        // Every flag is settled before any hook runs, so that a hook sees its whole subtree active.
        using var batch = Graph.DeferHooks();
        Propagate(Transform.Parent?.SceneObject.IsActive ?? true);
    }

    private void Propagate(bool parentIsActive)
    {
        var active = parentIsActive && IsActiveSelf && !IsDying;
        if (active == IsActive)
            return;

        IsActive = active;
        foreach (var component in components)
            Graph.Notify(component);
        foreach (var child in Transform.children)
            child.SceneObject.Propagate(active);
    }
}
