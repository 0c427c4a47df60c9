/*
 * Runs the life of a character in cover: building the states, entering, moving along the wall,
 * turning, holding the distance to it and leaving. UpdateAbility lets the state machine go first,
 * since the states set the switches that MoveControl, RotationControl and PositionCorrector then
 * obey; matched clips are handled in the late update. SetCoverState is the way from one state to
 * the next, locally and for remote copies. Init must run before any state is set, and
 * enterCoverTime is the shared clock for the delays after entry.
 */
using Kelvarin.Game.Character.CoverAbilityStates;

namespace Kelvarin.Game.Character;

public sealed partial class CoverAbility
{
    /// <summary>Seconds after entry before the body is moved, turned and held against the wall.</summary>
    private const float ControlDelay = 0.35f;

    /// <summary>Seconds after entry during which the corrector leaves an entering body alone.</summary>
    private const float EntryCorrectionDelay = 0.6f;

    /// <summary>Metres per second that hold a body in cover down on slopes and steps.</summary>
    private const float GroundPush = -1.1f;

    private static readonly CoverState[] EnteringStates = [CoverState.EnteringCover_Left, CoverState.EnteringCover_Right];

    public override void Init()
    {
        var animator = playerAnimator!;
        // SetCoverState uses the CoverState value as an index into this list, so the order here
        // must follow the enum; a new state needs its place in both.
        allStates.AddRange(
        [
            new EnteringCover_Left(animator, this), new EnteringCover_Right(animator, this),
            new Stationary_Left(animator, this), new Stationary_Right(animator, this),
            new Moving_Left(animator, this), new Moving_Right(animator, this),
            new AimCenter(animator, this), new AimLeft(animator, this), new AimRight(animator, this),
            new AimTransition(animator, this),
        ]);
        coverStateMachine = new StateMachine();
        playerSpine = playerController?.characterModel?.Spine;
        defaultCameraTransform = playerController?.characterModel?.defaultCameraPosition;
        exitCoverTime = Time.Now;
    }

    public override void AbilityEnabled()
    {
        var now = Time.Now;
        cachedPosition = myTransform?.Position ?? Vector3.Zero;
        playerController?.ScaleController(true);
        isExisiting = false;
        playerAnimator?.enableLookAt(false);
        if (myTransform is not null)
            AudioManager.GetInstance()?.PlaySound(myTransform, AudioManager.PlayerSoundType.Cover);

        enterCoverTime = now;
        playerInventory?.CanSwitchWeapon(true);
        // Reset before setCameraPosition below, which mirrors the camera offset while either of
        // these is LeftEdge.
        coverPosition = lastCoverPosition = CoverPosition.Middle;
        playerInventory?.EnableWeaponControl(true);
        lastDir = enterDirection;
        setCameraPosition(false, true);
        playerController?.ScaleController(true);
        playerInventory?.ForceIK(true);
        shouldCorrectPosition = false;
        // Not a hard set: the machine enters the state at its next update, while coverState
        // changes at once.
        SetCoverState(enterDirection == 1 ? CoverState.EnteringCover_Right : CoverState.EnteringCover_Left, false);
    }

    // The state that was current stays so: its Exit runs when the next entry switches it away.
    public override void AbilityDisabled()
    {
        var now = Time.Now;
        playerController?.ScaleController(false);
        exitCoverTime = now;
        forwardAmount = 0f;
        // AimWeapon clears both flags and, for the local player, stops movement and puts the
        // camera back.
        if (isAiming || isFiring)
            AimWeapon(false, 0);
        playerInventory?.EndWeaponFire();
        aimTransition = false;
        enterCoverTime = now - 0.2f;
        playerInventory?.CanSwitchWeapon(false);
        playerInventory?.EnableWeaponControl(false);
        playerController?.ScaleController(false);
        // Only after AimWeapon, whose camera reset still needs the old side to mirror the offset.
        lastCoverPosition = CoverPosition.Middle;
        In_Game_UI_Controller.GetInstance()?.ShowSwitchButton(false);
        playerInventory?.ForceIK(false);
        shouldCorrectPosition = false;
    }

    public override void UpdateAbility()
    {
        coverStateMachine?.Update();
        // For the first 0.35 s of an entering state only the state machine runs. The comparison
        // relies on the entering states having the lowest enum values; leaving them sooner starts
        // control at once.
        if (Time.Now - enterCoverTime <= ControlDelay && coverState <= CoverState.EnteringCover_Right)
            return;

        MoveControl();
        RotationControl();
        PositionCorrector();
    }

