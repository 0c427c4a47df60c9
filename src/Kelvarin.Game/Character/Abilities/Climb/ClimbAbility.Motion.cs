/*
 * Drives the owner's climb in two passes a tick: UpdateAbility runs the climb state machine and
 * then the shimmy, and LateUpdateAbility fits hands and body to the ledge before it turns and
 * corrects the body. StartMatchMotion and StartMatchIK store a data object and raise a flag, and
 * the Handle methods work from that pair until the animation passes its target time, then clear
 * it. The ledge navigator's hang point is the shared reference for height, correction and what is
 * sent. SetClimbState changes state and tells remote copies, which also use HandleMatchMotion.
 */
namespace Kelvarin.Game.Character;

// The owner's life cycle, the hang itself, and the drivers that fit animations and hands onto the ledge.
public sealed partial class ClimbAbility
{
    public override void AbilityEnabled()
    {
        enterTime = Time.Now;
        doMatchMotion = false;
        playerAnimator?.enableLookAt(true);
        GameCameraRig.GetInstance()?.enableHitCollision(false);
        playerInventory?.HolsterWeapon(true, true);
        ledgeNavigator?.SetActive(true);
        playerAnimator?.SetHandPoint(null);
        if (playerInventory is { } inventory)
        {
            inventory.ClearThrow(true);
            inventory.CancelReload();
            inventory.CancelAllWeaponIKInvoke();
            inventory.SetArmState();
            inventory.CanSwitchWeapon(false);
        }

        SetClimbState(ClimbStates.GrabLedge);
    }

    public override void AbilityDisabled()
    {
        dropTime = Time.Now;
        // A delayed startMatch would otherwise fire after the climb has ended, raise doMatchMotion
        // again and interrupt whatever match is running by then.
        CancelCalls(nameof(startMatch));
        (doMatchMotion, doMatchIk, matchMotionData, matchIkData) = (false, false, null, null);
        playerAnimator?.InterruptMatchTarget(false);
        GameCameraRig.GetInstance()?.enableHitCollision(true);
        playerAnimator?.EnableMatchIK(false, false);
        shouldCorrectPosition = false;
        playerInventory?.CanSwitchWeapon(true);
        playerController?.EnableCharacterController(true);
        playerInventory?.EnableWeaponControl(false);
        ledgeNavigator?.SetActive(false);
        // Vault and Dead keep the weapon holstered; any other next ability, or no controller,
        // brings it back.
        if (playerController?.nextAbilityType is not (PlayerController.AbilityType.Vault or PlayerController.AbilityType.Dead))
            playerInventory?.HolsterWeapon(false, false);
    }

    public override void UpdateAbility()
    {
        climbStateMachine.Update();

        // A state that dropped the body or handed it to the vault has switched this ability off within the tick.
        if (!active || playerController?.currentAbility != this)
            return;

        // Shimmying waits 0.15 s from enterTime, as turning and correction do in the late pass;
        // matching has no such wait, so a grab can be fitted from the start.
        if (Time.Now - enterTime > 0.15f)
            MoveControl();
    }

    public override void LateUpdateAbility()
    {
        HandleMatchIK();
        HandleMatchMotion();
        if (Time.Now - enterTime > 0.15f)
        {
            RotationControl();
            PositionCorrector();
        }
    }

    public void MoveControl()
    {
        // Root motion or a layer-0 transition blocks the shimmy, since the animation and Translate
        // would otherwise both move the body.
        if (!canMove || currentLedgeObject is not { canMoveOnLedge: true } ledge || myTransform is not { } body
            || playerAnimator is not { } animator || animator.isUsingRootMotion() || animator.isInTransition(0))
            return;

        var v = desiredVelocity;
        moveDirection = new Vector3(v.X, 0f, v.Z);
        playerController?.Translate(moveDirection * Time.Delta);
        if (ledgeNavigator is not { } navigator)
            return;

        // The order matters: the body has already moved, so the navigator is clamped to the ledge
        // at the new place, then offset to the hang point, and only then is its height read. The
        // body keeps X and Z from Translate and takes just Y from the navigator.
        navigator.SetPosition(ledge.clampPosition(body.Position, 0f, false));
        navigator.SetOffsetLedgeNavigator(hangOffset.Y, hangOffset.Z);
        body.Position = body.Position with { Y = navigator.bodyNavigator.Position.Y };
    }

