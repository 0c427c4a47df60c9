using Kelvarin.Content.Agents;
using static Kelvarin.Content.Clips.Stances;

namespace Kelvarin.Content.Clips;

/// <summary>
/// Hanging from ledges. The top of the ledge is 1.8 m above the root and its lip 0.2 m ahead; the wall is 0.3 m ahead. Each
/// move has a typical travel, which target matching stretches to the real one.
/// </summary>
public static class ClimbClips
{
    private static readonly KeyPose Dangle = KeyPose.Upright
        .Hips(0f, 0.8f, -0.15f, 0f).Chest(11f).Gaze(-20f)
        .LeftFoot(-0.17f, 0.17f, 0.1f, -30f, -14f, -26f).RightFoot(0.16f, 0.02f, 0.11f, -22f, 14f, 18f);

    public static KeyPose Hang { get; } = Gripping(Dangle);

    /// <summary>Where a wrist is while hanging, from the root: what the hand targets of a ledge should match.</summary>
    public static Placement Grip(int side) =>
        new(new Vector3(side * 0.25f, 1.725f, 0.15f), Humanoid.HandFacing(side, new(0f, 1f, 0.35f), Vector3.Forward));

    public static BodyClip Stationary() => ClipSketch.Cycle(4f, phase =>
    {
        var (sin, cos) = MathF.SinCos(phase * MathF.Tau);
        return Gripping(Dangle.MoveHips(0.015f * sin, 0.008f * cos, 0f).Gaze(-20f, 8f * sin));
    });

    /// <summary>Hand over hand to the right.</summary>
    public static BodyClip Shimmy() => ClipSketch.Cycle(0.44f, phase =>
    {
        var (sin, cos) = MathF.SinCos(phase * MathF.Tau);
        var (opening, closing) = (MathF.Max(cos, 0f), MathF.Max(-cos, 0f));
        var body = Dangle.Hips(-0.03f * cos, 0.83f + 0.02f * sin, -0.13f, 0f, 8f, -4f + 4f * sin).Gaze(-12f, 40f)
            .LeftFoot(-0.2f + 0.14f * -sin, 0.09f + 0.1f * closing, 0.1f - 0.05f * closing, -25f, -10f, -22f)
            .RightFoot(0.2f + 0.14f * sin, 0.07f + 0.1f * opening, 0.1f - 0.05f * opening, -25f, 18f, 22f);
        return Gripping(body, new(-0.16f * sin, 0.05f * closing, -0.03f * closing),
            new(0.16f * sin, 0.05f * opening, -0.03f * opening));
    });

    /// <summary>A jump from the ground that has the ledge at normalised time 0.66.</summary>
    public static BodyClip Grab()
    {
        var end = new Vector3(0f, 0.5f, 0.7f);
        var stretch = Reaching(Stand.Hips(0f, 1f, -0.05f).Chest(-2f).Gaze(-30f)
            .LeftFoot(-0.12f, 0.3f, 0.08f, 30f).RightFoot(0.12f, 0f, -0.2f, 55f));
        return Settled(new ClipSketch(1f)
            .Key(0f, Stand)
            .Key(0.24f, Crouch.Gaze(-20f).Hands(0.3f, 0.98f, -0.14f).Root(0f, 0f, 0.25f))
            .Key(0.44f, stretch.Root(0f, 0.1f, 0.48f)), 0.66f, end);
    }

    /// <summary>A catch in mid-air, at normalised time 0.25.</summary>
    public static BodyClip GrabFromAir() =>
        Settled(new ClipSketch(1f).Key(0f, Reaching(Drop.Gaze(-25f))), 0.25f, new Vector3(0f, 0f, 0.3f));

