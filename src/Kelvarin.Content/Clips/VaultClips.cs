/*
 * Describes ten moves over or onto obstacles as Crossing values and turns each into a baked body
 * clip. ClipOf picks the opening and the style: a speed vault, a step up or a mantle. These add
 * keys to a ClipSketch, Plant pins the hands to the edge, and then Rise ends the clip on top or
 * Descend ends it on the ground beyond. Poses are placed relative to the edge, so one pose fits
 * obstacles of different heights.
 */
using Kelvarin.Content.Agents;
using static Kelvarin.Content.Clips.Stances;

namespace Kelvarin.Content.Clips;

/// <summary>Over and onto obstacles: from the ground, from a hang, and out of the air.</summary>
public static class VaultClips
{
    /// <summary>How far past the edge a move ends: clear of the deepest obstacle that is vaulted, or safely on top.</summary>
    private const float Over = 1.35f, Onto = 0.6f;

    /// <summary>
    /// The edge is 1 m up and 1.3 m ahead. The three shares of the 0.85 s are when the hand goes
    /// down (0.23 s), when it lifts (0.36 s) and when the body lands (0.63 s); they must rise in
    /// that order and stay below 1. The move ends 1.3 + 1.35 = 2.65 m ahead.
    /// </summary>
    public static Crossing LowVault { get; } = new("Low Vault", 0.85f, new(0f, 1f, 1.3f), 0.27f, 0.42f, 0.74f, Over);

    public static Crossing LowClimb { get; } = new("Low Climb", 0.85f, new(0f, 0.9f, 1.1f), 0.3f, 0.46f, 0.68f, Onto);

    public static Crossing MediumVault { get; } = new("Medium Vault", 1.15f, new(0f, 1.4f, 1.1f), 0.24f, 0.5f, 0.84f, Over);

    public static Crossing MediumClimb { get; } = new("Medium Climb", 1.1f, new(0f, 1.4f, 1.1f), 0.26f, 0.56f, 0.78f, Onto);

    public static Crossing HighVault { get; } = new("High Vault", 1.45f, new(0f, 2f, 1.1f), 0.22f, 0.54f, 0.86f, Over);

    public static Crossing HighClimb { get; } = new("High Climb", 1.35f, new(0f, 2f, 1.1f), 0.24f, 0.62f, 0.82f, Onto);

    /// <summary>
    /// Starts from a hang, so the edge is only 0.4 m ahead, against 1.1 m or more for the moves
    /// with a run-up.
    /// </summary>
    public static Crossing ClimbOver { get; } = new("Climb Over", 1.3f, new(0f, 1.8f, 0.4f), 0.18f, 0.48f, 0.86f, Over);

    public static Crossing ClimbUp { get; } = new("Climb Up", 1.15f, new(0f, 1.8f, 0.4f), 0.2f, 0.56f, 0.8f, Onto);

    public static Crossing SoftLand { get; } = new("Soft Land", 0.7f, new(0f, 0.6f, 0.6f), 0.26f, 0.4f, 0.66f, Onto);

    public static Crossing HardLand { get; } = new("Hard Land", 1f, new(0f, 1.25f, 0.65f), 0.2f, 0.54f, 0.78f, Onto);

    /// <summary>
    /// Must stay below the moves it lists, since static initialisers run in textual order and would
    /// otherwise collect unset values.
    /// </summary>
    public static IReadOnlyList<Crossing> Crossings { get; } =
        [LowVault, LowClimb, MediumVault, MediumClimb, HighVault, HighClimb, ClimbOver, ClimbUp, SoftLand, HardLand];

    public static BodyClip ClipOf(Crossing move)
    {
        if (move == LowVault)
            return SpeedVault(move);
        if (move == LowClimb || move == SoftLand)
            return StepUp(move, move == SoftLand ? From(Leap) : RunUp(move));
        if (move == ClimbOver || move == ClimbUp)
            return Mantle(move, From(ClimbClips.Hang));
        // Takes the medium and high moves as well as Hard Land, and also any new crossing that has
        // no case above.
        return Mantle(move, move == HardLand ? From(Drop.Hands(0.3f, 1.45f, 0.4f)) : RunUp(move));

        ClipSketch From(KeyPose first) => new ClipSketch(move.Seconds).Key(0f, first);
    }