    public void RotationControl()
    {
        // A missed ledge ray leaves a zero normal, which gives no direction to look in. The turn
        // closes a share of the remaining angle: at a Delta of 0.02 s that is 0.1, a tenth per
        // tick.
        if (canRotate && hitInfo.Normal != Vector3.Zero && myTransform is { } body)
            body.Rotation = body.Rotation.SlerpTo(Quaternion.Look(-hitInfo.Normal), Time.Delta * 5f);
    }

    public void PositionCorrector()
    {
        if (!shouldCorrectPosition || myTransform is not { } body || ledgeNavigator is not { } navigator)
            return;

        // oldLedgeTransform is set when a motion match ends, so the pull lasts only while the body
        // is on the ledge it last landed on. Changing ledge switches correction off until
        // EnablePositionCorrection turns it on again.
        if (ledgeTransform == oldLedgeTransform)
            body.Position = body.Position.LerpTo(navigator.bodyNavigator.Position, Time.Delta * 10f);
        else
            shouldCorrectPosition = false;
    }

    public void StartMatchMotion(MatchMotionData newMatchData, float waitTime)
    {
        matchMotionData = newMatchData;
        playerAnimator?.InterruptMatchTarget(false);
        playerAnimator?.CrossFadeInFixedTime(newMatchData.animationName, newMatchData.crossfadeTime, 0, newMatchData.animationStartOffset, 0.05f);

        // A grab's late start would cut into the matching of a jump that replaced it.
        CancelCalls(nameof(startMatch));
        // Without a wait, matching may begin at the next HandleMatchMotion; with one, the
        // crossfade starts now and startMatch raises the flag later.
        if (waitTime != 0f)
            CallLater(startMatch, waitTime);
        else
            doMatchMotion = true;
    }

    public void startMatch()
    {
        playerAnimator?.InterruptMatchTarget(false);
        doMatchMotion = true;
    }

    public void HandleMatchMotion()
    {
        // During a transition the base state can still be the outgoing clip, whose time, say 0.9
        // against a target of 0.5, would end the match before it began.
        if (!doMatchMotion || matchMotionData is not { } data || playerAnimator is not { } animator || animator.isInTransition(0))
            return;

        if (!animator.isUsingRootMotion())
            animator.UseRootMotion(true);
        // A looped clip at 1.25 counts as 0.25, so it is compared within the same 0 to 1 range as
        // the target time.
        var t = Fraction(animator.getBaseStateInfo().NormalizedTime);
        animator.MatchTarget(data.avatarTarget, data.matchPosition, data.matchRotation, data.matchTargetWeightMask, data.startNormalizedTime,
            data.targetNormalizedTime);
        // MatchTarget is issued again each tick up to and including the target time: with a target
        // of 0.5, a tick at 0.48 carries on and one at 0.51 finishes.
        if (data.targetNormalizedTime >= t)
            return;

        (doMatchMotion, matchMotionData) = (false, null);
        if (ledgeTransform is { } ledge)
            oldLedgeTransform = ledge;
        animator.InterruptMatchTarget(false);
    }

    public void StartMatchIK(MatchIkData newMatchData, bool holdIk)
    {
        (doMatchIk, matchIkData, this.holdIk) = (true, newMatchData, holdIk);
        // Must come before EnableMatchIK, as it switches the handler off and in the reverse order
        // would leave it disabled.
        ClearHoldIK();
        playerAnimator?.EnableMatchIK(true, true);
    }

