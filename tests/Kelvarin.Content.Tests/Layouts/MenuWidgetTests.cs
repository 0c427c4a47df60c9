/*
 * Exercises small menu parts, from panels and selectors to message boxes and the profile card, on
 * a canvas in a fresh TestWorld. Callbacks append to the shared events list, so comparing it
 * proves which of them ran, how often and in what order. Animations progress only while the world
 * runs, so the tests advance it between an action and its result.
 */
using System.Globalization;
using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Tests.Layouts;

public sealed class MenuWidgetTests : IDisposable
{
    private readonly TestWorld world = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the world must stay declared above the canvas
    /// that is created in it.
    /// </summary>
    private readonly Canvas canvas = new SceneObject("Canvas").AddCanvas();
    private readonly List<string> events = [];

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_panel_hides_then_calls_back_and_stays_when_reopened_while_closing()
    {
        var node = canvas.Node("Panel");
        var panel = node.Add(new BasePanel { panelAnimators = [node.Motion()] });
        // The close comes before the opening has ended, so the open's callback must never run. The
        // node is already inactive when the close calls back, hence "closed False".
        panel.Open(() => events.Add("replaced"));
        panel.Close(() => events.Add($"closed {node.SceneObject.IsActive}"));
        world.Run(0.5f);
        Assert.Equal(["closed False"], events);

        // The close still under way must not hide the panel later, once the open has overtaken it.
        panel.Close();
        panel.Open();
        world.Run(0.5f);
        Assert.True(node.SceneObject.IsActive);
    }

    [Fact]
    public void An_animated_panel_closes_once_and_takes_no_clicks_from_then_on()
    {
        var button = canvas.Button("Continue", null);
        button.Fader();
        var panel = button.Add(new PanelAnimator());
        button.OnClick(() => panel.Close(() => events.Add("closed")));
        // Nothing has been opened yet, so this callback must not run, neither now nor after the
        // open below.
        panel.Close(() => events.Add("never"));
        panel.Open(null);
        world.Run(0.6f);

        // The first click starts the close. While it plays, the button has no click point, so a
        // second click cannot run the callback again.
        world.Click("Continue");
        Assert.Null(WidgetFinder.Find("Continue")!.ClickPoint);
        world.Run(1f);
        Assert.Equal(["closed"], events);
    }

    /// <summary>
    /// In the expected marks a plus is a running image. Choosing index 1 of three gives "-+-", and
    /// inverting the images gives "+-+".
    /// </summary>
    [Theory]
    [InlineData(ChoiceSelector.SelectorType.GameObject, false, "-+-")]
    [InlineData(ChoiceSelector.SelectorType.Image, false, "-+-")]
    [InlineData(ChoiceSelector.SelectorType.Image, true, "+-+")]
    public void A_selector_marks_one_choice_and_announces_every_click(
        ChoiceSelector.SelectorType type, bool inverted, string marks)
    {
        List<Image> images = [.. Enumerable.Range(0, 3).Select(_ => canvas.Box("Choice", Color.White))];
        var selector = canvas.Add(new ChoiceSelector { selectorType = type, invertImage = inverted, allChoices = images });
        selector.onChoiceChange.Add(index => events.Add($"{index}"));

        // LocalSelect changes the choice without announcing it, so no "2" is recorded, whereas
        // Select announces even the choice already made, hence "1" twice.
        selector.LocalSelect(2);
        selector.Select(1);
        selector.Select(1);

        Assert.Equal(marks, string.Concat(images.Select(image => image.IsRunning ? '+' : '-')));
        Assert.Equal(["1", "1"], events);
    }

    /// <summary>
    /// The closing time equals the time the box was shown, held between 0.3 and 1: 0.05 is raised
    /// to 0.3, 0.5 stays as it is, and 3 is cut to 1.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.3f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(3f, 1f)]
    public void A_message_box_takes_as_long_to_close_as_it_had_to_open(float shownFor, float closeTime)
    {
        var node = canvas.Node("Box").Hidden();
        node.Fader(0.25f);
        var box = node.Add(new MessageBox { messageText = node.Text("") });
        box.ShowMessage("Saving", animSpeed: 0.25f);
        world.Run(shownFor);

        var start = Time.Now;
        box.CloseMessageBox(() => events.Add("closed"), animSpeed: 0.25f);
        world.RunUntil(() => events.Count > 0);

        Assert.Equal(closeTime, Time.Now - start, 0.04f);
        Assert.Empty(WidgetFinder.VisibleTexts());
    }

    [Fact]
    public void A_status_line_rests_on_its_latest_message_and_a_notification_skips_to_the_latest()
    {
        var (line, notice) = (canvas.Node("Line").MakeStatusLine(), canvas.Node("Notice").MakeNotification());
        foreach (var message in (string[])["One", "Two"])
        {
            line.ShowMessage(message);
            world.Run(0.3f);
            Assert.Equal([message], WidgetFinder.VisibleTexts());
        }

        // The status line has to leave first, or its text would still be among the visible ones
        // checked at the end.
        line.Exit(force: false);
        // All three messages arrive before a step. The first shows at once, and after the
        // transition only the third is left.
        Array.ForEach(["First", "Second", "Third"], notice.SetMessage);
        Assert.Equal("First", notice.textBox.Text);
        world.Run(0.6f);
        Assert.Equal(["Third"], WidgetFinder.VisibleTexts());
    }

    /// <summary>
    /// The expected text is kills, deaths, matches and wins, then the two ratios. Kills 5 over
    /// deaths 4 is 1.25; 1 win against 4 - 1 = 3 losses is 0.33. With no deaths the ratio is the
    /// number of kills, so 10 stays 10.
    /// </summary>
    [Theory]
    [InlineData("KILLS=10", "10 0 0 0 | 10 0")]
    [InlineData("KILLS=10 DEATH=0 MATCHES=4 WINS=3", "10 0 4 3 | 0 3")]
    [InlineData("KILLS=5 DEATH=4 MATCHES=4 WINS=1", "5 4 4 1 | 1.25 0.33")]
    public void A_profile_shows_its_ratios_and_nothing_of_the_previous_player(string statistics, string shown)
    {
        var card = ProfileLayout.AddCard(canvas.Node("Profile"));
        // Fills every counter with 7 first, so that a statistic missing from the second player
        // would reveal itself as a leftover 7 instead of 0.
        card.Show(Player("KILLS=7 DEATH=7 MATCHES=7 WINS=7"));

        card.Show(Player(statistics));

        Label[] counters = [card.kills_Text, card.deaths_Text, card.matches_Text, card.wins_Text];
        Assert.Equal(
            shown, $"{string.Join(' ', counters.Select(label => label.Text))} | {card.KD_Text.Text} {card.WL_Text.Text}");

        static User Player(string pairs) => new()
        {
            statistics =
            [
                .. pairs.Split(' ').Select(pair => pair.Split('='))
                    .Select(pair => new ProfileStatistic(pair[0], int.Parse(pair[1], CultureInfo.InvariantCulture))),
            ],
        };
    }
}
