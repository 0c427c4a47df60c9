using Kelvarin.Game.Character.ClimbAbilityStates;

namespace Kelvarin.Game.Character;

/// <summary>
/// Hanging from ledges: grabbed from the ground or out of the air, shimmied along, jumped between, turned round and climbed
/// over by handing the body to the vault. The body hangs from the ledge navigator's hang point, onto which the grab and
/// transfer animations are matched.
/// </summary>
public sealed partial class ClimbAbility : Ability
{
    public DebugUtilities.DebugState debugState = DebugUtilities.DebugState.None;
    public ClimbStates currentState;
    public NetworkClimbState currentNetworkState;
    public PositionState positionState;

    /// <summary>Metres a second along a ledge.</summary>
    public float moveSpeed = 3f;

    public LayerMask ClimbableLayerMask = LayerMask.Of(Layers.Ledge);
    public float rayDistance = 2f;
    public float airRayDistance = 2f;

    /// <summary>Degrees between the body's right and the ledge's from which on no grab is made.</summary>
    public float maximumAngle = 75f;

    private const float AngleNoise = 1e-3f;

    /// <summary>The box cast from the ground and from the air: centre in the body's frame, and half extents.</summary>
    public Vector3 boxOffset, boxScale, airBoxOffset, airBoxScale;

    /// <summary>Above the root, the origin of the air grab's sphere cast.</summary>
    public float rayHeightCheck = 1f;

    public int counter;
    public readonly Dictionary<Vector2, string> transferPair = [];
    public LedgeNavigator? ledgeNavigator;
    public Transform? ledgeTransform;
    public LedgeObject? currentLedgeObject;
    public bool fromAir { get; set; }

    /// <summary>The hang point's place under the ledge line, in the ledge's frame.</summary>
    public Vector3 hangOffset;

    public List<Climb_MovementState> allStates = [];
    public List<Climb_Network_MovementState> allNetworkStates = [];
    public StateMachine climbStateMachine = new(), networkClimbStateMachine = new();

    /// <summary>The last detection or ledge-ray hit; its normal turns the body.</summary>
    public CastHit hitInfo;

    private Vector3 m_desiredMovementDirection;

    public Vector3 desiredMovementDirection
    {
        get => m_desiredMovementDirection;
        set => m_desiredMovementDirection = value.Length() > 1f ? value.Normalized : value;
    }

    public Vector3 moveDirection;
    public string? ledgeAngle;
    public float dropTime, enterTime, lastLedgeCheckTime;
    public bool canMove, canRotate = true, shouldCorrectPosition;
    public bool hasNetworkData;
    public bool doMatchMotion, doMatchIk, holdIk;
    public Transform? oldLedgeTransform;
    public MatchMotionData? matchMotionData;
    public MatchIkData? matchIkData;

    /// <summary>The transfer suffixes in the order whose index is sent.</summary>
    public static readonly string[] TransferAngles = ["R000", "R045", "R090", "R135", "R180", "L225", "L270", "L315"];

    private static readonly Vector2[] TransferKeys =
        [new(0f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0f), new(0.5f, -0.5f), new(0f, -0.5f), new(-0.5f, -0.5f), new(-0.5f, 0f), new(-0.5f, 0.5f)];

    public Vector3 desiredVelocity => desiredMovementDirection == Vector3.Zero || myTransform is null
        ? Vector3.Zero
        : myTransform.Rotation * desiredMovementDirection * moveSpeed;

    public override void Init()
    {
        BuildTransferPair();
        usesAbilityChecker = true;
        var animator = playerAnimator!;
        allStates =
        [
            new GrabLedge(animator, this), new Stationary(animator, this), new MoveLeft(animator, this), new MoveRight(animator, this),
            new CornerTransferLeft(animator, this), new CornerTransferRight(animator, this), new PivotTransfer(animator, this),
            new ClimbTransfer(animator, this),
        ];
    }

    public override void Network_Init()
    {
        BuildTransferPair();
        var (animator, player) = (playerAnimator!, networkPlayer!);
        allNetworkStates =
        [
            new Grab_State(animator, player, this), new Locomotion_State(animator, player, this), new CornerTransfer_State(animator, player, this),
            new ClimbTransfer_State(animator, player, this), new ClimbPivot_State(animator, player, this),
        ];
    }

    private void BuildTransferPair()
    {
        transferPair.Clear();
        for (var i = 0; i < TransferKeys.Length; i++)
            transferPair.Add(TransferKeys[i], TransferAngles[i]);
    }

    /// <summary>Only the vertical hang offset belongs to the model.</summary>
    public override void UpdateAbilityProperties(AbilityAdapater abilityAdapater)
    {
        if (abilityAdapater is ClimbAbilityAdapter climb)
            hangOffset.Y = climb.hangOffset.Y;
    }

