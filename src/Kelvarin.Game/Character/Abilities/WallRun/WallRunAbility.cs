using Kelvarin.Game.Character.WallRunAbilityStates;

namespace Kelvarin.Game.Character;

/// <summary>
/// Running along a wall met in the air, jumping off it to the next, falling, and aiming and shooting on the way down. The
/// owner's copy runs a movement machine and an aim machine; a remote copy shows the owner's states with animation only.
/// </summary>
public sealed partial class WallRunAbility : Ability
{
    /// <summary>Detection's side rays are this and 0.3 more long.</summary>
    public float rayStartDistance = 1.5f;

    /// <summary>The ray that holds the wall during a run.</summary>
    public float rayCheckDistance = 2f;

    public float rayHeadCheckDistance = 1.1f;
    public float forwardRayCheckDistance = 1.5f;

    /// <summary>Kept from the wall's surface.</summary>
    public float wallOffset = 1f;

    /// <summary>Of every probe above the body's origin.</summary>
    public float rayHeight = 0.65f;

    public LayerMask runnableLayer;

    /// <summary>What blocks the head room and the way ahead.</summary>
    public LayerMask obstacleLayer;

    /// <summary>Longest seconds on one wall.</summary>
    public float wallRunTime = 2f;

    public float wallRunGravity = 10f;
    public float fallGravity = 10f;
    public float wallTerminalVelocity = 20f;
    public float fallTerminalVelocity = 20f;

    /// <summary>Upward speed when a run starts, less 3 for each run before it.</summary>
    public float jumpForce = 6f;

    public float wallRunSpeed = 5f;
    public float wallJumpSpeed = 15f;
    public float wallJumpForce = 6f;

    /// <summary>In the air: degrees a second per unit of the controller's turn.</summary>
    public float rotationalSpeed = 250f;

    public float aimingRotationalSpeed = 10f;
    public Vector3 leftCameraPosition, rightCameraPosition, defaultCameraPosition, aimCameraPosition;
    public float cameraLerpSpeed = 5f;
    public float defaultCameraLerpSpeed = 5f;

    /// <summary>In the air, plain fire aims down the sights; the free-fire input inverts it.</summary>
    public bool defaultIsStandardAim = true;

    public DebugLevel debugLevel;

    /// <summary>The body has left the wall: a wall jump or a fall.</summary>
    public bool jumpOrAir;

    /// <summary>The state last entered: the locomotion lands aimed after an aimed fall.</summary>
    public WallRunStates wallRunState;

    public AimState aimState;

    /// <summary>The side found by the last detection, or received from the owner.</summary>
    public WallRunDirection wallRunDirection;

    /// <summary>The side of the present run.</summary>
    public WallRunDirection cachedDirection;

    public bool isGrounded;

    /// <summary>A wall jump happened since the ability was enabled.</summary>
    public bool didJump;

    /// <summary>Along the wall, 2 long.</summary>
    public Vector3 directionalVector;

    public CastHit wallRayHit;
    public Vector3 previousNormal;
    public float enterTime;
    public float jumpTime;

    /// <summary>The velocity handed to the character controller.</summary>
    public Vector3 moveDirection;

    public bool fireInput, aimInput, quickAimFireInput;
    public bool isAiming;
    public bool isFiring;

    /// <summary>Runs since the ability was enabled.</summary>
    public int wallRunCount;

    /// <summary>The last frame in which fire was not held.</summary>
    public float lastFireTime;

    public float lastRollAttemptTime;
    public float firePressDownTime, firePressUpTime = 10f;

    public readonly List<WallRunState> allStates = [];
    public StateMachine? wallRunStateMachine;
    public readonly List<WallRun_AimState> allAimStates = [];
    public StateMachine? aimStateMachine;
    public readonly List<WallRun_Network_State> allNetworkStates = [];
    public StateMachine? wallRunNetworkStateMachine;

    public bool isFreeAiming => shouldFreeAim();

    public override void Init()
    {
        var animator = playerAnimator!;
        allStates.AddRange([new WallRun(animator, this), new WallJump(animator, this), new Fall(animator, this), new AimFall(animator, this)]);
        wallRunStateMachine = new StateMachine();
        allAimStates.AddRange([new BaseAimLocomotion(animator, this), new FreeAim(animator, this)]);
        aimStateMachine = new StateMachine();
    }

    /// <summary>In the air, not falling fast, beside a runnable wall.</summary>
    public override bool AbilityCheck() =>
        playerController is { } controller && !controller.isGrounded() && controller.getAirVelocity() > -5f && DetectObject();

    public override void AbilityEnabled()
    {
        (didJump, wallRunCount) = (false, 0);
        SetState(WallRunStates.WallRun, false);
        ButtonHandler();
        SetAimState(shouldFreeAim() ? AimState.FreeAim : AimState.Base, true);
    }

    public override void AbilityDisabled()
    {
        if (playerController is not { } controller)
            return;

        if (controller.nextAbilityType != PlayerController.AbilityType.Locomotive)
        {
            AimWeapon(false);
            setCameraMainPosition(false, true);
        }
        else if (shouldRoll())
        {
            AimWeapon(false);
            controller.abilityInput = "Roll";
        }
    }

    public override void UpdateAbility()
    {
        isGrounded = playerController?.isGrounded() ?? false;
        playerController?.Move(moveDirection * Time.Delta);
        ApplyGravity();
        ButtonHandler();
        if (aimInput)
            isAiming = !isAiming;
        FireControl(fireInput);
        wallRunStateMachine?.Update();
        aimStateMachine?.Update();
        if (Controls.IsDown("Roll"))
            lastRollAttemptTime = Time.Now;
    }

    public override byte[]? GetNetworkInitializationData() => [(byte)wallRunDirection];

    /// <summary>Sends the state to the other players; the machine switches at its next update.</summary>
    /// <param name="hardSet">Not used: the switch is always deferred.</param>
    public void SetState(WallRunStates newState, bool hardSet)
    {
        MapNetworkState(newState);
        wallRunState = newState;
        wallRunStateMachine?.EnterState(allStates[(int)newState], false);
    }

    public void MapNetworkState(WallRunStates newState)
    {
        var content = newState == WallRunStates.WallRun ? new[] { (byte)wallRunDirection } : null;
        networkPlayer?.SetCurrentSubState((byte)newState, content);
    }

    public void SetAimState(AimState newState, bool hardSet)
    {
        if (allAimStates.Count == 0)
            return;

        aimStateMachine?.EnterState(allAimStates[(int)newState], hardSet);
        aimState = newState;
    }

    public void GotoLocomotiveState() => playerController?.SetAbility(PlayerController.AbilityType.Locomotive, true);

    public bool shouldJump() => Controls.IsDown("Jump");

    public bool shouldRoll() => Time.Now - lastRollAttemptTime < 0.5f;

    public static bool InState(WallRunStates checkState, WallRunStates[] states) => Array.IndexOf(states, checkState) >= 0;

    public void ButtonHandler()
    {
        if (playerInput is not { } input)
            return;

        (fireInput, aimInput, quickAimFireInput) = (input.fireInput, input.aimInput, input.freeFireInput);
    }
}
