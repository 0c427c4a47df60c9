using Kelvarin.Content.Agents;
using static Kelvarin.Content.Clips.KeyPose;
using Bone = Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Clips;

/// <summary>What the arms do with a weapon. They are posed against the chest, so they suit whatever the body is doing.</summary>
public static partial class ArmClips
{
    public static BoneMask RightArmMask { get; } =
        BoneMask.Of(Bone.RightShoulder, Bone.RightUpperArm, Bone.RightLowerArm, Bone.RightHand);

    public static BoneMask BothArmsMask { get; } =
        RightArmMask.With(1f, Bone.LeftShoulder, Bone.LeftUpperArm, Bone.LeftLowerArm, Bone.LeftHand);

    private static Placement Supporting => WeaponHold.SupportHand(WeaponHold.Handguard);

    /// <summary>
    /// Ready: the butt under the right arm and the muzzle forward and a little down, across to the left no further than
    /// the left hand can reach the handguard.
    /// </summary>
    private static KeyPose LongGunCarried => Upright.Hold(Weapon(0.11f, 1.14f, 0.2f, 8f, -38f, 6f), Supporting)
        .Elbow(Right, 1f, -0.7f, -0.4f).Elbow(Left, 0.7f, -1f, -0.2f);

    private static KeyPose HandGunCarried => Upright.Hold(Weapon(0.3f, 1.03f, 0.25f, 38f, -6f)).Elbow(Right, 0.5f, -0.3f, -1f);

    private static KeyPose HandGunClasped => Upright.Hold(Weapon(0.04f, 1.24f, 0.34f, -35f, -10f), WeaponHold.PistolSupportHand)
        .Elbows(0.7f, -1f, -0.1f);

    /// <summary>The shoulders stay with the body's clip. A hand gun leaves it the whole left arm too.</summary>
    public static BodyClip Carry(bool twoHanded) => twoHanded
        ? ClipSketch.Still(LongGunCarried, BelowShoulders(BothArmsMask))
        : ClipSketch.Still(HandGunCarried, BelowShoulders(RightArmMask));

    /// <summary>A hand gun in both hands, muzzle up, as in cover.</summary>
    public static BodyClip Clasp() => ClipSketch.Still(HandGunClasped, BelowShoulders(BothArmsMask));

    /// <summary>The barrel points straight ahead once <see cref="TorsoClips.Aim"/> has turned the chest.</summary>
    public static BodyClip Aim(bool twoHanded)
    {
        var body = Upright with { ChestAngles = TorsoClips.AimingChest(twoHanded) };
        if (!twoHanded)
            return ClipSketch.Still(body.Hold(Weapon(0.11f, 1.5f, 0.53f), WeaponHold.PistolSupportHand).Elbows(0.6f, -1f, 0f));

        var shoulder = body.Carried(new Vector3(0.145f, 1.455f, 0.085f));
        return ClipSketch.Still(body.Hold(new Placement(shoulder - WeaponHold.Butt, Quaternion.Identity), Supporting)
            .Elbow(Right, 1f, -0.8f, 0f).Elbow(Left, 0.5f, -1f, 0f));
    }

    /// <summary>One-handed from the hip, the stock clamped under the arm. The aim solver does the rest.</summary>
    public static BodyClip HipFire() => ClipSketch.Still(
        (Upright with { ChestAngles = TorsoClips.HipFireChest }).Hold(Weapon(0.25f, 1.22f, 0.46f)).Elbow(Right, 0.8f, -1f, -0.3f),
        RightArmMask);

    /// <summary>The hand is at the holster at 0.4 s, when the weapon changes its parent.</summary>
    public static BodyClip Holster(bool twoHanded) => Stow(twoHanded, drawing: false);

    /// <inheritdoc cref="Holster"/>
    public static BodyClip Equip(bool twoHanded) => Stow(twoHanded, drawing: true);

    /// <summary>Overarm with the left hand, letting go 0.4 s after it starts from normalised time 0.05.</summary>
    public static BodyClip Throw()
    {
        var body = Upright.Hold(Weapon(0.3f, 1.05f, 0.2f, 25f, -10f)).Elbow(Right, 0.6f, -0.3f, -1f);
        return new ClipSketch(TorsoClips.ThrowSeconds)
            .Key(0f, body.LeftHand(-0.16f, 1.1f, 0.24f))
            .Key(0.18f, body.LeftHand(-0.42f, 1.42f, 0.16f).Elbow(Left, 0.7f, -1f, -0.3f))
            .Key(0.38f, body.LeftHand(-0.44f, 1.68f, -0.22f).Elbow(Left, 1f, -0.6f, 0.2f))
            .Key(0.55f, body.LeftHand(-0.32f, 1.82f, 0.32f).Elbow(Left, 1f, -0.4f, 0.2f))
            .Key(0.72f, body.LeftHand(-0.06f, 1.25f, 0.48f).Elbow(Left, 1f, -0.5f, 0f))
            .Key(1f, body.LeftHand(-0.16f, 1.1f, 0.3f))
            .Bake();
    }

    private static BoneMask BelowShoulders(BoneMask arms) => arms.With(0f, Bone.LeftShoulder, Bone.RightShoulder);

    private static Placement Weapon(float x, float y, float z, float pitch = 0f, float yaw = 0f, float roll = 0f) =>
        new(new Vector3(x, y, z), Quaternion.Euler(pitch, yaw, roll));

    private static BodyClip Stow(bool twoHanded, bool drawing)
    {
        const float atHolster = 0.4f / TorsoClips.StowSeconds;
        var free = Upright.LeftHand(-0.28f, 1f, 0.16f);
        var empty = free.RightHand(0.3f, 1.1f, 0.2f);
        var (held, between, stowed) = twoHanded
            ? (LongGunCarried,
                free.Hold(Weapon(0.36f, 1.62f, 0.18f, -95f, 10f, 35f)).Elbow(Right, 0.7f, -0.6f, 0.6f),
                free.Hold(WeaponHold.OnBack).Elbow(Right, 0.7f, 1f, 0.1f))
            : (HandGunCarried,
                free.Hold(Weapon(0.27f, 1.02f, 0.02f, 75f)).Elbow(Right, 0.4f, 0f, -1f),
                free.Hold(WeaponHold.OnLeg).Elbow(Right, 0.4f, 0f, -1f));

        return new ClipSketch(TorsoClips.StowSeconds)
            .Key(0f, drawing ? empty : held)
            .Key(0.33f, between)
            .Key(atHolster - 0.03f, stowed)
            .Key(atHolster + 0.02f, stowed)
            .Key(0.81f, between)
            .Key(1f, drawing ? held : empty)
            .Bake(twoHanded ? BothArmsMask : RightArmMask);
    }
}
