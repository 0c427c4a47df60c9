using Kelvarin.Content.Agents;
using Bone = Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Clips;

/// <summary>
/// A key of an additive clip: small turns, as Euler angles about the root's axes, laid over whatever plays below.
/// </summary>
public readonly record struct Nudge(Vector3 Chest = default, Vector3 Head = default, Vector3 Shoulder = default,
    Vector3 Hand = default)
{
    private const int Steps = 20;

    private static readonly BoneMask Moved = BoneMask.Of(Bone.Chest, Bone.Head, Bone.RightShoulder, Bone.RightHand);

    /// <summary>A clip that starts and ends with no turn at all.</summary>
    public static BodyClip Clip(float seconds, bool loops, params ReadOnlySpan<(float Time, Nudge Nudge)> keys)
    {
        var spline = new Spline<Nudge>(loops).Key(0f, default);
        foreach (var (time, nudge) in keys)
            spline.Key(time, nudge);
        spline.Key(1f, default);

        return new BodyClip(seconds, [.. ClipSketch.Times(Steps).Select(time => spline.At(time).ToPose())])
        {
            Loops = loops,
            Mask = Moved,
            Blend = PoseBlend.Additive,
        };
    }

    private Pose ToPose()
    {
        var pose = Pose.Rest(Humanoid.Skeleton);
        pose[Bone.Chest] = Quaternion.Euler(Chest);
        pose[Bone.Head] = Quaternion.Euler(Head);
        pose[Bone.RightShoulder] = Quaternion.Euler(Shoulder);
        pose[Bone.RightHand] = Quaternion.Euler(Hand);
        return pose;
    }
}
