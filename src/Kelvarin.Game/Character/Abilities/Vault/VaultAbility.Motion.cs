namespace Kelvarin.Game.Character;

// Playing the move on the owner's copy: its segments, matches, inputs and end.
public sealed partial class VaultAbility
{
    /// <summary>Seconds between the first press and the first shot, and between shots, while firing over an obstacle.</summary>
    private const float FireInterval = 0.15f;

    /// <summary>Seconds in which the body turns square to the obstacle, inside the first fade.</summary>
    private const float SquaringTime = 0.1f;

    private bool collidesThroughFade;

    /// <summary>Whether the first state is the mirror image of the authored one.</summary>
    private bool playingMirror;

    public override void AbilityEnabled()
    {
        if (playerController is not { } controller || playerAnimator is not { } animator || myTransform is null)
            return;

        isCurrentlyObstructed = false;
        enterTime = Time.Now;
        cachedStepOffset = controller.getStepOffset();
        controller.SetStepOffset(0.1f);
        (canRotate, inputExit) = (false, false);
        CancelCalls(nameof(StopCameraLerp));
        animator.enableLookAt(false);
        (matchRootIndex, matchMotionIndex) = (0, 0);
        playerRotation = squaredRotation;
        if (hardSet != VaultType.None)
            currentType = hardSet;

        vaultStyleType = VaultStyleType.Default;
        currentMecMotion = ChooseSet(controller.previousAbiityType, controller.isGrounded());
        // Without a set the first update hands the body back: a switch from inside this one would leave both running.
        if (currentMecMotion is not { matchMotions: [var first, ..] } set)
        {
            Log.Warning($"No move set for a {currentType} vault");
            return;
        }

        ClearInputs(set);
        mixedMotion = set.mecType == MecMotion.MecType.Mixed;
        currentMatchMotion = first;
        var offset = getStartTime(set);
        animationHash = Hash(first.AnimName);
        animator.InterruptMatchTarget(true);
        animator.UseRootMotion(true);
        Mirror(set, first);

        ButtonHandler();
        FireControl(fireInput);
        if (playerInventory is { isSwitchingWeapon: false } && !isFiring)
        {
            playerInventory.AimWeapon(false, 0);
            playerInventory.CancelAllWeaponIKInvoke();
        }

        animator.CrossFadeInFixedTime(animationHash, 0.1f, 0, offset, 0.1f);
        var segment = first.matchRoot.FirstOrDefault();
        // Matching waits for the first fade, while the clip's own run-up carries the body: from a standing start at the face
        // it would go into the block. A vault off the ground therefore collides until the fade is over.
        collidesThroughFade = segment is { disableController: true } && vaultStyleType == VaultStyleType.Default;
        controller.EnableCharacterController(segment is not { disableController: true } || collidesThroughFade);
        controller.ScaleController(segment is { scaleController: true });
        segment?.Init();

        playerInventory?.EnableWeaponControl(set.canFire);
        playerInventory?.CancelReload();
        playerInventory?.ClearThrow(!isFiring);
        GameCameraRig.GetInstance()?.useLerp = true;
        if (set.holdWeapon)
        {
            playerInventory?.SetArmState();
        }
        else
        {
            playerInventory?.CanSwitchWeapon(false);
            if (set.holsterWeapon)
                playerInventory?.HolsterWeapon(true, true);
            else
                playerInventory?.FreeArm(true, true);
        }

        CrosshairController.Instance.SetCrossHairState(CrosshairController.CrossHairState.Moving);
        currentLandLedgeType = LandLedgeType.None;
    }

    public override void UpdateAbility()
    {
        if (canRotate)
            playerController?.UpdateInput();
        else if (myTransform is { } body && Time.Now - enterTime < SquaringTime)
            body.Rotation = body.Rotation.SlerpTo(playerRotation, Time.Delta / (SquaringTime - (Time.Now - enterTime) + Time.Delta));
        HandleCollision();
        EndFadeCollision();
        ButtonHandler();
        FireControl(fireInput);
        if (currentMecMotion is not { } set)
        {
            playerController?.SetAbility(PlayerController.AbilityType.Locomotive, true);
            return;
        }

        if (Time.Now > enterTime + 0.15f)
            WatchInputs(set);

        if (mixedMotion)
            UpdateCombineMode();
        else
            UpdateSingleMode();

        if (active && playerAnimator is { } animator && !animator.isUsingRootMotion())
            animator.UseRootMotion(true);
    }

    public override void LateUpdateAbility()
    {
        if (canRotate)
            FaceMovementDirection();
    }

