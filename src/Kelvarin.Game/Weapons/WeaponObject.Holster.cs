/*
 * Moves the weapon between hand and holster, and keeps the left-hand IK and the arm layers in step
 * with it. Putting away runs from HolsterWeapon to holster to HolsterMethodInvoke, which reports
 * back to the caller. Drawing runs from Draw to unHolster, then to WeaponEquipted, which tells the
 * inventory, and for a weapon with usesIK also to EnableIK. The steps share isHolsted, which
 * decides whether a draw is animated, usingIk, which remembers forced IK, and holsterMethod, the
 * waiting callback. SetArmState picks the layer clips from what the inventory and the controller
 * report.
 */
namespace Kelvarin.Game.Weapons;

// Holster and draw, hand IK and the arm states. Each step is a delayed call by name, so a newer step can cancel it.
public sealed partial class WeaponObject
{
    public void HolsterWeapon(Action<bool>? completion)
    {
        // Goes first: a pending unHolster would put the weapon back in the hand halfway through,
        // and this call also resets the additive weight to 1, which would undo the 0.7 set below.
        CancelAllIKInvoke();
        playerAnimator?.CrossFadeInFixedTime($"Holster_{Hold}", 0.2f, WeaponLayer);
        playerAnimator?.SetLayerWeight(UpperAdditive, 0.7f);
        playerAnimator?.CrossFadeInFixedTime($"Holster_{Hold}", 0.2f, UpperAdditive);
        playerAnimator?.SetHandIK(false, true);
        if (!usesIK && usingIk)
            playerAnimator?.SetBool("Arm Lock", false);
        if (gun is { } held && held.isReloading())
            playerInventory?.CancelReload();
        holsterMethod = completion;
        // The weapon stays in the hand until holsterTime has passed; the completion follows a
        // further holsterLength later, scheduled by holster itself.
        CallLater(holster, Timings.holsterTime);
        gun?.Select(false);
    }

