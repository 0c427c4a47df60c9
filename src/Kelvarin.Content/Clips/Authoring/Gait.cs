namespace Kelvarin.Content.Clips;

/// <summary>
/// A way of walking or running, solved from foot paths: on the ground a foot moves back at exactly the body's speed, so it
/// stays planted. At phase 0 the left foot is under the body, in every gait, so any two blend.
/// </summary>
/// <param name="Velocity">Metres a second, in root space.</param>
/// <param name="Seconds">For two steps.</param>
public sealed record Gait(Vector3 Velocity, float Seconds)
{
    /// <summary>The share of a cycle that one foot is down.</summary>
    public float Contact { get; init; } = 0.35f;

    /// <summary>How high a foot swings. Footsteps sound only when it clears 0.15 m.</summary>
    public float Lift { get; init; } = 0.22f;

    public float HipsHeight { get; init; } = 0.89f;

    public float Bounce { get; init; } = 0.02f;

    /// <summary>Degrees that the chest leans forward.</summary>
    public float Lean { get; init; } = 6f;

    /// <summary>0 for a careful step, 1 for a sprint: how much heels kick, arms pump and hips twist.</summary>
    public float Vigour { get; init; } = 0.3f;

    /// <summary>The yaw of hips and feet.</summary>
    public float Heading { get; init; }

    /// <summary>From the middle line to each foot.</summary>
    public float Track { get; init; } = 0.09f;

    public BodyClip Bake() => ClipSketch.Cycle(Seconds, At);

    public KeyPose At(float phase)
    {
        // +1 with the left foot ahead, -1 with the right.
        var swing = -MathF.Sin((phase - 0.03f) * MathF.Tau) * Vigour;
        var weight = MathF.Cos(phase * MathF.Tau);
        var dip = MathF.Cos((phase - 0.02f) * 2f * MathF.Tau);

        return KeyPose.Upright
            .Hips(-0.015f * weight, HipsHeight - Bounce * dip, 0f, Lean * 0.7f, Heading + 10f * swing, -3f * weight)
            .Chest(Lean + 2f * dip * Vigour, Heading * 0.4f - 9f * swing, 1.5f * weight)
            .Gaze(Lean * 0.15f)
            .Foot(KeyPose.Left, Foot(KeyPose.Left, phase))
            .Foot(KeyPose.Right, Foot(KeyPose.Right, phase + 0.5f))
            .Hand(KeyPose.Left, Hand(KeyPose.Left, -swing))
            .Hand(KeyPose.Right, Hand(KeyPose.Right, swing));
    }

    private Vector3 Hand(int side, float forward) =>
        new(side * (0.25f - 0.07f * forward), 0.97f + 0.15f * Vigour + forward * (0.1f + 0.08f * forward),
            0.12f + 0.25f * forward);

    private KeyPose.FootKey Foot(int side, float phase)
    {
        var heading = Quaternion.Euler(0f, Heading, 0f);
        var forwards = Scalar.Clamp01(Vector3.Dot(Velocity.Normalized, heading * Vector3.Forward));
        var (pushOff, landing) = (Scalar.Lerp(15f, 30f + 25f * Vigour, forwards), Scalar.Lerp(12f, -10f, forwards));
        var sinceLanding = Scalar.Repeat(phase + Contact / 2f, 1f);

        // Cycles' worth of travel ahead of the body, height, and pitch.
        float ahead, height = 0f, pitch;
        if (sinceLanding < Contact)
        {
            var t = sinceLanding / Contact;
            ahead = Contact / 2f - sinceLanding;
            pitch = Scalar.SmoothStep(landing, 0f, t / 0.3f) + pushOff * MathF.Pow(Scalar.InverseLerp(0.45f, 1f, t), 2f);
        }
        else
        {
            // The foot leaves still moving back and lands already moving back, which gives the heel kick and the reach.
            var t = (sinceLanding - Contact) / (1f - Contact);
            ahead = Scalar.SmoothStep(-Contact / 2f, Contact / 2f, t) - 0.5f * (1f - Contact) * t * (1f - t) * (1f - 2f * t);
            height = Lift * MathF.Sin(MathF.PI * MathF.Pow(t, Scalar.Lerp(0.9f, 0.72f, Vigour)));
            pitch = Scalar.SmoothStep(pushOff, landing, (t - 0.25f) / 0.7f)
                + 55f * Vigour * forwards * MathF.Sin(MathF.PI * t) * (1f - t);
        }

        var under = heading * new Vector3(side * Track, 0f, -0.03f - 0.08f * Vigour * forwards);
        return new KeyPose.FootKey(under + Velocity * Seconds * ahead + Vector3.Up * height, pitch, Heading + side * 4f, 0f);
    }
}
