/*
 * Builds the skeleton, poses, clips and animators that the animation tests share. A test wraps
 * clips from Gaze, Stride or Posed in states, passes these to Create, and reads the result with
 * Yaw or AssertNear. Body is one instance used by them all, so changing a joint shifts the
 * expected positions in those tests.
 */
using static Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Engine.Tests.Animation;

/// <summary>A plain skeleton, and clips simple enough to reason about.</summary>
internal static class Puppet
{
    /// <summary>
    /// Only the middle and the right side are given; left bones mirror them, with x negated. The
    /// arm hangs down in two parts of 0.3, the source of the reach of 0.6 in the tests.
    /// </summary>
    public static Skeleton Body { get; } = new(new Dictionary<HumanBodyBones, Vector3>
    {
        [Hips] = new(0f, 1f, 0f),
        [Spine] = new(0f, 1.1f, 0f),
        [Chest] = new(0f, 1.3f, 0f),
        [Neck] = new(0f, 1.5f, 0f),
        [Head] = new(0f, 1.6f, 0f),
        [RightShoulder] = new(0.05f, 1.5f, 0f),
        [RightUpperArm] = new(0.2f, 1.5f, 0f),
        [RightLowerArm] = new(0.2f, 1.2f, 0f),
        [RightHand] = new(0.2f, 0.9f, 0f),
        [RightUpperLeg] = new(0.1f, 0.9f, 0f),
        [RightLowerLeg] = new(0.1f, 0.5f, 0f),
        [RightFoot] = new(0.1f, 0.1f, 0f),
        [RightToes] = new(0.1f, 0f, 0.1f),
    });

    public static Pose Posed(HumanBodyBones bone, float pitch = 0f, float yaw = 0f)
    {
        var pose = Pose.Rest(Body);
        pose[bone] = Quaternion.Euler(pitch, yaw, 0f);
        return pose;
    }

    /// <summary>Holds the head at one yaw.</summary>
    public static BodyClip Gaze(float yaw, float length = 1f) => new(length, [Posed(Head, yaw: yaw)]);

    /// <summary>Travels evenly for one second.</summary>
    public static BodyClip Stride(Vector3 travel, float yaw = 0f, bool loops = false) =>
        new(1f, [Pose.Rest(Body)], [Placement.Identity, new Placement(travel, Quaternion.Euler(0f, yaw, 0f))]) { Loops = loops };

    public static AnimatorLayer Layer(params AnimatorState[] states) => new("Layer", BoneMask.All, states);

    public static Animator Create(params AnimatorState[] states) => Create(Layer(states));

    public static Animator Create(params AnimatorLayer[] layers)
    {
        var animator = Animator.AddTo(new SceneObject("Puppet"), Body, new AnimatorController(layers));
        // Lets a clip's travel move the scene object in tests that turn on UsesRootMotion.
        animator.OnRootMotion = animator.ApplyBuiltInRootMotion;
        return animator;
    }

    /// <summary>
    /// The heading is taken in the world, so turns of the parent bones and of the root count too.
    /// </summary>
    public static float Yaw(this Animator animator, HumanBodyBones bone = Head) => animator.GetBone(bone).Forward.Heading;

    public static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