    /// <summary>
    /// The second key comes at 0.45 of the time to the plant, a third of the way to the edge: for
    /// Low Vault at 0.12, 0.43 m along. The left hand already reaches out, as it is the one
    /// planted.
    /// </summary>
    private static ClipSketch RunUp(Crossing move) => new ClipSketch(move.Seconds)
        .Key(0f, Run.At(0.38f))
        .Key(move.HandDown * 0.45f,
            Run.At(0.56f).MoveHips(0f, -0.04f, 0f).LeftHand(-0.26f, 1.35f, 0.4f).Root(0f, 0f, move.Edge.Z * 0.33f));

    /// <summary>One hand down, the legs swinging past on the other side. The right hand stays free for the weapon.</summary>
    private static BodyClip SpeedVault(Crossing move)
    {
        var flying = KeyPose.Upright.Hips(0.1f, 0.85f, 0f, -5f).Chest(18f, -10f, -8f).Gaze(8f, 0f, -35f)
            .LeftFoot(0.04f, 0.38f, 0.34f, 10f).RightFoot(0.22f, 0.38f, 0.04f, 45f)
            .LeftHand(-0.6f, 1.1f, 0.1f).RightHand(0.45f, 1.25f, 0.3f);

        return Descend(move, Plant(move, KeyPose.Left, RunUp(move)
            .Key(move.HandDown, flying.Chest(36f, -5f, -4f).Turn(4f, 0f, 60f).Root(move.Edge + new Vector3(0f, -0.56f, -0.46f)))
            .Key(move.HandUp, flying.Turn(-22f, -8f, 58f).Root(move.Edge + new Vector3(0f, -0.52f, 0.22f)))));
    }

    /// <summary>A hand and a foot on the top in one bound.</summary>
    private static BodyClip StepUp(Crossing move, ClipSketch sketch) => Rise(move, Plant(move, KeyPose.Left, sketch
        .Key(move.HandDown, FootUp(move).MoveHips(0f, -0.05f, -0.12f).LeftFoot(-0.12f, -0.42f, -0.48f, 50f)
            .RightHand(0.42f, 1.2f, 0.2f))
        .Key(move.HandUp, FootUp(move).RightHand(0.42f, 1.15f, 0.1f))));

    /// <summary>Both hands on the edge, a pull, a press, and a foot brought up beside them.</summary>
    private static BodyClip Mantle(Crossing move, ClipSketch sketch)
    {
        // The root hangs 1.3 m below the edge but never lower than 0.15 m: 0.7 m for a 2 m edge,
        // while a 1.4 m edge would give 0.1 and is raised to 0.15.
        var pull = KeyPose.Upright.Hips(0f, 0.8f, -0.06f, 6f).Chest(16f).Gaze(-12f)
            .LeftFoot(-0.15f, 0.14f, 0.12f, -15f, knee: -25f).RightFoot(0.14f, -0.04f, -0.1f, 35f)
            .Hands(0.26f, 1.4f, 0.3f).Elbows(1f, -0.6f, -0.4f)
            .Root(0f, MathF.Max(move.Edge.Y - 1.3f, 0.15f), move.Edge.Z - 0.5f);
        var press = KeyPose.Upright.Hips(0f, 0.7f, -0.02f, 28f).Chest(48f).Gaze(10f)
            .LeftFoot(-0.13f, -0.17f, -0.18f, 45f).RightFoot(0.3f, 0.16f, -0.08f, 25f, knee: 55f)
            .Hands(0.28f, 1.15f, 0.25f).Elbows(0.7f, 0f, -1f)
            .Root(move.Edge + new Vector3(0f, -0.62f, -0.44f));

        sketch.Key(move.HandDown, pull).Key((move.HandDown + move.HandUp) / 2f, press).Key(move.HandUp, FootUp(move));
        // Key and Pin change the sketch in place, so the results of these two lines can be
        // dropped.
        Plant(move, KeyPose.Right, Plant(move, KeyPose.Left, sketch));
        // The exact comparison holds because Beyond is given as one of the two constants. Any
        // other distance would count as a vault and end on the ground.
        if (move.Beyond == Onto)
            return Rise(move, sketch);

        var hop = Crouch.Hips(0f, 0.5f, 0f, 12f).Chest(32f).Gaze(25f).LeftFoot(-0.12f, 0.1f, 0.3f, 10f)
            .RightFoot(0.14f, 0.02f, -0.1f, 45f)
            .Hands(0.46f, 1.15f, 0.1f).Root(move.Edge + new Vector3(0f, -0.02f, 0.55f));
        return Descend(move, sketch.Key(Scalar.Lerp(move.HandUp, move.Landed, 0.33f), hop));
    }

