namespace Kelvarin.Game.Weapons;

// A remote copy's replay of its owner's fire and reloads, and the owner's scope.
public sealed partial class WeaponObject
{
    /// <summary>The replay ends this long after the last fire notice, in case the end notice is lost.</summary>
    private const float ProxyFireTimeout = 1f;

    // Made once, as every fire notice renews the timer.
    private Action? endProxyWeapon;

    public void ProxyReload()
    {
        DisableIK(true);
        CallLater(EnableIK, Timings.reloadIKLength);
        CallLater(ProxyReloaded, Timings.reloadLength);
        playerAnimator?.CrossFadeInFixedTime($"Reload_{Fire}", 0.1f, WeaponLayer);
    }

    public void ProxyReloaded()
    {
        RestorePose();
        playerInventory?.WeaponReloaded();
        SetArmState(false);
    }

    public void ProxyUse()
    {
        gun?.ProxyWeaponFire();
        CancelCalls(nameof(EndProxyWeapon));
        CallLater(endProxyWeapon ??= EndProxyWeapon, ProxyFireTimeout, nameof(EndProxyWeapon));
    }

    public void EndProxyWeapon() => ProxyEndUse();

    /// <summary>A replayed shot on the arm layer, from where and which way the owner fired.</summary>
    public void ProxyUse(Vector3 position, Vector3 forward) => playerAnimator?.CrossFade(Shoot(ShootByHold, Hold), 0.1f, ArmAdditive, 0f);

    /// <summary>A replayed volley on the arm layer.</summary>
    public void ProxyUse_Multiple(Vector3[] position, Vector3[] forward) => playerAnimator?.CrossFade(Shoot(ShootByHold, Hold), 0.2f, ArmAdditive, 0f);

    public void ProxyEndUse()
    {
        CancelCalls(nameof(EndProxyWeapon));
        gun?.StopProxyFire();
        playerInventory?.EndNetworkShootingStatus();
    }

    /// <summary>A scoped weapon hides the body and itself while it aims through the scope.</summary>
    public void AimWeapon(bool aim)
    {
        var crosshair = CrosshairController.Instance;
        if (!crosshair.usesScope)
        {
            if (!usingScope)
                return;
            crosshair.UsesScope(true, weaponType == WeaponType.Sniper);
        }

        var show = !usingScope || !aim;
        playerController?.EnableCharacterMesh(show);
        EnableMesh(show);
    }

    public void WeaponScopeControl()
    {
        var crosshair = CrosshairController.Instance;
        crosshair.UsesScope(usingScope, weaponType == WeaponType.Sniper);
        playerController?.EnableCharacterMesh(!crosshair.usesScope);
        EnableMesh(!crosshair.usesScope);
    }
}
