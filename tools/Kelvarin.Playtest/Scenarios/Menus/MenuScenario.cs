/*
 * Walks one new player from the splash screen through the pages of the main menu, taking a picture
 * at each stop and checking a few results on the way. Run visits the pages in turn, while
 * TurnTheAgent and VisitBattlePage hold the longer visits. The window is resized last, as nothing
 * sets it back.
 */
namespace Kelvarin.Playtest;

/// <summary>A walk through the main menu's own pages, in the smallest, the squarest and the widest window too.</summary>
public sealed class MenuScenario : Scenario
{
    public override string Name => "menu";

    public override string Summary => "The home, profile, pass, settings and battle pages of the main menu.";

    public override void Run(Play play)
    {
        var ada = play.Launch().Wait(1f).Review("splash").UntilScene("connection").Wait(0.5f).Review("connection");
        ada.SubmitRegistration("Ada_Lovelace").UntilScene("loader").Wait(0.3f).Review("loader").UntilMenu().Review("home");
        TurnTheAgent(ada);

        ada.Click("Left/Profile").Wait(0.5f).UntilSees("(1)").Review("profile").Press(Key.Escape);
        ada.Click("Missions").UntilSees("missions coming soon").Wait(0.2f).Review("teaser").Press(Key.Enter);
        ada.Click("Tabs/Pass").UntilSees("Get rewards").Wait(0.4f).Review("pass");

        ada.Click("Tabs/Settings").Fill("E-mail", "ada@example.com").Review("account").Press(Key.Enter)
            .UntilSees("Account updated");
        ada.Click("OK").Click("Link").Click("Yes").UntilSees("No platform account").Click("OK");
        ada.Click("Tabs/Graphics").Click("Chevrons").Review("graphics").Expect(() => Settings.GetInt("Wallpaper") == 1);
        ada.Click("Sound and keys").Review("controls").Press(Key.Escape);

        VisitBattlePage(ada);
        // The shapes are 16:9, 4:3 and 21:9, so the home page is pictured both narrow and wide.
        foreach (var (width, height) in new[] { (1024, 576), (1024, 768), (2520, 1080) })
            ada.Resize(width, height).Wait(0.4f).Review($"home-{width}x{height}");
    }

    private static void TurnTheAgent(Tester player)
    {
        // Moving the pointer without a drag must leave the agent facing forward.
        player.PointAt(new Vector2(100f, 100f)).PointAt(new Vector2(600f, 300f)).Expect(() => Yaw() == 0f);
        // A drag of 150 to the right turns the agent by -90 degrees, give or take one: -89.5
        // passes, -91.5 does not.
        player.Drag("Turntable", new Vector2(150f, 0f)).Wait(0.5f).Expect(() => Math.Abs(Yaw() + 90f) < 1f);

        // Takes the angle as a signed turn from zero, so 270 reads as -90.
        static float Yaw() => Scalar.DeltaAngle(0f, CharacterMenuViewer.Instance.characterHolder.Children[0].LocalEulerAngles.Y);
    }

    private static void VisitBattlePage(Tester player)
    {
        player.Click("Right/Battle").Wait(0.6f).Review("battle");
        player.Click("Tabs/Friends").UntilSees("None of your friends").Click("All rooms").UntilSees("No rooms are open")
            .Review("rooms");

        // Two quick changes of tab must leave one panel, not two.
        player.Click("Tabs/Friends").Click("Quick match").Wait(0.6f).Expect(() => Scene.FindAll<RoomListAdapter>().Count == 0);
        // The region must have changed before Back is clicked, and "Loadout" shows that the home
        // page has returned.
        player.Click("Region list").Click("eu").Until(() => RoomClient.Current.Region == "eu").Click("Back").Wait(0.5f)
            .UntilSees("Loadout");
    }
}
