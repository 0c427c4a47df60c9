namespace Kelvarin.Game.Netplay;

/// <summary>
/// The networked root of one player on every client: it builds the player body under itself and receives every call made
/// to that player, which it hands on as events to the body's components.
/// </summary>
public sealed partial class GameNetworkPlayer : NetworkComponent
{
    /// <summary>The player body.</summary>
    public required Template gamePlayerTemplate;

    public SceneObject? gamePlayer;
    public bool hasInitialized;
    public Transform? myTransform;
    public bool readyState;
    public NetworkPlayerCache? networkPlayerCache { get; private set; }

    private Action<NetworkPlayerCache>? _callBack;

    /// <summary>Stores the callback and builds the body; the callback gets the body's cache.</summary>
    public void InitializeGameNetworkPlayer(Action<NetworkPlayerCache> callback)
    {
        _callBack = callback;
        Initialize();
        GetGamePlayer();
    }

    public void Initialize()
    {
        if (hasInitialized)
            return;

        myTransform = Transform;
        hasInitialized = true;
    }

    protected override void Wake()
    {
        On<byte>("ready", flag => readyState = flag == 1);
        View.On<float>("SetMatchSetupTime", CallFrom.Master, time => LobbyManager.GetInstance()?.StartCountDown(time));
        Relay<byte, byte[]?>("SetPlayerControllerAbility", onSetPlayerControllerAbility);
        Relay<byte, byte[]?>("SetCurrentAbilityState", onSetCurrentAbilityState);
        Relay<int>("GetNetworkPlayerData", onGetNetworkPlayerData);
        Relay<int>("ConfirmInitData", onConfirmInitData);
        Relay<byte>("SetRemotePlayerTeam", onSetRemotePlayerTeam);
        Relay<int, Vector3>("SetCharacterData", onSetCharacterData);
        Relay<string, string>("SetWeaponData", onSetWeaponData);
        Relay<byte, byte>("SetInitilizationData", onSetInitilizationData);
        Relay<Vector3>("ReviveRemotePlayer", onReviveRemotePlayer);
        Relay<int, byte, Vector3>("RegisterPlayerExplostionDamage", onRegisterPlayerExplostionDamage);
        Relay<int, byte, byte, byte>("RegisterPlayerDamage", onRegisterPlayerDamage);
        Relay<byte, byte>("RegisterOwnerDamage", onRegisterOwnerDamage);
        View.On<int, int, byte, byte, CallInfo>("KillPlayerWithWeapon", CallFrom.Anyone,
            (killer, victim, bone, slot, info) => Raise(onKillPlayerWithWeapon, [killer, victim, bone, slot, info]));
        View.On<int, int, Vector3, CallInfo>("KillPlayerWithGrenade", CallFrom.Anyone,
            (killer, victim, position, info) => Raise(onKillPlayerWithGrenade, [killer, victim, position, info]));
        Relay<byte>("ReceiveAssist", onReceiveAssist);
        Relay<byte>("ProxySelectWeapon", onProxySelectWeapon);
        View.On("ProxyFireWeapon", CallFrom.Anyone, () => Raise(onProxyFireWeapon, null));
        View.On("ProxyEndFire", CallFrom.Anyone, () => Raise(onProxyEndFire, null));
        Relay<Vector3>("ProxyThrowGrenade", onProxyThrowGrenade);
        View.On("ProxyReloadWeapon", CallFrom.Anyone, () => Raise(onProxyReloadWeapon, null));
    }

    protected override void Start()
    {
        Initialize();
        if (!View.IsMine)
            InitializeGameNetworkPlayer(_ => { });
        else
            LobbyManager.GetInstance()?.AddGameNetworkPlayer(this);
    }

    private void GetGamePlayer() => Scheduler.Run(SpawnPlayer(), owner: this);

    private IEnumerator<Wait> SpawnPlayer()
    {
        gamePlayer = gamePlayerTemplate.Instantiate(Transform.Position, Transform.Rotation, Transform);
        gamePlayer.Transform.LocalPosition = Vector3.Zero;
        networkPlayerCache = gamePlayer.Require<NetworkPlayerCache>();
        networkPlayerCache.addNetworkInterface();
        foreach (var component in networkPlayerCache.allNetworkInterface)
            component.InitializeNetworkComponent(this, networkPlayerCache);
        networkPlayerCache.networkPlayer?.WakeUpNetworkPlayer();
        _callBack?.Invoke(networkPlayerCache);
        yield return Wait.Seconds(0.1f);
    }

    private void On<T>(string name, Action<T> handler) => View.On(name, CallFrom.Anyone, handler);

    private void Relay<T>(string name, Signal<object?[]?> signal) =>
        View.On<T>(name, CallFrom.Anyone, a => Raise(signal, [a]));

    private void Relay<T1, T2>(string name, Signal<object?[]?> signal) =>
        View.On<T1, T2>(name, CallFrom.Anyone, (a, b) => Raise(signal, [a, b]));

    private void Relay<T1, T2, T3>(string name, Signal<object?[]?> signal) =>
        View.On<T1, T2, T3>(name, CallFrom.Anyone, (a, b, c) => Raise(signal, [a, b, c]));

    private void Relay<T1, T2, T3, T4>(string name, Signal<object?[]?> signal) =>
        View.On<T1, T2, T3, T4>(name, CallFrom.Anyone, (a, b, c, d) => Raise(signal, [a, b, c, d]));

    // A call that nobody listens to is dropped.
    private static void Raise(Signal<object?[]?> signal, object?[]? arguments)
    {
        if (signal.Count > 0)
            signal.Raise(arguments);
    }
}
