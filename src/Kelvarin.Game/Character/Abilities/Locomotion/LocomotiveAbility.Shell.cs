/*
 * Sets up the owner's locomotion, orders its frame, and handles entry, exit and state changes.
 * Init builds the states that everything else relies on. Each UpdateAbility runs the movement and
 * aim machines first and then reads input and moves the body, so the states work with the input
 * fields of the previous update. SetMovementState tells the network, asks the machine for the
 * state and records it in movementState. Small methods such as JumpUp and HardRoll only set fields
 * for a later step to act on.
 */
using Kelvarin.Game.Character.LocomotiveAbilityStates;

namespace Kelvarin.Game.Character;

public sealed partial class LocomotiveAbility
{
    /// <summary>
    /// An aimed fall or landing still counts as aiming, so inAimingState and willKeepAiming hold
    /// through all three.
    /// </summary>
    private static readonly MovementState[] AimingStates = [MovementState.Aiming, MovementState.AimFall, MovementState.AimLand];

    private static readonly MovementState[] FreeStates =
        [MovementState.Stationary, MovementState.MoveStart, MovementState.Moving, MovementState.MoveEnd];

    // Coming from these, a return to standing or running is nothing the other players need to hear about.
    private static readonly MovementState[] QuietFreeSources =
    [
        MovementState.Stationary, MovementState.MoveStart, MovementState.Moving, MovementState.MoveEnd, MovementState.Pivot,
        MovementState.Land,
    ];

    public override void Init()
    {
        var animator = playerAnimator!;
        // SetMovementState and others index this list by MovementState, so its order must follow
        // the enum's numbers.
        allStates.AddRange(
        [
            new Stationary(animator, this), new MoveStart(animator, this), new Moving(animator, this), new Pivot(animator, this),
            new MoveEnd(animator, this), new Aiming(animator, this), new AimFall(animator, this), new AimLand(animator, this),
            new Roll(animator, this), new Slide(animator, this), new Dodge(animator, this), new StandJump(animator, this),
            new RunJump(animator, this), new Fall(animator, this), new Land(animator, this),
        ]);
        locomotiveStateMachine = new StateMachine();
        BuildAimStates();
        playerSpine = playerController?.characterModel?.Spine;
        playerInventory?.onWeaponEquipt += onWeaponEquipt;
        playerSpeed = defaultMovementSpeed;
        setCameraPosition(false);
        InitVariables();
    }

    public void InitVariables()
    {
        cachedRotationalSpeed = rotationalSpeed;
        cacheForward = myTransform?.Forward ?? Vector3.Forward;
    }

    /// <summary>
    /// Only a vault out of a roll or slide can be refused, and then the state itself decides
    /// through canExit.
    /// </summary>
    public override bool CanExit(PlayerController.AbilityType nextAbilityType) =>
        nextAbilityType != PlayerController.AbilityType.Vault
        || movementState is not (MovementState.Roll or MovementState.Slide)
        || allStates[(int)movementState] is not IExitControl exitControl
        || exitControl.canExit();

    public override void UpdateAbility()
    {
        PivotControl();
        locomotiveStateMachine?.Update();
        aimStateMachine?.Update();
        UpdateInput(false);
        MovementControl();
    }

    public override void LateUpdateAbility() => RotationController();

