namespace Kelvarin.Game.Weapons;

/// <summary>
/// What a body carries: two weapon slots, grenades and the weapon objects built for them. The owner's copy turns the
/// abilities', the switcher's and the gun's requests into calls on the held weapon and tells the other players; a remote
/// copy follows those calls and only animates.
/// </summary>
public sealed partial class PlayerInventory : Component, INetworkPlayer
{
    /// <summary>At most one fire notice per this many seconds.</summary>
    private const float FireNoticeInterval = 0.5f;

    public int currentWeaponIndex = -1;

    /// <summary>Index 0 the primary weapon, 1 the secondary; their ids are filled at run time.</summary>
    public List<WeaponItem> playerInventory = [new(), new()];
    public WeaponItem? currentWeapon;
    public NetworkPlayerCache? networkPlayerCache;
    public CharacterModel? characterModel;
    public Transform? myTransform;
    public PlayerController? playerController;
    public PlayerAnimator? playerAnimator;
    public PlayerBehaviour? playerBehaviour;
    public NetworkPlayer? networkPlayer;
    public GameNetworkPlayer? gameNetworkPlayer;
    public Dictionary<string, WeaponObject> allWeaponObjects = [];
    public bool isLocal;
    public bool isInitialized;
    public bool canSwitchWeapon = true;

    /// <summary>Weapon use was asked for during a switch, and comes once the switch ends.</summary>
    public bool wantsToUseWeapon;
    public AimData aimData;

    /// <summary>False while an unholster waits or a grenade throw runs.</summary>
    public bool canFireWeapon = true;

    /// <summary>Earliest time of the next fire notice.</summary>
    public float lastFireTime;
    public bool needToUnHolster;

    /// <summary>Raised on the owner's copy when a weapon has finished equipping.</summary>
    public event Action<WeaponObject>? onWeaponEquipt;

    public WeaponObject? currentWeaponObject { get; private set; }

    public NetworkView? myNetworkView => gameNetworkPlayer?.View;

    public bool isAimingWeapon { get; private set; }

    public bool isFreeAiming { get; private set; }

    public bool isReloading { get; private set; }

    public bool isThrowing { get; private set; }

    /// <summary>A holster and draw is under way.</summary>
    public bool isSwitchingWeapon { get; private set; }

    /// <summary>A remote copy replays its owner's fire.</summary>
    public bool isProxyFiring { get; private set; }

    /// <summary>True while the weapon arm is released, for a throw, a climb or death.</summary>
    public bool isArmFree { get; private set; }

    private Gun? CurrentGun => currentWeaponObject ? currentWeaponObject.gun : null;

    public void InitializeNetworkComponent(GameNetworkPlayer gameNetworkPlayer, NetworkPlayerCache cache)
    {
        this.gameNetworkPlayer = gameNetworkPlayer;
        Listen(gameNetworkPlayer.onProxySelectWeapon, ProxySelectWeapon);
        Listen(gameNetworkPlayer.onProxyFireWeapon, ProxyFireWeapon);
        Listen(gameNetworkPlayer.onProxyEndFire, ProxyEndFire);
        Listen(gameNetworkPlayer.onProxyReloadWeapon, ProxyReloadWeapon);
        Listen(gameNetworkPlayer.onProxyThrowGrenade, ProxyThrowGrenade);
        networkPlayerCache = cache;
    }