    /// <summary>Hangs the weapon at its holster point: long guns on the back, hand guns on the leg.</summary>
    public void holster()
    {
        // A missing list entry gives null; the weapon then keeps its present parent and pose, but
        // still counts as holstered.
        var point = allHolsterPosition.ElementAtOrDefault(weaponHoldType == WeaponHoldType.TwoHanded ? 0 : 1);
        if (point)
        {
            Transform.SetParent(point, keepWorldPose: false);
            (Transform.LocalPosition, Transform.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        }

        isHolsted = true;
        // Scheduled on every path into holster, including set-up and respawn; with no callback
        // waiting it does nothing.
        CallLater(HolsterMethodInvoke, Timings.holsterLength);
        playerInventory?.weaponHolstered = true;
        gun?.Holster();
        EnableMesh(true);
    }

    public void HolsterMethodInvoke()
    {
        // Cleared before the call, so that a completion which starts another holster can store its
        // own callback without losing it here.
        var completion = holsterMethod;
        holsterMethod = null;
        completion?.Invoke(false);
    }

    /// <summary>At once, for an ability that needs both hands.</summary>
    public void HardHolserWeapon()
    {
        if (!usesIK && usingIk)
            playerAnimator?.SetBool("Arm Lock", false);
        if (gun is { } held && held.isReloading())
            playerInventory?.CancelReload();
        holster();
        // This leaves HolsterMethodInvoke, just scheduled by holster, pending, so a waiting
        // completion is still called.
        CancelAllIKInvoke();
        playerAnimator?.SetHandIK(false, true);
    }

    public void UnHolsterWeapon(bool hardSet)
    {
        Draw(hardSet, Timings.unHolsterTime);
        gun?.Select(true);
        if (playerController is not { isLocal: true })
            return;

        // Runs after Draw because a hard draw shows the mesh in unHolster, and WeaponScopeControl
        // must then be able to hide it behind the scope.
        if (isAiming())
            WeaponScopeControl();
        else
            CrosshairController.Instance.UsesScope(usingScope, weaponType == WeaponType.Sniper);
    }

    /// <summary>A draw or a hard holster on fixed delays: a pistol comes up sooner.</summary>
    public void Equip(bool equip, bool hardSet, bool cancelIK)
    {
        if (equip)
            Draw(hardSet, fireType == WeaponFireType.Pistol ? 0.2f : 0.325f);
        else
            HardHolserWeapon();

        gun?.Select(equip);
    }

    /// <summary>Into the hand: played from the holster over <paramref name="delay"/> seconds, or at once.</summary>
    private void Draw(bool hardSet, float delay)
    {
        playerAnimator?.SetHandPoint(ikPosition);
        // Sets or clears usingIk from the inventory's wish before the weapon moves; unHolster
        // decides again once it is in the hand.
        if (!usesIK)
            ForceIK(playerInventory is { } inventory && inventory.shouldForceIk());

        // A weapon already in the hand has no holster to be played from, so it goes through
        // unHolster at once, as a hard draw does.
        if (!hardSet && isHolsted)
        {
            // A repeated draw restarts the delay instead of leaving two unHolster calls pending.
            CancelCalls(nameof(unHolster));
            playerAnimator?.CrossFadeInFixedTime($"Equip_{Hold}", 0.2f, WeaponLayer);
            playerAnimator?.SetLayerWeight(UpperAdditive, 0.7f);
            playerAnimator?.CrossFadeInFixedTime($"Equip_{Hold}", 0.2f, UpperAdditive);
            CallLater(unHolster, delay);
        }
        else
        {
            unHolster();
        }
    }

    /// <summary>Into the right hand.</summary>
    public void unHolster()
    {
        if (handPosition)
            Transform.SetParent(handPosition, keepWorldPose: false);
        // The pose is local to the hand, so it is set after the change of parent; when aiming, it
        // is the pose of the last aim direction.
        RestorePose();
        Transform.LocalScale = Vector3.One;
        // A two-handed grip gets its IK after a delay, sooner or later by whether it is aiming;
        // other weapons get it at once when aiming, and otherwise lose it.
        if (usesIK)
        {
            CallLater(EnableIK, isAiming() ? Timings.aimEquiptIK : Timings.equiptIK);
            playerAnimator?.SetBool("Arm Lock", false);
        }
        else if (isAiming())
        {
            ForceIK(true);
        }
        else
        {
            DisableIK(true);
        }

        EnableMesh(true);
        gun?.unHolster();
        CallLater(WeaponEquipted, Timings.unHolsterLength);
        playerAnimator?.SetLayerWeight(UpperAdditive, 1f);
        isHolsted = false;
        playerInventory?.weaponHolstered = false;
    }

    public void WeaponEquipted()
    {
        playerAnimator?.SetLayerWeight(UpperAdditive, 1f);
        playerInventory?.WeaponEquipted();
    }

    /// <summary>Ends a running switch early, as the arm lets go of the weapon.</summary>
    public void FreeArm()
    {
        if (playerInventory is { isSwitchingWeapon: true } && playerController is { isLocal: true })
            playerInventory.WeaponEquipted();
    }

    /// <summary>
    /// Has no effect on a weapon with usesIK, whose grip does not depend on usingIk.
    /// </summary>
    public void ForceIK(bool setIk)
    {
        if (usesIK)
            return;

        usingIk = setIk;
        if (setIk)
            playerAnimator?.SetHandPoint(ikPosition);
        playerAnimator?.SetHandIK(setIk, true);
        SetArmState(false);
    }

    /// <summary>
    /// Clearing usingIk matters to a later EnableIK: without usesIK or aiming, only the inventory's
    /// shouldForceIk can then bring the hand back.
    /// </summary>
    public void DisableIK(bool hard)
    {
        usingIk = false;
        playerAnimator?.SetHandIK(false, hard);
    }

    /// <summary>From free aim: the hand comes back, or eases off the weapon.</summary>
    public void EnableIk(bool enable, bool forced)
    {
        if (playerInventory is { } inventory && ((inventory.isReloading && fireType != WeaponFireType.Shotgun) || inventory.isSwitchingWeapon))
            return;

        // Easing off leaves usingIk as it was, so a later EnableIK can still restore a forced
        // grip.
        if (enable)
            EnableIK();
        else
            playerAnimator?.SetHandIK(false, !forced);
    }

    public void EnableIK()
    {
        // EnableIK is a timed call and may come due while the gun is still reloading; the hand
        // then stays off, except on a shotgun.
        if (gun is { } held && held.isReloading() && fireType != WeaponFireType.Shotgun)
            return;

        if (!isFreeAiming() && (isAiming() || usingIk || usesIK))
        {
            playerAnimator?.UnlockHandIK();
            playerAnimator?.SetHandIK(true, false);
            usingIk = true;
        }
        else if (playerInventory is { } inventory && (inventory.shouldForceIk() || isAiming()))
        {
            // Reached in free aim, or when nothing on the weapon itself asks for IK; the inventory
            // then has the last word.
            inventory.ForceIK(true);
        }
    }

    /// <summary>
    /// Each name must match the method handed to CallLater. The weight goes back to 1 because the
    /// cancelled WeaponEquipted would have restored it.
    /// </summary>
    public void CancelAllIKInvoke()
    {
        CancelCalls(nameof(WeaponEquipted));
        CancelCalls(nameof(unHolster));
        CancelCalls(nameof(EnableIK));
        CancelCalls(nameof(ProxyReloaded));
        playerAnimator?.SetLayerWeight(UpperAdditive, 1f);
        playerAnimator?.UnlockHandIK();
        playerAnimator?.SetHandIK(false, true);
    }

    /// <summary>The arm layers for what the body does now; the first case that applies decides.</summary>
    public void SetArmState(bool force)
    {
        if (playerAnimator is not { } animator)
            return;

        // Only the right arm is emptied, so the reload or switch clip on the weapon layer plays
        // on. With force set, this case is skipped and the later ones decide.
        if (!force && playerInventory is { } inventory && (inventory.isReloading || inventory.isSwitchingWeapon))
        {
            Arm(animator, "Arm Empty", 0.15f, RightArm);
        }
        else if (playerController is { } controller
            && (controller.currentAbilityType == PlayerController.AbilityType.Climb || controller.nextAbilityType == PlayerController.AbilityType.Climb))
        {
            Arm(animator, "Arm Empty", 0.15f, WeaponLayer);
            if (!animator.isCurrentClip(RightArm, "Arm Empty"))
                Arm(animator, "Arm Empty", 0.15f, RightArm);
        }
        else if (isFreeAiming())
        {
            // The clip checks keep a repeated call from restarting a fade into a state that is
            // already playing.
            if (!animator.isCurrentClip(WeaponLayer, "Arm Empty"))
                Arm(animator, "Arm Empty", 0.15f, WeaponLayer);
            if (!animator.isCurrentClip(RightArm, "Free Aim"))
                Arm(animator, "Free Aim", 0.35f, RightArm);
            Arm(animator, "Base", 0.15f, UpperAdditive);
        }
        else if (isAiming())
        {
            Arm(animator, $"Aim_{Hold}", 0.15f, WeaponLayer);
            Arm(animator, "Aim Blend Tree", 0.15f, UpperAdditive);
            Arm(animator, "Arm Empty", 0.2f, RightArm);
        }
        // Early in a vault whose move neither holds nor holsters the weapon, the hand stays off it.
        else if (playerController is { currentAbilityType: PlayerController.AbilityType.Vault } vaulting
                 && vaulting.GetAbility(PlayerController.AbilityType.Vault) is VaultAbility vault && vault.isArmFree())
        {
            Arm(animator, "Base", 0.15f, UpperAdditive);
            Arm(animator, "Arm Empty", 0.5f, WeaponLayer);
            Arm(animator, "Arm Empty", 0.5f, RightArm);
        }
        else
        {
            // Going into cover, a one-handed weapon without usesIK takes the Hold_0_ variant, the
            // same state that QuickHold picks for such a weapon.
            var clasp = playerController is { nextAbilityType: PlayerController.AbilityType.Cover }
                && weaponHoldType == WeaponHoldType.OneHanded && !usesIK;
            Arm(animator, "Base", 0.15f, UpperAdditive);
            Arm(animator, clasp ? $"Hold_0_{Hold}" : $"Hold_{Hold}", 0.15f, WeaponLayer);
            Arm(animator, "Arm Empty", 0.5f, RightArm);
        }
    }

    /// <summary>
    /// Starts at most one fade per call: the right arm first, and the weapon layer on a later call,
    /// once the arm's clip is current.
    /// </summary>
    public void FreeAim()
    {
        if (playerAnimator is not { } animator)
            return;

        if (!animator.isCurrentClip(RightArm, "Free Aim"))
            animator.CrossFadeInFixedTime("Free Aim", 0.15f, RightArm);
        else if (!animator.isCurrentClip(WeaponLayer, "Arm Empty"))
            animator.CrossFadeInFixedTime("Arm Empty", 0.15f, WeaponLayer);
    }

    private static void Arm(PlayerAnimator animator, string state, float duration, int layer) =>
        animator.CrossFadeInFixedTime(state, duration, layer, 0f, 0.05f);
}
