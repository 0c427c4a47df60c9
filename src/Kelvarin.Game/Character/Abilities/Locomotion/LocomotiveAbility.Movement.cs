/*
 * Reads the buttons and moves the owner's body. UpdateInput fills the input fields through
 * ButtonHandler; MovementControl then tests the ground and runs either the land, move and jump
 * steps or the fall step. Those steps write moveDirection, gravity adjusts it, and ApplyMove hands
 * it to the controller. The flags isJumping, isFalling and didJump carry a jump from take-off to
 * landing, while rollIndex holds a roll or slide request.
 */
namespace Kelvarin.Game.Character;

public sealed partial class LocomotiveAbility
{
    /// <summary>Metres of the ground ray each frame.</summary>
    private const float GroundRay = 0.2f;

    /// <summary>Seconds after a take-off in which the ground does not count.</summary>
    private const float JumpGroundPause = 0.25f;

    /// <summary>Metres per second that hold a grounded body on slopes and steps.</summary>
    private const float GroundPush = -5f;

    /// <summary>A press and release within this many seconds is a tap: a roll.</summary>
    private const float RollTapWindow = 0.15f;

    /// <summary>Seconds after the last press in which a roll or slide may still be asked for.</summary>
    private const float RollIntentWindow = 1f;

    public void UpdateInput(bool force)
    {
        if (playerController is { } controller)
        {
            controller.UpdateInput();
            desiredMovementDirection = controller.desiredMovementDirection;
            inputForwardAmount = desiredMovementDirection.Length();
            turnAmount = controller.turnAmount;
        }

        ButtonHandler(false);
    }

    public void ButtonHandler(bool forced)
    {
        var now = Time.Now;
        // During a roll or slide, free fire and the release of "Roll" count only after a new press
        // has raised rollTapIndex, so letting go of the press that began the move does not start
        // another.
        var freeFireGate = movementState is not (MovementState.Roll or MovementState.Slide) || rollTapIndex > 0f;

        fireInput = playerInput is { fireInput: true } && canUseWeapon();
        aimInput = playerInput is { aimInput: true } && canUseWeapon();
        freeAimFireInput = freeFireGate && playerInput is { freeFireInput: true } && canUseWeapon();
        wantsToFireInput = fireInput;

        // Both are fed through their on-screen controls, so they are dead while those are hidden.
        switchAimShoulder = Controls.IsDown(Key.MouseMiddle);
        if (Controls.IsDown(Key.G))
            playerInventory?.ThrowGrenade();

        if (Controls.IsDown("Roll"))
        {
            rollTapIndex += 1f;
            lastRollTap = now;
        }

        if (Controls.IsHeld("Roll"))
        {
            // Counts held updates; past slideRange.Y, HandleSlide runs on each one and keeps the
            // slide request alive.
            slideRange.X += 1f;
            if (slideRange.X > slideRange.Y)
                HandleSlide();
        }

        // The slide key has no on-screen control of its own.
        if (!Keyboard.IsTyping && Keyboard.IsHeld(Key.E))
        {
            rollIndex = 2f;
            RenewRollIntent();
        }

        if (Controls.IsUp("Roll") && freeFireGate)
        {
            // Pressed at 10.00 and released at 10.10 gives 0.10, a tap. Released at 10.40 it goes
            // to HandleSlide, which asks for a roll since the button is no longer held.
            var held = now - lastRollTap;
            if (held is >= 0f and <= RollTapWindow)
                HardRoll();
            else
                HandleSlide();
        }
    }

    public void HandleSlide()
    {
        rollTapIndex = 0f;
        // A press older than RollIntentWindow no longer counts, so a long hold ends its own slide
        // request here.
        if (Time.Now - lastRollTap > RollIntentWindow)
        {
            if (rollIndex != 0f)
                ResetRoll();
            return;
        }

        rollIndex = Controls.IsHeld("Roll") ? 2f : 1f;
        RenewRollIntent();
    }

    public void MovementControl()
    {
        grounded = isGrounded(GroundRay);
        if (grounded)
        {
            // Landing goes first, as it clears the jump flags that Sub_JumpControl may set again.
            // The jump follows the move step, which would otherwise overwrite its upward speed
            // with GroundPush.
            Sub_LandControl();
            Sub_MoveControl();
            Sub_JumpControl();
            AimShoulderControl(switchAimShoulder);
            // Remembered for the air, where ApplyGravity takes the horizontal speed from it.
            inputDirection = desiredVelocity;
        }
        else
        {
            Sub_FallControl();
        }

        AimControl(aimInput);
        FireControl(fireInput);

        var rootMotion = playerAnimator?.isUsingRootMotion() == true;
        if ((rootMotion || restrictMovement) && !isJumping)
            moveDirection = new Vector3(0f, moveDirection.Y, 0f);
        if ((isFalling && movementState != MovementState.Dodge) || isJumping)
            ApplyGravity();
        ApplyMove();
    }

