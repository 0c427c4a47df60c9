namespace Kelvarin.Game.Character;

// A remote copy replays the owner's move from the switch payload. It ends when the owner says so, or by itself; a copy that
// heard of the move late plays it on to where the owner could have left it, so that it lands where the owner did.
public sealed partial class VaultAbility
{
    /// <summary>Seconds that a copy may go on playing after its owner has left the move.</summary>
    private const float LongestPlayOn = 1f;

    /// <summary>The owner has left the move while this copy still plays it.</summary>
    private bool ownerLeft;

    private float ownerLeftTime;

    /// <summary>The latest sub-state that the owner's locomotion sent while this copy played on.</summary>
    private (byte State, byte[]? Content)? heldSubState;

    /// <summary>
    /// Asked when the owner's switch to locomotion arrives: true while the copy has not yet reached the part of its move from
    /// which the owner may leave, which it then plays to. A switch that came late would otherwise cut the move short in the
    /// air or on the obstacle's edge, and leave the stream to carry the body the rest of the way through it.
    /// </summary>
    public bool Network_PlaysOn()
    {
        if (isLocalPlayer || !active || currentMecMotion is not { } set || playerAnimator is not { } animator)
            return false;

        var info = animator.getBaseStateInfo();
        var lastState = !mixedMotion || matchMotionIndex >= set.matchMotions.Count - 1;
        if (lastState && info.Hash == animationHash && !animator.isInTransition(0) && info.NormalizedTime >= set.hardEndTime)
            return false;

        if (!ownerLeft)
            (ownerLeft, ownerLeftTime) = (true, Time.Now);
        return true;
    }

    /// <summary>What the owner does on foot while the copy plays on is kept for the copy's own locomotion.</summary>
    public override void SetNetworkSubState(byte newState, byte[]? data)
    {
        if (ownerLeft)
            heldSubState = (newState, data);
    }

    /// <summary>Back on foot; a copy that played on takes up what its owner has done on foot meanwhile.</summary>
    private void EndMove()
    {
        var held = ownerLeft ? heldSubState : null;
        playerController?.SetAbility(PlayerController.AbilityType.Locomotive, true);
        if (held is { } sub)
            playerController?.currentAbility?.SetNetworkSubState(sub.State, sub.Content);
    }

    public override void Network_AbilityEnabled()
    {
        if (playerController is not { } controller || playerAnimator is not { } animator || myTransform is null)
            return;

        (startMatchTarget, ownerLeft, heldSubState) = (false, false, null);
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

        if (ownerLeft && Time.Now > ownerLeftTime + LongestPlayOn)
        {
            EndMove();
            return;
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
        (ownerLeft, heldSubState) = (false, null);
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