    public void HandleMatchIK()
    {
        if (!doMatchIk || matchIkData is not { } data || playerAnimator is not { } animator)
            return;

        // If the named clip is not current, control falls through to the finish below, so the clip
        // has to be current by the first late pass after StartMatchIK.
        if (animator.isCurrentClip(0, data.animationName))
        {
            if (animator.isInTransition(0))
                return;

            if (!animator.isUsingRootMotion())
                animator.UseRootMotion(true);
            var t = Fraction(animator.getBaseStateInfo().NormalizedTime);
            animator.MatchIkTarget(ledgeNavigator?.rightHandIK, IkGoal.RightHand, data.startNormalizedTime, data.targetNormalizedTime);
            var left = animator.MatchIkTarget(ledgeNavigator?.lefttHandIk, IkGoal.LeftHand, data.startNormalizedTime, data.targetNormalizedTime);
            // Matching goes on only while all three hold. With a target of 0.6, a clip time of 0.5
            // and a left-hand value of 0.4 continue; a clip time of 0.61 or a left-hand value of
            // 0.96 ends it.
            if (left <= 0.95f && t <= 0.95f && t <= data.targetNormalizedTime)
                return;
        }

        if (holdIk)
            animator.SetMatchIKWeight(1f);
        else
            animator.EnableMatchIK(false, false);
        (doMatchIk, matchIkData) = (false, null);
    }

    public void HoldIK(bool holdIk)
    {
        this.holdIk = holdIk;
        playerAnimator?.EnableMatchIK(holdIk, false);
    }

    public void ClearHoldIK() => playerAnimator?.matchIKHandler.enabled = false;

    public void SetClimbState(ClimbStates newState)
    {
        // Kept before currentState is overwritten, because SetNetworkState needs both ends of the
        // change. currentState is set before EnterState so that code run on entry sees the new
        // state. The enum value indexes allStates, so the list in Init must keep the enum's order.
        var lastState = currentState;
        counter++;
        SetNetworkState(newState, lastState);
        currentState = newState;
        climbStateMachine.EnterState(allStates[(int)newState], false);
    }

    public void SetNetworkState(ClimbStates newState, ClimbStates lastState)
    {
        if (networkPlayer is not { } player)
            return;

        switch (newState)
        {
            case ClimbStates.Stationary or ClimbStates.MoveLeft or ClimbStates.MoveRight:
                // Remote copies have one Locomotion state for all three, so Stationary to MoveLeft
                // sends nothing while GrabLedge to Stationary does.
                if (lastState is not (ClimbStates.Stationary or ClimbStates.MoveLeft or ClimbStates.MoveRight))
                    player.SetCurrentSubState((byte)NetworkClimbState.Locomotion, null);
                break;
            case ClimbStates.PivotTransfer:
                player.SetCurrentSubState((byte)NetworkClimbState.ClimbPivot,
                    new Network_Pivot_data { ledgePosition = new Vector3Serializer(hangPoint), canMove = currentLedgeObject?.canMoveOnLedge ?? false }.Serializer());
                break;
            case ClimbStates.ClimbTransfer:
                // hangPoint must already lie on the new ledge, which getNextLedge sees to before
                // it returns this state. The angle travels as its place in TransferAngles, so R090
                // is sent as 2; an unknown angle gives -1, which the receiver drops.
                player.SetCurrentSubState((byte)NetworkClimbState.ClimbTransfer, new Network_Transfer_data
                {
                    ledgePosition = new Vector3Serializer(hangPoint),
                    ledgeAngleIndex = Array.IndexOf(TransferAngles, ledgeAngle),
                    canMove = currentLedgeObject?.canMoveOnLedge ?? false,
                }.Serializer());
                break;
        }
    }

    /// <summary>The fractional part of a normalised time, which keeps growing past 1.</summary>
    public static float Fraction(float normalizedTime) => normalizedTime - MathF.Floor(normalizedTime);
}
