namespace Kelvarin.Game.Tools;

/// <summary>Captures a skinned character's poses and puts them back, by bone name.</summary>
public sealed class PoseManager : Component
{
    /// <summary>The first one on or below the object, unless set.</summary>
    public SkinnedMeshRenderer? skinnedRenderer;

    public List<RigPose> poses { get; } = [];

    private List<Transform> Bones => [.. AssureSetup().Bones.OfType<Transform>()];

    private Matrix4x4[] BindPoses => AssureSetup().Mesh?.BindPoses ?? [];

    public SkinnedMeshRenderer AssureSetup() => FindRenderer() ?? throw new InvalidOperationException(MissingRenderer);

    private const string MissingRenderer = "Please select a SkinnedMeshRenderer!";

    // A hook must not throw: a manager without a renderer only says so until a call needs one.
    protected override void OnEnabled()
    {
        if (FindRenderer() is null)
            Log.Error(MissingRenderer);
    }

    private SkinnedMeshRenderer? FindRenderer() => skinnedRenderer ? skinnedRenderer : skinnedRenderer = GetInChildren<SkinnedMeshRenderer>();

    public RigPose SaveCurrentPose(string name)
    {
        poses.Add(RigPose.Create(name, Bones));
        return poses[^1];
    }

    public void SetPose(RigPose? pose)
    {
        if (pose is null)
            throw new ArgumentNullException($"Trying to set null pose to PoseManager {Name}!", innerException: null);

        var root = AssureSetup().RootBone ?? Transform;
        foreach (var bonePose in pose.bonePoses)
        {
            if (BoneManager.Find(root, bonePose.name) is { } bone)
                bonePose.SetTransform(bone);
            else
                Log.Error($"Pose bone {bonePose.name} has no valid associated bone!");
        }
    }

    /// <summary>Adds the pose to the list if it fits the rig, without applying it.</summary>
    public void LoadPose(RigPose pose)
    {
        var boneCount = AssureSetup().Bones.Length;
        if (pose.bonePoses.Count == boneCount)
            poses.Add(pose);
        else
            Log.Error($"Cannot load pose as bone count does not match: Mesh: {boneCount}; Pose: {pose.bonePoses.Count}");
    }

    public void RestoreRestPose() => SetPose(RigPose.Create("Rest Pose", Bones, BindPoses));

    /// <summary>Cuts or pads the bone array to the number of bind poses.</summary>
    public void TryFixMesh()
    {
        var renderer = AssureSetup();
        if (renderer.Bones.Length != BindPoses.Length)
            renderer.Bones = [.. BindPoses.Select((_, i) => renderer.Bones.ElementAtOrDefault(i))];
    }
}
