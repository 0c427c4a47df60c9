namespace Kelvarin.Game.Weapons;

/// <summary>
/// The body's weapon slots and grenades. Until bodies carry weapons it keeps only the state that abilities set and read:
/// whether the body aims, may switch, reloads or throws.
/// </summary>
public sealed partial class PlayerInventory : Component, INetworkPlayer
{
    public NetworkPlayerCache? networkPlayerCache;

    public PlayerController? playerController;
    public PlayerAnimator? playerAnimator;
    public PlayerBehaviour? playerBehaviour;
    public bool isInitialized;
    public bool canSwitchWeapon = true;

    /// <summary>Weapon use was asked for during a switch, and comes once the switch ends.</summary>
    public bool wantsToUseWeapon;

    public WeaponObject? currentWeaponObject;

    /// <summary>Raised on the owner's copy when a weapon has finished equipping.</summary>
    public event Action<WeaponObject>? onWeaponEquipt;

    public bool isAimingWeapon { get; private set; }

    public bool isFreeAiming { get; private set; }

    public bool isReloading { get; private set; }

    public bool isThrowing { get; private set; }

    /// <summary>A holster and draw is under way.</summary>
    public bool isSwitchingWeapon { get; private set; }

    /// <summary>A remote copy replays its owner's fire.</summary>
    public bool isProxyFiring { get; private set; }

    /// <summary>True while the weapon arm is released, for a throw, a climb or death.</summary>
    public bool isArmFree { get; private set; }

    public void InitializeNetworkComponent(GameNetworkPlayer gameNetworkPlayer, NetworkPlayerCache cache) => networkPlayerCache = cache;

    public void InitializePlayerInventory(PlayerController controller, PlayerAnimator? animator, PlayerBehaviour? behaviour, bool shouldInit)
    {
        (playerController, playerAnimator, playerBehaviour) = (controller, animator, behaviour);
        isInitialized = shouldInit;
    }

    /// <param name="dir">-1 the left shoulder, 0 the centre, 1 the right shoulder.</param>
    public void AimWeapon(bool aim, int dir)
    {
        if (!isInitialized)
            return;

        if (isFreeAiming && aim)
            isFreeAiming = false;
        isAimingWeapon = aim;
    }

    public void FreeAimWeapon(bool aim, bool forced)
    {
        if (isInitialized && (aim != isFreeAiming || forced))
            isFreeAiming = aim;
    }

    public void CanSwitchWeapon(bool canSwitch) => canSwitchWeapon = canSwitch;

    public void CancelReload() => isReloading = false;

    /// <param name="clearIK">Also lets go of the hand on the grenade.</param>
    public void ClearThrow(bool clearIK) => isThrowing = false;

    /// <summary>Only a held weapon has IK calls pending.</summary>
    public void CancelAllWeaponIKInvoke() => CancelCalls();

    public void FreeArm(bool free, bool hardSet)
    {
        if (isInitialized)
            isArmFree = free;
    }

    public void EnableWeaponControl(bool enable)
    {
        _canUseWeapon = enable && !isSwitchingWeapon;
        wantsToUseWeapon = enable && isSwitchingWeapon;
    }

    public WeaponObject? getCurrentWeapon() => currentWeaponObject;

    /// <summary>The end of a draw: the weapon in hand may be used.</summary>
    public void WeaponEquipted()
    {
        isSwitchingWeapon = false;
        if (playerController is not { isLocal: true })
            return;

        (_canUseWeapon, wantsToUseWeapon) = (true, false);
        if (currentWeaponObject)
            onWeaponEquipt?.Invoke(currentWeaponObject);
    }

    /// <summary>Without a weapon in hand there is nothing to fire.</summary>
    public void FireWeapon()
    {
    }

    public void EndWeaponFire()
    {
    }

    /// <summary>Without grenades there is nothing to throw.</summary>
    public void ThrowGrenade()
    {
    }
}
