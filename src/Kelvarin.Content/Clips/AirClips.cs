using static Kelvarin.Content.Clips.Stances;

namespace Kelvarin.Content.Clips;

/// <summary>Jumps, falls, landings and the wall run. The game moves the body in all of them, so none has root travel.</summary>
public static class AirClips
{
    private const float WallRunSpeed = 5f;

    /// <summary>Leaves the ground at 0.2 s.</summary>
    public static BodyClip StandJump() => new ClipSketch(0.8f)
        .Key(0f, Stand)
        .Key(0.15f, Crouch.MoveHips(0f, 0.06f, 0f).Hands(0.3f, 0.98f, -0.12f))
        .Key(0.29f, Stand.Hips(0f, 1.02f, 0f).Chest(-2f).Feet(0.13f, 0.02f, -0.05f, 45f).Hands(0.3f, 1.35f, 0.35f))
        .Key(0.55f, Drop.Chest(12f).LeftFoot(-0.14f, 0.36f, 0.12f, 25f).RightFoot(0.15f, 0.26f, -0.14f, 45f))
        .Key(0.88f, Drop)
        .Key(1f, Drop)
        .Bake();

    /// <summary>Leaves the ground at 0.15 s and is in the air for 0.7 s.</summary>
    public static BodyClip RunJump() => new ClipSketch(1f)
        .Key(0f, Run.At(0.38f))
        .Key(0.08f, Run.At(0.5f).MoveHips(0f, -0.07f, 0f))
        .Key(0.17f, Run.At(0.63f).MoveHips(0f, 0.04f, 0f))
        .Key(0.34f, Leap)
        .Key(0.56f, Leap.Chest(16f, -4f).LeftFoot(-0.12f, 0.4f, 0.42f).RightFoot(0.12f, 0.45f, -0.36f, 85f)
            .Hands(0.46f, 1.26f, 0.05f))
        .Key(0.85f, Drop)
        .Key(1f, Drop)
        .Bake();

    /// <param name="flail">1 for a short drop, more for a long one.</param>
    public static BodyClip Fall(float flail) => ClipSketch.Cycle(1.1f, phase =>
    {
        var (sin, cos) = MathF.SinCos(phase * MathF.Tau);
        var (a, b) = (sin * 0.06f * flail, cos * 0.05f * flail);
        return Drop.Chest(6f + 4f * flail, 40f * a)
            .LeftFoot(-0.15f, 0.2f + b, 0.1f + a, 22f).RightFoot(0.16f, 0.2f - b, -0.16f - a, 42f)
            .LeftHand(-0.56f, 1.2f + 0.1f * flail + a, 0.1f - b).RightHand(0.56f, 1.2f + 0.1f * flail - a, 0.1f + b);
    });

    public static BodyClip StandLand() => new ClipSketch(0.6f)
        .Key(0f, Stand.MoveHips(0f, -0.08f, 0f).Hands(0.48f, 1.16f, 0.14f))
        .Key(0.24f, Crouch)
        .Key(0.8f, Stand.MoveHips(0f, -0.01f, 0f))
        .Key(1f, Stand)
        .Bake();

    /// <summary>The stride goes on, sinking under the impact.</summary>
    public static BodyClip RunLand()
    {
        var sketch = new ClipSketch(0.6f);
        foreach (var time in ClipSketch.Times(16))
        {
            var sink = MathF.Sin(MathF.PI * MathF.Sqrt(Scalar.Clamp01(time / 0.8f)));
            var stride = Run.At(time - 0.1f);
            sketch.Key(time, stride.MoveHips(0f, -0.14f * sink, 0f).Chest(stride.ChestAngles.X + 16f * sink));
        }

        return sketch.Bake();
    }

    /// <summary>Along a wall 0.45 m to the right, the feet on it and the head leaning away.</summary>
    public static BodyClip WallRun()
    {
        var gait = Running(0.85f) with { Velocity = Vector3.Forward * WallRunSpeed, Seconds = 0.56f, Track = 0.05f };
        return ClipSketch.Cycle(gait.Seconds, phase => OnWall(gait.At(phase)));
    }

    /// <summary>Off a wall on the right.</summary>
    public static BodyClip WallJump() => new ClipSketch(1f)
        .Key(0f, OnWall(Crouch.MoveHips(0f, 0.05f, 0.1f)))
        .Key(0.2f, Leap.Turn(8f, -15f, 22f).RightHand(0.55f, 1.3f, -0.1f))
        .Key(0.55f, Leap.LeftFoot(-0.12f, 0.42f, 0.36f).RightFoot(0.12f, 0.46f, -0.3f, 80f).Hands(0.55f, 1.34f, 0.05f)
            .Turn(4f, 0f, 6f))
        .Key(0.9f, Drop)
        .Key(1f, Drop)
        .Bake();

    private static KeyPose OnWall(KeyPose pose) => pose
        .Chest(pose.ChestAngles.X, pose.ChestAngles.Y, -16f).Gaze(3f, 0f, -26f).Turn(0f, 0f, 32f).Shift(-0.07f, -0.04f, 0f)
        .RightHand(0.5f, 1.14f, -0.12f);
}
