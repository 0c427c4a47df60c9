using Kelvarin.Game.Backend.Connector;

namespace Kelvarin.Game.Backend;

/// <summary>
/// Signs the player in by walking the connector states, and afterwards carries the game's calls to the account server.
/// </summary>
public sealed partial class NetworkConnector : Singleton<NetworkConnector>
{
    public readonly Signal<string> onLoginFail = new();

    /// <summary>Carries <see cref="GameVersions.Closed"/> or <see cref="GameVersions.NotListed"/>.</summary>
    public readonly Signal<int> OnInvalidVersion = new();

    /// <summary>The account server gave no answer at all.</summary>
    public readonly Signal OnLostConnection = new();

    /// <summary>Raised after the new state's entry work.</summary>
    public readonly Signal<ConnectorInitializationState> onConnectionStateChange = new();

    private readonly Init init;
    private readonly NetworkConnectorInitialization_States[] allInitializationStates;

    /// <summary>None before the first log-in operation, and after a refused version.</summary>
    private StateMachine? connectorStateMachine;

    public NetworkConnector()
    {
        // While the splash stands, rather than in the frame of the title data's reply.
        _ = Task.Run(TitleDataSamples.ReadOnce);
        init = new Init(this);
        allInitializationStates =
        [
            init,
            new Waiting(this),
            new Waiting(this),
            new Waiting(this),
            new LoggingIn(this),
            new LoadUserData(this),
            new LoadLeaderBoard(this),
            new AuthenticateRealtime(this),
            new SetupRealtime(this),
            new LoadFriendList(this),
            new FindFriends(this),
            new Connected(this),
        ];
    }

    /// <summary>In the order of the state table. The three after <see cref="Init"/> do nothing.</summary>
    public enum ConnectorInitializationState
    {
        Init,
        ConnectorFail,
        TryLogin,
        TryRegister,
        LoggingIn,
        LoadUserData,
        LoadLeaderBoard,
        AuthenticateRealtime,
        SetupRealtime,
        LoadFriendList,
        FindFriends,
        Connected,
    }

    /// <summary>None for a guest.</summary>
    public static UserAccountInfo? AccountInfo
    {
        get => World.Get<SignedIn>().info;
        private set => World.Get<SignedIn>().info = value;
    }

    public static string AccountId
    {
        get => World.Get<SignedIn>().id;
        private set => World.Get<SignedIn>().id = value;
    }

    public ConnectorInitializationState currentInitializationState { get; private set; }

    public ConnectorInitializationState previousState { get; private set; }

    public bool isInititalized => connectorStateMachine is not null;

    private static AccountClient Server => AccountClient.Current;

    public void PlayAsGuest()
    {
        init.PlayAsGuest();
        BeginSignIn();
    }

    public void ConnectToBackend()
    {
        Log.Info("Logging with Device ID");
        init.InputData();
        BeginSignIn();
    }

    public void ConnectToBackend(string username, string password) => BeginSignIn(username, password, LoginType.LoginWithAccount);

    public void RegisterNewAccount(string username, string password) =>
        BeginSignIn(username, password, LoginType.RegisterNewPlayer);

    public void EnterState(ConnectorInitializationState nextState)
    {
        // Recorded first: a state may enter the next one from its own entry, and that one must be what remains.
        (previousState, currentInitializationState) = (currentInitializationState, nextState);
        connectorStateMachine ??= new StateMachine();
        connectorStateMachine.EnterState(allInitializationStates[(int)nextState], hardSet: true);
        onConnectionStateChange.Raise(nextState);
    }

    public void OnInitLogin(string _accountId, LoginType loginType)
    {
        AccountId = _accountId;
        if (loginType is LoginType.None or LoginType.LoginWithCustomID or LoginType.LoginWithAccount)
            UserManager.Instance.backendAccount = loginType == LoginType.LoginWithAccount;
    }

    public void OnLoginComplete(UserAccountInfo info) => AccountInfo = info;

    public void onFullyConnected() => GameManager.Instance.ConnectionSuccess();

    public void OnLoginFailEvent(string message)
    {
        Log.Info(message);
        onLoginFail.Raise(message);
    }

    public void InvalidVersion(int result)
    {
        if (OnInvalidVersion.Count == 0)
        {
            Log.Error("Invalid Version Event should be subscribed too.....Bro");
            return;
        }

        connectorStateMachine = null;
        OnInvalidVersion.Raise(result);
    }

    public void LostConnection()
    {
        OnLostConnection.Raise();
        KelvarinGameManager.GetInstance()?.ConnectionLost();
    }

    /// <summary>
    /// The usual failure handler: no answer at all is a lost connection, and the caller hears only of the rest.
    /// </summary>
    public static Action<AccountError> UnlessLost(Action<AccountError>? failure) => error =>
    {
        if (error.IsNoAnswer())
            Instance.LostConnection();
        else
            failure?.Invoke(error);
    };

    public static void ConnectorLog(string message) => Log.Info("Connector Log:: " + message);

    /// <summary>Nothing of an earlier sign-in, not even a late reply or a queued save, may reach the next account.</summary>
    internal void ForgetAccount()
    {
        Server.SignOut();
        (AccountId, AccountInfo) = ("", null);
        keysToSave.Clear();
        CancelCalls(nameof(Save));
    }

    protected override void SingletonAwake() => Listen(Application.Paused, OnApplicationPause);

    protected override void Update() => connectorStateMachine?.Update();

    private void BeginSignIn(string username, string password, LoginType type)
    {
        Log.Info("Logging with Username: " + username);
        init.InputAccountLoginData(username, password, type);
        BeginSignIn();
    }

    private void BeginSignIn() => EnterState(ConnectorInitializationState.Init);

    private void OnApplicationPause(bool paused)
    {
        if (paused && isInititalized && currentInitializationState != ConnectorInitializationState.Connected)
            BeginSignIn();
    }

    private sealed class SignedIn
    {
        public UserAccountInfo? info;
        public string id = "";
    }
}
