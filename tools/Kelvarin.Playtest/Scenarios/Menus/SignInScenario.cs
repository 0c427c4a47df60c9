/*
 * Plays one account through registration, a remembered return, guest play, mistyped forms, lost
 * servers, a version refusal and a damaged saved account. The order matters: the first step
 * registers the name and leaves it in the "ada" profile, and later steps launch that profile again
 * or expect the name to be taken. The steps share play and its servers, so a step that breaks a
 * server setting puts it back before its last sign-in. Each step quits its player before it
 * returns.
 */
namespace Kelvarin.Playtest;

/// <summary>A new player's first two evenings, and then all that can go wrong on the way to the menu.</summary>
public sealed class SignInScenario : Scenario
{
    private const string Username = "Ada_Lovelace";

    public override string Name => "sign-in";

    public override string Summary =>
        "Registering, being remembered, logging out, guest play, and every way for a sign-in to fail.";

    public override void Run(Play play)
    {
        RegisterAndChangeASetting(play);
        ReturnThenPlayAsGuest(play);
        Mistype(play.Launch());
        LoseTheServers(play);
        MeetTheVersionGate(play);
        ReturnWithADamagedAccount(play);
    }

    private static void RegisterAndChangeASetting(Play play)
    {
        // Filled from the prepare callback, so that lines logged while the window is still
        // starting are caught too.
        var log = new List<string>();
        var ada = play.Launch(profile: "ada", prepare: world => world.Logged += entry => log.Add(entry.Message))
            .UntilScene("connection");
        ada.Wait(0.5f).Review("welcome").Press(Key.Enter).Type(Username).Press(Key.Tab).Type(Tester.Password).Press(Key.Tab);
        ada.Type(Tester.Password).Review("register").Press(Key.Enter).UntilMenu().UntilSees(Username).Review("home");
        ada.Expect(() => ada.Heard.Count >= 2, "music and interface sounds");

        ada.Click("Tabs/Settings").Click("Tabs/Graphics").Click("Anti-aliasing")
            .Until(() => GraphicsQuality.Current.AntiAliasing == 1);
        ada.Quit();

        // Searched only after Quit, so that what is written on closing is covered as well.
        var written = Directory.GetFiles(play.ScratchFolder, "*", SearchOption.AllDirectories).Select(File.ReadAllText)
            .Concat(log).ToList();
        // This check also guards the next one: with nothing collected it fails, whereas the
        // password check alone would pass on an empty list.
        play.Expect(written.Exists(text => text.Contains("PlayerPrefsUser")), "the account to be remembered");
        play.Expect(!written.Exists(text => text.Contains(Tester.Password)), "the password in no file and no log line");
    }

    private static void ReturnThenPlayAsGuest(Play play)
    {
        var ada = play.Launch(profile: "ada").UntilSees($"Welcome back, {Username}").Wait(0.5f).Review("remembered");
        ada.Expect(() => GraphicsQuality.Current.AntiAliasing == 1).Click("Connect").UntilMenu().UntilSees(Username);

        // Answering No first shows that the log-out can be called off: the same button has to be
        // there for the second click.
        ada.Click("Tabs/Settings").Click("Log out").Click("No").Click("Log out").Wait(0.2f).Review("log-out").Click("Yes");
        ada.PlayAsGuest().UntilSees("player_").Expect(() => !ada.Sees(Username));
        ada.Click("Left/Profile").UntilSees("Cannot see User details on a guest account").Click("OK");

        // Signing in again leaves the profile with an account, which later steps rely on when they
        // click Connect without typing anything.
        ada.Click("Tabs/Settings").Click("Log out").Click("Yes").LogIn(Username).Click("Left/Profile").UntilSees("Ranking")
            .Quit();
    }

