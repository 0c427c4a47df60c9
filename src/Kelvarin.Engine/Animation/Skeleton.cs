using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Engine.Animation;

/// <summary>
/// The proportions of a humanoid. At rest no bone is rotated: the body faces +z and arms and legs hang along -y, so elbows
/// and knees hinge about their own x axis.
/// </summary>
public sealed class Skeleton
{
    public const int BoneCount = 21;

    private static readonly HumanBodyBones[] Parents =
    [
        Hips, Hips, Hips, LeftUpperLeg, RightUpperLeg, LeftLowerLeg, RightLowerLeg, Hips, Spine, Chest, Neck, Chest, Chest,
        LeftShoulder, RightShoulder, LeftUpperArm, RightUpperArm, LeftLowerArm, RightLowerArm, LeftFoot, RightFoot,
    ];

    private readonly Vector3[] joints = new Vector3[BoneCount];
    private readonly Vector3[] offsets = new Vector3[BoneCount];

    /// <param name="restJoints">Joint positions from the root, for the middle and the right side; the left is mirrored.</param>
    public Skeleton(IReadOnlyDictionary<HumanBodyBones, Vector3> restJoints)
    {
        for (var bone = Hips; (int)bone < BoneCount; bone++)
        {
            joints[(int)bone] = restJoints.TryGetValue(bone, out var joint)
                ? joint
                : restJoints[Opposite(bone)] * new Vector3(-1f, 1f, 1f);
            offsets[(int)bone] = joints[(int)bone] - (bone == Hips ? Vector3.Zero : joints[(int)Parent(bone)]);
        }
    }

    /// <summary>The hips, which hang from the root, answer themselves.</summary>
    public static HumanBodyBones Parent(HumanBodyBones bone) => Parents[(int)bone];

    /// <summary>The same bone on the other side of the body.</summary>
    public static HumanBodyBones Opposite(HumanBodyBones bone)
    {
        if (bone is Hips or (>= Spine and <= Head))
            return bone;

        return (int)bone % 2 == 1 ? bone + 1 : bone - 1;
    }

    public static HumanBodyBones EndOf(IkGoal goal) => goal switch
    {
        IkGoal.LeftFoot => LeftFoot,
        IkGoal.RightFoot => RightFoot,
        IkGoal.LeftHand => LeftHand,
        _ => RightHand,
    };

    /// <summary>Where the bone starts at rest, measured from the root.</summary>
    public Vector3 Joint(HumanBodyBones bone) => joints[(int)bone];

    /// <summary>Where the bone starts, in its parent's space.</summary>
    public Vector3 Offset(HumanBodyBones bone) => offsets[(int)bone];

    /// <summary>Where a pose puts a bone, in root space.</summary>
    public Placement Locate(in Pose pose, HumanBodyBones bone)
    {
        if (bone == Hips)
            return new Placement(pose.HipsPosition, pose[Hips]);

        return Locate(pose, Parent(bone)) * new Placement(Offset(bone), pose[bone]);
    }
}
