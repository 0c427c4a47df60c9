using Kelvarin.Content.Agents;

namespace Kelvarin.Content.Clips;

/// <summary>
/// A pose as an animator thinks of it: where hips, hands and feet are, and which way pelvis, chest and head face. Metres and
/// degrees, in root space unless said otherwise. Each method answers a changed copy. It holds only floats, so that a
/// <see cref="Spline{T}"/> can run through it.
/// </summary>
public readonly partial record struct KeyPose
{
    public const int Left = -1;
    public const int Right = 1;

    /// <summary>Bolt upright, so that the chest carries nothing anywhere: the base of clips that move only the arms.</summary>
    public static KeyPose Upright { get; } = default(KeyPose)
        .Hips(0f, 0.96f, 0f).Feet(0.1f, 0f, 0f).Hands(0.27f, 0.91f, 0.05f);

    public Vector3 RootAt { get; init; }

    public float RootYaw { get; init; }

    public Vector3 HipsAt { get; init; }

    public Vector3 PelvisAngles { get; init; }

    public Vector3 ChestAngles { get; init; }

    public Vector3 GazeAngles { get; init; }

    /// <summary>A turn of the whole finished pose, about a point <see cref="TurnCentre"/> away from the hips.</summary>
    public Vector3 TurnAngles { get; init; }

    public Vector3 TurnCentre { get; init; }

    /// <summary>A move of the whole finished pose, after its turn.</summary>
    public Vector3 Shifted { get; init; }

    public FootKey LeftLeg { get; init; }

    public FootKey RightLeg { get; init; }

    public HandKey LeftArm { get; init; }

    public HandKey RightArm { get; init; }

    /// <summary>How far the root has travelled since the clip began.</summary>
    public KeyPose Root(float x, float y, float z, float yaw = 0f) => this with { RootAt = new(x, y, z), RootYaw = yaw };

    public KeyPose Root(Vector3 at, float yaw = 0f) => this with { RootAt = at, RootYaw = yaw };

    public KeyPose Hips(float x, float y, float z, float pitch = 0f, float yaw = 0f, float roll = 0f) =>
        this with { HipsAt = new(x, y, z), PelvisAngles = new(pitch, yaw, roll) };

    public KeyPose MoveHips(float x, float y, float z) => this with { HipsAt = HipsAt + new Vector3(x, y, z) };

    public KeyPose Chest(float pitch, float yaw = 0f, float roll = 0f) => this with { ChestAngles = new(pitch, yaw, roll) };

    public KeyPose Gaze(float pitch, float yaw = 0f, float roll = 0f) => this with { GazeAngles = new(pitch, yaw, roll) };

    public KeyPose Turn(float pitch, float yaw = 0f, float roll = 0f) => this with { TurnAngles = new(pitch, yaw, roll) };

    public KeyPose Shift(float x, float y, float z) => this with { Shifted = new(x, y, z) };

    public KeyPose Foot(int side, FootKey foot) => side == Left ? this with { LeftLeg = foot } : this with { RightLeg = foot };

    public KeyPose LeftFoot(float x, float y, float z, float pitch = 0f, float yaw = -8f, float knee = 0f) =>
        Foot(Left, new FootKey(new(x, y, z), pitch, yaw, knee));

    public KeyPose RightFoot(float x, float y, float z, float pitch = 0f, float yaw = 8f, float knee = 0f) =>
        Foot(Right, new FootKey(new(x, y, z), pitch, yaw, knee));

    /// <summary>The right foot, and the left as its mirror image.</summary>
    public KeyPose Feet(float x, float y, float z, float pitch = 0f, float yaw = 8f, float knee = 0f) =>
        RightFoot(x, y, z, pitch, yaw, knee).LeftFoot(-x, y, z, pitch, -yaw, -knee);

    /// <summary>Places a wrist as if the body stood upright; the chest then carries it along.</summary>
    public KeyPose Hand(int side, Vector3 at) =>
        WithArm(side, new HandKey(at, new Vector3(side * 0.6f, -0.6f, -0.7f), Quaternion.Identity, 0f));

    public KeyPose LeftHand(float x, float y, float z) => Hand(Left, new(x, y, z));

    public KeyPose RightHand(float x, float y, float z) => Hand(Right, new(x, y, z));

    /// <summary>The right hand, and the left as its mirror image.</summary>
    public KeyPose Hands(float x, float y, float z) => RightHand(x, y, z).LeftHand(-x, y, z);

    /// <summary>Which way the elbow points. Set it after its hand.</summary>
    public KeyPose Elbow(int side, float outwards, float up, float forward) =>
        WithArm(side, Arm(side) with { Elbow = new Vector3(side * outwards, up, forward) });

    public KeyPose Elbows(float outwards, float up, float forward) =>
        Elbow(Left, outwards, up, forward).Elbow(Right, outwards, up, forward);

    /// <summary>Puts a wrist at a placement in root space, wherever the chest is now. So pose the body first.</summary>
    public KeyPose Touch(int side, Placement wrist)
    {
        var carried = (WholeBody() * ChestFrame(Trunk())).Inverted() * wrist;
        return WithArm(side, Arm(side) with { At = carried.Position, Facing = carried.Rotation, Firmness = 1f });
    }

    public KeyPose Touch(int side, Vector3 wrist, Vector3 fingers, Vector3 palm) =>
        Touch(side, new Placement(wrist, Humanoid.HandFacing(side, fingers, palm)));

    /// <summary>Places the right hand so that the weapon in it lies at a placement in root space.</summary>
    public KeyPose Hold(Placement weapon) => Touch(Right, weapon * WeaponHold.InHand.Inverted());

    /// <summary>Also places the left hand, which is given in weapon space.</summary>
    public KeyPose Hold(Placement weapon, Placement leftWrist) => Hold(weapon).Touch(Left, weapon * leftWrist);

    public HandKey Arm(int side) => side == Left ? LeftArm : RightArm;

    public KeyPose WithArm(int side, HandKey arm) => side == Left ? this with { LeftArm = arm } : this with { RightArm = arm };

    /// <param name="At">The point of the sole under the ankle, when the foot lies flat.</param>
    /// <param name="Pitch">Positive lifts the heel about the ball of the foot, negative the toes about the heel.</param>
    /// <param name="Knee">How much further than the foot the knee is turned to the right.</param>
    public readonly record struct FootKey(Vector3 At, float Pitch, float Yaw, float Knee);

    /// <param name="Firmness">0 lets the hand follow the forearm, 1 gives it <paramref name="Facing"/>.</param>
    public readonly record struct HandKey(Vector3 At, Vector3 Elbow, Quaternion Facing, float Firmness);
}
