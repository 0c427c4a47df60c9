using Kelvarin.Content.Agents;

namespace Kelvarin.Content.Clips;

/// <summary>A clip in the making: key poses at normalised times, and limbs pinned to the world while the root travels.</summary>
/// <example><code>
/// new ClipSketch(seconds: 0.6f).Key(0f, Stand).Key(0.3f, Stand.MoveHips(0f, -0.3f, 0f)).Key(1f, Stand).Bake();
/// </code></example>
public sealed class ClipSketch(float seconds, bool loops = false)
{
    private const float FramesPerSecond = 30f;

    /// <summary>Normalised time that a limb takes to settle on its pin, and to leave it.</summary>
    private const float PinEase = 0.09f;

    /// <summary>Spheres in bone space that stand for the body when it is kept out of the floor.</summary>
    private static readonly (HumanBodyBones Bone, Vector3 Centre, float Radius)[] Bulk =
    [
        (HumanBodyBones.Hips, Vector3.Zero, 0.13f), (HumanBodyBones.Chest, new(0f, 0.1f, 0f), 0.18f),
        (HumanBodyBones.Head, new(0f, 0.1f, 0f), 0.13f), (HumanBodyBones.LeftLowerLeg, Vector3.Zero, 0.06f),
        (HumanBodyBones.RightLowerLeg, Vector3.Zero, 0.06f), (HumanBodyBones.LeftToes, Vector3.Zero, 0.03f),
        (HumanBodyBones.RightToes, Vector3.Zero, 0.03f),
    ];

    private readonly Spline<KeyPose> keys = new(loops);
    private readonly List<(IkGoal Limb, float From, float To, Placement At)> pins = [];

    /// <summary>Lifts any frame that would sink into the floor, for tumbles that are hard to key by hand.</summary>
    public bool KeepsAboveFloor { get; init; }

    public static BodyClip Still(KeyPose pose, BoneMask? mask = null) =>
        new(1f, [pose.Solve()]) { Loops = true, Mask = mask ?? BoneMask.All };

    /// <summary>A loop in place, from a function of its phase.</summary>
    public static BodyClip Cycle(float seconds, Func<float, KeyPose> poseAt, int frames = 24) =>
        new(seconds, [.. Times(frames).Select(phase => poseAt(phase).Solve())]) { Loops = true };

    /// <summary>Evenly spaced normalised times, from 0 to 1 inclusive.</summary>
    public static IEnumerable<float> Times(int steps) => Enumerable.Range(0, steps + 1).Select(step => (float)step / steps);

    public ClipSketch Key(float time, KeyPose pose)
    {
        keys.Key(time, pose.Following(keys.IsEmpty ? null : keys.Last));
        return this;
    }

    /// <summary>Holds a wrist or an ankle at a placement measured from where the root started.</summary>
    public ClipSketch Pin(IkGoal limb, float from, float to, Placement at)
    {
        pins.Add((limb, from, to, at));
        return this;
    }

    /// <summary>Holds a wrist or an ankle where the keys so far have it at the first time.</summary>
    public ClipSketch Pin(IkGoal limb, float from, float to) =>
        Pin(limb, from, to, RootOf(keys.At(from)) * Humanoid.Skeleton.Locate(keys.At(from).Solve(), Skeleton.EndOf(limb)));

    public BodyClip Bake(BoneMask? mask = null)
    {
        var frames = Times(Scalar.CeilToInt(seconds * FramesPerSecond)).Select(time => (Time: time, Key: keys.At(time)))
            .ToArray();
        Placement[] path = [.. frames.Select(frame => RootOf(frame.Key))];
        Pose[] poses = [.. frames.Select(frame => PoseAt(frame.Time, frame.Key))];
        return new BodyClip(seconds, poses, path.Any(root => root != path[0]) ? path : null)
        {
            Loops = loops,
            Mask = mask ?? BoneMask.All,
        };
    }

    private static Placement RootOf(KeyPose key) => new(key.RootAt, Quaternion.Euler(0f, key.RootYaw, 0f));

    private Pose PoseAt(float time, KeyPose key)
    {
        var body = Humanoid.Skeleton;
        var pose = key.Solve();
        if (KeepsAboveFloor)
        {
            var lowest = Bulk.Min(part => (body.Locate(pose, part.Bone) * part.Centre).Y - part.Radius);
            pose.HipsPosition.Y -= MathF.Min(lowest, 0f);
        }

        foreach (var (limb, from, to, at) in pins)
        {
            var weight = Scalar.SmoothStep(1f, 0f, MathF.Max(from - time, time - to) / PinEase);
            if (weight <= 0f)
                continue;

            var end = Skeleton.EndOf(limb);
            var target = Placement.Lerp(body.Locate(pose, end), RootOf(key).Inverted() * at, weight);
            LimbSolver.Reach(body, ref pose, limb, target.Position, LimbSolver.NaturalBend(body, pose, limb, target.Position));
            pose.SetFacing(end, target.Rotation);
        }

        return pose;
    }
}