    /// <summary>0 asks the controller's own flag; otherwise a ray, which does not count just after a take-off.</summary>
    public bool isGrounded(float rayLength, float showLength = 0f)
    {
        if (playerController is not { } controller)
            return false;
        if (rayLength == 0f)
            return controller.isGrounded();

        // Just after take-off the ray can still reach the ground, and without the pause
        // Sub_LandControl would end the jump.
        return controller.isGrounded(rayLength) && Time.Now > jumpTime + JumpGroundPause;
    }

    public void Sub_MoveControl()
    {
        // Pushed forward on grounded updates, so walking off an edge becomes a fall only after
        // fallinTimeFactor seconds.
        if (movementState != MovementState.Fall)
            nextFallTime = Time.Now + fallinTimeFactor;
        var velocity = desiredVelocity;
        moveDirection = new Vector3(velocity.X, GroundPush, velocity.Z);
        Sub_UpdateAnimator(moveDirection);
    }

    public void Sub_UpdateAnimator(Vector3 _directionVector)
    {
        if (playerAnimator is null || myTransform is null)
            return;

        playerAnimator.SetFloat("turnAmount", turnAmount, 0.1f, Time.Delta);
        if (movementState != MovementState.Aiming)
            return;

        // Projects the velocity on the body's axes without normalising it: moving at 3 straight
        // ahead brings Vertical towards 3 and Horizontal towards 0.
        playerAnimator.SetFloat("Vertical", Vector3.Dot(myTransform.Forward, _directionVector), 0.25f, Time.Delta);
        playerAnimator.SetFloat("Horizontal", Vector3.Dot(myTransform.Right, _directionVector), 0.25f, Time.Delta);
    }

    public void Sub_JumpControl()
    {
        // -1 means that no jump is pending. JumpUp sets 0, 1 or 2, and the index is spent below so
        // that one request gives one leap.
        if (jumpIndex == -1)
            return;

        moveDirection.Y = jumpIndex switch
        {
            0 => baseJumpForce,
            1 => runJumpForce,
            _ => runBigJumpForce,
        };
        var now = Time.Now;
        nextJumpTime = now + JumpInterval;
        (isJumping, didJump, wantsToJump) = (true, true, false);
        jumpIndex = -1;
        jumpTime = now;
        playerController?.Jump();
        playerController?.RecordLog(PlayerController.StateLogType.Air);
    }

    public void Sub_FallControl()
    {
        var now = Time.Now;
        // A late jump: shortly after walking off an edge a press still counts. The hard set enters
        // RunJump at once, before Sub_JumpControl looks at jumpIndex.
        if (now < nextFallTime + jumpFallTime && !isJumping && shouldJump() && movementState != MovementState.Dodge)
        {
            SetMovementState(MovementState.RunJump, true);
            Sub_JumpControl();
        }

        if (wantsToJump && !isJumping && movementState == MovementState.RunJump)
            Sub_JumpControl();

        // Without a jump the grace time must run out first; after a take-off didJump lets the fall
        // begin at once.
        if (isFalling || (now <= nextFallTime && !didJump))
            return;

        isFalling = true;
        // A jump keeps its own state while it falls; only the flags change, and isFalling keeps
        // gravity on.
        if (isJumping || wantsToJump)
        {
            isJumping = false;
            return;
        }

        if (movementState == MovementState.Roll)
            return;

        playerController?.RecordLog(PlayerController.StateLogType.Air);
        SetMovementState(movementState == MovementState.Aiming ? MovementState.AimFall : MovementState.Fall, false);
    }

    public void Sub_LandControl()
    {
        if (!isFalling && !isJumping)
            return;

        jumpIndex = -1;
        (isFalling, isJumping, didJump, wantsToJump) = (false, false, false, false);

        if (movementState is MovementState.RunJump or MovementState.Fall
            && allStates[(int)movementState] is LocomotiveAbilityStates.MovementInterface landing && landing.shouldRoll())
        {
            SetMovementState(MovementState.Roll, false);
            return;
        }

        playerController?.RecordLog(PlayerController.StateLogType.Base);
        if (movementState == MovementState.Roll)
            return;

        SetMovementState(shouldAim() ? MovementState.AimLand : MovementState.Land, false);
    }

    public void ApplyGravity()
    {
        var y = Math.Clamp(moveDirection.Y - gravity * Time.Delta, -terminalVelocity, 10f);

        // Walking off a ledge carries two thirds of the ground speed; a jump carries all of it.
        var horizontal = didJump ? inputDirection : inputDirection / 1.5f;
        moveDirection = horizontal + new Vector3(0f, y, 0f);
    }

    public void ApplyMove() => playerController?.Move(moveDirection * Time.Delta);
}
