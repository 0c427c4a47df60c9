namespace Kelvarin.Game.Character;

// A remote copy replays the owner's move from the switch payload, and ends only when the owner says so.
public sealed partial class VaultAbility
{
    public override void Network_AbilityEnabled()
    {
        if (playerController is not { } controller || playerAnimator is not { } animator || myTransform is null)
            return;

        startMatchTarget = false;
        enterTime = Time.Now;
        playerInventory?.CancelAllWeaponIKInvoke();
        (matchRootIndex, matchMotionIndex) = (0, 0);
        playerRotation = myTransform.Rotation;
        if (hardSet != VaultType.None)
            currentType = hardSet;

        var handler = AnimationHashHandler.GetInstance();
        currentMecMotion = controller.previousAbiityType == PlayerController.AbilityType.Climb
            ? handler?.GetClimbMecMotion((ClimbAbility.ClimbUpType)(int)currentType, false)
            : currentLandLedgeType != LandLedgeType.None
                ? handler?.GetLandLedgeMecMotion(currentLandLedgeType, false)
                : handler?.GetVaultMecMotion(currentType, false);
        if (currentMecMotion is not { matchMotions: [var first, ..] } set)
            return;

        mixedMotion = set.mecType == MecMotion.MecType.Mixed;
        currentMatchMotion = first;
        animationHash = Hash(first.AnimName);
        var offset = getStartTime(set);
        Mirror(set, first);
        animator.CrossFadeInFixedTime(animationHash, 0.1f, 0, offset, 0.05f);
        CallLater(StartAnim, 0.05f);
        controller.LockCharacterController(false);
        if (first.matchRoot.FirstOrDefault() is { } segment)
        {
            controller.EnableCharacterController(!segment.disableController);
            controller.ScaleController(segment.scaleController);
            segment.Init();
        }

        networkPlayer?.ShouldUpdatePosition(false);
        networkPlayer?.ShouldUpdateRotation(true);
        animator.UseRootMotion(true);
        playerInventory?.ClearThrow(true);
        if (set.holsterWeapon)
            playerInventory?.HolsterWeapon(true, false);
        else
            playerInventory?.FreeArm(true, true);
        lastMecMotion = set;
    }

    public override void Network_UpdateAbility()
    {
        if (playerInventory is { } inventory && isFiring != inventory.isProxyFiring)
        {
            inventory.FreeAimWeapon(inventory.isProxyFiring, false);
            isFiring = inventory.isProxyFiring;
        }

        if (startMatchTarget)
        {
            if (mixedMotion)
                UpdateCombineMode();
            else
                UpdateSingleMode();
        }

        if (!active)
            return;

        if (playerAnimator is { } animator && !animator.isUsingRootMotion())
            animator.UseRootMotion(true);
        if (myTransform is { } body && Cast.Ray(body.Position with { Y = ledgePoint.Y + heightCheckLength }, body.Forward, out _, obstructionRayLenght,
                CollisionLayer))
        {
            playerController?.EnableCharacterController(true);
        }
    }

    public override void Network_AbilityDisabled()
    {
        playerController?.EnableCharacterController(false);
        playerAnimator?.enableLookAt(false);
        playerAnimator?.UseRootMotion(false);
        networkPlayer?.ShouldUpdatePosition(true);
        if (playerController?.nextAbilityType != PlayerController.AbilityType.Locomotive && isFiring)
            playerInventory?.FreeAimWeapon(false, false);
        if (playerController?.previousAbiityType == PlayerController.AbilityType.Climb || currentMecMotion is { holsterWeapon: true })
            playerInventory?.HolsterWeapon(false, false);
        else
            playerInventory?.FreeArm(false, false);
        playerController?.ScaleController(false);
        currentMecMotion = null;
        playerInventory?.needToUnHolster = true;
        playerInventory?.CanSwitchWeapon(true);
    }

    public void StartAnim() => startMatchTarget = true;
}
