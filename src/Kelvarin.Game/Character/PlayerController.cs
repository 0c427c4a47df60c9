namespace Kelvarin.Game.Character;

/// <summary>
/// The heart of a player body: loads the agent's model, keeps the six abilities and switches between them, and offers
/// the abilities the decoded stick, ground checks and the character controller.
/// </summary>
public sealed partial class PlayerController : Component
{
    /// <summary>The list index of the ability, and its byte on the wire.</summary>
    public enum AbilityType : byte
    {
        Locomotive = 0,
        Vault = 1,
        WallRun = 2,
        Cover = 3,
        Climb = 4,
        Dead = 5,
    }

    /// <summary>The kinds of movement that the kill challenges ask about.</summary>
    public enum StateLogType
    {
        Base = 0,
        Sliding = 1,
        Air = 2,
        Wallrunning = 3,
        Rolling = 4,
    }

    public enum FireType
    {
        AimFire = 0,
        FreeFire = 1,
    }

    // Editor wiring.
    public Transform? skinHolder;
    public HitBoxParent? hitBoxParent;

    /// <summary>Its children carry the six abilities, in <see cref="AbilityType"/> order.</summary>
    public Transform? abilityHolder;

    /// <summary>In priority order: the first accepted one switches.</summary>
    public List<InputEvent> inputEvents = [];

    public LayerMask groundLayer = LayerMask.Castable;
    public bool updateInLateUpdate = true;

    public List<Ability?> allAbility = [];
    public Ability? currentAbility;
    public AbilityType currentAbilityType;
    public AbilityType previousAbiityType;
    public AbilityType nextAbilityType;
    public LocomotiveAbility? locomotiveAbility;
    public CoverAbility? coverAbility;

    /// <summary>An action that one ability hands to the next, such as "Roll". Empty when none.</summary>
    public string abilityInput = "";

    public float lastInputEventTime;

    public readonly StateLog[] stateLogs = [new(), new()];
    public readonly StateLog[] fireStateLogs = [new(), new()];

    // From the loaded model.
    public CharacterModel? characterModel;
    public CharacterController? characterController;
    public CapsuleCollider? capsuleCollider;
    public CharacterAudio? characterAudio;
    public PlayerAnimator? playerAnimator;

    // From the body's component cache.
    public PlayerInventory? playerInventory;
    public PlayerInput? playerInput;
    public PlayerBehaviour? playerBehaviour;
    public NetworkPlayer? networkPlayer;

    public Camera? mainCamera;
    public Transform? cameraTransform;
    public Collider? groundCollider;

    public bool isInitialize;
    public bool lockCharacterController;
    public bool _initInventory;
    public Action? initMethodToCall;

    public Vector3 defaultCharacterControlerCenter;
    public float defaultCharacterControlerHeight;
    public float defaultCharacterControlerRadius;

    /// <summary>Metres per second that the present movement mode allows.</summary>
    public float playerSpeed;

    /// <summary>The stick on the ground plane, in the character's own space, at most 1 long.</summary>
    public Vector3 desiredMovementDirection;

    public float inputForwardAmount;

    /// <summary>Radians of the stick about the character's up axis; 0 is straight ahead.</summary>
    public float turnAmount;

    /// <summary>Ground speed as a share of <see cref="playerSpeed"/>.</summary>
    public float playerForwardAmount;

    public float lastJumpTime;

    public RoutineHandle updateControllerHandler;
    public RoutineHandle lateUpdateControllerHandler;

    public bool isLocal { get; set; }

    public int characterId { get; set; }

    public NetworkPlayerCache? playerCache { get; set; }

    public NetworkDamageReceiver? damageReceiver { get; set; }

    /// <summary>The root of the loaded model, which is what moves. The body's own root stays put.</summary>
    public Transform? myTransform { get; set; }

    /// <summary>One ability input: a button that switches to an ability.</summary>
    public sealed class InputEvent
    {
        public string buttonName = "";
        public AbilityType abilityType;
        public float lastAutoTime;

        /// <summary>Above 0, a held button fires again every so many seconds; otherwise only a fresh press counts.</summary>
        public float autoRate;
    }

    public sealed class StateLog
    {
        public int stateType;
        public double time;
    }
}
