/*
 * Leads the player from the first connection to the main menu. Start schedules ConnectToServer;
 * its answer is checked in ConnectedToServer, which goes on to the room service, and
 * ConnectedToRealtime then opens the login menu. From there UserLogin and RegisterUser each show a
 * message and run their private half after a short delay. Three flags keep the steps apart:
 * inProgress blocks a second request, while tryingToConnect and awaitingRealtime let answers that
 * are no longer wanted be dropped.
 */
using Kelvarin.Game.Tavrik;

namespace Kelvarin.Game.Backend;

/// <summary>
/// The connection scene's web-service route: connects by itself, checks the server's state and version, joins the
/// room service, and then signs in or registers.
/// </summary>
public sealed class ConnectionSceneManager : Singleton<ConnectionSceneManager>
{
    public const string CachedUsername = TavrikInitializer.CachedUsername;
    public const string CachedPassword = TavrikInitializer.CachedPassword;

    private const string ConnectingText = "Initializing server connection...";
    private const float SceneDelay = 0.75f;
    private const float ConnectPatience = 10f;

    public required TextField loginUsernameField;
    public required TextField loginPasswordField;
    public required Toggle toggleComponent;
    public required TextField registerEmailField;
    public required TextField registerUsernameField;
    public required TextField registerPasswordField;
    public required TextField registerConfirmPasswordField;

    /// <summary>Made when the scene is the first one and no game manager exists yet.</summary>
    public Template? gameManagerTemplate;

    /// <summary>Wrong input, or a refused request.</summary>
    public readonly Signal<string> wrongUserInfoEvent = new();

    /// <summary>Text for the loading line.</summary>
    public readonly Signal<string> sendMesssageInfoEvent = new();

    /// <summary>Text for the message box.</summary>
    public readonly Signal<string> sendMesssageEvent = new();

    public readonly Signal onAuthenticated = new();
    public readonly Signal onUserRegistered = new();
    public readonly Signal onConnectedToServer = new();
    public readonly Signal onReconnect = new();

    /// <summary>A log-in or registration is under way.</summary>
    public bool inProgress;

    /// <summary>A connection attempt is under way and its answer is still wanted.</summary>
    public bool tryingToConnect;

    /// <summary>Only the room connection that this scene asked for moves it on.</summary>
    private bool awaitingRealtime;

    private static ConnectionSceneAnimator? Animator => ConnectionSceneAnimator.GetInstance();

    public void UserLogin()
    {
        if (inProgress)
            return;

        // Set before the delay, so a second click within those 0.75 seconds is ignored. LoginFail
        // clears it; a successful log-in leaves it set while the menu loads.
        inProgress = true;
        sendMesssageEvent.Raise("Logging In...");
        CallLater(Login, SceneDelay);
    }

    public void RegisterUser()
    {
        if (inProgress)
            return;

        inProgress = true;
        sendMesssageEvent.Raise("Registering new player...");
        CallLater(Register, SceneDelay);
    }

    public void Reconnect()
    {
        // A connected session would only show the same server info again: the state or version may have changed since.
        if (TavrikManager.isInitialized)
            TavrikManager.instance?.GetServerInfo((_, _) => { });
        // The attempt comes 0.75 seconds after the signal below, so the failure screens are gone
        // before the loading line is written to again.
        CallLater(ConnectToServer, SceneDelay);
        onReconnect.Raise();
    }

    public void ConnectToServer()
    {
        sendMesssageInfoEvent.Raise(ConnectingText);
        // ConnectedToServer ignores an answer unless this is set, so it has to come before the
        // request.
        tryingToConnect = true;
        GameManager.Instance.InitializeTavrikConnection(ConnectedToServer, RetryConnection, ConnectionFailure, initializeManager: false);
        // A timer left from an earlier attempt would cut this one short: after a reconnect at 6
        // seconds, the old one would fire 4 seconds later.
        CancelCalls(nameof(ConnectionFailure));
        // The wait in GameManager has no time-out and never calls its failure callback, so this
        // timer is what ends a fruitless attempt.
        CallLater(ConnectionFailure, ConnectPatience);
    }

    public void RetryConnection() => sendMesssageInfoEvent.Raise(ConnectingText);

    public void ConnectedToServer()
    {
        // GameManager goes on waiting after the timer has given up, so success can still arrive
        // late, when the failure screen is up. If two attempts are waiting, the first answer
        // clears the flag and the second stops here.
        if (!tryingToConnect)
            return;

        CancelCalls(nameof(ConnectionFailure));
        onConnectedToServer.Raise();

        // Settings that did not parse count as missing keys.
        var settings = TavrikManager.serverInfo?.settings;
        // Both keys must be present before the version is compared. The comparison is for
        // equality, not order, so a client newer than the server's GAME_VERSION is turned away
        // just like an older one.
        if (settings is null || !settings.ContainsKey("SERVER_STATE") || !settings.ContainsKey("GAME_VERSION"))
            Animator?.InvalideGameState();
        else if (settings.TextOf("GAME_VERSION") != GameManager.Instance.GameVersion)
            Animator?.InvalidVersion();
        else
            ConnectToRealtimeServer();
        tryingToConnect = false;
    }

