/*
 * Starts an embedded web-service server in the scratch folder and plays four game launches against
 * it, one after another, over real HTTP. The first fails a login, registers an account, signs in
 * and calls the services from the menu; two of the later demos sign in with that same account, so
 * registration has to come first. Line prepares each launch with the waiting transport and with
 * settings that point at the embedded server. In UseTheServices the callbacks add notes to a list,
 * and the waits look for a note together with the state the call should leave behind.
 */
using Kelvarin.Game.Backend;
using Kelvarin.Game.Tavrik;
using Kelvarin.Protocol.WebService;
using Kelvarin.Server.Hosting;
using Kelvarin.Services.WebService;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>The web-service route over real HTTP, from registration to the menu, then each of its services.</summary>
public sealed class WebLoginScenario : Scenario
{
    private const string Username = "Grace_Hopper";
    private const string Password = "cobol-1959";

    public override string Name => "web-login";

    public override string Summary => "Registers and signs in on the web service, reaches the menu, then uses its services.";

    public override void Run(Play play)
    {
        // Port 0 lets the system pick a free port, so the roots below are built from
        // server.Address. Run is synchronous, hence the blocking Result.
        using var server = ServerHost.StartEmbeddedAsync(new() { DataFolder = Path.Combine(play.ScratchFolder, "server") }, port: 0).Result;
        using var http = new HttpWebFormTransport();
        var web = server.WebService.Settings;
        var root = web.RootOf(server.Address, stage: false);
        // Both roots lead to the embedded server, so the game reaches it whether it picks stage or
        // production.
        var settings = web with { UrlRootProduction = root, UrlRootStage = root };

        var grace = play.Launch("web-login", prepare: Line);
        grace.Until(() => Clickable("Log in/Actions/Sign up"), seconds: 20f).Wait(0.5f).Review("web-welcome");
        Mistype(grace);
        Register(grace);
        grace.Click("Log in/Actions/Log in").UntilSees("Logging In...").Wait(0.3f).Review("web-logging-in");
        grace.UntilMenu(seconds: 20f).Review("web-menu");
        grace.Expect(() => TavrikManager.localUser is { authenticated: true, userName: Username });
        UseTheServices(grace);
        grace.Quit();

        var demo = play.Launch("web-demo", prepare: Line);
        demo.UntilSees("Require update: NO").Wait(0.4f).Review("web-demo");
        // The first click sends a username without a password and expects the prompt; only the
        // second try is complete.
        demo.Fill("Login/Username", Username).Click("Login/Actions/Log in").UntilSees("Enter your credentials");
        demo.Fill("Login/Password", Password).Click("Login/Actions/Log in").UntilSees("Signed in").Click("Log out").Quit();

        var site = play.Launch("web-site-demo", prepare: Line);
        site.UntilSees("Require update: NO").Fill("Login/Username", Username).Fill("Login/Password", "wrong-one")
            .Click("Login/Actions/Log in").UntilSees("Wrong username or password");
        site.Fill("Login/Password", Password).Click("Login/Actions/Log in").UntilSees("Signed in").Wait(0.4f).Review("web-site-demo");
        site.Expect(() => WidgetFinder.Find("Site id")?.Text is { Length: > 0 }).Quit();

        var device = play.Launch("web-device-demo", prepare: Line);
        device.UntilSees("User updated: [", seconds: 20f).UntilSees("Score:").Wait(0.2f).Review("web-device-demo");
        // The failed login is the expected outcome here.
        device.Press(Key.F).Press(Key.Space).UntilSees("GameCenter login failed").Quit();

        void Line(World world)
        {
            // Each world gets its own wrapper around the one shared http, which therefore has to
            // outlive all the launches.
            world.Provide<IWebFormTransport>(new AnsweredAtOnce(http));
            world.Provide(settings);
        }
    }

    /// <summary>
    /// False both for a widget that is not found and for one without a click point, so it can be
    /// polled while a card is still opening.
    /// </summary>
    private static bool Clickable(string widget) => WidgetFinder.Find(widget)?.ClickPoint is not null;

    private static void Mistype(Tester grace)
    {
        grace.Fill("Log in/Username", "Ada").Fill("Log in/Password", "123456").Click("Log in/Actions/Log in")
            .UntilSees("Username is too short").Wait(0.3f).Review("web-too-short");
        // This name is long enough to pass the length check that stopped "Ada", so the refusal
        // comes from the login itself.
        grace.Fill("Log in/Username", "Nobody_here").Click("Log in/Actions/Log in").UntilSees("Wrong username or password");
    }

