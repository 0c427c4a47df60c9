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

    public bool isAimingWeapon { get; private set; }

    public bool isFreeAiming { get; private set; }

    public bool isReloading { get; private set; }

    public bool isThrowing { get; private set; }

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
}
