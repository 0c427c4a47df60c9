namespace Kelvarin.Game.Character;

/// <summary>
/// One of the six things a body can be doing. The controller keeps exactly one active; the owner's copy runs the plain
/// operations and a remote copy the <c>Network_</c> ones, fed by the two ability calls.
/// </summary>
public abstract class Ability : Component
{
    public bool hasInit;
    public bool active;

    /// <summary>True until <see cref="Initialize"/> says otherwise.</summary>
    public bool isLocalPlayer = true;

    /// <summary>Set in <see cref="Init"/> by an ability that watches the world while inactive.</summary>
    public bool usesAbilityChecker;

    public PlayerController? playerController;
    public PlayerAnimator? playerAnimator;
    public PlayerInventory? playerInventory;
    public PlayerInput? playerInput;
    public NetworkPlayer? networkPlayer;

    /// <summary>The character model's root.</summary>
    public Transform? myTransform;

    public Transform? cameraTransform;

    /// <summary>The camera rig's turning point, from which every ability takes "forward".</summary>
    public Transform? cameraPivot;

    public RoutineHandle updateCoroutineHandle;
    public RoutineHandle lateUpdateCoroutineHandle;
    public RoutineHandle fixedUpdateCoroutineHandle;
    public RoutineHandle abilityCheckCoroutineHandle;

    public bool abilityActive => active;

    public float abilityEnterTime { get; set; }

    public PlayerController? currentPlayerController => playerController;

    public void Initialize(
        PlayerController _controller, PlayerAnimator? _animator, PlayerInventory? _playerInventory, PlayerInput? _playerInput,
        NetworkPlayer? _networkPlayer, bool isLocal)
    {
        if (hasInit)
        {
            Log.Error("Has already been Initialized");
            return;
        }

        (playerController, playerAnimator, playerInventory, playerInput, networkPlayer) =
            (_controller, _animator, _playerInventory, _playerInput, _networkPlayer);
        myTransform = _controller.myTransform;
        cameraTransform = Camera.Main?.Transform;
        cameraPivot = GameCameraRig.GetInstance()?.getPivotTransform() is { Children: [{ Children: [var pivot, ..] }, ..] }
            ? pivot
            : null;

        (isLocalPlayer, hasInit, active) = (isLocal, true, false);
        if (!isLocal)
        {
            Network_Init();
            return;
        }

        Init();
        if (usesAbilityChecker)
            abilityCheckCoroutineHandle = this.StartLoop(AbilityChecker);
    }

    /// <summary>The enable hooks run while <see cref="abilityActive"/> still reads the old value.</summary>
    public void SetActive(bool value)
    {
        if (value)
        {
            if (isLocalPlayer)
            {
                AbilityEnabled();
                abilityCheckCoroutineHandle.Kill();
                StartLoops(UpdateAbility, LateUpdateAbility, FixedUpdateAbility);
            }
            else
            {
                Network_AbilityEnabled();
                StartLoops(Network_UpdateAbility, Network_LateUpdateAbility, Network_FixedUpdateAbility);
            }
        }
        else if (active)
        {
            if (isLocalPlayer)
            {
                AbilityDisabled();
                if (usesAbilityChecker)
                    abilityCheckCoroutineHandle = this.StartLoop(AbilityChecker);
            }
            else
            {
                Network_AbilityDisabled();
            }

            StopLoops();
        }

        active = value;
    }

    /// <summary>True when the ability can start now.</summary>
    public virtual bool AbilityCheck() => false;

    public virtual bool CanExit(PlayerController.AbilityType nextAbilityType) => true;

    public virtual void Init() { }

    public virtual void FixedUpdateAbility() { }

    public virtual void UpdateAbility() { }

    public virtual void LateUpdateAbility() { }

    /// <summary>Every frame while inactive, on the owner's copy of an ability that uses the checker.</summary>
    public virtual void AbilityChecker() { }

    public virtual void UpdateAbilityProperties(AbilityAdapater abilityAdapater) { }

    public virtual void Network_Init() { }

    public virtual void Network_FixedUpdateAbility() { }

    public virtual void Network_UpdateAbility() { }

    public virtual void Network_LateUpdateAbility() { }

    /// <summary>What a remote copy needs to enter this ability, sent with the switch.</summary>
    public virtual byte[]? GetNetworkInitializationData() => null;

    /// <summary>False drops the switch: the peer's bytes could not be read.</summary>
    public virtual bool SetNetworkInitializationData(byte[]? content) => true;

    public virtual void SetNetworkSubState(byte newState, byte[]? data) { }

    public virtual void AbilityEnabled() { }

    public virtual void AbilityDisabled() { }

    public virtual void Network_AbilityEnabled() { }

    public virtual void Network_AbilityDisabled() { }

    public void _Update()
    {
        if (!hasInit)
            return;

        if (active)
        {
            if (isLocalPlayer)
                UpdateAbility();
            else
                Network_UpdateAbility();
        }
        else if (isLocalPlayer && usesAbilityChecker)
        {
            AbilityChecker();
        }
    }

    public void _LateUpdate()
    {
        if (!active || !hasInit)
            return;

        if (isLocalPlayer)
            LateUpdateAbility();
        else
            Network_LateUpdateAbility();
    }

    public void _FixedUpdate()
    {
        if (!active || !hasInit)
            return;

        if (isLocalPlayer)
            FixedUpdateAbility();
        else
            Network_FixedUpdateAbility();
    }

    protected override void OnDestroyed()
    {
        StopLoops();
        abilityCheckCoroutineHandle.Kill();
    }

    private void StartLoops(Action update, Action lateUpdate, Action fixedUpdate)
    {
        updateCoroutineHandle = this.StartLoop(update);
        lateUpdateCoroutineHandle = this.StartLoop(lateUpdate, Segment.Late);
        fixedUpdateCoroutineHandle = this.StartLoop(fixedUpdate, Segment.Physics);
    }

    private void StopLoops()
    {
        updateCoroutineHandle.Kill();
        lateUpdateCoroutineHandle.Kill();
        fixedUpdateCoroutineHandle.Kill();
    }
}