    /// <summary>
    /// The first state comes from a request in abilityInput, else from whether there is ground
    /// below. The aim state follows at the end from the free-fire input, except after a wall run.
    /// </summary>
    public override void AbilityEnabled()
    {
        var now = Time.Now;
        abilityEnterTime = now;
        playerController?.SetPlayerSpeed(playerSpeed);
        playerAnimator?.enableLookAt(true);

        cacheForward = myTransform?.Forward ?? Vector3.Forward;
        jumpIndex = -1;
        // Both times lie in the past, so a fall gets no grace time and a jump no cooldown.
        nextFallTime = now - 1f;
        nextJumpTime = now - 1f;

        playerInventory?.CanSwitchWeapon(true);
        desiredMovementDirection = Vector3.Zero;
        EnableCharacterController(true);
        ScaleController(false);
        rotationalSpeed = cachedRotationalSpeed;

        if (playerController is { abilityInput: not "" } controller)
        {
            setCameraPosition(false);
            UpdateInput(false);
            inputDirection = desiredVelocity;
            switch (controller.abilityInput)
            {
                case "Jump":
                    isFalling = false;
                    // A fresh grace time keeps Sub_FallControl from replacing RunJump with Fall
                    // before the leap, since nextFallTime was set to the past above.
                    nextFallTime = now + fallinTimeFactor;
                    grounded = isGrounded(0.2f);
                    FaceMovementDirection(true);
                    SetMovementState(MovementState.RunJump, true);
                    break;
                case "Roll":
                    SetMovementState(MovementState.Roll, false);
                    break;
                default:
                    SetMovementState(MovementState.Stationary, false);
                    break;
            }

            controller.abilityInput = "";
        }
        else if (isGrounded(0.2f))
        {
            if (EnableOnGround())
                return;
        }
        else
        {
            SetMovementState(MovementState.Fall, true);
            setCameraPosition(false);
            ApplyGravity();
            ApplyMove();
        }

        SetAimState(freeAimFireInput ? AimState.FreeAim : AimState.Base, false);
    }

    /// <summary>True when the aim machine keeps its state: landing from a wall run.</summary>
    private bool EnableOnGround()
    {
        EnableWeaponControl(true);
        UpdateInput(false);
        ButtonHandler(false);
        inputDirection = desiredVelocity;

        // The wall run's own last state tells whether its fall was aimed, and the landing and
        // camera keep that aim.
        if (playerController?.previousAbiityType == PlayerController.AbilityType.WallRun)
        {
            var aimedFall = playerController.GetAbility(PlayerController.AbilityType.WallRun) is WallRunAbility
            {
                wallRunState: WallRunAbility.WallRunStates.AimFall,
            };
            setCameraPosition(aimedFall);
            SetMovementState(aimedFall ? MovementState.AimLand : MovementState.Land, false);
            return true;
        }

        setCameraPosition(false);
        // Fire is already held. Without the free-fire input the body goes straight to Aiming; with
        // it, the stick still picks the state below and the caller sets FreeAim.
        if (fireInput)
        {
            FireControl(true);
            if (!isReloading())
                playerInventory?.FreeAimWeapon(freeAimFireInput, true);
            if (!freeAimFireInput)
            {
                SetMovementState(MovementState.Aiming, false);
                CrosshairController.Instance.SetCrossHairState(CrosshairController.CrossHairState.Aiming);
                return false;
            }
        }

        if (inputForwardAmount > 0.2f)
        {
            SetMovementState(MovementState.MoveStart, false);
            CrosshairController.Instance.SetCrossHairState(CrosshairController.CrossHairState.Moving);
        }
        else
        {
            SetMovementState(MovementState.Stationary, false);
        }

        return false;
    }

    public override void AbilityDisabled()
    {
        playerAnimator?.enableLookAt(false);
        // On the way to a vault, a raised weapon, the aim state and weapon switching are left as
        // they are.
        if (playerController?.nextAbilityType != PlayerController.AbilityType.Vault)
        {
            playerInventory?.CanSwitchWeapon(false);
            moveDirection = Vector3.Zero;
            SetAimState(AimState.Base, true);
            // Must come before the flags are cleared below, since shouldAim reads wantsToAim and
            // fireInput.
            if (shouldAim() || isFiring)
                AimWeapon(false);
        }

        ScaleCharacterRadius(false);
        setCameraPosition(false);
        playerInventory?.EndWeaponFire();

        (isFalling, isJumping, wantsToAim, fireInput, wantsToJump, enterCoverAfterDodge) = (false, false, false, false, false, false);
        isFiring = false;
        inputForwardAmount = 0f;
        (inputDirection, moveDirection) = (Vector3.Zero, Vector3.Zero);

        ScaleController(false);
        In_Game_UI_Controller.GetInstance()?.ShowSwitchButton(false);
        CrosshairController.Instance.SetCrossHairState(CrosshairController.CrossHairState.Idle);
    }

