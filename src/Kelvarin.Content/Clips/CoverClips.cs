using static Kelvarin.Content.Clips.Stances;

namespace Kelvarin.Content.Clips;

/// <summary>
/// In cover the root faces a wall 0.35 m ahead and only the bones turn. These clips face right along the wall; their mirror
/// images face left.
/// </summary>
public static class CoverClips
{
    /// <summary>Low enough to hide behind a metre of wall, the back against it.</summary>
    private static readonly KeyPose Hidden = KeyPose.Upright
        .Hips(0f, 0.31f, 0f, 8f, -6f).Chest(30f, -8f).Gaze(12f, -42f)
        .LeftFoot(-0.15f, 0f, 0.36f, yaw: -14f).RightFoot(0.15f, 0f, -0.02f, 52f, 14f, 10f)
        .Hands(0.24f, 1.12f, 0.3f).Turn(0f, 132f).Shift(-0.1f, 0f, 0.17f);

    public static BodyClip Stationary() => GroundClips.Breathing(Hidden, sway: 0.4f);

    /// <summary>
    /// A dash that ends in a skid. It has no travel of its own: target matching covers whatever the distance is.
    /// </summary>
    public static BodyClip Enter(float arrival)
    {
        var skid = Hidden.Hips(0f, 0.52f, 0f, 14f, 0f, -16f).Chest(30f, -12f, -10f).Gaze(8f, -45f)
            .LeftFoot(-0.42f, 0f, 0.14f).RightFoot(0.1f, 0f, -0.1f, 35f).Turn(0f, 70f).Shift(0f, 0f, -0.08f);

        return new ClipSketch(1.2f)
            .Key(0f, Run.At(0.7f).MoveHips(0f, -0.08f, 0f).Chest(28f))
            .Key(arrival - 0.15f, skid)
            .Key(arrival + 0.05f, Hidden.MoveHips(0f, -0.03f, 0f).Chest(22f, -4f, 6f).Gaze(16f, -20f))
            .Key(arrival + 0.28f, Hidden)
            .Key(1f, Hidden)
            .Bake();
    }

    public static BodyClip Move()
    {
        var gait = new Gait(Vector3.Forward * CoverSpeed, 0.56f)
        {
            Contact = 0.42f,
            HipsHeight = 0.57f,
            Lean = 54f,
            Lift = 0.18f,
        };

        // The chest opens away from the wall, or the muzzle would scrape along it.
        return ClipSketch.Cycle(gait.Seconds, phase => gait.At(phase).MoveHips(0f, 0f, -0.12f)
            .Chest(gait.Lean, 30f, 14f).Gaze(20f).Turn(0f, 90f).Shift(-0.14f, 0f, 0.16f));
    }

    /// <summary>Upright, so that the muzzle clears any wall that can be aimed over.</summary>
    public static BodyClip AimOver() => ClipSketch.Still(GroundClips.AimStance.MoveHips(0f, 0.01f, -0.06f));

    /// <summary>Stepped out past the end of the wall, the weight on the outer leg.</summary>
    public static BodyClip AimAround(int side) => ClipSketch.Still(GroundClips.AimStance
        .Hips(side * 0.07f, 0.78f, -0.06f, 12f, 22f, side * -9f).Chest(8f, 12f, side * -10f)
        .LeftFoot(-0.26f, 0f, 0.12f, yaw: -5f).RightFoot(0.28f, 0f, -0.2f, yaw: 45f));
}
