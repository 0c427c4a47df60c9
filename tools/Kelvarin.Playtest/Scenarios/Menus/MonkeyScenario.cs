namespace Kelvarin.Playtest;

/// <summary>
/// Seeded random clicks and keys through the main menu, as a guest and then signed in. Every few actions the way back to
/// the home page must be found by the menu's own buttons and keys, and a match or the tutorial that was started is left
/// by its own menu. Each player also walks into the tutorial once: the guest leaves from its first page, the signed-in
/// player from its pause card in the middle of a lesson.
/// </summary>
public sealed class MonkeyScenario : Scenario
{
    /// <summary>For each of the two players, unless the run asks for more.</summary>
    private const int SuiteSteps = 60;

    private const int StepsBetweenReturns = 15;
    private const int StepsToReturn = 30;

    // Closing the game is no way back.
    private static readonly string[] Avoided = ["Quit"];

    private static readonly string[] WaysBack = ["OK", "No", "Close", "Cancel", "Back", "Done", "Skip", "Continue", "Collect", "Tabs/Home"];

    private static readonly string[] Typed = ["a", "Ada", "1234", " ", "ü@#", "a very long line of text that goes on"];

    private Random random = null!;
    private int steps;

    public override string Name => "monkey";

    public override string Summary => "Random clicks and keys through every page, as a guest and signed in, always finding the way home.";

    public override void Run(Play play)
    {
        random = play.Random;
        steps = play.Options.Steps > 0 ? play.Options.Steps : SuiteSteps;

        var guest = play.Launch(profile: "guest").PlayAsGuest();
        Romp(guest, player => player.PlayAsGuest());
        VisitTutorial(guest, player => player.PlayAsGuest(), playing: false);
        guest.Quit();

        var ada = play.Launch(profile: "ada").Register("Monkey_Ada");
        Romp(ada, player => player.LogIn("Monkey_Ada"));
        VisitTutorial(ada, player => player.LogIn("Monkey_Ada"), playing: true);
        ada.Quit();
    }

    private void Romp(Tester player, Action<Tester> signIn)
    {
        for (var step = 1; step <= steps; step++)
        {
            Act(player);
            if (step % StepsBetweenReturns == 0 || !player.Read(IsInMenu))
                GoHome(player, signIn, step);
        }

        GoHome(player, signIn, steps);
    }

    /// <summary>Into the tutorial by its tile, and home again by its own way out, without finishing it.</summary>
    private static void VisitTutorial(Tester player, Action<Tester> signIn, bool playing)
    {
        player.Click("Right/Tutorial").UntilScene("tutorial", 20f).UntilSees("Choose your graphics");
        if (playing)
        {
            player.Click("Profiles/Low").UntilSees("Lesson 1 of 13").Wait(1f);
            player.Until(() => !player.Sees("Choose your graphics"), 5f, "the graphics page closed");
            player.Press(Key.Escape).UntilSees("Leave").Review("tutorial-paused");
        }
        else
        {
            player.Review("tutorial-first-page");
        }

        GoHome(player, signIn, 0);
        player.Expect(() => Settings.GetInt(GameKeys.TUTORIAL_COMPLETE) != 1, "the tutorial left unfinished");
        player.Expect(() => player.Sees("New? Start here"), "the tutorial still pointed out");
    }

    private void Act(Tester player)
    {
        var roll = random.NextDouble();
        if (roll < 0.8)
            ClickAnything(player);
        else if (roll < 0.86)
            player.Press(Key.Escape);
        else if (roll < 0.9)
            player.Press(Key.Tab);
        else if (roll < 0.94)
            player.Press(Key.Enter);
        else if (player.Read(() => WidgetFinder.Visible().Any(each => each.Widget.Get<TextField>() is { IsFocused: true })))
            player.Type(Typed[random.Next(Typed.Length)]);

        player.Wait((float)random.NextDouble() * 0.6f);
    }

    private void ClickAnything(Tester player)
    {
        var points = player.Read(() =>
        {
            var avoided = Avoided.Select(each => WidgetFinder.Find(each)?.Widget.GetInParent<Interactive>()).ToHashSet();
            return WidgetFinder.Visible()
                .Where(each => each.ClickPoint is not null && !Avoided.Contains(each.Text))
                .Select(each => (Target: each.Widget.GetInParent<Interactive>(), Point: each.ClickPoint!.Value))
                .Where(each => each.Target is { IsUsable: true } && !avoided.Contains(each.Target))
                .DistinctBy(each => each.Target)
                .Select(each => each.Point)
                .ToArray();
        });
        if (points.Length > 0)
            player.PointAt(points[random.Next(points.Length)]).Press(Key.MouseLeft);
    }

    /// <summary>Finds the home page within a bounded number of steps, or fails with a picture of where it got stuck.</summary>
    private static void GoHome(Tester player, Action<Tester> signIn, int step)
    {
        for (var tries = 0; tries < StepsToReturn; tries++)
        {
            if (player.Read(IsAtHome))
                return;

            switch (player.SceneName)
            {
                case "menu":
                    if (player.Read(FindWayBack) is { } back)
                        player.PointAt(back).Press(Key.MouseLeft);
                    else
                        player.Press(Key.Escape);
                    player.Wait(0.4f);
                    break;
                case "connection":
                    signIn(player);
                    break;
                case "splash" or "loader":
                    player.Wait(1f);
                    break;
                case "tutorial":
                    LeaveTutorial(player);
                    break;
                default:
                    LeaveMatch(player);
                    break;
            }
        }

        player.Shot("stuck");
        throw player.Failure($"to find the way back to the home page within {StepsToReturn} steps, after action {step}, on page '{player.Read(PageShown)}'");
    }

    // The match holds the cursor, so its pause menu is the way out, as for a player.
    private static void LeaveMatch(Tester player)
    {
        if (player.Read(() => Screen.IsCursorCaptured) || !player.Sees("Leave match"))
            player.Press(Key.Escape);
        else
            player.Click("Leave match");
        player.Wait(1f);
    }

    // Before play starts its first page leads back; once it has, Escape opens the card that does.
    private static void LeaveTutorial(Tester player)
    {
        if (player.Sees("Back to the menu"))
            player.Click("Back to the menu");
        else if (player.Read(() => WidgetFinder.Find("Controls Card/Leave")?.ClickPoint is null))
            player.Press(Key.Escape);
        else
            player.Click("Controls Card/Leave");
        player.Wait(1f);
    }

    private static string PageShown() =>
        MainMenuPageManager.Current?.currentPage?.Name ?? "none";

    private static bool IsInMenu() => SceneDirector.Current?.Name == "menu";

    private static bool IsAtHome() =>
        IsInMenu() && MainMenuPageManager.Current is { currentPage.Name: MainMenuPageManager.MainMenuPage }
            && WidgetFinder.Find("Right/Battle")?.ClickPoint is not null;

    private static Vector2? FindWayBack() => WaysBack.Select(WidgetFinder.Find)
        .LastOrDefault(each => each?.ClickPoint is not null && each.Widget.GetInParent<Interactive>() is { IsUsable: true })?.ClickPoint;
}
