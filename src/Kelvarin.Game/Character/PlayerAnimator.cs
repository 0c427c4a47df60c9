namespace Kelvarin.Game.Character;

/// <summary>
/// The one way the game talks to the model's skeletal animator: fades and plays that remember what they started, root
/// motion into the character controller, the hand, limb and head goals, and parameters passed through.
/// </summary>
public sealed partial class PlayerAnimator : Component
{
    /// <summary>The value of <see cref="SetVelocityMultiplier"/> that restores the default.</summary>
    private const float DefaultMultiplier = -123f;

    public Animator? animator;
    public PlayerController? playerController;
    public PlayerInventory? playerInventory;
    public NetworkPlayer? networkPlayer;
    public CharacterController? controller;
    public CharacterModel? characterModel;
    public LocomotiveAbility? locomotiveAbility;

    /// <summary>Derived from the last root motion applied as a velocity.</summary>
    public Vector3 playerVelocity;

    public bool isInitialized;
    public bool isLocal = true;

    /// <summary>The last state started on layer 0, or its hash as decimal text.</summary>
    public string currentClipName = "";

    /// <summary>The last state faded to on each layer, or its hash as decimal text.</summary>
    public Dictionary<int, string> currentClipNames = [];

    public float velocityMultiplier = 0.7f;
    public float defaultvelocityMultiplier = 0.7f;

    // Copies of the animator's flags, refreshed each frame.
    public bool usingRootMotion;
    public bool isMatchingTarget;

    /// <summary>Layer indices of the body's animator controller.</summary>
    public enum AnimationLayer
    {
        BaseLayer = 0,
        WeaponLayer = 1,
        RightArm = 2,
        UpperAdditive = 3,
        WeaponAdditive = 4,
        BehaviorAdditive = 5,
        UppderBodyOverride = 6,
        ArmAdditive = 7,
    }

    public Transform myTransform => Transform;

    public void InitializePlayerAnimator(
        PlayerController controller, PlayerInventory? inventory, NetworkPlayer? player, bool local)
    {
        (playerController, playerInventory, networkPlayer) = (controller, inventory, player);
        this.controller = Get<CharacterController>();
        (isInitialized, isLocal) = (true, local);
        animator?.SetBool("isRemote", !local);
        locomotiveAbility = controller.GetAbility(PlayerController.AbilityType.Locomotive) as LocomotiveAbility;
    }

    public bool isUsingRootMotion() => animator is { UsesRootMotion: true };

    public void UseRootMotion(bool use) => animator?.UsesRootMotion = use;

    public void SetVelocityMultiplier(float amount) =>
        velocityMultiplier = amount == DefaultMultiplier ? defaultvelocityMultiplier : amount;

    /// <summary>Off, the pose freezes where it is.</summary>
    public void SetActive(bool active) => animator?.Enabled = active;

    public void SetCullingMode(AnimatorCulling mode) => animator?.Culling = mode;

    public Transform? getBoneTransform(HumanBodyBones bone) => animator?.GetBone(bone);

    protected override void Wake()
    {
        animator ??= Get<Animator>();
        characterModel ??= Get<CharacterModel>();
        ikInterpolator.SetValue(0f);
        if (animator)
        {
            animator.OnRootMotion = OnAnimatorMove;
            animator.OnIkPass = OnAnimatorIK;
        }
    }

    protected override void Update()
    {
        if (!animator)
            return;

        usingRootMotion = animator.UsesRootMotion;
        isMatchingTarget = animator.IsMatchingTarget;
        if (handIKHandler.ikWeight != handIKHandler.ikTargetWeight)
            handIKHandler.ikWeight = ikInterpolator.GetValue();
    }
}
