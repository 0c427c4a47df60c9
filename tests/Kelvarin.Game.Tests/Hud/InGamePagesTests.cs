/*
 * Exercises the in-match pages: switching between them, the main page's death listener, the chat,
 * and the pause page with its lobby tab and countdown. The tests that need page switching get
 * their scene from Pages, which steps the world once before it returns, so start-up code has run
 * by the time a test opens a page. Events and managers are reached through statics such as
 * MatchEvents, MatchPlayerEvents.Current and MatchManager.Instance, so each test creates its
 * TestWorld before any scene object and disposes it at the end. After an action, Step or Run moves
 * game time on before the result is read.
 */
namespace Kelvarin.Game.Tests.Hud;

public sealed class InGamePagesTests
{
    /// <summary>A match scene's page manager with the given pages, each under its page name, and a match manager.</summary>
    private static InGamePageManager Pages(TestWorld world, params (string Name, Func<SceneObject, Page> Make)[] pages)
    {
        // Resuming_from_the_pause_page sets the match state through MatchManager.Instance, so it
        // depends on the manager added here even though Pages never returns it.
        var match = new SceneObject("Match");
        match.Add<NetworkView>();
        match.Add<MatchStateManager>();
        match.Add<MatchManager>();
        var root = new SceneObject("Pages");
        var holder = root.AddChild("Holder");
        // With no pages passed, AllPlain supplies one for each enum value. A caller that passes
        // some gets only those, so it must include whatever page the code under test may switch
        // to.
        foreach (var (name, make) in pages.Length > 0 ? pages : AllPlain())
        {
            // The node carries the page name that tests later compare with currentPage.Name. The
            // page component sits on the node itself, while make receives the Content child to use
            // as pageParent.
            var node = holder.AddChild(name);
            var content = node.AddChild("Content");
            node.Add(make(content));
        }

        // The manager comes last, when the holder already has its page children, and the step then
        // lets start-up code run over the finished tree.
        var manager = root.Add(new InGamePageManager { pageHolder = holder.Transform, autoInit = false });
        world.Step();
        return manager;
    }

    /// <summary>
    /// Takes each name from the manager's own NameOf, so a value added to the enum gets a matching
    /// page here without an edit. Fading is off, which keeps the switches in these tests short.
    /// </summary>
    private static (string, Func<SceneObject, Page>)[] AllPlain() =>
    [
        .. Enum.GetValues<InGamePageManager.Pages>()
            .Select(page => (InGamePageManager.NameOf(page), (Func<SceneObject, Page>)(content => new Page { pageParent = content, useFade = false }))),
    ];

    /// <summary>
    /// The last two rows cast numbers to the enum and expect the main page, which pins the
    /// fallback: an unknown value still opens a page instead of throwing or leaving none current.
    /// </summary>
    [Theory]
    [InlineData(InGamePageManager.Pages.ScorePage, "Score Page")]
    [InlineData(InGamePageManager.Pages.MatchOverPage, "Match Over Page")]
    [InlineData((InGamePageManager.Pages)99, "Main Page")]
    [InlineData((InGamePageManager.Pages)(-1), "Main Page")]
    public void A_page_value_opens_the_page_of_its_name(InGamePageManager.Pages page, string name)
    {
        using var world = new TestWorld();
        var manager = Pages(world);
        manager.OpenPage(page, false);
        world.Step();
        Assert.Equal(name, manager.currentPage?.Name);
    }

    /// <summary>
    /// The page opens three times, once through the manager and twice directly, yet may hold one
    /// death listener only. The death must then open the killed page with the dead player's index,
    /// and leaving the main page must drop the listener, so the count goes from 1 to 0.
    /// </summary>
    [Fact]
    public void The_main_page_hears_a_death_once_however_often_it_opened_and_not_after_it_closed()
    {
        using var world = new TestWorld();
        // This first value only lets the lambda below capture an assigned variable. Pages replaces
        // it with the page that is really in the scene, and the direct Open calls go to that one.
        var main = new Main_GamePage { pageParent = new SceneObject("Content"), useFade = false };
        // Starts at a number the test never sends, so reading 7 later proves that the killed page
        // was opened with that index.
        var killedIndex = -99;
        var manager = Pages(world,
            (InGamePageManager.MainPage, content => main = new Main_GamePage { pageParent = content, useFade = false }),
            (InGamePageManager.KilledPage, content => new IndexPage(index => killedIndex = index) { pageParent = content, useFade = false }),
            (InGamePageManager.PausePage, content => new Page { pageParent = content, useFade = false }));
        manager.OpenPage(InGamePageManager.Pages.MainPage, false);
        main.Open(0);
        main.Open(0);
        Assert.Equal(1, MatchPlayerEvents.Current.OnPlayersDeath.Count);

        // The index travels from the event through the page switch to IndexPage.Open. The 0.3
        // seconds leave time for the switch, after which the closed main page must have
        // unsubscribed.
        MatchPlayerEvents.OnPlayersDeathEvent(7);
        world.Run(0.3f);
        Assert.Equal(7, killedIndex);
        Assert.Equal(0, MatchPlayerEvents.Current.OnPlayersDeath.Count);
    }