    public override void AbilityDisabled()
    {
        var controller = playerController!;
        playerInventory?.EndWeaponFire();
        controller.SetStepOffset(cachedStepOffset);
        if (vaultStyleType == VaultStyleType.LedgeLand)
            lastLedgelandTime = Time.Now;
        if (controller.nextAbilityType != PlayerController.AbilityType.Locomotive)
        {
            playerInventory?.CanSwitchWeapon(false);
            if (isFiring)
                playerInventory?.FreeAimWeapon(false, false);
        }

        (fireInput, isFiring) = (false, false);
        if (!inputExit && !isClimbType(currentType))
            ValidatePosition();

        if (controller.previousAbiityType == PlayerController.AbilityType.Climb || playerInventory is { weaponHolstered: true }
            || currentMecMotion is { holsterWeapon: true })
        {
            playerInventory?.HolsterWeapon(false, false);
        }
        else
        {
            playerInventory?.FreeArm(false, false);
        }

        if (currentMecMotion is { } set)
            ClearInputs(set);
        (vaultStyleType, vaultObjectType) = (VaultStyleType.Default, VaultObjectType.Default);
        lastMecMotion = currentMecMotion;
        CallLater(StopCameraLerp, 0.75f);
    }

    /// <summary>Plays a move set of one animator state, segment after segment.</summary>
    public void UpdateSingleMode()
    {
        if (playerAnimator is not { } animator || currentMatchMotion is not { } state || currentMecMotion is not { } set)
            return;

        var info = animator.getBaseStateInfo();
        if (info.Hash != animationHash || animator.isInTransition(0))
            return;

        // From the time at which the stick may end it, the move only waits for its end: no segment runs any more.
        var t = info.NormalizedTime;
        if (t >= set.hardEndTime)
        {
            if (StickMoves() || ownerLeft || t >= set.endTime)
                EndMove();
            return;
        }

        if (matchRootIndex >= state.matchRoot.Count)
            return;

        if (t < state.matchRoot[matchRootIndex].endNormalizeTime)
        {
            UpdateMotion(matchRootIndex);
            return;
        }

        matchRootIndex++;
        if (matchRootIndex >= state.matchRoot.Count)
            return;

        EnterSegment(state.matchRoot[matchRootIndex]);
    }

    /// <summary>Plays a chain of animator states, each with its own segments.</summary>
    public void UpdateCombineMode()
    {
        if (playerAnimator is not { } animator || currentMecMotion is not { } set || Time.Now < enterTime + 0.1f)
            return;

        var h = animator.getCurrentAnimHash(0);
        var tr = currentMatchMotion?.usesTransition ?? false;
        var (i, k) = (matchRootIndex, matchMotionIndex);
        if (h != animationHash && k > 0)
            return;

        var last = set.matchMotions.Count - 1;
        var t = animator.getBaseStateInfo().NormalizedTime;
        if (k == last && t >= set.hardEndTime && (StickMoves() || ownerLeft || t >= set.endTime))
        {
            EndMove();
            return;
        }

        if (k < 0 || k > last)
            return;

        currentMatchMotion = set.matchMotions[k];
        if (currentMatchMotion.matchRoot.Count == 0)
            return;

        if ((h != animationHash && tr) || t >= currentMatchMotion.matchRoot[^1].endNormalizeTime)
        {
            if (k == last)
                return;

            matchMotionIndex = k + 1;
            currentMatchMotion = set.matchMotions[matchMotionIndex];
            animationHash = Hash(currentMatchMotion.AnimName);
            if (!currentMatchMotion.usesTransition)
                animator.CrossFade(animationHash, 0.2f, 0, currentMatchMotion.startOffset);
            matchRootIndex = 0;
            if (currentMatchMotion.matchRoot.Count > 0)
                EnterSegment(currentMatchMotion.matchRoot[0]);
            return;
        }

        // Segments are authored in growing order; one past the end waits for the state to end.
        if (i >= currentMatchMotion.matchRoot.Count)
            return;

        if (t < currentMatchMotion.matchRoot[i].endNormalizeTime)
        {
            UpdateMotion(i);
            return;
        }

        matchRootIndex = i + 1;
        if (matchRootIndex < currentMatchMotion.matchRoot.Count)
            EnterSegment(currentMatchMotion.matchRoot[matchRootIndex]);
    }

