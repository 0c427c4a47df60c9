namespace Kelvarin.Game.Character;

/// <summary>
/// The root of an agent model: what the game needs of it (controller, audio, trigger, animator, rig points), and its
/// ragdoll, hit boxes and meshes.
/// </summary>
public sealed partial class CharacterModel : Component
{
    public enum HolsterType
    {
        Back = 0,
        Leg = 1,
    }

    public CharacterController? characterController;
    public CharacterAudio? characterAudio;

    /// <summary>The trigger capsule of the "Game-play Elements" child.</summary>
    public CapsuleCollider? capsuleCollider;

    public PlayerAnimator? playerAnimator;
    public Transform? backHolster;
    public Transform? legHolster;
    public Transform? rightHand;
    public Transform? leftHand;
    public Transform? Spine;
    public Transform? defaultCameraPosition;
    public Transform? aimCameraPosition;
    public Transform? scopeCameraPosition;

    /// <summary>When not empty, these replace the aim behaviour's own lean bones.</summary>
    public List<AdditiveAimBehavior.TransformBone> additiveTransformBones = [];

    /// <summary>The controller's shape while the body is low: rolling, sliding, in cover.</summary>
    public Vector3 scaledCenter;

    public float scaledHeight;
    public float scaledRadius;
    public SceneObject? playerTrigger;
    public PlayerDamageInterface? playerDamageInterface;
    public ClimbAbilityAdapter climbAdapter = new();

    /// <summary>The model's local scale, when not zero.</summary>
    public Vector3 localScaleAdapter;

    /// <summary>Where the left hand's goal sits from its point on the weapon, as a direction.</summary>
    public Vector3 localIkOffset;

    public Player_UI_Object? uiObject;
    public DefenseMagic? defenseEffect;
    public List<RigidComponent> _rigids = [];
    public Dictionary<HumanBodyBones, RigidComponent> hitboxDictionary = [];
    public SkinnedMeshRenderer[] allMeshRenderer = [];
    public SkinMeshRendererOptimizer? skinMeshRendererOptimizer;
    public bool isInititalize;
    public HitBoxParent? hitBoxParent;
    public Animator? animator;

    /// <summary>Set for the owner's copy.</summary>
    public PlayerController? playerController { get; set; }

    public List<Transform?> getHolsterTransforms() => [backHolster, legHolster];

    public Vector3 getForward() => Transform.Forward;

    /// <summary>The owner's copy: no name plate, and meshes as the local player sees them.</summary>
    public void InitializeCharacterModel(PlayerController controller)
    {
        playerController = controller;
        uiObject?.SceneObject.SetActive(false);
        playerTrigger?.Get<PlayerTrigger>()?.Init(controller.Get<NetworkDamageReceiver>());
        EnableMeshRenderers(isRemote: false, force: false);
        hitBoxParent = controller.hitBoxParent;
    }

    /// <summary>Another player's copy: a name plate for a team-mate only.</summary>
    public void InitializeCharacterModel(string userName, PlayerController controller, bool sameTeam)
    {
        uiObject?.SceneObject.SetActive(sameTeam);
        uiObject?.SetName(userName, sameTeam);
        if (playerTrigger is { } trigger)
        {
            trigger.Tag = "RemoteTrigger";
            trigger.Get<PlayerTrigger>()?.Init(controller.Get<NetworkDamageReceiver>());
        }

        EnableMeshRenderers(isRemote: true, force: false);
        hitBoxParent = controller.hitBoxParent;
    }

    /// <summary>The owner's boxes keep what the model authored; a remote copy's take its team and receiver.</summary>
    public void InitializeHitBox(Team pTeam, NetworkDamageReceiver? parent, bool isLocal)
    {
        var boxes = new List<HitBox>();
        foreach (var part in hitboxDictionary.Values)
        {
            if (part.RigidBody.Get<HitBox>() is not { } box)
                continue;

            boxes.Add(box);
            if (!isLocal)
                box.InitializeHitBox(pTeam, parent, false);
        }

        hitBoxParent?.InitializeHitboxParent(this, boxes, isLocal);
    }

    /// <summary>The first call also chooses how the animator treats a body that no camera sees.</summary>
    public void EnableMeshRenderers(bool isRemote, bool force)
    {
        EnableMeshRenderer(enable: true, force);
        if (!isInititalize && animator)
            animator.Culling = isRemote ? AnimatorCulling.CullCompletely : AnimatorCulling.AlwaysAnimate;
        isInititalize = true;
    }

    public void EnableMeshRenderer(bool enable, bool force)
    {
        if (force || allMeshRenderer.Length == 0)
            GetMeshRenderers();
        foreach (var mesh in allMeshRenderer)
        {
            if (mesh)
                mesh.Enabled = enable;
        }
    }

    /// <summary>Collects the meshes, which stay hidden until the body is initialised.</summary>
    public void GetMeshRenderers()
    {
        allMeshRenderer = [.. GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true)];
        foreach (var mesh in allMeshRenderer)
            mesh.Enabled = false;
        skinMeshRendererOptimizer = allMeshRenderer is [var first, ..] ? first.SceneObject.GetOrAdd<SkinMeshRendererOptimizer>() : null;
    }

    public void ApplyAdapters()
    {
        if (!localScaleAdapter.IsNearZero)
            Transform.LocalScale = localScaleAdapter;
    }

    public void EnableHitBoxColliders() => hitBoxParent?.ShowHitBoxes(true, false);

    public void DisableHitBoxCollider() => hitBoxParent?.ShowHitBoxes(false, true);

    public void EnableProtecionUI(bool active) => defenseEffect?.EnableDefense(active);

    public void UpdateTeamStatus(bool sameTeam)
    {
        uiObject?.SceneObject.SetActive(sameTeam);
        uiObject?.UpdateTeamStatus(sameTeam);
    }

    public void DisableEffects()
    {
        if (!defenseEffect)
            return;

        defenseEffect.defenseFX.SetActive(false);
        uiObject?.SceneObject.SetActive(false);
    }

    protected override void Wake()
    {
        animator ??= Get<Animator>();
        uiObject?.SceneObject.SetActive(false);
        BuildRagdoll();
    }

    protected override void Start()
    {
        if (allMeshRenderer.Length == 0)
            GetMeshRenderers();
    }

    /// <summary>A ragdoll part: a bone's rigid body, and its joint with the anchor it was built with.</summary>
    public sealed record RigidComponent(RigidBody RigidBody, RagdollJoint? Joint, Vector3 ConnectedAnchorDefault);
}