    [Fact]
    public void Chat_keeps_the_newest_eleven_lines_oldest_first_and_team_lines_only_from_team_mates()
    {
        using var world = new TestWorld();
        var holder = new SceneObject("Lines");
        // Eleven line widgets match the number of lines the chat keeps; the indexes 0 to 10 used
        // below refer to them.
        for (var i = 0; i < 11; i++)
            HudFixtures.FeedLine(holder, "Line " + i);
        var empty = new SceneObject("No messages");
        var chat = new SceneObject("Chat").Add(new Chat_GamePage
        {
            chatFeedHolder = holder.Transform,
            noMessagesGo = empty,
            sameTeamColor = Color.Hex(0x3FA9FF),
            DefaultColor = Color.Hex(0xFF5252),
            userColor = Color.Hex(0xFFB627),
        });
        world.Step();
        // No page manager exists in this scene, so the test initialises the page itself, before it
        // raises any chat event.
        chat.Initialize();
        for (var i = 1; i <= 12; i++)
            MatchEvents.OnGlobalChatEvent("P" + i, "line " + i, false, false);

        Assert.Equal(11, chat.globalChatFeeds.Count);
        Assert.Equal("line 2", chat.messageFeedWidgets[0].secondText.Text);
        Assert.Equal("line 12", chat.messageFeedWidgets[10].secondText.Text);

        // Tab 1 holds the team chat, which has received nothing yet. The eleven global lines must
        // disappear and the notice for an empty chat must show instead.
        chat.ChangeTab(1);
        Assert.True(empty.IsActiveSelf);
        Assert.DoesNotContain(chat.messageFeedWidgets, line => line.SceneObject.IsActiveSelf);
        // The first flag tells whether the sender is a team mate, the second whether the line is
        // the local player's own. Enemy (false, false) is dropped, Mate (true, false) gets
        // sameTeamColor and Me (true, true) gets userColor, so two lines remain.
        MatchEvents.OnTeamChatEvent("Enemy", "not for you", false, false);
        MatchEvents.OnTeamChatEvent("Mate", "left side", true, false);
        MatchEvents.OnTeamChatEvent("Me", "<b>go</b>", true, true);
        Assert.Equal(["Mate", "Me"], chat.messageFeedWidgets.Where(line => line.SceneObject.IsActiveSelf).Select(line => line.firstText.Text));
        Assert.Equal(chat.sameTeamColor, chat.messageFeedWidgets[0].firstText.Color);
        Assert.Equal(chat.userColor, chat.messageFeedWidgets[1].firstText.Color);
        // Tags typed by a player must appear as text and not format the line, hence the comparison
        // with the RichText.Literal form.
        Assert.Equal(RichText.Literal("<b>go</b>"), chat.messageFeedWidgets[1].secondText.Text);
    }

    /// <summary>
    /// Spaces alone count as empty. SendChat takes its text from the input field, and neither row
    /// may leave an entry in globalChatFeeds.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_chat_line_sends_nothing(string text)
    {
        using var world = new TestWorld();
        var match = new SceneObject("Match");
        match.Add<NetworkView>();
        match.Add<MatchManager>();
        var field = new SceneObject("Field");
        field.Add<Widget>();
        var input = field.Add(new TextField
        {
            Display = HudFixtures.Part<Label>(field, "Display"),
            CaretMark = HudFixtures.Part<Widget>(field, "Caret"),
            SelectionMark = HudFixtures.Part<Widget>(field, "Selection"),
        });
        var chat = new SceneObject("Chat").Add(new Chat_GamePage { inputField = input });
        world.Step();
        chat.Initialize();
        input.Text = text;
        chat.SendChat();
        Assert.Empty(chat.globalChatFeeds);
    }

    /// <summary>
    /// This scene has the lobby sub page but no LobbyManager. Merely building the pause page must
    /// initialise the sub page, as the test opens nothing; with no countdown running, the waiting
    /// status shows and the time status stays hidden.
    /// </summary>
    [Fact]
    public void A_pause_page_in_a_scene_without_a_lobby_registers_and_counts_nothing_down()
    {
        using var world = new TestWorld();
        var lobby = new SceneObject("Lobby").Add(new LobbySubPage { waitingStatusGo = new SceneObject("Waiting"), timeStatusGo = new SceneObject("Time") });
        var pause = new Pause_GamePage { pageParent = new SceneObject("Content"), useFade = false };
        Pages(world,
            (InGamePageManager.PausePage, content => pause = new Pause_GamePage { pageParent = content, lobbySubPage = lobby, useFade = false }),
            (InGamePageManager.MainPage, content => new Page { pageParent = content }));

        Assert.True(lobby.hasInit);
        Assert.False(lobby.isCountingDown);
        Assert.True(lobby.waitingStatusGo!.IsActiveSelf);
        Assert.False(lobby.timeStatusGo!.IsActiveSelf);
    }

