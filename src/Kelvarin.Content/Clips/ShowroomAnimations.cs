/*
 * Builds a controller with a single layer for agents in the menus: three breathing idles and a
 * reveal that leads into the first of them. The idle poses all derive from Ready, and DropIn ends
 * on Ready too, so a change to that pose reaches every state. Callers read Controller, which is
 * built once, and pick states by Reveal or a name from Idles.
 */
using static Kelvarin.Content.Clips.KeyPose;

namespace Kelvarin.Content.Clips;

/// <summary>The animator controller of an agent on show in the menus: unarmed idles, and the reveal of a new agent.</summary>
public static class ShowroomAnimations
{
    /// <summary>Three seconds: the agent drops in, lands on one knee and rises.</summary>
    public const string Reveal = "Take 001";

    /// <summary>
    /// Build reads Idles, which is initialised after this field, so it must not run until
    /// Controller is read.
    /// </summary>
    private static readonly Lazy<AnimatorController> Shared = new(Build);

    public static IReadOnlyList<string> Idles { get; } = ["Idle Ready", "Idle Hand On Hip", "Idle Arms Crossed"];

    public static AnimatorController Controller => Shared.Value;

    private static KeyPose Ready => Upright
        .Hips(0f, 0.949f, 0f, 0f, 8f).Chest(-3f, 2f).Gaze(3f, -4f)
        .LeftFoot(-0.19f, 0f, 0.05f, yaw: -14f).RightFoot(0.2f, 0f, -0.05f, yaw: 20f)
        .Hands(0.3f, 0.905f, 0.05f).Elbows(0.7f, 0f, -1f);

    private static KeyPose HandOnHip => Ready
        .Hips(0.025f, 0.947f, 0f, 0f, -6f, 2f).Chest(-3f, -8f, -1f).Gaze(1f, 5f)
        .LeftFoot(-0.2f, 0f, 0.12f, yaw: -24f).RightFoot(0.17f, 0f, -0.03f, yaw: 14f)
        .Touch(Right, new Vector3(0.265f, 1.08f, 0f), new(-0.6f, -0.7f, 0.4f), new(-1f, 0.3f, 0f)).Elbow(Right, 1f, 0f, -0.5f);

    /// <summary>
    /// Only the feet are kept from Ready.
    /// </summary>
    private static KeyPose ArmsCrossed => Ready
        .Hips(-0.03f, 0.945f, 0f, -2f, 10f, -3f).Chest(-5f, 8f, 2f).Gaze(4f, -6f, -2f)
        .LeftHand(0.08f, 1.31f, 0.235f).RightHand(-0.07f, 1.22f, 0.235f).Elbows(1f, -0.7f, 0.35f);

    /// <summary>
    /// The reveal plays to its end and then fades over 0.4 s into Idles[0]. Both hold Ready at that
    /// point, so the fade hides no jump.
    /// </summary>
    private static AnimatorController Build() => new(new AnimatorLayer("Base", BoneMask.All,
        new(Idles[0], GroundClips.Breathing(Ready)),
        new(Idles[1], GroundClips.Breathing(HandOnHip)),
        new(Idles[2], GroundClips.Breathing(ArmsCrossed)),
        new(Reveal, DropIn()) { Transitions = [new(Idles[0], 0.4f) { ExitTime = 1f }] }));

    private static BodyClip DropIn()
    {
        var kneel = Upright.Hips(0f, 0.4f, -0.12f, 35f, 12f).Chest(58f, -14f).Gaze(55f)
            .LeftFoot(-0.22f, 0f, 0.2f, yaw: -15f, knee: -10f).RightFoot(0.2f, 0f, -0.42f, 68f, 12f)
            .LeftHand(-0.55f, 1.2f, -0.2f).Touch(Right, new Vector3(0.16f, 0.12f, 0.32f), Vector3.Down, Vector3.Back);
        // Halfway up: the hips are at 0.8, between 0.4 and 0.949, and the rear foot is lifted on
        // its way forward.
        var rising = Ready.Hips(-0.04f, 0.8f, 0f, 14f, 10f).Chest(16f).RightFoot(0.2f, 0.1f, -0.24f, 35f, 16f);
        var fist = Ready.Chest(-5f, -10f).Gaze(-3f, 4f).RightHand(0.25f, 1.42f, 0.27f).Elbow(Right, 0.4f, -1f, 0f);

        // Key times are shares of the 3 s, so the knee lands at 0.125, or 0.375 s. The fist
        // overshoots to 1.5 at 0.7, settles at 1.42 and holds from 0.76 to 0.88, or 0.36 s.
        return new ClipSketch(3f)
            .Key(0f, Stances.Drop.Hands(0.55f, 1.6f, 0f).Shift(0f, 2.8f, 0f))
            .Key(0.09f, Stances.Drop.Hands(0.55f, 1.5f, 0.1f).Shift(0f, 0.5f, 0f))
            .Key(0.125f, kneel)
            .Key(0.17f, kneel.MoveHips(0f, -0.02f, 0f))
            .Key(0.3f, kneel)
            .Key(0.42f, kneel.Gaze(0f))
            .Key(0.57f, rising)
            .Key(0.7f, fist.RightHand(0.27f, 1.5f, 0.3f).Elbow(Right, 0.4f, -1f, 0f))
            .Key(0.76f, fist)
            .Key(0.88f, fist)
            .Key(1f, Ready)
            .Bake();
    }
}
