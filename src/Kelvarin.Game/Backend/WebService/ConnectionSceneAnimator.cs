/*
 * Turns the progress of the connection scene into screens. Start builds the logo sequencer and
 * listens to ConnectionSceneManager, whose signals bring texts and reconnects; the manager calls
 * the screen changes, such as the login menu or a failure screen, directly. Failure screens hide
 * the splash and sign-up objects, and a reconnect shows them again. Where a message box may be
 * open, the next step waits in its closing callback, so the two don't overlap.
 */
using Kelvarin.Game.Menus;

namespace Kelvarin.Game.Backend;

/// <summary>Presents the web-service route: the logo, the loading line, the boxes, the forms and the failure screens.</summary>
public sealed class ConnectionSceneAnimator : Singleton<ConnectionSceneAnimator>
{
    private const float OpenSpeed = 1f;
    private const float CloseSpeed = 0.65f;

    public required WidgetAnimator gameLogo;
    public required WidgetAnimator splashScreen;
    public required WidgetAnimator signupScreen;
    public required LineLoadingPanel loadingPanel;
    public required WrongUserInfo wrongUserInfo;
    public required MessageBox messageBox;
    public required SceneObject fadeGO;
    public required SceneObject invalidVersionGo;
    public required SceneObject invalidGameStateGo;
    public required SceneObject cannotConnectGo;

    /// <summary>Seconds from the fade-out to the menu's loading.</summary>
    public float fadeOutTime = 0.5f;

    /// <summary>
    /// Null until Start has run; calls made earlier skip the logo and still do the rest of their
    /// work.
    /// </summary>
    public Sequencer? gameLogo_Sequencer;

    public void StartGameLogoSequence() => gameLogo_Sequencer?.SetState(1, overridee: true);

    public void SendMessageInfo(string message)
    {
        gameLogo_Sequencer?.SetState(2, overridee: false);
        loadingPanel.ShowMessage(message);
    }

    public void ShowMessage(string message) => messageBox.ShowMessage(message, OpenSpeed);

    public void CloseMessageBox() => messageBox.CloseMessageBox(null, CloseSpeed);

    public void WrondUserInfo(string message)
    {
        // A refused log-in arrives while the "Logging In..." box is still open, so the notice
        // waits for the box to close. With no box open there is no closing to wait for.
        if (messageBox.isOpen())
            messageBox.CloseMessageBox(() => wrongUserInfo.SetMessage(message), CloseSpeed);
        else
            wrongUserInfo.SetMessage(message);
    }

    public void InvalidVersion()
    {
        CloseAll();
        invalidVersionGo.SetActive(true);
    }

    public void InvalideGameState()
    {
        CloseAll();
        invalidGameStateGo.SetActive(true);
    }

    public void CloseAll()
    {
        splashScreen.SceneObject.SetActive(false);
        signupScreen.SceneObject.SetActive(false);
    }

    public void OpenAll()
    {
        splashScreen.SceneObject.SetActive(true);
        signupScreen.SceneObject.SetActive(true);
    }

    public void GoToStartState()
    {
        loadingPanel.Exit(force: false);
        cannotConnectGo.SetActive(true);
        CloseAll();
    }

    public void GoToLoginMenu()
    {
        splashScreen.Play("Fade In");
        gameLogo_Sequencer?.SetState(3, overridee: true);
        loadingPanel.Exit(force: false);
    }

    public void ShowSignUpPage() => signupScreen.Play("Fade-in");

    public void SignUp_TO_LoginPage()
    {
        DismissNotice();
        if (messageBox.isOpen())
            messageBox.CloseMessageBox(() => signupScreen.Play("Fade-out"), CloseSpeed);
        else
            signupScreen.Play("Fade-out");
    }

    public void Goto_MainMenu()
    {
        // The steps are chained: the box closes, its callback fades the splash screen, and the
        // menu loads fadeOutTime seconds later, 0.5 by default.
        fadeGO.SetActive(true);
        DismissNotice();
        messageBox.CloseMessageBox(() =>
        {
            splashScreen.Play("Fade Out All");
            CallLater(LoadMainMenu, fadeOutTime);
        }, CloseSpeed);
    }

    public void LoadMainMenu() => MapManager.Instance.LoadScene(MapManager.GameScenes.MainMenu, loadAsync: true, waitForInput: false);

    protected override void Start()
    {
        gameLogo_Sequencer = new Sequencer(gameLogo);
        var manager = ConnectionSceneManager.Instance;
        Listen(manager.sendMesssageEvent, ShowMessage);
        Listen(manager.sendMesssageInfoEvent, SendMessageInfo);
        Listen(manager.wrongUserInfoEvent, WrondUserInfo);
        Listen(manager.onReconnect, OnReconnect);
        // The manager waits 0.75 seconds before it connects, so when both start together the logo
        // enters state 1 before the first loading text asks for state 2.
        CallLater(StartGameLogoSequence, 0.25f);
    }

    // A refusal shown before a later success would otherwise stay on screen over the next form.
    private void DismissNotice()
    {
        // Played only while the notice is showing, because the closing animation makes no sense
        // for a notice that isn't there.
        if (wrongUserInfo.animator.StateName == "Notification In")
            wrongUserInfo.animator.Play("Notification Out");
    }

    private void OnReconnect()
    {
        // Undoes whichever failure screen was shown, without needing to know which. The manager's
        // new attempt follows 0.75 seconds after its Reconnect, so the logo restarts first, at
        // 0.25.
        invalidGameStateGo.SetActive(false);
        invalidVersionGo.SetActive(false);
        cannotConnectGo.SetActive(false);
        gameLogo_Sequencer?.Reset();
        OpenAll();
        CallLater(StartGameLogoSequence, 0.25f);
    }
}