    /// <summary>The switch happens at the machine's next update unless <paramref name="harSet"/>; the others hear of it at once.</summary>
    public void SetMovementState(MovementState newState, bool harSet)
    {
        // Comes first, as it needs the state being left, which is still in movementState.
        MapNetworkState(newState, movementState);
        // Set before the machine is asked, so that during a hard switch willKeepAiming already
        // answers for the new state while inAimingState still answers for the old.
        nextMovementState = newState;
        locomotiveStateMachine?.EnterState(allStates[(int)newState], harSet);
        lastMovementState = movementState;
        // Names the requested state from here on, even if the machine has yet to switch.
        movementState = newState;
    }

    public void MapNetworkState(MovementState newState, MovementState lastState)
    {
        // Moving to Stationary sends nothing, Roll to Stationary sends FreeLocomotion, and a
        // request for AimFall or AimLand sends nothing from any state.
        if (NetworkStateFor(newState, lastState) is not { } state)
            return;

        // The receiver drops a dodge without a known name, so lastDodgeAnim has to be set before
        // the request.
        var content = state == NetworkMovementState.Dodge ? System.Text.Encoding.ASCII.GetBytes(lastDodgeAnim) : null;
        networkPlayer?.SetCurrentSubState((byte)state, content);
    }

    /// <summary>What the other players are told of a request, or nothing: aimed falls and landings look like aiming.</summary>
    public static NetworkMovementState? NetworkStateFor(MovementState newState, MovementState lastState) => newState switch
    {
        _ when InState(newState, FreeStates) => InState(lastState, QuietFreeSources) ? null : NetworkMovementState.FreeLocomotion,
        MovementState.Pivot => NetworkMovementState.Pivot,
        MovementState.Aiming => NetworkMovementState.AimLocomotion,
        MovementState.Roll => NetworkMovementState.Roll,
        MovementState.Slide => NetworkMovementState.Slide,
        MovementState.Dodge => NetworkMovementState.Dodge,
        MovementState.StandJump or MovementState.RunJump => NetworkMovementState.Jump,
        MovementState.Fall => NetworkMovementState.Fall,
        MovementState.Land => NetworkMovementState.Land,
        _ => null,
    };

    /// <summary>
    /// The parameter hides the state list of the same name; only the given array is searched.
    /// </summary>
    public static bool InState(MovementState checkState, MovementState[] allStates) => Array.IndexOf(allStates, checkState) >= 0;

    public bool inAimingState() => InState(movementState, AimingStates);

    public bool willKeepAiming() => InState(nextMovementState, AimingStates);

    public bool shouldJump() => Time.Now > nextJumpTime && Controls.IsDown("Jump");

    /// <summary>
    /// rollIndex is 0 for no request, 1 for a roll and 2 for a slide, and goes back to 0 through
    /// ResetRoll.
    /// </summary>
    public bool shouldRoll() => rollIndex == 1f;

    public bool shouldSlide() => rollIndex == 2f;

    public bool shouldPivot() => _shouldPivot;

    public void ResetPivot() => _shouldPivot = false;

    /// <summary>
    /// Picks the force for Sub_JumpControl: 0 for a standing jump, 1 for another jump from the
    /// ground, 2 for one begun in the air, such as a late jump.
    /// </summary>
    public void JumpUp(MovementState fromState) => jumpIndex = fromState == MovementState.StandJump ? 0 : grounded ? 1 : 2;

    /// <summary>
    /// Backdated by 0.1 s, so isGrounded ignores the ground for about 0.15 s more instead of 0.25
    /// s.
    /// </summary>
    public void SetJumpTime() => jumpTime = Time.Now - 0.1f;

    public void ResetRoll() => (slideRange.X, lastRollTap, rollTapIndex, rollIndex) = (0f, 0f, 0f, 0f);

    public void HardRoll()
    {
        (rollTapIndex, rollIndex) = (0f, 1f);
        RenewRollIntent();
    }

