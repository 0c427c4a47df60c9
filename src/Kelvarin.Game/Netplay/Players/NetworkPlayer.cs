namespace Kelvarin.Game.Netplay;

/// <summary>
/// A player body's side of the network on one client: its set-up, its state stream, its ability calls, the late-join
/// handshake, its team, and its death and revival.
/// </summary>
public sealed partial class NetworkPlayer : NetworkComponent, INetworkPlayer, IViewObserver
{
    public Team myTeam;
    public bool sameTeamAsOwner;

    /// <summary>Cosmetic item ids of the owner, which a remote copy learns in the handshake.</summary>
    public NetworkAgent networkAgentInfo = new();

    /// <summary>Raised on the owner's client when its body dies: the owner's actor number and how.</summary>
    public readonly Signal<int, NetworkDamageReceiver.DamageType> onPlayerDie = new();

    public NetworkDamageReceiver? dmReceiver;
    public PlayerAnimator? playerAnimator;
    public PlayerController? playerController;
    public PlayerBehaviour? playerBehaviour;
    public LocomotiveAbility? locomotiveAbility;
    public CoverAbility? coverAbility;
    public NetworkView? myNetworkView;

    /// <summary>The owner's actor number; -1 until woken.</summary>
    public int networkId = -1;

    public bool initBegun;
    public GameCameraRig? cameraRig;
    public NetworkPlayerCache? networkPlayerCache;
    public GameNetworkPlayer? gameNetworkPlayer;
    public RoutineHandle networkUpdateHandler;

    public PlayerInventory? playerInventory { get; private set; }

    public CharacterModel? characterModel { get; private set; }

    /// <summary>The loaded model's root, which is what moves.</summary>
    public Transform? myTransform { get; private set; }

    public bool isDead { get; private set; }

    /// <summary>The owner when its model is loaded; a remote copy when the handshake has built it.</summary>
    public bool hasInit { get; set; }

    public int WeaponIndex => playerInventory?.currentWeaponIndex ?? -1;

    public bool isMine => myNetworkView?.IsMine ?? true;

    /// <summary>The local player's body when this copy's view is the local player's.</summary>
    public bool isOwner => isMine;

    public void InitializeNetworkComponent(GameNetworkPlayer root, NetworkPlayerCache cache)
    {
        (gameNetworkPlayer, networkPlayerCache, myNetworkView) = (root, cache, root.View);
        (playerController, playerBehaviour, playerInventory, dmReceiver) =
            (cache.playerController, cache.playerBehaviour, cache.playerInventory, cache.networkDamageReceiver);
        Listen(root.onSetPlayerControllerAbility, OnSetPlayerControllerAbility);
        Listen(root.onSetCurrentAbilityState, OnSetCurrentAbilityState);
        Listen(root.onGetNetworkPlayerData, GetNetworkPlayerData);
        Listen(root.onConfirmInitData, ConfirmInitData);
        Listen(root.onSetRemotePlayerTeam, SetRemotePlayerTeam);
        Listen(root.onSetCharacterData, SetCharacterData);
        Listen(root.onSetWeaponData, SetWeaponData);
        Listen(root.onSetInitilizationData, SetInitilizationData);
        Listen(root.onReviveRemotePlayer, arguments =>
        {
            if (arguments is [Vector3 position] && position.IsValid)
                Scheduler.Run(_IRevivePlayer(position), owner: this);
        });

        // The stream is lossy: each update must stand alone.
        myNetworkView.Observed.Remove(this);
        myNetworkView.Observed.Insert(0, this);
    }

    public void WakeUpNetworkPlayer()
    {
        networkId = myNetworkView?.Owner.ActorNumber ?? -1;
        hasInit = false;
        if (!isMine)
            myTeam = Team.None;
        NetworkStart();
        if (MatchInitializer.GetInstance() is { isMainGame: true })
            NetworkPlayerManager.GetInstance()?.RegisterRemoteNetworkPlayer(this, isOwner);
    }

    public void NetworkStart()
    {
        if (isMine)
            cameraRig = GameCameraRig.GetInstance();
        else
            networkUpdateHandler = this.StartLoop(NetworkPlayerUpdate);
    }

    public void InitializeNetworkPlayer(Team team)
    {
        myTeam = team;
        quickInit();
    }

    public void InitializeRemoteNetworkPlayer(Team team)
    {
        myTeam = team;
        quickInit();
    }

    /// <summary>Once per body: the owner loads its agent and starts; a remote copy asks the owner for its data.</summary>
    public void quickInit()
    {
        if (initBegun)
            return;

        initBegun = true;
        m_PositionControl = new PositionSyncControl(m_PositionModel);
        m_RotationControl = new RotationSyncControl(m_RotationModel);
        if (dmReceiver)
        {
            Listen(dmReceiver.onKilled, OnKilled);
            Listen(dmReceiver.OnSpawnProtection, DmReceiver_OnSpawnProtection);
        }

        if (!isMine)
        {
            myNetworkView?.Call("GetNetworkPlayerData", myNetworkView.Owner, RoomClient.Current.LocalPlayer.ActorNumber);
            return;
        }

        playerInitComfirmation = [];
        playerController?.InitializeController(OwnerModelLoaded);
    }

    public void InitializeComponents()
    {
        myTransform = playerController?.myTransform;
        characterModel = networkPlayerCache?.characterModel;
        playerAnimator = characterModel?.playerAnimator;
    }

    private void OwnerModelLoaded()
    {
        InitializeComponents();
        characterModel?.playerDamageInterface?.InitializeInterface(dmReceiver);
        characterModel?.InitializeCharacterModel(playerController!);
        if (myTransform is not null)
            dmReceiver?.OwnerInitialize(myTransform);
        SceneObject.Tag = "Main Player";
        (isDead, hasInit) = (false, true);
        characterModel?.InitializeHitBox(myTeam, dmReceiver, isLocal: true);
        playerAnimator?.SetLookAtTransform(cameraRig?.getAimTarget());
        dmReceiver?.Initialize(myTeam);
        FindAbilities();

        // Damage directions are drawn from the local player's body.
        DamageIndicatorManager.GetInstance()?.SetLocalTransform(myTransform);
        playerController?.StartComponent();
    }

    private void FindAbilities()
    {
        locomotiveAbility = playerController?.GetAbility(PlayerController.AbilityType.Locomotive) as LocomotiveAbility;
        coverAbility = playerController?.GetAbility(PlayerController.AbilityType.Cover) as CoverAbility;
    }

    /// <summary>The cosmetic item ids of a player's agent and weapon skins.</summary>
    public sealed class NetworkAgent
    {
        public string AgentSkin = "";
        public string primaryWeaponSkin = "";
        public string secondarySkin = "";
    }
}
