/*
 * Spends one trigger pull on gunData.pelletCount pellets and sets nextFireTime to now plus
 * gunData.fireRate; when FireGuard refuses, only FireRefused runs and the answer is false.
 */
namespace Kelvarin.Game.Weapons;

/// <summary>A volley of pellets per fire interval.</summary>
public sealed class PumpShot : Gun
{
    public override bool Fire(bool skipRaycast)
    {
        if (!FireGuard())
        {
            FireRefused();
            return false;
        }

        PlayFireSound();
        FireMultipleShots(gunData.pelletCount, skipRaycast);
        showMuzzleFlash();
        nextFireTime = Time.Now + gunData.fireRate;
        return true;
    }

    public override bool ProxyFire() => ProxyVolley();
}
