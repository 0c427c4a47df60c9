namespace Kelvarin.Game.Tools;

/// <summary>Lists and makes the nodes below a node.</summary>
public static class KOVAR_NodeUtil
{
    /// <summary>The active ones, at any depth.</summary>
    public static List<SceneObject> ListAllChildren(Transform? node) =>
    [
        .. (node.Alive?.Children ?? []).Where(child => child.SceneObject.IsActive)
            .SelectMany(child => ListAllChildren(child).Prepend(child.SceneObject)),
    ];

    /// <summary>Without those on the node's own object.</summary>
    public static List<T> ListAllInChildren<T>(Transform? node, bool includeInactive) where T : Component =>
        node.Alive?.GetAllInChildren<T>(includeInactive).FindAll(component => component.Transform != node) ?? [];

    /// <summary>The child stands at the world's origin, wherever its parent is.</summary>
    public static Transform CreateChild(Transform node, string childName)
    {
        var child = new SceneObject(childName).Transform;
        child.SetParent(node);
        return child;
    }

    public static Transform RecreateChild(Transform node, string childName)
    {
        while (node.Find(childName) is { } old)
            old.SceneObject.DestroyNow();
        return CreateChild(node, childName);
    }

    /// <summary>The number of ancestors; -1 for no node.</summary>
    public static int GameObjectDepth(Transform? node) => node ? 1 + GameObjectDepth(node.Parent) : -1;
}
