namespace Kelvarin.Game.Netplay;

/// <summary>A player body's side of the network: its set-up, its ability calls, and its death and revival.</summary>
public sealed partial class NetworkPlayer : NetworkComponent, INetworkPlayer
{
    public Team myTeam;
    public bool sameTeamAsOwner;

    /// <summary>Raised on the owner's client when its body dies: the owner's actor number and how.</summary>
    public readonly Signal<int, NetworkDamageReceiver.DamageType> onPlayerDie = new();

    public NetworkDamageReceiver? dmReceiver;
    public PlayerAnimator? playerAnimator;
    public PlayerController? playerController;
    public PlayerBehaviour? playerBehaviour;
    public LocomotiveAbility? locomotiveAbility;
    public CoverAbility? coverAbility;
    public NetworkView? myNetworkView;
    public int networkId = -1;
    public bool initBegun;
    public GameCameraRig? cameraRig;
    public NetworkPlayerCache? networkPlayerCache;
    public GameNetworkPlayer? gameNetworkPlayer;

    public PlayerInventory? playerInventory { get; private set; }

    public CharacterModel? characterModel { get; private set; }

    public Transform? myTransform { get; private set; }

    public bool isDead { get; private set; }

    /// <summary>The owner when its model is loaded; a remote copy when the handshake has built it.</summary>
    public bool hasInit { get; set; }

    public bool isMine => myNetworkView?.IsMine ?? true;

    public void InitializeNetworkComponent(GameNetworkPlayer root, NetworkPlayerCache cache)
    {
        (gameNetworkPlayer, networkPlayerCache, myNetworkView) = (root, cache, root.View);
        (playerController, playerBehaviour, playerInventory, dmReceiver) =
            (cache.playerController, cache.playerBehaviour, cache.playerInventory, cache.networkDamageReceiver);
        Listen(root.onSetPlayerControllerAbility, OnSetPlayerControllerAbility);
        Listen(root.onSetCurrentAbilityState, OnSetCurrentAbilityState);
        Listen(root.onSetRemotePlayerTeam, SetRemotePlayerTeam);
        Listen(root.onReviveRemotePlayer, arguments => Scheduler.Run(_IRevivePlayer((Vector3)arguments![0]!), owner: this));
    }

    /// <summary>The local player's body when this copy's view is the local player's.</summary>
    public bool isOwner => isMine;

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

    /// <summary>Once per body: the owner loads its agent and starts; a remote copy waits for the handshake.</summary>
    public void quickInit()
    {
        if (initBegun)
            return;

        initBegun = true;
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

        if (!playerController)
            return;

        playerController.InitializeController(() =>
        {
            InitializeComponents();
            playerController.Get<NetworkDamageReceiver>()?.OwnerInitialize(myTransform!);
            characterModel?.playerDamageInterface?.InitializeInterface(dmReceiver);
            characterModel?.InitializeCharacterModel(playerController);
            SceneObject.Tag = "Main Player";
            (isDead, hasInit) = (false, true);
            characterModel?.InitializeHitBox(myTeam, dmReceiver, isLocal: true);
            playerAnimator?.SetLookAtTransform(cameraRig?.getAimTarget());
            dmReceiver?.Initialize(myTeam);
            locomotiveAbility = playerController.GetAbility(PlayerController.AbilityType.Locomotive) as LocomotiveAbility;
            coverAbility = playerController.GetAbility(PlayerController.AbilityType.Cover) as CoverAbility;
            playerController.StartComponent();
        });
    }

    /// <summary>Shows or hides the protection effect of a freshly spawned body.</summary>
    public void DmReceiver_OnSpawnProtection(bool active) => characterModel?.EnableProtecionUI(active);

    public void InitializeComponents()
    {
        myTransform = playerController?.myTransform;
        characterModel = networkPlayerCache?.characterModel;
        playerAnimator = characterModel?.playerAnimator;
    }

    /// <summary>Tells the other players of an ability switch, with what the new ability needs to start.</summary>
    public void SetPlayerControllerAbility(PlayerController.AbilityType newAbility)
    {
        var content = playerController?.GetAbility(newAbility)?.GetNetworkInitializationData();
        myNetworkView?.Call("SetPlayerControllerAbility", CallTarget.Others, (byte)newAbility, content);
    }

    /// <summary>Tells the other players that the active ability entered a state that they must show.</summary>
    public void SetCurrentSubState(byte newState, byte[]? content) =>
        myNetworkView?.Call("SetCurrentAbilityState", CallTarget.Others, newState, content);

    // An ability byte beyond the six would index past the list.
    private void OnSetPlayerControllerAbility(object?[]? arguments)
    {
        if (!hasInit || isDead || arguments is not [byte ability, var content] || ability > (byte)PlayerController.AbilityType.Dead)
            return;

        var type = (PlayerController.AbilityType)ability;
        if (playerController?.GetAbility(type)?.SetNetworkInitializationData(content as byte[]) == false)
            return;

        playerController?.SetAbility(type, sync: true);
    }

    private void OnSetCurrentAbilityState(object?[]? arguments)
    {
        if (hasInit && !isDead && arguments is [byte state, var content])
            playerController?.currentAbility?.SetNetworkSubState(state, content as byte[]);
    }
}