    public override bool AbilityCheck()
    {
        if (playerController is not { } controller || !controller.isGrounded())
            return false;

        fromAir = false;
        return DetectObject(boxOffset, boxScale, rayDistance, [LedgeObject.LedgeType.Default]);
    }

    /// <summary>While inactive: grabs a ledge met in the air with the stick pushed towards it.</summary>
    public override void AbilityChecker()
    {
        if (playerController is not { } controller || myTransform is not { } body || controller.isGrounded()
            || controller.currentAbilityType is not (PlayerController.AbilityType.Locomotive or PlayerController.AbilityType.WallRun))
            return;

        if (Time.Now - dropTime <= 0.35f || active || controller.getAirVelocity() >= 3.5f)
            return;

        if (cameraRelativeDir(Controls.Axis("Horizontal"), Controls.Axis("Vertical")).Z <= 0.35f)
            return;

        var radius = controller.characterController?.Radius ?? 0.22f;
        if (!Cast.Sphere(body.Position + Vector3.Up * rayHeightCheck, radius, body.Forward, out _, airRayDistance, ClimbableLayerMask))
            return;

        if (DetectObject(airBoxOffset, airBoxScale, airRayDistance, [LedgeObject.LedgeType.Default, LedgeObject.LedgeType.AirLedge]))
        {
            fromAir = true;
            controller.SetAbility(PlayerController.AbilityType.Climb, true);
        }
    }

    public bool DetectObject(Vector3 offset, Vector3 scale, float _raydistance, LedgeObject.LedgeType[] ledgeType)
    {
        if (myTransform is not { } body)
            return false;

        if (!Cast.Box(body.Position + body.Rotation * offset, scale, body.Rotation, body.Forward, out var hit, _raydistance, ClimbableLayerMask))
            return false;

        hitInfo = hit;

        // A ledge turned exactly to the limit measures a hair under it.
        if (Vector3.Angle(body.Right, hit.Transform.Right) >= maximumAngle - AngleNoise)
            return false;

        ledgeTransform = hit.Transform;
        currentLedgeObject = hit.SceneObject.Get<LedgeObject>();
        if (currentLedgeObject is not { } ledge)
        {
            Log.Warning("No LedgeObject found on ledge");
            return false;
        }

        if (!ledgeType.Contains(ledge.ledgeType))
            return false;

        ledgeNavigator?.SetPosition(ledge.clampPosition(hit.Point, 0f, false));
        InitializeLedgeNavigator();
        return true;
    }

    public void InitializeLedgeNavigator()
    {
        if (ledgeNavigator is not { } navigator)
            return;

        navigator.SetParent(ledgeTransform);
        if (currentLedgeObject is { canMoveOnLedge: true })
            navigator.SetOffsetLedgeNavigator(hangOffset.Y, hangOffset.Z);
        else
            navigator.SetOffsetLedgeNavigator(0f, hangOffset.Y, hangOffset.Z);
        navigator.SetLocalEuler(Vector3.Zero);
        ClearHoldIK();
    }

    public override bool CanExit(PlayerController.AbilityType nextAbilityType)
    {
        if (nextAbilityType != PlayerController.AbilityType.Vault)
            return false;

        var vertical = Controls.Axis("Vertical");
        return currentLedgeObject is { isTopLedge: true } && (vertical > 0.5f || MathF.Abs(vertical) < 0.1f)
            && currentState is not (ClimbStates.CornerTransferLeft or ClimbStates.CornerTransferRight or ClimbStates.ClimbTransfer)
            && Time.Now - enterTime > 0.25f;
    }

    /// <summary>The hang point, in world space.</summary>
    public Vector3 hangPoint => ledgeNavigator?.bodyNavigator.Position ?? myTransform?.Position ?? Vector3.Zero;

    public void EnableMovement(bool enableMovement)
    {
        canMove = enableMovement;
        if (!enableMovement)
            desiredMovementDirection = Vector3.Zero;
    }

    public void EnableRotation(bool enableRotation) => canRotate = enableRotation;

    public void EnablePositionCorrection(bool enableCorrection) => shouldCorrectPosition = enableCorrection;

    public void EnableCharacterController(bool enable) => playerController?.EnableCharacterController(enable);

    public bool CanMove() => canMove;

    public void DropFromLedge() => playerController?.SetAbility(PlayerController.AbilityType.Locomotive, true);

    public bool shouldDropFromLedge() => Controls.IsUp("Roll");

    public float getVelocity() => playerController?.getGroundVelocity() ?? 0f;

    public Transform? getPlayerTransform() => myTransform;

    public void SnapPosition()
    {
        if (myTransform is { } body && ledgeNavigator is { } navigator)
            body.Position = navigator.myTransform.Position;
    }
}