    /// <summary>A leap to another ledge, caught at normalised time 0.45. The angle runs clockwise from straight up.</summary>
    public static BodyClip Jump(float degrees)
    {
        var (x, y) = MathF.SinCos(degrees * Scalar.ToRadians);
        var travel = new Vector3(x * 1.4f, y * 1.2f, 0f);
        var flight = Dangle.Hips(0f, 0.9f, -0.14f, 0f, 12f * x, -20f * x).Chest(2f, 10f * x, -24f * x).Gaze(-30f * y, 45f * x)
            .LeftFoot(-0.14f - 0.3f * x, 0.3f - 0.1f * y, 0.04f, 15f, knee: -25f)
            .RightFoot(0.14f - 0.3f * x, 0.12f - 0.1f * y, 0f, 35f, knee: 25f);
        var reach = new Vector3(0.3f * x, 0.08f + 0.08f * y, -0.07f);
        var trailing = reach - new Vector3(0f, 0.3f, 0f);

        return Settled(new ClipSketch(1f)
            .Key(0f, Hang)
            .Key(0.11f, Gripping(Dangle.MoveHips(-0.08f * x, 0.12f, -0.02f).Gaze(-30f * y, 40f * x)))
            .Key(0.29f, Gripping(flight, x < -0.1f ? reach : trailing, x < -0.1f ? trailing : reach)
                .Root(travel * 0.62f + new Vector3(0f, 0.22f, -0.08f))), 0.45f, travel, swing: x);
    }

    /// <summary>A quarter turn round a corner on the right, done at normalised time 0.55.</summary>
    public static BodyClip Corner(bool outer)
    {
        var (via, end, yaw) = outer
            ? (new Vector3(0.7f, 0.06f, 0.08f), new Vector3(0.8f, 0f, 0.8f), -90f)
            : (new Vector3(0.05f, 0.06f, -0.25f), new Vector3(0.2f, 0f, -0.5f), 90f);
        var lean = Dangle.Hips(0.08f, 0.86f, -0.13f, 0f, 10f, -8f).Gaze(-10f, 45f).RightFoot(0.36f, 0.25f, 0.05f, -10f, 20f, 25f);

        return Settled(new ClipSketch(1f)
            .Key(0f, Hang)
            .Key(0.18f, Gripping(lean, default, new Vector3(0.28f, 0.04f, -0.04f)))
            .Key(0.37f, Gripping(lean, new Vector3(-0.05f, -0.06f, 0.05f), new Vector3(0.1f, 0f, 0.05f)).Root(via, yaw / 2f)),
            0.55f, end, yaw, swing: 0.6f);
    }

    /// <summary>Over the top of a thin wall to hang from its far side, at normalised time 0.7.</summary>
    public static BodyClip Pivot()
    {
        var astride = Crouch.Hips(0f, 0.5f, 0f, 35f).Chest(55f).Gaze(30f).Feet(0.2f, 0.12f, 0f, 25f).Hands(0.3f, 1.2f, 0.45f);
        var pulled = Gripping(Dangle.Hips(0f, 0.9f, -0.1f, 15f).Chest(35f), Vector3.Down * 0.7f, Vector3.Down * 0.7f)
            .Elbows(0.6f, 0.4f, -1f);
        return Settled(new ClipSketch(1.2f)
            .Key(0f, Hang)
            .Key(0.2f, pulled.Root(0f, 0.75f, 0f))
            .Key(0.37f, astride.Root(0f, 1.7f, 0.55f, 90f))
            .Key(0.54f, pulled.Root(0f, 0.75f, 1.1f, 180f)), 0.7f, new Vector3(0f, 0f, 1.1f), 180f);
    }

    /// <summary>Puts both hands on the ledge, each moved by an offset.</summary>
    private static KeyPose Gripping(KeyPose body, Vector3 left = default, Vector3 right = default) => body
        .Touch(KeyPose.Left, Grip(KeyPose.Left) with { Position = Grip(KeyPose.Left).Position + left })
        .Touch(KeyPose.Right, Grip(KeyPose.Right) with { Position = Grip(KeyPose.Right).Position + right })
        .Elbows(1f, -0.5f, 0f);

    private static KeyPose Reaching(KeyPose body) => Gripping(body, new(0f, 0.2f, 0.05f), new(0f, 0.24f, 0.05f));

    /// <summary>Ends a move: the catch, the body swinging on under the hands, and the hang.</summary>
    private static BodyClip Settled(ClipSketch sketch, float arrival, Vector3 end, float yaw = 0f, float swing = 0f) => sketch
        .Key(arrival, Gripping(Dangle.Hips(-0.08f * swing, 0.85f, -0.19f, 8f, 0f, -8f * swing)).Root(end, yaw))
        .Key(arrival + 0.14f, Gripping(Dangle.Hips(0.1f * swing, 0.735f, -0.08f, -4f, 0f, 8f * swing).Chest(4f)).Root(end, yaw))
        .Key(MathF.Min(arrival + 0.42f, 0.96f), Hang.Root(end, yaw))
        .Key(1f, Hang.Root(end, yaw))
        .Bake();
}
