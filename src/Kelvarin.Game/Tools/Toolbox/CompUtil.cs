namespace Kelvarin.Game.Tools;

public static class CompUtil
{
    /// <summary>A new node exactly on its parent, if it has one.</summary>
    public static Transform Create(Transform? node, string name) => new SceneObject(name, node).Transform;
}