    private static void Register(Tester grace)
    {
        grace.Click("Log in/Actions/Sign up").Until(() => Clickable("Create account/Actions/Register"));
        // The confirmation differs from the password in its last digit, so the first try must be
        // refused; the second corrects that field alone.
        grace.Fill("Create account/E-mail", "grace@example.org").Fill("Create account/Username", Username)
            .Fill("Create account/Password", Password).Fill("Create account/Confirmation", "cobol-1960").Review("web-register");
        grace.Click("Create account/Actions/Register").UntilSees("Password does not match");
        grace.Fill("Create account/Confirmation", Password).Click("Create account/Actions/Register")
            .Until(() => Clickable("Log in/Actions/Log in") && !Clickable("Create account/Actions/Register"), seconds: 15f);
        // Mistype left "Nobody_here" in this field, so the new name shows that registration filled
        // it in. Run clicks Log in next without typing anything.
        grace.Expect(() => WidgetFinder.Find("Log in/Username")?.Widget.Get<TextField>()?.Text == Username);
    }

    private static void UseTheServices(Tester grace)
    {
        // Notes are never removed, so each step needs its own name; a repeated one would let a
        // later wait pass at once.
        var done = new List<string>();
        void Note(string step) => done.Add(step);

        // After a ping the requests travel under the user's own GUID in place of the handshake's token.
        var handshake = grace.Read(() => TavrikManager.sessionToken);
        grace.Arrange(() => TavrikManager.instance!.Ping(true, ok => { if (ok) Note("pinged"); }));
        grace.Until(() => done.Contains("pinged") && TavrikManager.sessionToken != handshake);

        // A second player to befriend, made over the same line.
        grace.Arrange(() => new TavrikDemoUser { userName = "Alan_Turing", password = "enigma-1941", email = "alan@example.org" }
            .Update((ok, _) => { if (ok) Note("second user"); }, true, false, false));
        grace.Until(() => done.Contains("second user"));
        // Alan's account must exist before he can be asked, hence the wait for "second user"
        // above.
        grace.Arrange(() => TavrikManager.localUser!.AddContact("Alan_Turing", eContactType.Request, (ok, _) => { if (ok) Note("asked"); }));
        grace.Until(() => done.Contains("asked"));
        grace.Arrange(() => TavrikManager.localUser!.LoadFriends(eContactType.PendingRequest, ok => { if (ok) Note("sent list"); }));
        grace.Until(() => done.Contains("sent list") && TavrikManager.localUser!.pendingRequests is [{ userName: "Alan_Turing" }]);

        grace.Arrange(() => VirtualCurrencyManager.Instance.LoadUserCurrency(() => Note("currency"), _ => { }));
        grace.Until(() => done.Contains("currency") && VirtualCurrencyManager.Instance.Cash == 2000 && VirtualCurrencyManager.Instance.Gold == 200);

        grace.Arrange(() => UserInventoryManager.Instance.LoadAllCatalogItems(() => Note("catalog"), _ => { }));
        grace.Until(() => done.Contains("catalog") && UserInventoryManager.Instance.catalogItems.Count == 24);

        grace.Arrange(() => UserInventoryManager.Instance.LoadUserInventory(() => Note("inventory"), _ => { }));
        grace.Until(() => done.Contains("inventory") && UserInventoryManager.Instance.BodyItems.Count() == 12);
        grace.Arrange(() => UserInventoryManager.Instance.BuyInventory(300, (ok, _, _) => { if (ok) Note("bought"); }));
        // The balance of 2000 confirmed above is the baseline, so any drop shows that the purchase
        // was charged.
        grace.Until(() => done.Contains("bought") && VirtualCurrencyManager.Instance.Cash < 2000);

        // The manager is created first because the next step reaches it through its Instance.
        grace.Arrange(() => new SceneObject("Match reckoning").Add<GameMatchManager>());
        var me = grace.Read(() => TavrikManager.localUser!.idLong);
        // With two dollar signs only doubled braces insert a value, so the JSON's single braces
        // stay as text: an id of 7 gives [{"id":7,"kills":3, and so on.
        var match = $$"""[{"id":{{me}},"kills":3,"deaths":1,"score":250,"won":true}]""";
        grace.Arrange(() => GameMatchManager.Instance.FinalizeMatch(match, _ => Note("finalized"), _ => { }));
        grace.Until(() => done.Contains("finalized") && GameMatchManager.Instance.matchReturnData!.allPlayerData is [{ xpGained: 155 }]);

        var board = new Leaderboard { id = "1", timeScope = TimeScope.AllTime };
        grace.Arrange(() => board.LoadScores(ok => { if (ok) Note("board"); }));
        // The board must hold exactly one row, with the same 155 the match gave as xpGained, so
        // the match has to be finalized before the scores are loaded.
        grace.Until(() => done.Contains("board") && board.scores is [{ rank: 1, valueDouble: 155 }] && board.localUserScore is { rank: 1 });
        grace.Wait(0.3f).Review("web-services");
    }
}
