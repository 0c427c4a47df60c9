/*
 * Moves the held weapon and the arms between aim, free aim, holstered and freed for an ability,
 * and switches hand IK to match. The calls that pose them do nothing without a held weapon, and
 * most also wait for isInitialized. During a switch, an aim is kept in aimData and a wish to use
 * the weapon in wantsToUseWeapon; WeaponEquipted settles both on the owner's copy. Camera changes
 * are made only there too.
 */
namespace Kelvarin.Game.Weapons;

// Aim, free aim and the arm for the abilities.
public sealed partial class PlayerInventory
{
    private const int WeaponLayer = (int)PlayerAnimator.AnimationLayer.WeaponLayer;
    private const int UpperAdditive = (int)PlayerAnimator.AnimationLayer.UpperAdditive;

    public bool _canUseWeapon = true;

    /// <summary>The held weapon hangs at its holster point.</summary>
    public bool weaponHolstered;

    /// <summary>Raised with the weapon's transform when a weapon is selected.</summary>
    public Action<Transform?>? onWeaponSwitch;

    public bool canUseWeapon() => _canUseWeapon && !weaponHolstered;

    /// <summary>
    /// Also true while use is only wished for during a switch, since AimWeapon can queue the aim
    /// until the draw ends.
    /// </summary>
    public bool canAimWeapon() => _canUseWeapon || wantsToUseWeapon;

    public bool shouldForceIk() => playerController is { currentAbilityType: PlayerController.AbilityType.Cover };

    public bool usesIK() => isInitialized && (isAimingWeapon || currentWeaponObject is { usesIK: true });

    /// <param name="dir">-1 the left shoulder, 0 the centre, 1 the right shoulder.</param>
    public void AimWeapon(bool aim, int dir)
    {
        if (!isInitialized || currentWeaponObject is not { } weapon)
            return;

        // Free aim ends first because ending it sets the owner's camera to None, which would undo
        // the Aim set further down.
        if (isFreeAiming && aim)
            FreeAimWeapon(false, false);

        // A queued aim must not outlive the player's letting go of aim.
        if (!aim)
            aimData.wantsToAim = false;

        if (isSwitchingWeapon && aim)
        {
            aimData = new AimData { wantsToAim = true, dir = dir };
            return;
        }

        playerBehaviour?.StableAim(aim);
        if (aim)
            weapon.SetWeaponAimPosition(dir);
        else
            weapon.SetWeaponPosition(WeaponObject.WeaponPosition.Default);
        if (isLocal)
        {
            GameCameraRig.GetInstance()?.SetAim(aim ? GameCameraRig.AimType.Aim : GameCameraRig.AimType.None);
            weapon.AimWeapon(aim);
        }

        var reloading = weapon.gun is { } gun && gun.isReloading();
        var cover = shouldForceIk();
        // In cover or while aiming, IK is on unless a reload runs. Otherwise it also needs the
        // Locomotive ability and a weapon that uses IK: letting go of aim in cover keeps it on, in
        // a climb turns it off.
        ForceIK(cover || aim
            ? !reloading
            : playerController is { currentAbilityType: PlayerController.AbilityType.Locomotive } && weapon.usesIK && !reloading);
        isAimingWeapon = aim;
        weapon.SetArmState(false);
    }

    public void FreeAimWeapon(bool aim, bool forced)
    {
        if (!isInitialized || currentWeaponObject is not { } weapon || (aim == isFreeAiming && !forced))
            return;

        isFreeAiming = aim;
        playerBehaviour?.FreeAim(aim);
        FreeAim(aim);
        weapon.EnableIk(!aim, true);
        if (isLocal)
            GameCameraRig.GetInstance()?.SetAim(aim ? GameCameraRig.AimType.FreeAim : GameCameraRig.AimType.None);
    }

    public void FreeAim(bool enabled)
    {
        if (enabled)
            currentWeaponObject?.FreeAim();
        else
            currentWeaponObject?.SetArmState(false);
    }

    public void ForceIK(bool force)
    {
        if (isInitialized)
            currentWeaponObject?.ForceIK(force);
    }

    public void SetArmState() => currentWeaponObject?.SetArmState(false);

    public void CanSwitchWeapon(bool canSwitch)
    {
        // Set before the draw, since UnHolsterWeapon reads it and would only mark needToUnHolster
        // again while it is false.
        canSwitchWeapon = canSwitch;
        if (canSwitch && needToUnHolster)
            UnHolsterWeapon(false);
    }

    /// <summary>Only a held weapon has IK calls pending.</summary>
    public void CancelAllWeaponIKInvoke() => currentWeaponObject?.CancelAllIKInvoke();

    /// <summary>Puts the weapon away for an ability that needs both hands, or takes it back.</summary>
    public void HolsterWeapon(bool holster, bool hardSet)
    {
        if (!isInitialized || currentWeaponObject is not { } weapon)
            return;

        playerAnimator?.SetBool("Arm Lock", holster);
        if (!holster)
        {
            // Marked here because UnHolsterWeapon returns before marking it when canSwitchWeapon
            // is false, as the owner's holstering leaves it. The draw then waits for
            // CanSwitchWeapon(true), and the switch counts as under way meanwhile.
            isSwitchingWeapon = true;
            UnHolsterWeapon(hardSet);
            return;
        }

        if (isLocal)
            canSwitchWeapon = false;
        playerAnimator?.CrossFade("Arm Empty", 0.15f, WeaponLayer, 0f);
        playerAnimator?.CrossFade("Base", 0.15f, UpperAdditive, 0f);
        playerAnimator?.handIKHandler.lockIK = false;
        playerAnimator?.SetHandIK(false, true);
        weapon.HardHolserWeapon();
    }

    public void FreeArm(bool free, bool hardSet)
    {
        if (!isInitialized || currentWeaponObject is not { } weapon)
            return;

        isArmFree = free;
        var reloading = weapon.gun is { } gun && gun.isReloading();
        // A running reload keeps its hand IK as it is, whether the arm is freed or taken back.
        if (playerAnimator is { handIKHandler.enabled: true } animator && !reloading)
        {
            if (free)
                animator.SetHandIK(false, hardSet);
            else
                animator.SetHandIK(usesIK(), hardSet || !weapon.usesIK);
        }

        if (!free)
        {
            weapon.SetArmState(false);
            return;
        }

        playerAnimator?.CrossFadeInFixedTime("Arm Empty", 0.25f, WeaponLayer, 0f, 0.05f);
        // Freeing the arm cuts a switch short: WeaponEquipted clears isSwitchingWeapon and, on the
        // owner's copy, allows weapon use and carries out a queued aim. A caller that wants use
        // blocked must clear _canUseWeapon afterwards, as PlayThrow does.
        if (isSwitchingWeapon)
            WeaponEquipted();
        weapon.CancelAllIKInvoke();
    }

    public void EnableWeaponControl(bool enable)
    {
        // At most one of the two flags is set: enabling during a switch gives false and true,
        // enabling otherwise true and false, and disabling clears both, which also drops an
        // earlier wish.
        _canUseWeapon = enable && !isSwitchingWeapon;
        wantsToUseWeapon = enable && isSwitchingWeapon;
    }
}
