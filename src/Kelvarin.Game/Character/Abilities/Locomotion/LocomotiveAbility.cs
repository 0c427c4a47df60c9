using Kelvarin.Game.Character.LocomotiveAbilityStates;

namespace Kelvarin.Game.Character;

/// <summary>
/// Standing, running, aiming, rolling, sliding, dodging, jumping and falling: the body's default ability. The owner's
/// copy runs a movement machine and an aim machine and moves the body itself; a remote copy follows the owner's
/// sub-state messages.
/// </summary>
public sealed partial class LocomotiveAbility : Ability
{
    /// <summary>The index of a local movement state.</summary>
    public enum MovementState
    {
        Stationary = 0,
        MoveStart = 1,
        Moving = 2,
        Pivot = 3,
        MoveEnd = 4,
        Aiming = 5,
        AimFall = 6,
        AimLand = 7,
        Roll = 8,
        Slide = 9,
        Dodge = 10,
        StandJump = 11,
        RunJump = 12,
        Fall = 13,
        Land = 14,
    }

    /// <summary>The sub-state byte on the wire, and the index of a remote state.</summary>
    public enum NetworkMovementState : byte
    {
        FreeLocomotion = 0,
        AimLocomotion = 1,
        Dodge = 2,
        Pivot = 3,
        Roll = 4,
        Slide = 5,
        Jump = 6,
        Land = 7,
        Fall = 8,
    }

    public enum AimState
    {
        Base = 0,
        FreeAim = 1,
    }

    /// <summary>Metres per second when running.</summary>
    public float defaultMovementSpeed = 6.5f;

    public float aimingMovementSpeed = 3f;

    /// <summary>Degrees per second per radian of turn input.</summary>
    public float rotationalSpeed = 300f;

    /// <summary>How fast the body blends towards the camera's heading while aiming or dodging.</summary>
    public float aimingRotationalSpeed = 100f;

    public float slideRotationalSpeed = 300f;

    /// <summary>Upward speeds of a stand jump, a running jump and a running jump begun in the air.</summary>
    public float baseJumpForce = 5f, runJumpForce = 7f, runBigJumpForce = 8f;

    /// <summary>Least seconds from one jump to the next.</summary>
    public float JumpInterval = 1.2f;

    public float gravity = 20f;
    public float terminalVelocity = 20f;

    /// <summary>Seconds off the ground before leaving it counts as a fall.</summary>
    public float fallinTimeFactor = 0.1f;

    /// <summary>Seconds after a fall begins in which a jump press is still honoured.</summary>
    public float jumpFallTime = 0.1f;

    /// <summary>Least seconds from the end of one dodge to the next.</summary>
    public float dodgeRate = 0.5f;

    public Vector3 defaultCameraPosition, aimCameraPosition, dodgeCameraPosition;

    /// <summary>y: frames that "Roll" must be held before it counts as a slide; x: the frames held so far.</summary>
    public Vector2 slideRange;

    /// <summary>Dodge state names by stick direction in the body's plane (x right, y forward). Walked in order.</summary>
    public List<KeyValuePair<Vector2, string>> dodgePair = [];

    public MovementState movementState, lastMovementState, nextMovementState;
    public AimState aimState;
    public NetworkMovementState networkMovementState;

    public float playerSpeed;
    public Vector3 desiredMovementDirection;

    /// <summary>The stick's length, 0 to 1; the states compare it with 0.2.</summary>
    public float inputForwardAmount;

    /// <summary>Radians of the stick from the body's forward.</summary>
    public float turnAmount;

    /// <summary>The velocity handed to the character controller.</summary>
    public Vector3 moveDirection;

    /// <summary>The desired velocity of the last grounded frame: the horizontal velocity in the air.</summary>
    public Vector3 inputDirection;

    public bool isFalling, isJumping, didJump, wantsToJump, grounded;

    /// <summary>-1 none, 0 stand jump, 1 running jump, 2 running jump begun in the air.</summary>
    public int jumpIndex = -1;

    public float nextJumpTime, jumpTime, nextFallTime;

    /// <summary>Presses not yet handled; 1 a roll is wanted, 2 a slide; the time of the last press.</summary>
    public float rollTapIndex, rollIndex, lastRollTap;

    public string lastDodgeAnim = "";
    public float lastDodgeTime;

    // Pivot detection: the recent heading, when it was taken, and the stick's signed angle from it.
    public Vector3 cacheForward;
    public float lastCacheTime;
    public float direction;
    private bool _shouldPivot;

    /// <summary>Degrees: the camera pivot's pitch while aiming or dodging, else 0.</summary>
    public float vSpineAngle;

    /// <summary>The turn rate saved while a slide overrides it.</summary>
    public float cachedRotationalSpeed;

    public bool canRotate = true;

    /// <summary>While set, the states hold the body's horizontal movement at zero.</summary>
    public bool restrictMovement;

    public float moveSpeedMultiplier, aimMoveSpeedMultiplier;

    /// <summary>Remote copy: switched by the dodge, pivot and slide states.</summary>
    public bool enableNetMovement;

    public Transform? playerSpine;
    public Transform? mainCamera;

    public readonly List<Locomotive_MovementState> allStates = [];
    public readonly List<Locomotive_AimState> allAimStates = [];
    public readonly List<Locomotive_Network_MovementState> allNetworkState = [];
    public StateMachine? locomotiveStateMachine;
    public StateMachine? aimStateMachine;
    public StateMachine? networkLocomotiveStateMachine;

    public bool enterCoverAfterDodge { get; set; }

    /// <summary>Read by the animator's root-motion callback while this ability is current.</summary>
    public bool useBuilltInRootMotion { get; set; }

    public bool useBuilltInRootMotionRotation { get; set; }

    public bool isAiming => shouldAim();

    /// <summary>Writing scales a longer vector down to length 1.</summary>
    public Vector3 DesiredMovementDirection
    {
        get => desiredMovementDirection;
        set => desiredMovementDirection = value.ClampLength(1f);
    }

    /// <summary>The stick as a world-space velocity.</summary>
    public Vector3 desiredVelocity =>
        desiredMovementDirection.IsNearZero || myTransform is null ? Vector3.Zero : myTransform.Rotation * desiredMovementDirection * playerSpeed;
}