    /// <summary>One segment's inputs, match and events; false once it has handed the body to another ability.</summary>
    public bool UpdateMotion(int index)
    {
        if (playerAnimator is not { } animator || currentMatchMotion is not { } state || currentMecMotion is not { } set
            || index >= state.matchRoot.Count)
        {
            return false;
        }

        var segment = state.matchRoot[index];
        var t = animator.getBaseStateInfo().NormalizedTime;
        if (isLocalPlayer && TakeInput(set, segment, t))
            return false;

        if (segment.needGround && !landMatch)
        {
            if (t >= set.fallTime)
                EndMove();
            return false;
        }

        if (segment.pointType == MatchRoot.PointType.None)
            return true;

        // The mirrored state plants the other hand and foot where the authored one goes.
        var offset = playingMirror ? segment.offset with { X = -segment.offset.X } : segment.offset;
        var target = (segment.pointType == MatchRoot.PointType.Ledge ? ledgePoint : landPoint) + playerRotation * offset;
        if (index > 0)
            landGO?.Position = target;
        if ((isLocalPlayer || segment.proxyMatchTarget) && t < segment.timeRange.Y + 0.1f && !isCurrentlyObstructed)
        {
            // The owner crosses on its own line. A copy starts where the stream last put it, which lags sideways too, and the
            // owner's line runs through the points it was sent.
            var weights = isLocalPlayer ? new Vector3(0f, 1f, 1f) : Vector3.One;
            animator.MatchTarget(playingMirror ? Opposite(segment.target) : segment.target, target, Quaternion.Identity, new MatchWeights(weights, 0f),
                segment.timeRange.X, segment.timeRange.Y);
        }

        if (segment.rotationalEvent.enable && t >= segment.rotationalEvent.minTime)
            canRotate = true;
        if (segment.proxyUpdateEvent.enable && t >= segment.proxyUpdateEvent.minTime)
        {
            animator.UseRootMotion(false);
            networkPlayer?.ShouldUpdatePosition(true);
            networkPlayer?.ShouldUpdateRotation(true);
        }

        if (segment.usesColliderEvent && segment.colliderEventIndex < segment.colliderEvent.Count
            && t >= segment.colliderEvent[segment.colliderEventIndex].minTime)
        {
            playerController?.EnableCharacterController(segment.colliderEvent[segment.colliderEventIndex].enable);
            segment.colliderEventIndex++;
        }

        return true;
    }

    /// <summary>Turns with the stick; the body stays upright.</summary>
    public void FaceMovementDirection()
    {
        if (myTransform is null || playerController is null)
            return;

        myTransform.Rotate(0f, playerController.turnAmount * rotationalSpeed * Time.Delta, 0f);
        myTransform.Rotation = Quaternion.Euler(0f, myTransform.EulerAngles.Y, 0f);
    }

    public void ButtonHandler() =>
        fireInput = currentMecMotion is { canFire: true } && playerInventory is { isReloading: false, isSwitchingWeapon: false } inventory
            && inventory.canUseWeapon() && playerInput is { fireInput: true };

    /// <summary>Hip fire while the move allows it.</summary>
    public void FireControl(bool fire)
    {
        var now = Time.Now;
        if (isFiring != fire)
        {
            if (isFiring)
                playerInventory?.EndWeaponFire();
            isFiring = fire;
            playerInventory?.FreeAimWeapon(fire, false);
        }

        if (!isFiring)
            lastFireTime = now;
        else if (now > lastFireTime + FireInterval)
            playerInventory?.FireWeapon();
    }

    /// <summary>Once the first fade is over the clip's match holds the body, and the first segment's controller setting applies.</summary>
    private void EndFadeCollision()
    {
        if (!collidesThroughFade || playerAnimator is not { } animator || Time.Now < enterTime + SquaringTime || animator.isInTransition(0))
            return;

        collidesThroughFade = false;
        if (!isCurrentlyObstructed && matchMotionIndex == 0 && matchRootIndex == 0)
            playerController?.EnableCharacterController(false);
    }

    /// <summary>Something in the way at the edge's height: matching stops, and the controller comes on at every look that finds it.</summary>
    public void HandleCollision()
    {
        if (myTransform is null)
            return;

        var position = myTransform.Position;
        var h = MathF.Max(ledgePoint.Y + heightCheckLength, position.Y + 0.85f);
        if (!Cast.Ray(new Vector3(position.X, h, position.Z), myTransform.Forward, out _, obstructionRayLenght, CollisionLayer))
            return;

        isCurrentlyObstructed = true;
        playerController?.EnableCharacterController(true);
        playerController?.ScaleController(false);
    }

    /// <summary>At the end of a vault over: a body standing on the obstacle's top is pushed back off it, or put onto it.</summary>
    public void ValidatePosition()
    {
        if (myTransform is not { } body)
            return;

        var p = body.Position;
        if (!Cast.Ray(new Vector3(p.X, ledgePoint.Y + 0.2f, p.Z), Vector3.Down, out var hit, 0.65f, CollisionLayer))
            return;

        Log.Info("Stuck! Pushing back: " + 1);
        body.Position -= body.Forward * 0.5f;
        p = body.Position;
        if (!Cast.Ray(new Vector3(p.X, hit.Point.Y + 0.2f, p.Z), Vector3.Down, out var second, 0.65f, CollisionLayer))
            return;

        body.Position = new Vector3(p.X, second.Point.Y + 0.2f, p.Z);
        Log.Info("land on top");
    }

