using Kelvarin.Content.Agents;
using Kelvarin.Protocol.Catalog;
using Bone = Kelvarin.Engine.Animation.HumanBodyBones;

namespace Kelvarin.Content.Clips;

/// <summary>What the torso and head add to the arms: turning to the aim, following a throw, and taking the recoil.</summary>
public static class TorsoClips
{
    public const float StowSeconds = 0.65f, ReloadSeconds = 1.5f, ThrowSeconds = 0.8f;

    /// <summary>The chest's share of an aim up or down. The shoulders take the rest.</summary>
    private const float ChestPitchShare = 0.55f;

    /// <summary>The head's share. The eyes would take the rest.</summary>
    private const float HeadPitchShare = 0.8f;

    /// <summary>The spine is only half held, so it spreads the twist between the hips and a steady chest.</summary>
    public static BoneMask Mask { get; } =
        BoneMask.Of(Bone.Chest, Bone.Neck, Bone.Head, Bone.LeftShoulder, Bone.RightShoulder).With(0.5f, Bone.Spine);

    /// <summary>The chest when firing from the hip straight ahead: the right shoulder leads.</summary>
    public static Vector3 HipFireChest { get; } = new(5f, -18f, 0f);

    /// <summary>The chest when aiming straight ahead: the left shoulder leads.</summary>
    public static Vector3 AimingChest(bool twoHanded) => new(7f, twoHanded ? 38f : 10f, 0f);

    /// <summary>Holds the chest to the aim angles whatever the hips do, which keeps the barrel on the target.</summary>
    public static BodyMotion Aim() => new BlendTree1D("WeaponType",
        (0f, Towards([-90f, -45f, 0f, 45f, 90f], 1f, AimingChest(twoHanded: false), head: new(6f, 4f, -4f))),
        (1f, Towards([-90f, -45f, 0f, 45f, 90f], 1f, AimingChest(twoHanded: true), head: new(9f, 4f, -13f))));

    /// <summary>Turns most of the way to the aim, even to one behind, and leaves the rest to the arm.</summary>
    public static BodyMotion HipFire() => Towards([-170f, -85f, 0f, 85f, 170f], 0.62f, HipFireChest, head: default);

    /// <summary>Winds up and whips round towards a yaw.</summary>
    public static BodyClip Throw(float yaw)
    {
        var twist = new Spline<Vector2>().Key(0f, new(4f, 0f)).Key(0.38f, new(-8f, -42f)).Key(0.68f, new(20f, 34f))
            .Key(1f, new(6f, 8f));
        return Steady(ThrowSeconds, [.. ClipSketch.Times(16).Select(time =>
            Facing(yaw * Scalar.SmoothStep(0f, 1f, time * 3f), 0f, new Vector3(twist.At(time), 0f), head: default))]);
    }

    public static BodyClip Stow(bool twoHanded) => Nudge.Clip(StowSeconds, loops: false, (0.6f, twoHanded
        ? new Nudge(Chest: new(5f, 14f, 7f), Head: new(6f, -10f, 6f))
        : new Nudge(Chest: new(4f, 10f, -7f), Head: new(10f, 4f, 4f))));

    public static BodyClip Reload() => Nudge.Clip(ReloadSeconds, loops: false,
        (0.16f, new(Chest: new(4f, 10f, 0f), Head: new(30f, -8f, 0f))),
        (0.38f, new(Chest: new(12f, -6f, 8f), Head: new(32f, -10f, 0f))),
        (0.64f, new(Chest: new(-5f, 14f, -4f), Head: new(34f, -10f, 0f))),
        (0.85f, new(Chest: new(4f, 4f, 0f), Head: new(14f, 0f, 0f))));

    /// <summary>The shoulder is knocked back and the muzzle flips.</summary>
    public static BodyClip Recoil(WeaponFireType fireType)
    {
        var (seconds, shove, flip) = fireType switch
        {
            WeaponFireType.Revolver => (0.4f, 1f, 24f),
            WeaponFireType.Pistol => (0.25f, 0.6f, 13f),
            WeaponFireType.Automatic => (0.18f, 0.7f, 2f),
            WeaponFireType.Shotgun => (0.45f, 2f, 8f),
            WeaponFireType.GrenadeProjectile => (0.5f, 1.8f, 7f),
            _ => (0.6f, 2.6f, 4f),
        };

        // The hand turns back what the shoulder turns, so the weapon moves straight to the rear.
        var kick = new Nudge(new(-1.8f * shove, 0f, 0f), new(shove, 0f, 0f), new(0f, 7f * shove, 0f),
            new(-flip, -7f * shove, 0f));
        return Nudge.Clip(seconds, loops: false, (0.15f, kick), (0.7f, new Nudge(Chest: new(0.2f * shove, 0f, 0f))));
    }

    /// <summary>A slow breath, scaled down to almost nothing while aiming.</summary>
    public static BodyClip Breath(float depth) => Nudge.Clip(3.4f, loops: true,
        (0.3f, new(Chest: new Vector3(-0.9f, 0.3f, 0f) * depth)), (0.75f, new(Chest: new Vector3(0.6f, -0.3f, 0f) * depth)));

    private static BlendTree2D Towards(float[] yaws, float yawShare, Vector3 chest, Vector3 head) =>
        new("HorAimAngle", yaws, "VerAimAngle", [-70f, 0f, 70f],
            (yaw, up) => Steady(1f, [Facing(yaw * yawShare, -up, chest, head)]));

    private static BodyClip Steady(float seconds, Pose[] frames) => new(seconds, frames) { Blend = PoseBlend.Steady };

    private static Pose Facing(float yaw, float pitch, Vector3 chest, Vector3 head)
    {
        var pose = Pose.Rest(Humanoid.Skeleton);
        var aim = Quaternion.Euler(pitch, yaw, 0f);
        pose[Bone.Chest] = Quaternion.Euler(pitch * ChestPitchShare, yaw, 0f) * Quaternion.Euler(chest);
        pose[Bone.Spine] = pose[Bone.Chest];
        pose[Bone.LeftShoulder] = pose[Bone.RightShoulder] = aim * Quaternion.Euler(chest);
        pose[Bone.Head] = Quaternion.Euler(pitch * HeadPitchShare, yaw, 0f) * Quaternion.Euler(head);
        pose[Bone.Neck] = Pose.Blend(pose[Bone.Chest], pose[Bone.Head] * Quaternion.Euler(head), 0.6f);
        return pose;
    }
}
