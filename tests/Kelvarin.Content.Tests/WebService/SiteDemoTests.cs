/*
 * Works the site log-in page of the demo scene against a test server, once for each database
 * through the sealed classes at the end. The constructor loads the scene, waits for the service
 * and registers the user that the tests sign in with. LogInOnSite then fills in the form and waits
 * for the reply to be shown.
 */
using Kelvarin.Game.Tavrik;
using Kelvarin.Server.Tests.Storage;

namespace Kelvarin.Content.Tests.WebService;

/// <summary>The site log-in demo judges each reply on its own, and copes with a profile that has no platform link.</summary>
public abstract class SiteDemoTests : WebRig
{
    protected SiteDemoTests(DatabaseKind kind)
        : base(kind)
    {
        GameContent.Install();
        SceneDirector.Load("web-site-demo");
        world.RunUntil(() => TavrikManager.isInitialized && Demo is not null);
        Register("Grace_Hopper");
    }

    private static TavrikDemoWordpress Demo => Scene.Find<TavrikDemoWordpress>()!;

    [Fact]
    public void A_refused_site_log_in_shows_its_error_even_while_another_user_is_signed_in()
    {
        LogIn("Grace_Hopper");
        // The earlier sign-in stays valid, so a demo that looked at isAuthenticated instead of the
        // reply would take the wrong password for a success.
        Assert.True(TavrikManager.isAuthenticated);

        LogInOnSite("Grace_Hopper", "wrong-one");

        Assert.Equal("Wrong username or password", Demo.loginError.Text);
        Assert.NotSame(Demo.panelMenu, Demo.openPanel);
    }

    [Theory]
    [InlineData("""{"success":true,"message":"{\"Id\":5,\"Username\":\"Grace_Hopper\"}"}""", false)]
    [InlineData(null, true)]
    public void The_site_id_is_the_first_platform_link_or_nothing(string? reply, bool linked)
    {
        // Only the site script gets the prepared reply, which carries no platform link. In the
        // null case nothing is replaced and the server's own answer brings the link.
        Line.Intercept = (script, _) => script == TavrikDemoWordpress.SiteScript ? reply : null;

        LogInOnSite("Grace_Hopper", "pass-word");

        // The site's id is a link of its own, never the public numeric id that anybody can look up.
        var user = TavrikManager.localUser!;
        var shown = linked ? user.platforms.Single().platformId : "";
        Assert.Equal((shown, true), (Demo.textWordpressUserId.Text, TavrikManager.isAuthenticated));
        Assert.Equal(linked, shown.Length > 0 && shown != user.id);
        Assert.Same(Demo.panelMenu, Demo.openPanel);
    }

    private void LogInOnSite(string name, string password)
    {
        (Demo.loginUsername.Text, Demo.loginPassword.Text) = (name, password);
        Demo.UserLogin();
        // This relies on UserLogin putting "Loading..." in the error line before it returns;
        // otherwise the wait would end at once on the old text.
        world.RunUntil(() => Demo.loginError.Text != "Loading...");
    }
}

public sealed class SiteDemoTestsOnSqlite() : SiteDemoTests(DatabaseKind.Sqlite);

public sealed class SiteDemoTestsOnPostgres() : SiteDemoTests(DatabaseKind.Postgres);