    /// <summary>
    /// The right foot's height of 0.15 and the root's drop of 0.15 cancel out, which sets that foot
    /// level with the edge.
    /// </summary>
    private static KeyPose FootUp(Crossing move) => KeyPose.Upright
        .Hips(0f, 0.5f, -0.08f, 45f, -10f, 8f).Chest(66f, 0f, 6f).Gaze(15f)
        .LeftFoot(-0.12f, -0.16f, -0.48f, 55f).RightFoot(0.18f, 0.15f, 0.16f, 0f, 15f, 18f)
        .Hands(0.26f, 1.2f, 0.45f).Root(move.Edge + new Vector3(0f, -0.15f, -0.18f));

    private static ClipSketch Plant(Crossing move, int side, ClipSketch sketch)
    {
        var wrist = move.Edge + Crossing.Wrist * new Vector3(-side, 1f, 1f);
        var flat = Humanoid.HandFacing(side, new Vector3(side * 0.2f, -0.1f, 1f), Vector3.Down);
        // The pin ends 0.04 before HandUp, leaving the hand time to move to its next key, so
        // HandUp must be more than 0.04 after HandDown.
        return sketch.Pin(KeyPose.HandOf(side), move.HandDown, move.HandUp - 0.04f, new Placement(wrist, flat));
    }

    private static BodyClip Rise(Crossing move, ClipSketch sketch)
    {
        var top = move.Edge + Vector3.Forward * move.Beyond;
        // The root already stands at its final place, 0.6 m past the edge. The left foot is where
        // Stand has it and stays planted, while the right trails 0.58 m behind, just on the top,
        // and is then brought up.
        var stride = Crouch.Hips(0f, 0.74f, -0.1f, 24f).Chest(30f).LeftFoot(-0.15f, 0f, 0.07f).RightFoot(0.18f, 0f, -0.58f, 45f);
        var passing = Crouch.Hips(0f, 0.56f, -0.08f, 38f).Chest(50f).LeftFoot(-0.13f, 0.16f, -0.2f, 50f)
            .RightFoot(0.18f, 0f, -0.2f, 10f);
        return sketch
            .Key((move.HandUp + move.Landed) / 2f, passing.Root(move.Edge + Vector3.Forward * 0.18f))
            .Key(move.Landed, stride.Root(top))
            .Key((move.Landed + 1f) / 2f, Stand.MoveHips(0f, -0.06f, 0f).Chest(12f).RightFoot(0.17f, 0.12f, -0.3f, 35f).Root(top))
            .Key(1f, Stand.Root(top))
            .Bake();
    }

    private static BodyClip Descend(Crossing move, ClipSketch sketch)
    {
        // Height 0, so the far side is taken to be level with the start. The body passes half the
        // edge's height 0.3 m short of this point, then lands, sinks into a crouch and
        // straightens.
        var ground = new Vector3(0f, 0f, move.Edge.Z + move.Beyond);
        return sketch
            .Key(Scalar.Lerp(move.HandUp, move.Landed, 0.68f), Drop.Root(ground + new Vector3(0f, move.Edge.Y * 0.5f, -0.3f)))
            .Key(move.Landed, Stand.MoveHips(0f, -0.1f, -0.06f).Chest(14f).Hands(0.46f, 1.12f, 0.14f).Root(ground))
            .Key(Scalar.Lerp(move.Landed, 1f, 0.4f), Crouch.MoveHips(0f, 0.06f, 0.1f).Root(ground))
            .Key(1f, Stand.MoveHips(0f, -0.06f, 0f).Chest(12f).Root(ground))
            .Bake();
    }
}
