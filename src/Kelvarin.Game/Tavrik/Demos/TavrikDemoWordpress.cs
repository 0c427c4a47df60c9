namespace Kelvarin.Game.Tavrik;

/// <summary>The demo whose log-in goes through a web site's log-in script, which answers with a user record.</summary>
public sealed class TavrikDemoWordpress : TavrikDemoScene
{
    public const string SiteScript = "extra/login_wordpress.php";

    public required Label textWordpressUserId;

    public override void UserLogin()
    {
        if (loginUsername.Text.Length == 0 || loginPassword.Text.Length == 0)
        {
            loginError.Text = "Enter your credentials";
            return;
        }

        loginError.Text = "Loading...";
        var manager = User.RequireManager();
        var form = manager.CreateForm();
        form.AddField("action", "login");
        form.AddField("Username", loginUsername.Text);

        // The site checks the password as typed; it travels only inside the encrypted envelope.
        form.AddField("Password", loginPassword.Text);
        manager.CallWebservice(manager.GetUrl(SiteScript), form, OnSiteReply);
    }

    private void OnSiteReply(string text, string error)
    {
        loginError.Text = "";
        var reply = error.Length == 0 ? text.hashtableFromJson() : null;
        if (reply is not null && reply.Succeeded())
        {
            var user = new User(authenticated: true);
            user.FromJson(reply.TextOf("message") ?? "");
            TavrikManager.instance?.SetLocalUser(user);

            // A profile may have no platform link at all.
            textWordpressUserId.Text = user.platforms.FirstOrDefault()?.platformId ?? "";
            loginUsername.Text = loginPassword.Text = "";
            OpenPanel(panelMenu);
            return;
        }

        // Only this reply counts: a user signed in before it must not make a refused log-in look successful.
        loginError.Text = reply?.TextOf("message") ?? error;
    }
}
