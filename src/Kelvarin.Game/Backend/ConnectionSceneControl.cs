/*
 * Runs the sign-in screens. The button methods check the typed fields and hand the credentials to
 * GameManager, or start a guest through KelvarinGameManager and NetworkConnector, without waiting
 * for a result. Progress and failure come back through the connector's signals, which Start
 * attaches and the On methods turn into panels and boxes. usedForm remembers which kind of attempt
 * came last, so that RetryConnection can repeat it.
 */
using ConnectorState = Kelvarin.Game.Backend.NetworkConnector.ConnectorInitializationState;

namespace Kelvarin.Game.Backend;

/// <summary>The connection scene: checks the forms, starts the sign-in, and shows how it goes.</summary>
public sealed class ConnectionSceneControl : Component
{
    /// <summary>
    /// These are the shortest accepted lengths: a name of 4 characters passes and one of 3 does
    /// not.
    /// </summary>
    private const int MinUsernameLength = 4;
    private const int MinPasswordLength = 6;

    public required TextField loginUsernameField;
    public required TextField loginPasswordField;
    public required TextField registerUsernameField;
    public required TextField registerPasswordField;
    public required TextField registerConfirmPasswordField;

    /// <summary>The progress box.</summary>
    public required SceneObject messageBoxPanel;
    public required Label messageText;

    /// <summary>The box for errors.</summary>
    public required SceneObject infoMessageBoxPanel;
    public required Label infoMessage;

    /// <summary>In the order of <see cref="Panels"/>.</summary>
    public required List<SceneObject> panels;

    /// <summary>Whether the last attempt used typed credentials rather than the remembered account.</summary>
    private bool usedForm;

    /// <summary>
    /// Each value's number is its position in the panels list, and ShowPanel casts a plain int to
    /// it, so a new order has to be made in both places.
    /// </summary>
    public enum Panels
    {
        defaultPanel,
        LoginPanel,
        RegisterPanel,
        RetryPanel,
        InvalidPanel,
        ClosedBeta,
    }

    /// <summary>Signs in with the remembered account, or asks for one.</summary>
    public void Connect()
    {
        if (!PlayerPrefsUser.IsStored)
        {
            ShowMainPanel(Panels.LoginPanel);
            return;
        }

        usedForm = false;
        GameManager.Instance.InitializeConnection();
    }

    public void ConnectWithUsername()
    {
        // Set before the check, so even a rejected form counts as the last attempt.
        usedForm = true;
        var (username, password) = (loginUsernameField.Text, loginPasswordField.Text);
        // TooShort gives null when both lengths are fine; "abc" with a password of 8 characters
        // gives "Username".
        if (TooShort(username, password, joiner: " and ") is { } fields)
            ShowInfo(fields + " : is too short");
        else
            GameManager.Instance.InitializeConnection(username, password);
    }

    public void RegisterNewUser()
    {
        usedForm = true;
        var (username, password) = (registerUsernameField.Text, registerPasswordField.Text);
        // The checks stop at the first failure, so one message shows at a time. The two passwords
        // are compared exactly, including case.
        if (TooShort(username, password, joiner: " or ") is { } fields)
            ShowInfo(fields + "is too short");
        else if (registerConfirmPasswordField.Text != password)
            ShowInfo("Password does not match");
        else
            GameManager.Instance.InitializeNewConnection(username, password);
    }

    public void PlayAsGuest()
    {
        KelvarinGameManager.Instance.InitializeGuestConnection();
        NetworkConnector.Instance.PlayAsGuest();
    }

    public void Reconnect()
    {
        // Connect would look for a remembered account, which a guest session does not use.
        if (UserManager.isGuestAccount)
            PlayAsGuest();
        else
            Connect();
    }

    public void RetryConnection()
    {
        // The guest test matters because PlayAsGuest leaves usedForm as it was: guest play after a
        // failed form would otherwise submit the form again.
        if (usedForm && !UserManager.isGuestAccount)
            ConnectWithUsername();
        else
            Reconnect();
    }

    public void ShowPanel(int panel) => ShowMainPanel((Panels)panel);

    public void ShowMainPanel(Panels panel)
    {
        // Only the progress box closes here; an error on show stays open.
        CloseMessageBox();
        for (var i = 0; i < panels.Count; i++)
            panels[i].SetActive(i == (int)panel);
        // A number outside the list throws here, after the loop has already hidden every panel.
        panels[(int)panel].Get<OpenCloseMotion>()?.Open(force: true);
    }

    public void CloseMessageBox() => messageBoxPanel.SetActive(false);

    public void CloseInfoMessageBox() => infoMessageBoxPanel.SetActive(false);

    public void OpenAppStore() => WebLinks.Open(WebLinks.Current.appStore);

    public void OpenTwitter() => KelvarinGameManager.OpenTwitter();

    public void OpenFacebook() => KelvarinGameManager.OpenFacebook();

    public void OpenYoutube() => KelvarinGameManager.OpenYoutube();

    public void OpenInstagram() => KelvarinGameManager.OpenInstagram();

    protected override void Start()
    {
        // The flag covers a connection that was lost before the listeners below were attached.
        ShowMainPanel(GameManager.Instance.lostConnection ? Panels.RetryPanel : Panels.defaultPanel);

        var connector = NetworkConnector.Instance;
        Listen(connector.onConnectionStateChange, OnStateChanged);
        Listen(connector.OnLostConnection, () => ShowMainPanel(Panels.RetryPanel));
        Listen(connector.OnInvalidVersion, OnInvalidVersion);
        Listen(connector.onLoginFail, OnLoginFailed);
    }

    /// <summary>Names the fields that are too short, or gives null when neither is.</summary>
    private static string? TooShort(string username, string password, string joiner) =>
        (username.Length < MinUsernameLength, password.Length < MinPasswordLength) switch
        {
            (true, true) => $"Username{joiner}password",
            (true, false) => "Username",
            (false, true) => "password",
            _ => null,
        };

    private void OnStateChanged(ConnectorState state)
    {
        // A failure has no progress text, so the method returns below without opening the box
        // again. Other states without a text leave the box as it is.
        if (state == ConnectorState.ConnectorFail)
            CloseMessageBox();

        var progress = state switch
        {
            ConnectorState.Init => "Initializing...",
            ConnectorState.LoadUserData => "Getting data...",
            ConnectorState.SetupRealtime => "Connecting to Lobby...",
            ConnectorState.LoadFriendList => "Loading User Profile",
            ConnectorState.Connected => "Connected",
            _ => null,
        };
        if (progress is null)
            return;

        messageBoxPanel.SetActive(true);
        messageText.Text = progress;
    }

    private void OnInvalidVersion(int result)
    {
        if (result is GameVersions.Closed or GameVersions.NotListed)
            ShowMainPanel(result == GameVersions.Closed ? Panels.ClosedBeta : Panels.InvalidPanel);
    }

    private void OnLoginFailed(string message)
    {
        // The attempt is over, so its progress box must not stay open beside the error.
        CloseMessageBox();
        CloseInfoMessageBox();
        ShowInfo(message);
    }

    private void ShowInfo(string message)
    {
        infoMessageBoxPanel.SetActive(true);
        infoMessage.Text = message;
    }
}
