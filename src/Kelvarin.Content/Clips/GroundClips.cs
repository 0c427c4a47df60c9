using static Kelvarin.Content.Clips.Stances;

namespace Kelvarin.Content.Clips;

/// <summary>Standing, running, stopping, turning and walking while aiming.</summary>
public static class GroundClips
{
    /// <summary>Degrees that the body banks into a hard turn at full speed.</summary>
    private const float Bank = 11f;

    /// <summary>The footing of a shooter: bladed, the knees soft.</summary>
    public static KeyPose AimStance { get; } = Stand
        .Hips(0f, 0.9f, -0.02f, 4f, 28f).Chest(5f, 12f)
        .LeftFoot(-0.14f, 0f, 0.17f, yaw: 6f).RightFoot(0.17f, 0f, -0.2f, yaw: 48f);

    public static BodyClip Idle() => Breathing(Stand);

    /// <summary>A pose kept alive by two breaths and a slow shift of weight.</summary>
    public static BodyClip Breathing(KeyPose pose, float sway = 1f) => ClipSketch.Cycle(6f, phase =>
    {
        var (weight, breath) = (MathF.Sin(phase * MathF.Tau) * sway, MathF.Sin(phase * 2f * MathF.Tau));
        return pose.MoveHips(0.014f * weight, 0.004f * breath - 0.004f, 0f) with
        {
            PelvisAngles = pose.PelvisAngles + new Vector3(0f, 0f, 1.2f * weight),
            ChestAngles = pose.ChestAngles + new Vector3(-1.1f * breath, weight, 0f),
            GazeAngles = pose.GazeAngles + new Vector3(0.5f * breath, -2.5f * weight, 0f),
        };
    });

    /// <summary>From a stand to a sprint, banking into turns.</summary>
    /// <param name="amounts">The five values of "forwardAmount" from no speed to full speed, by quarters.</param>
    public static BodyMotion Moving(float[] amounts) => new BlendTree2D("forwardAmount", amounts, "turnAmount", [-0.7f, 0f, 0.7f],
        (amount, turn) =>
        {
            var share = Array.IndexOf(amounts, amount) / 4f;
            var gait = Running(share);
            return ClipSketch.Cycle(gait.Seconds,
                phase => share == 0f ? Stand : Banked(gait.At(phase), MathF.Sign(turn) * share));
        });

    public static BodyClip Stop() => new ClipSketch(0.5f)
        .Key(0f, Stand.Hips(0f, 0.86f, -0.04f, 4f, 12f).Chest(4f).RightFoot(0.12f, 0.2f, -0.3f, 50f))
        .Key(0.4f, Stand.Hips(0f, 0.84f, 0.04f, 12f, 12f).Chest(15f, 8f).Gaze(6f).Hands(0.28f, 1f, 0.2f))
        .Key(0.85f, Stand.MoveHips(0f, -0.005f, 0f))
        .Key(1f, Stand)
        .Bake();

    /// <summary>A skid, a half turn to the right within normalised times 0.17 to 0.39, and the first strides back.</summary>
    public static BodyClip Pivot()
    {
        var skid = Stand.Hips(0f, 0.74f, -0.2f, -6f, 40f).Chest(4f, 55f, 10f).Gaze(0f, 80f)
            .LeftFoot(-0.08f, 0f, 0.36f, yaw: 45f).RightFoot(0.14f, 0f, -0.22f, 25f, 60f).Hands(0.45f, 1.1f, 0.15f);
        var across = Stand.Hips(0.1f, 0.68f, 0f, 20f, 10f, -14f).Chest(28f, 35f, -12f).Gaze(5f, 70f)
            .LeftFoot(-0.44f, 0f, 0.02f, yaw: 0f).RightFoot(0.22f, 0.03f, 0f, 15f, 50f).Hands(0.4f, 1.05f, 0.2f);
        var drive = Leap.Hips(0f, 0.78f, 0.05f, 30f, -8f).Chest(36f, 12f).Gaze(8f)
            .LeftFoot(-0.1f, 0f, -0.5f, 45f).RightFoot(0.1f, 0.16f, 0.18f, 20f)
            .LeftHand(-0.2f, 1.25f, 0.34f).RightHand(0.3f, 1.08f, -0.16f);

        return new ClipSketch(1f)
            .Key(0f, Run.At(0.85f))
            .Key(0.17f, skid.Root(0f, 0f, 0.7f))
            .Key(0.28f, across.Root(0f, 0f, 0.9f, 90f))
            .Key(0.39f, drive.Root(0f, 0f, 0.45f, 180f))
            .Key(0.48f, Run.At(0.5f).Chest(26f).Root(0f, 0f, -0.3f, 180f))
            .Key(0.6f, Run.At(0.72f).Root(0f, 0f, -1.6f, 180f))
            .Key(0.76f, Run.At(0f).Root(0f, 0f, -3.4f, 180f))
            .Key(1f, Run.At(0.35f).Root(0f, 0f, -6.2f, 180f))
            .Bake();
    }

    /// <summary>Stepping in any direction while facing ahead.</summary>
    public static BodyMotion Strafing()
    {
        Dictionary<(int, int), BodyClip> steps = [];

        // The owner's floats are its velocity. A remote copy gets twice its direction, which stands for the same speed.
        return new BlendTree1D("isRemote", (0f, Grid(AimSpeed)), (1f, Grid(2f)));

        BlendTree2D Grid(float full) => new("Horizontal", [-full, 0f, full], "Vertical", [-full, 0f, full], (x, z) =>
        {
            var way = (MathF.Sign(x), MathF.Sign(z));
            return steps.TryGetValue(way, out var clip) ? clip : steps[way] = Strafe(way.Item1, way.Item2);
        });
    }

    // Every cycle has one length and the corners are faster by root two, so any mix of them moves at the mixed velocity.
    private static BodyClip Strafe(int x, int z)
    {
        const float seconds = 0.58f;
        if (x == 0 && z == 0)
            return ClipSketch.Cycle(seconds, _ => AimStance, frames: 1);

        // The hips open towards the way of travel, or away from it when backing, so that the legs pass without crossing.
        var heading = 10f + x * (z < 0 ? -25f : z > 0 ? 30f : 48f);
        var gait = new Gait(new Vector3(x, 0f, z) * AimSpeed, seconds)
        {
            Contact = 0.36f,
            HipsHeight = 0.86f,
            Bounce = 0.012f,
            Heading = heading,
            Track = 0.11f,
        };
        return gait.Bake();
    }

    private static KeyPose Banked(KeyPose pose, float turn) =>
        (pose with { TurnCentre = Vector3.Down * pose.HipsAt.Y }).Turn(0f, 0f, -Bank * turn).Gaze(3f, 18f * turn, 6f * turn);
}