    public void InitializePlayerInventory(PlayerController controller, PlayerAnimator? animator, PlayerBehaviour? behaviour, bool shouldInit)
    {
        (playerController, playerAnimator, playerBehaviour) = (controller, animator, behaviour);
        myTransform = controller.Transform;
        characterModel = networkPlayerCache?.characterModel ?? controller.characterModel;
        if (characterModel?.playerAnimator is { } modelAnimator)
            playerAnimator = modelAnimator;
        networkPlayer = networkPlayerCache?.networkPlayer;

        (allWeaponObjects, currentWeapon, canSwitchWeapon, isInitialized, isLocal) = ([], null, true, shouldInit, controller.isLocal);
        if (isLocal)
            grenadeInventory.Initialize();
        if (!isLocal || WeaponManager.GetInstance() is not { } weapons)
            return;

        AddItem(0, weapons.primarySelectedWeaponId);
        AddItem(1, weapons.secondarySelectedWeaponId);
        GenerateProxyObject(1, false);
        GenerateProxyObject(0, false);
        if (SlideSelector.GetInstance() is { } selector)
        {
            Listen(selector.onSelectorChange, OnSelectorChange);
            Listen(selector.onTap, OnSelectorTap);
            selector.InitializeSelectorImage();
        }

        SelectWeapon(0, false);
    }

    /// <summary>A remote copy accepts requests once its weapons have arrived.</summary>
    public void ProxyInit()
    {
        SelectWeapon(0, false);
        isInitialized = true;
    }

    public void SelectWeapon(int index, bool hard)
    {
        if (!isInitialized || index < 0 || index >= playerInventory.Count)
            return;

        var slot = playerInventory[index];
        if (!hard && (!canSwitchWeapon || isSwitchingWeapon || index == currentWeaponIndex || !slot.hasItem))
            return;

        var hadWeapon = currentWeaponIndex >= 0 && currentWeaponObject;
        if (hadWeapon)
            HolsterWeapon();

        GenerateProxyObject(index, false);
        if (!allWeaponObjects.TryGetValue(slot.ID, out var weaponObject))
            return;

        currentWeaponObject = weaponObject;
        playerAnimator?.SetInteger("WeaponType", (int)weaponObject.weaponHoldType);
        if (isLocal)
        {
            (_canUseWeapon, wantsToUseWeapon) = (false, false);
            SlideSelector.GetInstance()?.SetSelectorIndex(index);
            myNetworkView?.Call("ProxySelectWeapon", CallTarget.Others, (byte)index);
        }

        if (!hadWeapon)
            UnHolsterWeapon(false);

        onWeaponSwitch?.Invoke(weaponObject.Transform);
        (currentWeaponIndex, currentWeapon) = (index, slot);
    }

    /// <summary>Starts a switch: the old weapon holsters, then draws the new one.</summary>
    public void HolsterWeapon()
    {
        isSwitchingWeapon = true;
        currentWeaponObject?.HolsterWeapon(UnHolsterWeapon);
    }

    public void UnHolsterWeapon(bool hardSet)
    {
        if (!canSwitchWeapon)
        {
            (needToUnHolster, canFireWeapon) = (true, false);
            return;
        }

        (isSwitchingWeapon, needToUnHolster) = (true, false);
        playerAnimator?.handIKHandler.lockIK = false;
        if (isLocal)
            (lastFireTime, canFireWeapon) = (Time.Now, true);
        currentWeaponObject?.UnHolsterWeapon(hardSet);
    }

    /// <summary>The end of a draw: the weapon in hand may be used, and a queued aim is carried out.</summary>
    public void WeaponEquipted()
    {
        isSwitchingWeapon = false;
        currentWeaponObject?.SetArmState(false);
        if (!isLocal)
            return;

        (_canUseWeapon, wantsToUseWeapon) = (true, false);
        if (currentWeaponObject)
            onWeaponEquipt?.Invoke(currentWeaponObject);
        if (aimData.wantsToAim)
        {
            var dir = aimData.dir;
            aimData = default;
            AimWeapon(true, dir);
        }
    }

    public WeaponObject? getCurrentWeapon() => currentWeaponObject;

    public void FireWeapon()
    {
        if (canFireWeapon)
            currentWeaponObject?.Use();
    }

    public void EndWeaponFire()
    {
        currentWeaponObject?.EndUse();
        NetworkEndFireWeapon();
    }