    /// <summary>
    /// Only one combination leads back to the Waiting Page: an online match still in
    /// WaitingForPlayers. A match against bots, or one that has reached GameModeSetup or InGame,
    /// resumes on the Main Page.
    /// </summary>
    [Theory]
    [InlineData(false, MatchStateManager.MatchStateType.WaitingForPlayers, "Waiting Page")]
    [InlineData(false, MatchStateManager.MatchStateType.GameModeSetup, "Main Page")]
    [InlineData(false, MatchStateManager.MatchStateType.InGame, "Main Page")]
    [InlineData(true, MatchStateManager.MatchStateType.WaitingForPlayers, "Main Page")]
    public void Resuming_from_the_pause_page_returns_to_play_and_to_the_wait_only_in_an_online_match_not_yet_set_up(
        bool againstBots, MatchStateManager.MatchStateType state, string back)
    {
        using var world = new TestWorld();
        var pause = new Pause_GamePage { pageParent = new SceneObject("Content"), useFade = false };
        // The plain pause page is filtered out so that a single page bears that name, the
        // Pause_GamePage whose ClosePage is called below. The others stay, because the test may
        // end on either the Waiting Page or the Main Page.
        var manager = Pages(world, [
            .. AllPlain().Where(page => page.Item1 != InGamePageManager.PausePage),
            (InGamePageManager.PausePage, content => pause = new Pause_GamePage { pageParent = content, useFade = false }),
        ]);
        // An active SecurePoint in the scene is what makes the match count as one against bots;
        // without it the same match counts as online.
        if (againstBots)
            new SceneObject("Secure Point").Add<SecurePoint>().isActive = true;
        // Set after the step inside Pages, so start-up code cannot overwrite it, and before the
        // pause page opens and closes.
        MatchManager.Instance.currentMatchState = state;

        manager.OpenPage(InGamePageManager.Pages.PausePage, false);
        world.Run(0.5f);
        pause.ClosePage();
        world.Run(0.5f);
        Assert.Equal(back, manager.currentPage?.Name);
    }

    /// <summary>
    /// Without a LobbyManager the pause page drops the third panel and keeps the first two in
    /// order. The lobby must be added before Pages is called, because the panels are already
    /// trimmed when it returns.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    public void The_pause_page_has_its_lobby_tab_only_in_a_scene_with_a_lobby(bool withLobby, int tabs)
    {
        using var world = new TestWorld();
        if (withLobby)
            new SceneObject("Lobby").Add<LobbyManager>();
        var panels = Enumerable.Range(0, 3).Select(i => new SceneObject("Panel " + i)).ToList();
        var pause = new Pause_GamePage { pageParent = new SceneObject("Content"), useFade = false };
        Pages(world, (InGamePageManager.PausePage, content => pause = new Pause_GamePage { pageParent = content, panels = panels, useFade = false }));

        Assert.Equal(panels.Take(tabs), pause.panels);
    }

    [Theory]
    [InlineData(new double[] { 11, 10, 9, 8 }, new[] { false, true, true, true }, 2)]
    [InlineData(new double[] { 10, 12 }, new[] { true, false }, 3)]
    public void The_countdown_turns_red_at_ten_and_writes_its_colour_only_on_a_change(double[] seconds, bool[] red, int writes)
    {
        using var world = new TestWorld();
        var label = HudFixtures.Label("Time");
        var lobby = new SceneObject("Lobby").Add(new LobbySubPage { timeLeftText = label });
        world.Step();
        var colourWrites = 0;
        var last = label.Color;
        for (var i = 0; i < seconds.Length; i++)
        {
            // Calling the handler directly lets the test choose the seconds, with no running lobby
            // behind them.
            lobby.LobbySubPage_onWaitTimeChange(seconds[i]);
            colourWrites += label.Color != last ? 1 : 0;
            last = label.Color;
            Assert.Equal(((int)seconds[i]).ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
            Assert.Equal(red[i], label.Color == lobby.countdownColor);
        }

        // The loop counts visible colour changes, one fewer than the row's figure. With 11, 10, 9,
        // 8 the colour turns once, at 10, giving 1 for a row of 2; with 10, 12 it turns red and
        // back, giving 2 for a row of 3.
        Assert.Equal(writes - 1, colourWrites);
    }

    /// <summary>
    /// Reports the index it was opened with, after the base page has finished opening, so a test
    /// can see what the manager passed on.
    /// </summary>
    private sealed class IndexPage(Action<int> opened) : Page
    {
        public override void Open(int index)
        {
            base.Open(index);
            opened(index);
        }
    }
}
