namespace Kelvarin.Engine.Scenes;

public sealed partial class Transform
{
    internal readonly List<Transform> children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public IReadOnlyList<Transform> Children => children;

    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            Siblings.Remove(this);
            Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
            SceneObject.Graph.HierarchyVersion++;
        }
    }

    private List<Transform> Siblings => Parent?.children ?? SceneObject.Graph.Roots;

    /// <summary>Becomes the last child of <paramref name="parent"/>, or a root.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' cannot become its own descendant.");

        var (worldPosition, worldRotation, worldScale) = (Position, Rotation, Scale);
        Unlink();
        Link(parent);
        Invalidate();
        if (keepWorldPose)
        {
            SetPose(worldPosition, worldRotation);
            LocalScale = Unscale(worldScale, parent?.Scale ?? Vector3.One);
        }

        foreach (var component in SceneObject.components)
            component.OnReparented(keepWorldPose);

        SceneObject.RefreshActivity();
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>This is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>A child by name, or a descendant by a path such as "Panel/Title". Finds inactive ones too.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in children)
        {
            if (name.SequenceEqual(child.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }

        return null;
    }

    /// <summary>This transform or the first one at any depth below it with that name.</summary>
    public Transform? FindDeep(string name)
    {
        if (Name == name)
            return this;

        foreach (var child in children)
        {
            if (child.FindDeep(name) is { } found)
                return found;
        }

        return null;
    }

    internal void Unlink()
    {
        Siblings.Remove(this);
        Parent = null;
        SceneObject.Graph.HierarchyVersion++;
    }

    private void Link(Transform? parent)
    {
        Parent = parent;
        Siblings.Add(this);
        SceneObject.Graph.HierarchyVersion++;
    }
}
