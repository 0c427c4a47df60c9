/*
 * Walks an object and its descendants, setting the active state only where a SkinnedMeshRenderer
 * sits, the starting object included; objects without one keep their state, but their children are
 * still visited.
 */
namespace Kelvarin.Game.OlderSet.Clothing;

/// <summary>Shows or hides every skinned mesh below its object.</summary>
public sealed class DisableChildObject : Component
{
    public void DiableAllGameObject() => ActivateHierarchyForBone(SceneObject, false);

    public void EnablellGameObject() => ActivateHierarchyForBone(SceneObject, true);

    public static void ActivateHierarchyForBone(SceneObject current, bool active)
    {
        if (current.Get<SkinnedMeshRenderer>() is not null)
            current.SetActive(active);

        foreach (var child in current.Transform.Children)
            ActivateHierarchyForBone(child.SceneObject, active);
    }
}
