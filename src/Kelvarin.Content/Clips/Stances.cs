namespace Kelvarin.Content.Clips;

/// <summary>The poses and gaits that many clips start from or return to.</summary>
public static class Stances
{
    /// <summary>Metres a second: the speeds that the game moves the body at, and so the feet must keep up with.</summary>
    public const float RunSpeed = 6.5f, AimSpeed = 3f, CoverSpeed = 3f;

    /// <summary>Alert and easy, the left foot a little ahead.</summary>
    public static KeyPose Stand { get; } = KeyPose.Upright
        .Hips(0f, 0.942f, 0f, 2f, 10f).Chest(3f, 6f).Gaze(2f)
        .LeftFoot(-0.15f, 0f, 0.07f, yaw: -8f).RightFoot(0.16f, 0f, -0.09f, yaw: 22f)
        .Hands(0.28f, 0.92f, 0.07f);

    /// <summary>The same footing with the knees well bent, as before a jump and after a landing.</summary>
    public static KeyPose Crouch { get; } = Stand
        .Hips(0f, 0.66f, -0.12f, 28f, 8f).Chest(32f, 4f).Gaze(8f).Hands(0.32f, 1.02f, 0.22f);

    /// <summary>In mid-leap, the left knee driving ahead.</summary>
    public static KeyPose Leap { get; } = KeyPose.Upright
        .Hips(0f, 0.95f, 0f, 8f, 10f).Chest(10f, -10f)
        .LeftFoot(-0.11f, 0.42f, 0.3f, 20f).RightFoot(0.11f, 0.2f, -0.62f, 75f)
        .LeftHand(-0.38f, 1.14f, -0.26f).RightHand(0.24f, 1.3f, 0.32f);

    /// <summary>Coming down, the feet feeling for the ground.</summary>
    public static KeyPose Drop { get; } = KeyPose.Upright
        .Hips(0f, 0.95f, 0f, 4f, 6f).Chest(8f).Gaze(14f)
        .LeftFoot(-0.14f, 0.14f, 0.16f, 18f).RightFoot(0.15f, 0.14f, -0.2f, 42f)
        .Hands(0.52f, 1.2f, 0.12f);

    public static Gait Run { get; } = Running(1f);

    /// <summary>Straight ahead at a share of the full running speed.</summary>
    public static Gait Running(float share) => new(Vector3.Forward * RunSpeed * share, Scalar.Lerp(0.86f, 0.62f, share))
    {
        Contact = 0.225f / (0.27f + 0.73f * share),
        Lift = Scalar.Lerp(0.14f, 0.38f, share),
        HipsHeight = Scalar.Lerp(0.92f, 0.89f, share),
        Bounce = 0.035f * share,
        Lean = Scalar.Lerp(2f, 21f, share),
        Vigour = share,
        Track = Scalar.Lerp(0.11f, 0.07f, share),
    };
}