    /// <summary>True in the first 0.3 s of a move that neither holds nor holsters the weapon.</summary>
    public bool isArmFree() => Time.Now - enterTime <= 0.3f && currentMecMotion is { holdWeapon: false, holsterWeapon: false };

    public void StopCameraLerp() => GameCameraRig.GetInstance()?.useLerp = false;

    public void SetLocomotiveAbility() => playerController?.SetAbility(PlayerController.AbilityType.Locomotive, true);

    protected override void OnDestroyed()
    {
        CancelCalls(nameof(StopCameraLerp));
        base.OnDestroyed();
    }

    private MecMotion? ChooseSet(PlayerController.AbilityType previous, bool grounded)
    {
        var handler = AnimationHashHandler.GetInstance();
        if (previous == PlayerController.AbilityType.Climb)
        {
            vaultStyleType = VaultStyleType.ClimbUp;
            return handler?.GetClimbMecMotion((ClimbAbility.ClimbUpType)(int)currentType, false);
        }

        if (grounded || currentLandLedgeType == LandLedgeType.None)
            return handler?.GetVaultMecMotion(currentType, false);

        vaultStyleType = VaultStyleType.LedgeLand;
        return handler?.GetLandLedgeMecMotion(currentLandLedgeType, false);
    }

    /// <summary>Every other play of the same set in a row uses the mirrored state.</summary>
    private void Mirror(MecMotion set, MatchMotion first)
    {
        playingMirror = false;
        if (lastMecMotion != set || !set.usesMirror)
            return;

        if (!set.usedMirror)
        {
            animationHash = Hash(first.AnimName + "_M");
            playingMirror = true;
        }

        set.usedMirror = !set.usedMirror;
    }

    private static MatchPart Opposite(MatchPart part) => part switch
    {
        MatchPart.LeftHand => MatchPart.RightHand,
        MatchPart.RightHand => MatchPart.LeftHand,
        MatchPart.LeftFoot => MatchPart.RightFoot,
        MatchPart.RightFoot => MatchPart.LeftFoot,
        _ => part,
    };

    private void EnterSegment(MatchRoot segment)
    {
        segment.Init();
        playerController?.EnableCharacterController(segment.disableController ? isCurrentlyObstructed : true);
        playerController?.ScaleController(segment.scaleController);
        if (!isLocalPlayer && !segment.proxyMatchTarget)
        {
            playerAnimator?.UseRootMotion(false);
            networkPlayer?.ShouldUpdatePosition(true);
        }
    }

    private void WatchInputs(MecMotion set)
    {
        foreach (var input in set.inputEvent)
        {
            if (input is { active: true, inputType: 1f })
                continue;

            if (Controls.IsDown(input.inputName))
                (input.active, input.inputType) = (true, 1f);
            else if (Controls.IsHeld(input.inputName))
                (input.active, input.inputType) = (true, 2f);
        }
    }

    /// <summary>A watched input inside its window: a new vault on "Jump", or locomotion with the action it names.</summary>
    private bool TakeInput(MecMotion set, MatchRoot segment, float t)
    {
        foreach (var input in set.inputEvent)
        {
            if (!input.active)
                continue;

            foreach (var entry in segment.inputEvent)
            {
                if (entry.inputName != input.inputName || t < entry.inputRange.X || t > entry.inputRange.Y)
                    continue;

                if (input.inputName == "Jump" && AbilityCheck())
                {
                    playerController?.SetAbility(PlayerController.AbilityType.Vault, true);
                    return true;
                }

                if (input.inputType == 1f)
                {
                    playerController?.abilityInput = entry.inputName;
                    (input.active, input.inputType) = (false, 0f);
                    inputExit = true;
                    playerController?.SetAbility(PlayerController.AbilityType.Locomotive, true);
                    return true;
                }
            }
        }

        return false;
    }

    private static void ClearInputs(MecMotion set)
    {
        foreach (var input in set.inputEvent)
            (input.active, input.inputType) = (false, 0f);
    }

    private bool StickMoves() => (playerController?.getInputVector().Length() ?? 0f) > 0.2f;

    private static int Hash(string name) =>
        AnimationHashHandler.GetInstance()?.animationHash.GetValueOrDefault(name) is { } hash and not 0 ? hash : Animator.Hash(name);
}