    public void ConnectToRealtimeServer()
    {
        // Must precede the check below, since ConnectedToRealtime returns at once without it.
        awaitingRealtime = true;
        var realtime = RealtimeNetworkManager.Instance;
        // An existing connection has no new event to send, so the handler is called directly with
        // the success value.
        if (realtime.isIsConnected)
            ConnectedToRealtime(RealtimeNetworkManager.MessageEvent.ConnectSucess);
        else
            realtime.ConnectToRealtime();
    }

    public void ConnectedToRealtime(RealtimeNetworkManager.MessageEvent eventType)
    {
        if (!awaitingRealtime)
            return;

        // Cleared before acting, so one request is answered by one event; later room events pass
        // without effect until the next request.
        awaitingRealtime = false;
        if (eventType == RealtimeNetworkManager.MessageEvent.ConnectSucess)
        {
            Log.Info("Realtime ConnectSucess");
            // ConnectToServer passes initializeManager as false, which leaves this flag false
            // after the web service connects. It becomes true only here, once the room service has
            // answered too.
            GameManager.Instance.isInitialized = true;
            Animator?.GoToLoginMenu();
        }
        else
        {
            ConnectionFailure();
        }
    }

    public void ConnectionFailure()
    {
        // Reached from the timer and from a refused room connection. Clearing the flag makes a
        // late success from the web service count for nothing.
        tryingToConnect = false;
        Animator?.GoToStartState();
    }

    public void LoginFail(string error)
    {
        // Frees the buttons, so the player can correct the input and try again.
        inProgress = false;
        wrongUserInfoEvent.Raise(error);
    }

    public void LoadUserInventory(Action success, Action<string> failure) => UserInventoryManager.Instance.LoadUserInventory(success, failure);

    public void LoadUserCurrency(Action success, Action<string> failure) => VirtualCurrencyManager.Instance.LoadUserCurrency(success, failure);

    protected override void Start()
    {
        if (!GameManager.GetInstance())
            gameManagerTemplate?.Instantiate(Vector3.Zero, Quaternion.Identity);

        // Subscribed once for the scene's life: each reconnect reuses it.
        Listen(RealtimeNetworkManager.messageEvent, ConnectedToRealtime);
        // The saved password decides for both fields, as Login stores and deletes the two
        // together. If it can't be read back, its field stays empty and Login asks for
        // credentials.
        if (Settings.Has(CachedPassword))
        {
            loginUsernameField.Text = Settings.GetString(CachedUsername);
            loginPasswordField.Text = Settings.GetProtected(CachedPassword) ?? "";
        }

        CallLater(ConnectToServer, SceneDelay);
    }

    private void Login()
    {
        var (username, password) = (loginUsernameField.Text, loginPasswordField.Text);
        // The first problem found is the one shown. A username needs at least 5 characters and a
        // password at least 6, so "anna" is refused as too short.
        var problem = username.Length == 0 || password.Length == 0 ? "Enter your credentials"
            : username.Length <= 4 ? "Username is too short"
            : password.Length <= 5 ? "password is too short"
            : null;
        if (problem is not null)
        {
            LoginFail(problem);
            return;
        }

        TavrikManager.platform!.Authenticate<TavrikDemoUser>(username, password, (success, error) =>
        {
            if (!success)
            {
                LoginFail(error);
                return;
            }

            if (toggleComponent.IsOn)
            {
                Settings.SetString(CachedUsername, username);
                Settings.SetProtected(CachedPassword, password);
            }
            else
            {
                // Logging in with the toggle off also forgets a pair saved earlier, so the next
                // Start fills in nothing.
                Settings.Delete(CachedUsername);
                Settings.Delete(CachedPassword);
            }

            loginUsernameField.Text = loginPasswordField.Text = "";
            onAuthenticated.Raise();
            // These managers hear of the log-in before the menu starts to load; one that doesn't
            // exist is passed over.
            User__Manager.GetInstance()?.OnPlayerLogin();
            UserInventoryManager.GetInstance()?.OnPlayerLogin();
            Animator?.Goto_MainMenu();
        });
    }

    private void Register()
    {
        var (email, username, password) = (registerEmailField.Text, registerUsernameField.Text, registerPasswordField.Text);
        // Order matters to the player: a 3-character password with a different confirmation is
        // reported as too short, not as a mismatch.
        var problem = username.Length == 0 || password.Length == 0 || email.Length == 0 ? "Enter your credentials"
            : email.Length <= 4 ? "Eamil is not valid"
            : username.Length <= 4 ? "Username is too short"
            : password.Length <= 5 ? "password is too short"
            : registerConfirmPasswordField.Text != password ? "Password does not match"
            : null;
        if (problem is not null)
        {
            LoginFail(problem);
            return;
        }

        var user = new TavrikDemoUser { userName = username, email = email, password = password };
        user.Update((success, error) =>
        {
            // The password is held in the object only for the request, and is dropped whether it
            // succeeded or not.
            user.password = null;
            // Cleared ahead of the branch, so both outcomes allow another request. Registering
            // doesn't sign in: the new credentials go into the login fields for the player to
            // send.
            inProgress = false;
            if (!success)
            {
                Animator?.WrondUserInfo(error);
                return;
            }

            (loginUsernameField.Text, loginPasswordField.Text) = (username, password);
            registerEmailField.Text = registerUsernameField.Text = registerPasswordField.Text = registerConfirmPasswordField.Text = "";
            onUserRegistered.Raise();
            Animator?.SignUp_TO_LoginPage();
        }, requestUpdateFromServer: true, requestReplaceCustomData: false, requestReplaceAppCustomData: false);
    }
}