    public void ReloadWeapon()
    {
        if (!canSwitchWeapon || isSwitchingWeapon)
            return;

        EndWeaponFire();

        // A refused request, also the inner one that the weapon makes, leaves a running reload marked.
        if (currentWeaponObject?.Reload() != true)
            return;

        isReloading = true;
        myNetworkView?.Call("ProxyReloadWeapon", CallTarget.Others);
    }

    public void CancelReload()
    {
        isReloading = false;
        currentWeaponObject?.CancelReload();
    }

    public void WeaponReloaded()
    {
        isReloading = false;
        currentWeaponObject?.SetArmState(false);
    }

    /// <summary>On respawn: full magazines, grenades back, and the primary weapon drawn.</summary>
    public void ResetWeapon()
    {
        if (!isInitialized)
            return;

        foreach (var weaponObject in allWeaponObjects.Values)
            weaponObject.ResetWeapon();
        grenadeInventory.Initialize();
        (isSwitchingWeapon, canSwitchWeapon, currentWeaponIndex) = (false, true, -1);
        SelectWeapon(0, false);
    }

    public static int ClampLoop(int currVal, int min, int max) => currVal < min ? max : currVal > max ? min : currVal;

    /// <summary>The next slot that holds a weapon, round the list; the current one when no other does.</summary>
    public int NextItem(bool next)
    {
        var count = playerInventory.Count;
        for (var step = 1; step < count; step++)
        {
            var index = ((currentWeaponIndex + (next ? step : -step)) % count + count) % count;
            if (playerInventory[index].hasItem)
                return index;
        }

        return currentWeaponIndex;
    }

    public void OnSelectorChange(bool next)
    {
        if (canSwitchWeapon)
            SelectWeapon(NextItem(next), false);
    }

    public void OnSelectorTap()
    {
        if (currentWeaponObject)
            ReloadWeapon();
    }

    public void NeworkFireWeapon()
    {
        if (Time.Now <= lastFireTime)
            return;

        myNetworkView?.Call("ProxyFireWeapon", CallTarget.Others);
        lastFireTime = Time.Now + FireNoticeInterval;
    }

    public void NetworkEndFireWeapon()
    {
        lastFireTime = Time.Now;
        myNetworkView?.Call("ProxyEndFire", CallTarget.Others);
    }

    /// <summary>The replay has ended: the radar forgets the shooter.</summary>
    public void EndNetworkShootingStatus() => networkPlayer?.ShootStatus(false);

    protected override void Start() => isSwitchingWeapon = false;

    protected override void Update()
    {
        if (!isLocal || Keyboard.IsTyping)
            return;

        if (Keyboard.IsDown(Key.Digit1))
            SelectWeapon(0, false);
        else if (Keyboard.IsDown(Key.Digit2))
            SelectWeapon(1, false);
    }

    private void ProxySelectWeapon(object?[]? args)
    {
        if (!isInitialized || args is not [byte index])
            return;

        if (index >= playerInventory.Count)
            Log.Warning($"Dropped a switch to the unknown weapon slot {index}.");
        else
            SelectWeapon(index, true);
    }

    private void ProxyFireWeapon(object?[]? _)
    {
        if (!isInitialized)
            return;

        isProxyFiring = true;
        if (!currentWeaponObject)
            return;

        // A suppressed weapon keeps its shooter off the radar.
        if (!currentWeaponObject.suppressed)
            networkPlayer?.ShootStatus(true);
        currentWeaponObject.ProxyUse();
    }

    private void ProxyEndFire(object?[]? _)
    {
        if (!isInitialized)
            return;

        currentWeaponObject?.ProxyEndUse();
        isProxyFiring = false;
    }

    private void ProxyReloadWeapon(object?[]? _)
    {
        if (isInitialized)
            currentWeaponObject?.ProxyReload();
    }

    /// <summary>An aim asked for during a switch, carried out when the new weapon is drawn.</summary>
    public struct AimData
    {
        public bool wantsToAim;
        public int dir;
    }
}
