/*
 * Drives another player's copy from the states its owner sends. SetNetworkSubState checks a
 * received byte and passes it to SetNetworkMovementState, which enters the matching state;
 * Network_UpdateAbility then runs that machine and the aim machine. The network player's position
 * and rotation updates are switched on when the ability starts, and Net_MoveControl can also move
 * the body by moveDirection and gravity while enableNetMovement is set.
 */
using Kelvarin.Game.Character.LocomotiveAbilityStates;

namespace Kelvarin.Game.Character;

public sealed partial class LocomotiveAbility
{
    public override void Network_Init()
    {
        // SetNetworkMovementState can also call this, and a second run must not add the states
        // again.
        if (networkLocomotiveStateMachine is not null)
            return;

        var animator = playerAnimator!;
        var player = networkPlayer!;
        // SetNetworkMovementState indexes this list by NetworkMovementState, so the order must
        // follow the enum's numbers.
        allNetworkState.AddRange(
        [
            new FreeLocomotionState(animator, this, player), new AimLocomotionState(animator, this, player),
            new DodgeLocomotionState(animator, this, player), new PivotLocomotiveState(animator, this, player),
            new RollLocomotionState(animator, this, player), new SlideLocomotionState(animator, this, player),
            new JumpLocomotionState(animator, this, player), new LandLocomotionState(animator, this, player),
            new FallLocomotionState(animator, this, player),
        ]);
        networkLocomotiveStateMachine = new StateMachine();
        BuildAimStates();
        playerSpine = playerController?.characterModel?.Spine;
    }

    public override void Network_AbilityEnabled()
    {
        playerAnimator?.enableLookAt(true);
        networkPlayer?.ShouldUpdateRotation(true);
        // Until EnableNetMovement turns this on, Net_MoveControl keeps the fall flag but does not
        // move the body.
        enableNetMovement = false;
        EnableCharacterController(true);
        ScaleController(false);
        playerAnimator?.UseRootMotion(false);
        networkPlayer?.ShouldUpdatePosition(true);
        useBuilltInRootMotion = false;
        useBuilltInRootMotionRotation = true;
        SetAimState(AimState.Base, true);
        SetNetworkMovementState(NetworkMovementState.FreeLocomotion);
    }

    public override void Network_UpdateAbility()
    {
        // Taken from the received state, without a ray: only Jump counts as off the ground here.
        grounded = networkMovementState != NetworkMovementState.Jump;
        networkLocomotiveStateMachine?.Update();
        aimStateMachine?.Update();
    }

    public override void Network_LateUpdateAbility() => SetSpine(vSpineAngle);

    public override void Network_AbilityDisabled()
    {
        ScaleController(false);
        playerAnimator?.enableLookAt(false);
    }

    /// <summary>
    /// A byte with no state is dropped, and so is a dodge without its name: a late joiner's copy can still be here while the
    /// owner is in cover, whose sub-states share these numbers.
    /// </summary>
    public override void SetNetworkSubState(byte newState, byte[]? data)
    {
        // Checked before the cast, as the number becomes a list index: with Fall at 8, a 9 is
        // dropped.
        if (newState > (byte)NetworkMovementState.Fall)
            return;

        var state = (NetworkMovementState)newState;
        if (state == NetworkMovementState.Dodge)
        {
            if (data is null)
                return;

            // The name goes to the animator, so only a dodge that this body knows is taken.
            var name = System.Text.Encoding.ASCII.GetString(data);
            if (!dodgePair.Exists(pair => pair.Value == name))
            {
                Log.Warning("Dropped an unknown dodge from a peer.");
                return;
            }

            lastDodgeAnim = name;
        }

        // A received aim state does not cut a running dodge short; a different state has to end
        // it.
        if (state == NetworkMovementState.AimLocomotion && networkMovementState == NetworkMovementState.Dodge)
            return;

        SetNetworkMovementState(state);
    }

    public void SetNetworkMovementState(NetworkMovementState newState)
    {
        // Builds the machine on first use, so a caller need not run Network_Init first.
        if (networkLocomotiveStateMachine is null)
            Network_Init();

        networkLocomotiveStateMachine!.EnterState(allNetworkState[(int)newState], false);
        networkMovementState = newState;
    }

    public void EnableNetMovement(bool enable) => enableNetMovement = enable;

    /// <summary>Keeps the remote fall flag from a ground ray.</summary>
    public void Net_MoveControll()
    {
        grounded = isGrounded(0.15f);
        KeepRemoteFall();
    }

    /// <summary>Moves a remote copy by its own gravity while the remote states allow it.</summary>
    public void Net_MoveControl()
    {
        // Kept up even while movement is off, so the flag is current once movement is allowed.
        KeepRemoteFall();
        if (!enableNetMovement)
            return;

        if (playerAnimator?.isUsingRootMotion() == true && !isJumping)
            moveDirection = new Vector3(0f, moveDirection.Y, 0f);
        if ((isFalling && movementState != MovementState.Dodge) || isJumping)
            ApplyGravity();
        playerController?.Move(moveDirection * Time.Delta);
    }

    /// <summary>
    /// Off the ground, isFalling keeps its old value until nextFallTime has passed, which bridges
    /// brief gaps: last grounded at 10.0 with a fallinTimeFactor of 0.3, the copy falls after 10.3.
    /// </summary>
    private void KeepRemoteFall()
    {
        if (grounded)
        {
            isFalling = false;
            nextFallTime = Time.Now + fallinTimeFactor;
        }
        else if (Time.Now > nextFallTime)
        {
            isFalling = true;
        }
    }
}