    /// <summary>
    /// Runs even while UpdateAbility returns early, so an entry clip can be matched from the start.
    /// </summary>
    public override void LateUpdateAbility() => HandleMatchMotion();

    /// <summary>Along the wall while grounded; a step off the ground falls out of cover at once.</summary>
    public void MoveControl()
    {
        if (!canMove || playerController is not { } controller)
            return;

        if (controller.isGrounded(0.2f))
        {
            var velocity = desiredVelocity;
            moveDirection = new Vector3(velocity.X, GroundPush, velocity.Z);
        }
        else
        {
            // X and Z stay as they were in the last grounded step, and the fall speed builds up
            // from GroundPush. The body still gets this move after ExitCover.
            moveDirection.Y = Scalar.Clamp(moveDirection.Y - gravity * Time.Delta, -terminalVelocity, 10f);
            ExitCover();
        }

        controller.Move(moveDirection * Time.Delta);
    }

    public void RotationControl()
    {
        if (!canRotate || myTransform is null)
            return;

        if (isAiming || isFiring)
        {
            FaceCameraForward();
            return;
        }

        // At 60 frames a second this covers about a third of the remaining turn each frame.
        var eased = myTransform.Rotation.LerpTo(GetCoverRotation(), Time.Delta * 20f);
        // Only the yaw is kept, so the body stays upright whatever the cover rotation holds.
        myTransform.Rotation = Quaternion.Euler(0f, eased.EulerAngles.Y, 0f);
        vSpineAngle = 0f;
    }

    public void FaceCameraForward()
    {
        if (myTransform is null)
            return;

        // The clock, not the frame time: after the first seconds of play the spine follows the pitch at once.
        if (cameraPivot is not null)
            vSpineAngle = Scalar.LerpAngle(vSpineAngle, cameraPivot.EulerAngles.X, Time.Now * 1.5f);
        // Without a main camera the body's own yaw is used, and it keeps its heading.
        var heading = Quaternion.Euler(0f, Camera.Main?.Transform.EulerAngles.Y ?? myTransform.EulerAngles.Y, 0f);
        myTransform.Rotation = myTransform.Rotation.LerpTo(heading, Time.Delta * aimingRotationalSpeed);
    }

    /// <summary>Holds the body <see cref="coverDistOffset"/> from the wall and along its curve, or slides it to a peek point.</summary>
    public void PositionCorrector()
    {
        // ExitCover may have run earlier in this same update, from MoveControl; the body must not
        // be pulled back to the wall after that.
        if (isExisiting || myTransform is not { } body)
            return;

        var now = Time.Now;
        if (aimTransition)
        {
            // Slides level: the peek point gives X and Z, the body keeps its height.
            body.Position = body.Position.LerpTo(aimCoverPoint with { Y = body.Position.Y }, Time.Delta * 15f);
            return;
        }

        // The corrector stands back while something else places the body: the entry, a matched
        // clip, aiming or firing.
        if (!shouldCorrectPosition || (InCoverState(coverState, EnteringStates) && now - enterCoverTime <= EntryCorrectionDelay)
            || doMatchMotion || isAiming || isFiring)
        {
            return;
        }

        // The negated normal points into the wall. A wall that fails the angle check ends the
        // cover.
        if (!CoverUpAngleCheck(-rayhit.Normal))
        {
            ExitCover();
            return;
        }

        // A miss keeps the last good hit, whose normal still holds the body to the wall.
        if (!Cast.Ray(body.TransformPoint(new Vector3(0f, 0.3f, -1f)), -rayhit.Normal, out var hit, 1.5f, coverLayer))
        {
            // Back to the last place that was held against the wall, or to the entry position
            // before the first hit, so a step past the wall is undone.
            body.Position = cachedPosition;
            return;
        }

        rayhit = hit;
        // For a hit at X 5 with normal (-1, 0, 0) and an offset of 0.3, the body is drawn to X 4.7
        // at its own height.
        CoverPoint = (rayhit.Point + rayhit.Normal * coverDistOffset) with { Y = body.Position.Y };
        body.Position = body.Position.LerpTo(CoverPoint, Time.Delta * 10f);
        cachedPosition = body.Position;
    }

