using Kelvarin.Content.Agents;
using Kelvarin.Content.Sounds;

namespace Kelvarin.Content.Weapons;

/// <summary>What makes a weapon template one that a body can carry and fire: its held weapon, its gun and its left-hand grip.</summary>
public static class HeldWeapon
{
    public const string GripName = "Left Hand Grip";

    /// <summary>
    /// Adds the components to a weapon's root, whose muzzle object points +z along the barrel and carries the flash, after
    /// the shot's and the reload's sounds.
    /// </summary>
    public static WeaponObject AddTo(SceneObject root, WeaponRow weapon, SceneObject muzzle)
    {
        var grip = root.AddChild(GripName).Transform;
        var hand = weapon.HoldType == WeaponHoldType.TwoHanded ? WeaponHold.SupportHand(WeaponHold.Handguard) : WeaponHold.PistolSupportHand;
        (grip.LocalPosition, grip.LocalRotation) = (WeaponHold.ModelRotation * hand.Position, WeaponHold.ModelRotation * hand.Rotation);

        Gun gun = weapon.FireType == WeaponFireType.Shotgun ? new PumpShot() : new SingleShot();
        (gun.shootPoint, gun.muzzleFlash) = (muzzle.Transform, muzzle.Get<MuzzleFlash>());
        gun.bullet = weapon.FireType switch
        {
            WeaponFireType.GrenadeProjectile => Rounds.LauncherGrenade,
            WeaponFireType.RocketProjectile => Rounds.Rocket,
            _ => Rounds.Bullet,
        };
        gun.weaponAudioSource = root.Transform.Find("Reload Audio")?.SceneObject.Get<AudioSource>();
        gun.weaponAudioClips = new Gun.WeaponAudioClips
        {
            magOutClip = WeaponSounds.MagazineOut,
            magInClip = WeaponSounds.MagazineIn,
            boltBackClip = WeaponSounds.BoltBack,
            boltReleaseClip = WeaponSounds.BoltRelease,
        };
        root.Add(gun);

        // The hand sockets already hold a weapon's root as the clips expect it, aimed or not.
        var rest = new WeaponObject.WeaponLocalPoint();
        return root.Add(new WeaponObject
        {
            usesIK = weapon.HoldType == WeaponHoldType.TwoHanded,
            ikPosition = grip,
            weaponHoldType = weapon.HoldType,
            fireType = weapon.FireType,
            weaponType = weapon.WeaponType,
            weaponLocalPoints = Enum.GetValues<WeaponObject.WeaponPosition>().ToDictionary(position => position, _ => rest),
        });
    }
}
