/*
 * Takes a demo scene from start-up to log-in. Start runs StartUp as a routine, which looks once a
 * frame for the manager and, if a panel is open, then for the end of its initialization, with that
 * panel's controls hidden meanwhile. OnStart is the hook for subclasses at the end of that wait.
 * UserLogin hands the two text fields to the platform, whose answer comes back through OnUserLogin
 * and either opens the menu panel or shows the error.
 */
namespace Kelvarin.Game.Tavrik;

/// <summary>The base demo of the web-service client: waits for the connection, shows the versions, and logs a user in.</summary>
public class TavrikDemoScene : TavrikDemoPanel
{
    public Label? textTavrikVersion;
    public required TextField loginUsername;
    public required TextField loginPassword;
    public required Label loginError;
    public required WidgetAnimator panelMenu;

    public virtual void UserLogin()
    {
        if (loginUsername.Text.Length == 0 || loginPassword.Text.Length == 0)
        {
            loginError.Text = "Enter your credentials";
            return;
        }

        Log.Info("Trying to login with username " + loginUsername.Text);
        loginError.Text = "Loading...";
        TavrikManager.platform?.Authenticate<TavrikDemoUser>(loginUsername.Text, loginPassword.Text, OnUserLogin);
    }

    public virtual void UserLogout() => TavrikManager.platform?.Logout();

    public virtual void OnUserLogin(bool success, string error)
    {
        loginError.Text = "";
        if (!success)
        {
            loginError.Text = "Login failed: " + error;
            return;
        }

        // Empties both fields, so the password does not stay in the form when the panel is shown
        // again.
        loginUsername.Text = loginPassword.Text = "";
        OpenPanel(panelMenu);
    }

    /// <summary>Runs once the client is connected.</summary>
    public virtual void OnStart() { }

    protected override void Start() => StartRoutine(StartUp());

    private IEnumerator<Wait> StartUp()
    {
        while (!TavrikManager.instance)
            yield return Wait.Frame;

        textTavrikVersion?.Text = "Client Version " + TavrikManager.TAVRIK_VERSION;
        if (m_Open is not { } open)
        {
            // With no open panel there are no controls to hide, so this path goes on as soon as
            // the manager exists and does not wait for isInitialized.
            OnStart();
            yield break;
        }

        // Until the server answers, the open panel shows only its first label, saying so.
        List<SceneObject> hidden = [.. open.SceneObject.GetAllInChildren<Label>().Select(label => label.SceneObject)
            .Concat(open.SceneObject.GetAllInChildren<TextField>().Select(field => field.SceneObject))
            .Concat(open.SceneObject.GetAllInChildren<Button>().Select(button => button.SceneObject))
            .Where(each => each != loginError.SceneObject && each.IsActiveSelf)
            .Distinct()];
        // The label's own text is remembered before the notice overwrites it, and put back after
        // the wait.
        var first = open.SceneObject.GetAllInChildren<Label>().FirstOrDefault();
        var kept = first?.Text ?? "";
        // Everything is hidden first and the first label shown again after that, because the label
        // is normally in the list too.
        hidden.ForEach(each => each.SetActive(false));
        if (first is not null)
        {
            first.Text = "Connecting to server...";
            first.SceneObject.SetActive(true);
        }

        while (!TavrikManager.isInitialized)
            yield return Wait.Frame;

        textTavrikVersion?.Text += " - Require update: " + (TavrikManager.serverInfo!.requireUpdate ? "YES" : "NO");
        // The list holds just objects that were active when it was made, so controls that the
        // panel itself had switched off are not revealed here.
        hidden.ForEach(each => each.SetActive(true));
        first?.Text = kept;
        OnStart();
    }
}
