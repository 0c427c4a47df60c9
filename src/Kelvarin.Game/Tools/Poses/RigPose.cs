namespace Kelvarin.Game.Tools;

/// <summary>A named pose of every bone of a rig.</summary>
public sealed record RigPose(string Name, IReadOnlyList<PoseTransform> bonePoses)
{
    /// <summary>The pose that the bones have now.</summary>
    public static RigPose Create(string poseName, IEnumerable<Transform> bones) => new(poseName, [.. bones.Select(bone => new PoseTransform(bone))]);

    /// <summary>The pose that the mesh was modelled in.</summary>
    public static RigPose Create(string poseName, List<Transform> bones, Matrix4x4[] bindPoses)
    {
        if (bones.Count != bindPoses.Length)
            throw new ArgumentException($"Cannot create Pose as bone- ({bones.Count}) and bindPose count ({bindPoses.Length}) do not match!");

        return new RigPose(poseName, [.. bones.Select((bone, i) => new PoseTransform(
            bone.Name,
            bones.FindIndex(other => other.Name == bone.Parent?.Name) is var parent and >= 0
                ? BoneManager.GetLocalMatrix(bindPoses[i], bindPoses[parent])
                : BoneManager.GetLocalMatrix(bindPoses[i])))]);
    }
}