    public void ExitCover()
    {
        // Set before the switch and cleared only by the next AbilityEnabled, so PositionCorrector
        // does nothing in between.
        isExisiting = true;
        playerController?.SetAbility(PlayerController.AbilityType.Locomotive, true);
    }

    public void StartMatchMotion(MatchMotionData newMatchData, float normalizedTransitionTime)
    {
        matchMotionData = newMatchData;
        doMatchMotion = true;
        // Stops a match still running toward the old target, since the new data replaces the old.
        playerAnimator?.InterruptMatchTarget(false);
        playerAnimator?.CrossFadeInFixedTime(newMatchData.animationName, newMatchData.crossfadeTime, 0, newMatchData.animationStartOffset,
            normalizedTransitionTime);
    }

    public void HandleMatchMotion()
    {
        // Waits for the crossfade to end, because until then the base state's time may belong to
        // the clip being left.
        if (!doMatchMotion || matchMotionData is not { } data || playerAnimator is not { } animator || animator.isInTransition(0))
            return;

        if (!animator.isUsingRootMotion())
            animator.UseRootMotion(true);

        var t = animator.getBaseStateInfo().NormalizedTime;
        // Keeps the fraction of the current loop: 1.3 becomes 0.3.
        t -= MathF.Floor(t);
        animator.MatchTarget(data.avatarTarget, data.matchPosition, data.matchRotation, data.matchTargetWeightMask,
            data.startNormalizedTime, data.targetNormalizedTime);
        // The match is asked for in each late update until the clip passes its target time, then
        // the request is dropped.
        if (t > data.targetNormalizedTime)
            (doMatchMotion, matchMotionData) = (false, null);
    }

    public void HardResetMatchMotion()
    {
        playerAnimator?.InterruptMatchTarget(false);
        (doMatchMotion, matchMotionData) = (false, null);
    }

    /// <summary>Switches the local machine, at its next update unless <paramref name="hardSet"/>, and tells the others.</summary>
    public void SetCoverState(CoverState newState, bool hardSet)
    {
        // Sent before coverState is overwritten, because the old state goes along as an argument.
        SetNetworkState(newState, coverState);
        coverStateMachine?.EnterState(allStates[(int)newState], hardSet);
        coverState = newState;
    }

    /// <summary>Sends the sub-state of the states that remote copies show; standing and moving are not sent.</summary>
    public void SetNetworkState(CoverState newState, CoverState lastState)
    {
        // A null means the state is not shown remotely, and nothing is sent.
        if (NetworkStateFor(newState) is { } state)
            networkPlayer?.SetCurrentSubState((byte)state, null);
    }

    /// <summary>
    /// AimTransition is sent as Locomotion: this is what takes remote copies out of an aim, since
    /// the standing state that may follow sends nothing.
    /// </summary>
    public static NetworkCoverState? NetworkStateFor(CoverState state) => state switch
    {
        CoverState.EnteringCover_Left => NetworkCoverState.EnteringCover_Left,
        CoverState.EnteringCover_Right => NetworkCoverState.EnteringCover_Right,
        CoverState.AimCenter => NetworkCoverState.AimCenter,
        CoverState.AimLeft => NetworkCoverState.AimLeft,
        CoverState.AimRight => NetworkCoverState.AimRight,
        CoverState.AimTransition => NetworkCoverState.Locomotion,
        _ => null,
    };

    /// <summary>Bends the spine about the body's right axis; only an edit after the pose shows.</summary>
    public void SetSpine(float vAngle)
    {
        if (playerSpine is null || myTransform is null)
            return;

        // Turning about its own position changes the spine's direction but not its place. The
        // angle adds to the current pose, so a second call on the same pose bends it twice.
        playerSpine.RotateAround(playerSpine.Position, myTransform.Right, vAngle);
    }

    public Transform GetTransform() => myTransform!;

    public void EnableRotation(bool enable) => canRotate = enable;

    public void EnablePositionCorrection(bool enable) => shouldCorrectPosition = enable;

    public void SetPosition(Vector3 position) => myTransform?.Position = position;

    /// <summary>
    /// The same yaw that RotationControl eases toward, taken in one step.
    /// </summary>
    public void HardResetRotation() => myTransform?.Rotation = Quaternion.Euler(0f, GetCoverRotation().EulerAngles.Y, 0f);
}
