/*
 * Fires one shot if FireGuard allows it and answers whether it did; the muzzle flash is left out
 * only while the weapon object uses its scope.
 */
namespace Kelvarin.Game.Weapons;

/// <summary>One projectile per fire interval.</summary>
public sealed class SingleShot : Gun
{
    public override bool Fire(bool skipRaycast)
    {
        if (!FireGuard())
        {
            FireRefused();
            return false;
        }

        PlayFireSound();
        FireOneShot(skipRaycast);
        if (weaponObject is not { usingScope: true })
            showMuzzleFlash();
        return true;
    }

    public override bool ProxyFire() => ProxyVolley();
}