    public void setDodgeTime() => lastDodgeTime = Time.Now;

    public PlayerController.AbilityType getLastAbility() => playerController?.previousAbiityType ?? PlayerController.AbilityType.Locomotive;

    public void EnterCover() => playerController?.SetAbility(PlayerController.AbilityType.Cover, true);

    public void RestrictPlayerMovement(bool shouldRestrict) => restrictMovement = shouldRestrict;

    public void RestrictPlayerRotation(bool shouldRestrict, bool useRootMotion)
    {
        useBuilltInRootMotion = useRootMotion;
        canRotate = !shouldRestrict;
        useBuilltInRootMotionRotation = !useRootMotion;
    }

    public void RestrictControllerRotation(bool shouldRestrict) => canRotate = !shouldRestrict;

    /// <summary>
    /// The rotation flag is stored negated: useRotation true sets it to false.
    /// </summary>
    public void UseBuildInMotion(bool usePosition, bool useRotation)
    {
        useBuilltInRootMotion = usePosition;
        useBuilltInRootMotionRotation = !useRotation;
    }

    /// <summary>
    /// A set and a reset form a pair: from 10, a set to 4 stores 10 and the reset brings it back. A
    /// second set before the reset would store 4 instead.
    /// </summary>
    public void SetRotationalSpeed(float speed, bool reset)
    {
        if (reset)
        {
            rotationalSpeed = cachedRotationalSpeed;
            return;
        }

        cachedRotationalSpeed = rotationalSpeed;
        rotationalSpeed = speed;
    }

    public void EnableWeaponControl(bool enable) => playerInventory?.EnableWeaponControl(enable);

    public void EnableCharacterController(bool enable) => playerController?.EnableCharacterController(enable);

    public void ScaleController(bool scale) => playerController?.ScaleController(scale);

    public void ScaleCharacterRadius(bool scale) => playerController?.ScaleControllerRadius(scale);

    public void PivotInit()
    {
        lastCacheTime = Time.Now - 0.2f;
        cacheForward = myTransform?.Forward ?? Vector3.Forward;
    }

    /// <summary>Bends the spine about the body's right axis; only an edit after the pose shows.</summary>
    public void SetSpine(float _vAngle)
    {
        if (playerSpine is null || myTransform is null)
            return;

        playerSpine.RotateAround(playerSpine.Position, myTransform.Right, _vAngle);
    }

    public bool isLocal() => isLocalPlayer;

    public void ResetMoveSpeedMultiplier() => (moveSpeedMultiplier, aimMoveSpeedMultiplier) = (0f, 0f);

    public void UpdateMovementSpeedMultiplier(float multiplier)
    {
        // Calls add up as speed, not as factors: with a defaultMovementSpeed of 5, a multiplier of
        // 0.2 adds 1. SetSpeed then picks playerSpeed anew for the present aim.
        moveSpeedMultiplier += defaultMovementSpeed * multiplier;
        SetSpeed(shouldAim());
    }

    public void UpdateMovementAimSpeedMultiplier(float multiplier)
    {
        aimMoveSpeedMultiplier += aimingMovementSpeed * multiplier;
        SetSpeed(shouldAim());
    }

    /// <summary>
    /// Keeps a request for 0.1 s after its last renewal: renewed at 10.00 and 10.05, it is cleared
    /// at about 10.15. Without the cancel, the first timer would clear it at 10.10.
    /// </summary>
    private void RenewRollIntent()
    {
        CancelCalls(nameof(ResetRoll));
        CallLater(ResetRoll, 0.1f);
    }

    private void BuildAimStates()
    {
        // Init and Network_Init both call this, and the states must be added only once.
        if (allAimStates.Count > 0)
            return;

        // SetAimState indexes this list by AimState, so Base comes first and FreeAim second. The
        // qualified name is needed because FreeAim is also a method here.
        allAimStates.AddRange([new BaseAimLocomotion(playerAnimator!, this), new LocomotiveAbilityStates.FreeAim(playerAnimator!, this)]);
        aimStateMachine = new StateMachine();
    }
}
