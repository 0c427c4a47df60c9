using Kelvarin.Game.Character.CoverAbilityStates;

namespace Kelvarin.Game.Character;

/// <summary>
/// Taking cover behind low and high walls. The owner's copy finds a wall straight ahead, runs up against it under a match
/// target, and then slides along it, stops at its ends, and aims over it or round them; a remote copy replays the owner's
/// entries and aims.
/// </summary>
public sealed partial class CoverAbility : Ability
{
    /// <summary>The index of a local cover state.</summary>
    public enum CoverState
    {
        EnteringCover_Left = 0,
        EnteringCover_Right = 1,
        Stationary_Left = 2,
        Stationary_Right = 3,
        MovingLeft = 4,
        MovingRight = 5,
        AimCenter = 6,
        AimLeft = 7,
        AimRight = 8,
        AimTransition = 9,
    }

    /// <summary>The sub-state byte on the wire, and the index of a remote state.</summary>
    public enum NetworkCoverState : byte
    {
        EnteringCover_Left = 0,
        EnteringCover_Right = 1,
        Locomotion = 2,
        AimCenter = 3,
        AimLeft = 4,
        AimRight = 5,
    }

    /// <summary>Where the character stands along the cover, as the side probes found it.</summary>
    public enum CoverPosition
    {
        Blocked = -100,
        LeftBlock = -2,
        LeftEdge = -1,
        Middle = 0,
        RightEdge = 1,
        RightBlock = 2,
    }

    /// <summary>The local state last asked for.</summary>
    public CoverState coverState;

    public NetworkCoverState networkCoverState;
    public CoverPosition coverPosition = CoverPosition.Middle;

    /// <summary>The last edge or block that a probe met.</summary>
    public CoverPosition lastCoverPosition = CoverPosition.Middle;

    /// <summary>Reach of the forward detection rays.</summary>
    public float rayLength = 10f;

    /// <summary>Height above the feet of the main detection ray and of the side probes.</summary>
    public float lowCoverHeight = 0.5f;

    public float highCoverHeight = 1.5f;

    /// <summary>The two width rays are cast this far left and right of the centre.</summary>
    public float minimumCoverWidth = 0.2f;

    /// <summary>Sideways reach of the first and the second edge probe.</summary>
    public float movementCoverWidth = 0.5f, aimMovementCoverWidth = 0.5f;

    /// <summary>Ray origins start this far behind the character.</summary>
    public float backDist = 0.1f;

    /// <summary>Distance from the surface to the cover point.</summary>
    public float coverDistOffset = 0.6f;

    /// <summary>Sideways distance of the peek point.</summary>
    public float coverAimDistance = 1f;

    /// <summary>Where the character stands in cover, at its own height.</summary>
    public Vector3 CoverPoint;

    public LayerMask coverLayer;

    /// <summary>Further colliders of the high-wall check.</summary>
    public LayerMask blockLayer;

    public Vector3 defaultCameraPosition, aimCameraPosition, sideAimCameraPosition;

    public float movementMultiplier = 1f;

    /// <summary>Metres per second along the cover.</summary>
    public float moveSpeed = 3f;

    public float aimRotateSpeed = 10f;
    public float gravity = 10f;
    public float terminalVelocity = 12f;

    /// <summary>How fast the body turns to the camera's heading while aiming or firing.</summary>
    public float aimingRotationalSpeed = 10f;

    /// <summary>The character slides to or from a peek point.</summary>
    public bool aimTransition;

    public bool isAiming, isFiring;

    /// <summary>The shoulder-switch press of this frame.</summary>
    public bool switchAimShoulder;

    /// <summary>The last frame without fire.</summary>
    public float lastFireTime;

    public bool aimInput, fireInput;

    /// <summary>The last sideways direction: -1 left, +1 right.</summary>
    public int lastDir;

    /// <summary>The length of the wanted movement along the cover.</summary>
    public float forwardAmount;

    /// <summary>The model's default camera anchor.</summary>
    public Transform? defaultCameraTransform;

    /// <summary>Where the character slides to while <see cref="aimTransition"/> is set.</summary>
    public Vector3 aimCoverPoint;

    /// <summary>Camera pitch recorded while aiming.</summary>
    public float vSpineAngle;

    public Transform? playerSpine;

    public readonly List<Cover_MovementState> allStates = [];
    public readonly List<Cover_Network_MovementState> allNetworkStates = [];
    public StateMachine? coverStateMachine;
    public StateMachine? networkStateMachine;

    /// <summary>+1 enters to the right, -1 to the left; what a switch into cover carries.</summary>
    public int enterDirection;

    public float enterCoverTime, exitCoverTime;
    public float firePressUpTime = 10f;
    public float firePressDownTime, lastFirePressTime;

    /// <summary>The wall in front: detection fills it, and the probes, the rotation and the corrector refresh it.</summary>
    public CastHit rayhit;

    /// <summary>The match target being applied.</summary>
    public MatchMotionData? matchMotionData;

    /// <summary>The velocity handed to the character controller.</summary>
    public Vector3 moveDirection;

    public bool canMove;
    public bool canRotate = true;
    public bool shouldCorrectPosition;

    /// <summary>The wall is too high to aim over, by the latest probe.</summary>
    public bool wallBlockCheck;

    public bool canFireWeapon;
    public bool doMatchMotion;

    /// <summary>Set when cover hands over through <see cref="ExitCover"/>: the corrector holds still.</summary>
    public bool isExisiting;

    /// <summary>The last position that the corrector accepted.</summary>
    public Vector3 cachedPosition;

    private Vector3 m_desiredMovementDirection;

    /// <summary>(<see cref="rayLength"/> - the distance to the wall) / <see cref="rayLength"/> at detection.</summary>
    public float coverDistancePercent { get; set; }

    /// <summary>Wanted movement in the character's own space; writing clamps it to length 1.</summary>
    public Vector3 desiredMovementDirection
    {
        get => m_desiredMovementDirection;
        set => m_desiredMovementDirection = value.ClampLength(1f);
    }

    /// <summary>The wanted movement as a world velocity.</summary>
    public Vector3 desiredVelocity => desiredMovementDirection.Approximately(Vector3.Zero) || myTransform is null
        ? Vector3.Zero
        : myTransform.Rotation * desiredMovementDirection * moveSpeed;
}