    private static void Mistype(Tester player)
    {
        Refused(player.SubmitLogIn("Ada", "12345"), "Username and password : is too short");
        Refused(player.SubmitLogIn(Username, "wrong horse"), "Wrong username or password");
        Refused(player.SubmitRegistration("Bob"), "Usernameis too short");
        Refused(player.SubmitRegistration("Bobby", confirmation: "other horse"), "Password does not match");
        // The registered name in capitals must count as the same name, so the check for taken
        // names has to ignore case.
        player.SubmitRegistration(Username.ToUpperInvariant()).UntilSees("already taken").Wait(0.2f).Review("name-taken");
        // Only the name is filled in again, so the passwords from the refused try must still be in
        // the form. "Bobby" is free because its earlier try was refused.
        player.Press(Key.Enter).Fill("Username", "Bobby").Press(Key.Enter).UntilMenu().Quit();

        static void Refused(Tester player, string message) => player.UntilSees(message).Press(Key.Escape).Press(Key.Escape);
    }

    private static void LoseTheServers(Play play)
    {
        var ada = play.Launch(profile: "ada");
        // One second beyond the timeout, so the client gives up before the answer arrives.
        ada.AccountLine.Latency = IAccountTransport.TimeoutSeconds + 1f;
        ada.Click("Connect").Wait(1f).Review("waiting");
        BackOutOfTrouble(ada);
        ada.AccountLine.Latency = 0f;

        // The account server dies after ever more calls, until a sign-in gets through before it does.
        for (var calls = 0; ada.SceneName == "connection"; calls++)
        {
            // A fresh copy for each pass, because the interceptor counts it down. With calls at 2,
            // two calls return null and go through, and the third and later ones get NoAnswer.
            // Counting down calls itself would upset the loop.
            var left = calls;
            ada.AccountLine.Intercept = _ => left-- > 0 ? null : AccountResponse.From(AccountError.NoAnswer);
            BackOutOfTrouble(ada.Click("Connect"));
        }

        // It is still dead, and the menu finds that out.
        ada.UntilSees("Connection lost", seconds: 30f).Wait(0.5f).Review("retry");
        // The account server answers again while the room server is taken away, so this Retry
        // fails for a different reason.
        ada.AccountLine.Intercept = null;
        var rooms = play.Network.Server;
        play.Network.Server = null;
        ada.RoomLine.Unplug();
        BackOutOfTrouble(ada.Wait(20f).Click("Retry"));
        play.Network.Server = rooms;
        ada.Click("Connect").UntilMenu().Quit();
    }

    /// <summary>However the sign-in fails, there must be a way back to the first panel.</summary>
    private static void BackOutOfTrouble(Tester player)
    {
        // Leaving the connection scene also ends the wait, since in the loop of LoseTheServers a
        // sign-in may succeed.
        player.Until(() => CanClick("OK") || CanClick("Retry") || player.SceneName != "connection", seconds: 40f);
        foreach (var button in (string[])["OK", "Back"])
        {
            // Looked up afresh for each button, so a Back that becomes clickable once OK has
            // closed the message is still found.
            if (player.Read(() => CanClick(button)))
                player.Click(button).Wait(0.2f);
        }

        static bool CanClick(string button) => WidgetFinder.Find(button)?.ClickPoint is not null;
    }

    private static void MeetTheVersionGate(Play play)
    {
        // The accepted versions are kept here because the options belong to the shared account
        // server. The player is launched before they change, so the refusal comes at Connect.
        var (ada, versions) = (play.Launch(profile: "ada"), play.Accounts.Options.GameVersions);
        play.Accounts.Options.GameVersions = ["next"];
        ada.Click("Connect").UntilSees("Update needed").Wait(0.2f).Review("old-version").Click("Back");
        play.Accounts.Options.GameVersions = ["CLOSED"];
        ada.Click("Connect").UntilSees("Servers closed").Click("Back");
        play.Accounts.Options.GameVersions = versions;
        ada.Click("Connect").UntilMenu().Quit();
    }

    private static void ReturnWithADamagedAccount(Play play)
    {
        var damaged = Json.Write(new PlayerPrefsUser(Username, "not what was stored"));
        // Stored before the window starts, so the sign-in panel finds the right name with an
        // unreadable secret.
        var ada = play.Launch(profile: "ada", prepare: _ => Settings.SetString(PlayerPrefsUser.Key, damaged));
        ada.Click("Connect").UntilSees("The saved account could not be read").Click("OK").LogIn(Username).Quit();
    }
}
