/*
 * Sets up three log-in demos, each with its own TavrikManager connection and a SampleStage. The
 * two form demos share Build, which makes a login card and a menu card, hands their widgets to a
 * demo component and then wires the buttons to that component. The device demo has no form: it
 * provides a simulated game service to the world, lets a DemoGameCenter run against it, and shows
 * the latest step that DemoReport picks out of the world's log.
 */
using Kelvarin.Content.Layouts;
using Kelvarin.Content.Maps;
using Kelvarin.Game.Tavrik;

namespace Kelvarin.Content.Scenes;

/// <summary>
/// The demos of the web-service client: a plain log-in, one through the web site's log-in script, and one through a
/// device's game service.
/// </summary>
public static class WebServiceSamples
{
    private static readonly View Court = new(new Vector3(0f, 3f, -10f), new Vector3(0f, 1.5f, 0f));

    public static void BuildDemo() => Build(
        "Web-service client", "Connects to the web service, shows the versions, and logs a user in with a name and password.", site: false);

    public static void BuildSiteDemo() => Build(
        "Web site log-in", "Logs in through the web site's own log-in script, which answers with the user and the site's id.", site: true);

    /// <summary>The desktop has no device game service, so a stand-in plays its part and can be told to refuse.</summary>
    public static void BuildDeviceDemo()
    {
        new SceneObject("Web service").Add(new TavrikManager { retryConnectAfterSeconds = 2.5f });
        var device = new SimulatedDeviceGameService();
        // The service is provided before the demo component is added, so it is already there when
        // that component first needs it.
        World.Current.Provide<IDeviceGameService>(device);
        var stage = new SampleStage(
            "Device sign-in",
            "Signs in through the device's game service, links that player to a web-service user, stores the device's name on it and reads the user's score.",
            Court);
        var demo = new SceneObject("Device demo");
        demo.Add<DemoGameCenter>();
        // The report sits on the canvas and not on the demo object, so it keeps listening when the
        // demo is destroyed and made anew.
        var report = stage.Canvas.Add(new DemoReport());
        // The flag is read when a sign-in is requested, so switching it changes nothing until the
        // next one, for which Space is there.
        stage.Bind(Key.F, "Let the device refuse or accept", () => device.refuses = !device.refuses)
            .Bind(Key.Space, "Sign in again", () =>
            {
                // Signing in again means a fresh component on a fresh object. The captured
                // variable is reassigned, so the next press destroys the newest demo and not the
                // first.
                demo.Destroy();
                demo = new SceneObject("Device demo");
                demo.Add<DemoGameCenter>();
            })
            .Show(() => (device.refuses ? "Refusing.  " : "") + report.Last);
    }

    private static void Build(string title, string about, bool site)
    {
        // Its own connection, which starts at once.
        new SceneObject("Web service").Add(new TavrikManager { retryConnectAfterSeconds = 2.5f });
        var stage = new SampleStage(title, about, Court);
        var version = stage.Canvas.Panel("Versions").At(Anchor.BottomLeft, 32f, 32f, 640f, 56f).Text("", 22f).Fill(24f, 0f, 24f, 0f);

        var login = Panel(stage.Canvas, "Login", 420f);
        login.Title("Log in", 32f).Tall(48f);
        var username = login.TextField("Username", "Username", icon: Icons.User).Tall(Theme.ControlHeight);
        var password = login.TextField("Password", "Password", isMasked: true, icon: Icons.Lock).Tall(Theme.ControlHeight);
        var error = login.Text("", 22f, Theme.Red).Literal().Named("Error").Tall(32f);
        // The row is made now to hold its place under the error text, but its button comes later,
        // because it needs the demo component, which in turn needs these widgets.
        var actions = login.Row("Actions").Tall(64f);

        var menu = Panel(stage.Canvas, "Menu", site ? 280f : 200f);
        menu.Title("Signed in", 32f).Tall(48f);
        if (site)
            menu.Text("The site knows you as user", 22f, Theme.Muted).Tall(32f);
        // Both variants make this text, but without the site it stays empty with a height of 0,
        // and the card is 80 shorter.
        var siteId = menu.Text("", 28f, Theme.Accent).Bold().Literal().Named("Site id").Tall(site ? 40f : 0f);
        // Panel returns the inner column, while the animator sits on the card around it, hence the
        // step to the parent. Another layer between the two would make Require look at the wrong
        // object.
        var loginAnimator = login.SceneObject.Transform.Parent!.Require<WidgetAnimator>();
        var menuAnimator = menu.SceneObject.Transform.Parent!.Require<WidgetAnimator>();

        // Both variants are held as the base type, so the buttons below work with either. The
        // site's variant differs only in its type and the extra field for the user's id.
        TavrikDemoScene demo = site
            ? stage.Canvas.Add(new TavrikDemoWordpress
            {
                textTavrikVersion = version,
                loginUsername = username,
                loginPassword = password,
                loginError = error,
                panelMenu = menuAnimator,
                textWordpressUserId = siteId,
                initiallyOpen = loginAnimator,
            })
            : stage.Canvas.Add(new TavrikDemoScene
            {
                textTavrikVersion = version,
                loginUsername = username,
                loginPassword = password,
                loginError = error,
                panelMenu = menuAnimator,
                initiallyOpen = loginAnimator,
            });
        actions.Button("Log in", demo.UserLogin, ButtonStyle.Accent).Flexible().OnKey(Key.Enter);
        menu.Button("Log out", () =>
        {
            demo.UserLogout();
            demo.OpenPanel(loginAnimator);
        }).Tall(Theme.ControlHeight);
    }

    private static StackLayout Panel(Canvas canvas, string name, float height)
    {
        var card = canvas.Panel(name).At(Anchor.Center, 0f, 0f, 560f, height);
        card.Fader();
        return card.Column("Body").Fill(24f);
    }

    /// <summary>A device's game service that signs in one made-up player, or refuses when told to.</summary>
    private sealed class SimulatedDeviceGameService : IDeviceGameService
    {
        public bool refuses;

        /// <summary>
        /// The callback runs before this method returns. The id and name are passed even on a
        /// refusal, so a caller has to go by the first argument.
        /// </summary>
        public void AuthenticateLocalPlayer(Action<bool, string, string, string> callback) =>
            callback(!refuses, "device-4711", "Player on the device", refuses ? "The player is not signed in on the device" : "");
    }

    /// <summary>Keeps the demo's last step from the log, for the card on screen.</summary>
    private sealed class DemoReport : Component
    {
        /// <summary>
        /// Earlier entries win when a message contains several of these. The match is
        /// case-sensitive, so "GameCenter login failed" does not count as "Login failed: ".
        /// </summary>
        private static readonly string[] Steps = ["GameCenter login failed", "Login failed: ", "User update failed: ", "User updated: [", "Score: "];

        public string Last { get; private set; } = "Waiting for the web service...";

        protected override void OnEnabled() => World.Current.Logged += Note;

        protected override void OnDisabled() => World.Current.Logged -= Note;

        private void Note(LogEntry entry)
        {
            // Messages that contain none of the steps leave the last one on screen.
            if (Steps.FirstOrDefault(entry.Message.Contains) is not { } step)
                return;
            // Cuts off whatever precedes the step: "Demo: Login failed: no such user" becomes
            // "Login failed: no such user".
            var said = entry.Message[entry.Message.IndexOf(step, StringComparison.Ordinal)..].Trim();
            // The score comes last and says little alone, so it joins the step before it.
            Last = step == "Score: " ? Last + "   " + said : said;
        }
    }
}
