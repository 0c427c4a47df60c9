/*
 * Wake registers a handler for each named call, and most handlers only box the arguments and raise
 * a signal. Start then splits by ownership: a remote copy builds its body at once, while the
 * owner's copy reports to the lobby manager and gets its body when InitializeGameNetworkPlayer is
 * called. SpawnPlayer instantiates the template, hands this root to the body's components so that
 * they can subscribe, and only then runs the stored callback.
 */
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
    /// <summary>
    /// Null until SpawnPlayer has built the body.
    /// </summary>
    public NetworkPlayerCache? networkPlayerCache { get; private set; }

    private Action<NetworkPlayerCache>? _callBack;

    /// <summary>Stores the callback and builds the body; the callback gets the body's cache.</summary>
    public void InitializeGameNetworkPlayer(Action<NetworkPlayerCache> callback)
    {
        // Set before the spawn starts, because SpawnPlayer reads it ahead of its first wait.
        _callBack = callback;
        Initialize();
        // Call this once per root: hasInitialized guards only Initialize, so another call here
        // would instantiate another body.
        GetGamePlayer();
    }

    public void Initialize()
    {
        // Start and InitializeGameNetworkPlayer both come through here, so on a remote copy the
        // second pass must do nothing.
        if (hasInitialized)
            return;

        myTransform = Transform;
        hasInitialized = true;
    }

    // Who may make each call: the owner speaks for its body, the master settles kills and the lobby's clock, a copy asks
    // and confirms only for itself. Damage may come from anyone, since a barrel credits the player who shot it.
    protected override void Wake()
    {
        // Only 1 means ready; every other value clears the flag.
        On<byte>("ready", CallFrom.Anyone, flag =>
        {
            readyState = flag == 1;
            RoomClient.Current.LocalPlayer.SetProperties(new());
        });
        // Without a lobby manager the time is dropped.
        On<float>("SetMatchSetupTime", CallFrom.Master, time => LobbyManager.GetInstance()?.StartCountDown(time));
        Relay<byte, byte[]?>("SetPlayerControllerAbility", CallFrom.Owner, onSetPlayerControllerAbility);
        Relay<byte, byte[]?>("SetCurrentAbilityState", CallFrom.Owner, onSetCurrentAbilityState);
        Relay<int>("GetNetworkPlayerData", CallFrom.ActorInFirstArgument, onGetNetworkPlayerData);
        Relay<int>("ConfirmInitData", CallFrom.ActorInFirstArgument, onConfirmInitData);
        Relay<byte>("SetRemotePlayerTeam", CallFrom.Owner, onSetRemotePlayerTeam);
        Relay<int, Vector3>("SetCharacterData", CallFrom.Owner, onSetCharacterData);
        Relay<string, string>("SetWeaponData", CallFrom.Owner, onSetWeaponData);
        Relay<byte, byte>("SetInitilizationData", CallFrom.Owner, onSetInitilizationData);
        Relay<Vector3>("ReviveRemotePlayer", CallFrom.Owner, onReviveRemotePlayer);
        Relay<int, byte, Vector3>("RegisterPlayerExplostionDamage", CallFrom.Anyone, onRegisterPlayerExplostionDamage);
        Relay<int, byte, byte, byte>("RegisterPlayerDamage", CallFrom.Anyone, onRegisterPlayerDamage);
        Relay<byte, byte>("RegisterOwnerDamage", CallFrom.Anyone, onRegisterOwnerDamage);
        // The master sends four arguments, killer, victim, bone and slot; the CallInfo is added on
        // the receiving side and passed on so that the damage receiver can check the sender.
        View.On<int, int, byte, byte, CallInfo>("KillPlayerWithWeapon", CallFrom.Master,
            (killer, victim, bone, slot, info) => Raise(onKillPlayerWithWeapon, [killer, victim, bone, slot, info]));
        View.On<int, int, Vector3, CallInfo>("KillPlayerWithGrenade", CallFrom.Master,
            (killer, victim, position, info) => Raise(onKillPlayerWithGrenade, [killer, victim, position, info]));
        Relay<byte>("ReceiveAssist", CallFrom.Anyone, onReceiveAssist);
        Relay<byte>("ProxySelectWeapon", CallFrom.Owner, onProxySelectWeapon);
        View.On("ProxyFireWeapon", CallFrom.Owner, () => Raise(onProxyFireWeapon, null));
        View.On("ProxyEndFire", CallFrom.Owner, () => Raise(onProxyEndFire, null));
        Relay<Vector3>("ProxyThrowGrenade", CallFrom.Owner, onProxyThrowGrenade);
        View.On("ProxyReloadWeapon", CallFrom.Owner, () => Raise(onProxyReloadWeapon, null));
    }

    protected override void Start()
    {
        Initialize();
        // Nobody on this client waits for a remote body, so its callback is empty.
        if (!View.IsMine)
            InitializeGameNetworkPlayer(_ => { });
        else
            LobbyManager.GetInstance()?.AddGameNetworkPlayer(this);
    }

    private void GetGamePlayer() => Scheduler.Run(SpawnPlayer(), owner: this);

    /// <summary>
    /// All the work comes before the only wait, and nothing follows it.
    /// </summary>
    private IEnumerator<Wait> SpawnPlayer()
    {
        gamePlayer = gamePlayerTemplate.Instantiate(Transform.Position, Transform.Rotation, Transform);
        // The body is a child of this transform, so a zero local position puts it exactly on the
        // root.
        gamePlayer.Transform.LocalPosition = Vector3.Zero;
        networkPlayerCache = gamePlayer.Require<NetworkPlayerCache>();
        networkPlayerCache.addNetworkInterface();
        // Components subscribe to the root's signals here, as the damage receiver does. A relayed
        // call that arrives earlier finds no listener and is lost, not queued.
        foreach (var component in networkPlayerCache.allNetworkInterface)
            component.InitializeNetworkComponent(this, networkPlayerCache);
        networkPlayerCache.networkPlayer?.WakeUpNetworkPlayer();
        // Last, so that the callback receives a cache whose components already know their root.
        _callBack?.Invoke(networkPlayerCache);
        yield return Wait.Seconds(0.1f);
    }

    private void On<T>(string name, CallFrom from, Action<T> handler) => View.On(name, from, handler);

    /// <summary>
    /// The signal's type says nothing of the arguments, so each registration must name their types.
    /// These decide how the values are boxed: Relay&lt;byte&gt; yields a boxed byte, which a
    /// listener's int pattern would not match.
    /// </summary>
    private void Relay<T>(string name, CallFrom from, Signal<object?[]?> signal) =>
        View.On<T>(name, from, a => Raise(signal, [a]));

    private void Relay<T1, T2>(string name, CallFrom from, Signal<object?[]?> signal) =>
        View.On<T1, T2>(name, from, (a, b) => Raise(signal, [a, b]));

    private void Relay<T1, T2, T3>(string name, CallFrom from, Signal<object?[]?> signal) =>
        View.On<T1, T2, T3>(name, from, (a, b, c) => Raise(signal, [a, b, c]));

    private void Relay<T1, T2, T3, T4>(string name, CallFrom from, Signal<object?[]?> signal) =>
        View.On<T1, T2, T3, T4>(name, from, (a, b, c, d) => Raise(signal, [a, b, c, d]));

    // A call that nobody listens to is dropped.
    private static void Raise(Signal<object?[]?> signal, object?[]? arguments)
    {
        // All listeners of a signal get the same array, so none may change it.
        if (signal.Count > 0)
            signal.Raise(arguments);
    }
}
