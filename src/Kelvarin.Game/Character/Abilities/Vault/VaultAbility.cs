namespace Kelvarin.Game.Character;

/// <summary>
/// Over or onto an obstacle with a root-motion move pinned to its edge and to where the body lands. It starts on a "Jump" at
/// an obstacle, after a hang on a top ledge, or by itself when the body meets a ledge in the air.
/// </summary>
public sealed partial class VaultAbility : Ability
{
    /// <summary>Where no landing point was found, in the payload.</summary>
    private static readonly Vector3 NoLandPoint = new(0f, -100f, 0f);

    public DebugUtilities.DebugState debugState = DebugUtilities.DebugState.None;

    /// <summary>Unless <see cref="VaultType.None"/>, every vault plays this type whatever was found.</summary>
    public VaultType hardSet = VaultType.LowVault;

    /// <summary>What can be vaulted, climbed or landed on.</summary>
    public LayerMask VaultableLayer;

    /// <summary>What blocks: ceilings, windows, the landing ground.</summary>
    public LayerMask CollisionLayer;

    public VaultType currentType;
    public VaultStyleType vaultStyleType;
    public VaultObjectType vaultObjectType;
    public LandLedgeType currentLandLedgeType;

    /// <summary>Markers at the edge, facing into the obstacle, and at the landing point.</summary>
    public Transform? ledgeGO, landGO;

    public float lowHieght = 0.5f;
    public float lowDepthDist = 1.4f;

    /// <summary>Lower obstacles are low.</summary>
    public float mediumHeight = 1.2f;

    /// <summary>From <see cref="mediumHeight"/> to below this an obstacle is medium; higher ones are high.</summary>
    public float highHeight = 1.8f;

    /// <summary>How far above the edge something must be to make the obstacle a window.</summary>
    public float windowHeight = 0.5f;

    /// <summary>The heights that can be vaulted from the ground, both ends included.</summary>
    public Vector2 objectRange;

    /// <summary>The top probe starts this far above the box's hit, and 0.15 more.</summary>
    public float topRayOffset = 2f;

    /// <summary>How far past the edge the depth probe looks for more top.</summary>
    public float depthSpace = 1f;

    /// <summary>How far past the edge the landing probe looks for the ground.</summary>
    public float depthLandSpace = 1f;

    public float obstructionRayLenght = 0.5f;

    /// <summary>Above the edge, the height of the ray that watches the way during the move.</summary>
    public float heightCheckLength = 0.5f;

    public float backDist = 0.1f;

    /// <summary>The box cast's reach.</summary>
    public float rayDistance = 2f;

    public float landLowHeight, landHighHeight;
    public LedgeLandDetectorValues ledgeLandDetectorValues = new();
    public float _extent = 2f;

    /// <summary>The box cast's centre in the body's frame, and its half extents.</summary>
    public Vector3 boxOffset, boxScale;

    public Vector3 baseCameraOffset;

    public NetworkData networkData = new();

    public bool fireInput, isFiring;

    /// <summary>Degrees a second at full stick, while the move lets the body turn.</summary>
    public float rotationalSpeed = 150f;

    public float lastFireTime;
    public bool canRotate;

    /// <summary>The obstacle's top surface, and the depth or landing probe's hit.</summary>
    public CastHit rayhit, depthHit;

    public Vector3 landPoint, ledgePoint, forwardPoint;

    /// <summary>Into the obstacle: the box hit's normal inverted.</summary>
    public Vector3 ledgeForward;

    /// <summary>The body's rotation when the move began.</summary>
    public Quaternion playerRotation = Quaternion.Identity;

    /// <summary>The box hit's distance, which sets the move's start offset.</summary>
    public float distanceToLedge;

    public bool landMatch;
    public VaultMode vaultMode;
    public int matchRootIndex, matchMotionIndex, animationHash;
    public float objHeight;
    public bool mixedMotion, inputExit;
    public MatchMotion? currentMatchMotion;
    public MecMotion? currentMecMotion, lastMecMotion;
    public bool hadIk;
    public float enterTime;
    public float lastLedgelandTime;

    /// <summary>A remote copy starts matching a moment after the start.</summary>
    public bool startMatchTarget;

    public float cachedStepOffset;

    /// <summary>Something blocks the way: matching stops and the controller stays on until the next vault.</summary>
    public bool isCurrentlyObstructed;

    private voidEvent? _vaultEvent;

    /// <summary>Never raised.</summary>
    public event voidEvent vaultEvent
    {
        add => _vaultEvent += value;
        remove => _vaultEvent -= value;
    }

    public override bool AbilityCheck() => DetectObject(false, false, 0f);

    /// <summary>No input event interrupts a vault: it ends by itself.</summary>
    public override bool CanExit(PlayerController.AbilityType nextAbilityType) => false;

    public override void Init()
    {
        usesAbilityChecker = true;
        networkData = new NetworkData();
    }

    public override byte[]? GetNetworkInitializationData() => networkData.Serializer();

    /// <summary>A record that is missing or unreadable drops the switch and changes nothing.</summary>
    public override bool SetNetworkInitializationData(byte[]? content)
    {
        if (!content.TryDeserialize<NetworkData>(out var data))
            return false;

        if (data.currentType > (byte)VaultType.None || data.currentLandLedgeType > (byte)LandLedgeType.HardLand
            || !Vector3Serializer.IsPoint(data.ledgePoint, out var ledge) || !Vector3Serializer.IsPoint(data.landPoint, out var land))
        {
            Log.Warning($"Dropped a vault with type {data.currentType} and landing {data.currentLandLedgeType}");
            return false;
        }

        networkData = data;
        currentType = (VaultType)data.currentType;
        currentLandLedgeType = (LandLedgeType)data.currentLandLedgeType;
        ledgePoint = ledge;
        landPoint = land;
        landMatch = !landPoint.Approximately(NoLandPoint);
        return true;
    }

    /// <summary>The start offset of a move set by how near the obstacle was, or by whether the body moves.</summary>
    public float getStartTime(MecMotion mecMotion) =>
        mecMotion.StartOffset(rayDistance, distanceToLedge, (playerController?.getGroundVelocity() ?? 0f) > 0.1f);

    public static VaultType getVaultType(float height, float mediumHeight, float highHeight) =>
        height < mediumHeight ? VaultType.LowVault : height < highHeight ? VaultType.MediumVault : VaultType.HighVault;

    public VaultType getVaultType(float height) => getVaultType(height, mediumHeight, highHeight);

    public static bool inRage(float value, Vector2 range) => range.X <= value && value <= range.Y;

    private PlayerController.AbilityType currentAbility => playerController?.currentAbilityType ?? PlayerController.AbilityType.Locomotive;

    private PlayerController.AbilityType previousAbility => playerController?.previousAbiityType ?? PlayerController.AbilityType.Locomotive;

    private static bool isClimbType(VaultType type) => type is VaultType.LowClimb or VaultType.MediumClimb or VaultType.HighClimb;
}
