/*
 * Holds a bone's local placement, read from a live node or split out of a matrix by BoneManager,
 * until SetTransform writes it to a node.
 */
namespace Kelvarin.Game.Tools;

/// <summary>One bone's pose relative to its parent.</summary>
public readonly record struct PoseTransform(string name, Vector3 position, Quaternion rotation, Vector3 scale)
{
    public PoseTransform(Transform node) : this(node.Name, node.LocalPosition, node.LocalRotation, node.LocalScale) { }

    public PoseTransform(string name, Matrix4x4 local)
        : this(name, BoneManager.DecodePosition(local), BoneManager.DecodeRotation(local), BoneManager.DecodeScale(local)) { }

    /// <summary>
    /// The name is not compared, so the caller must pick the right node.
    /// </summary>
    public void SetTransform(Transform node) => (node.LocalPosition, node.LocalRotation, node.LocalScale) = (position, rotation, scale);
}
