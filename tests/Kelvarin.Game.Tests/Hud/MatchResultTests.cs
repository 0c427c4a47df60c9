/*
 * Checks the page shown after a match: the result text, the advert offer, the upload of the
 * statistics and the figures displayed at the end. Build sets up a finished match with known
 * figures and an initialised page. From there a test either plays the sequence in game time,
 * through Open, the offer and WatchAd, or skips it and hands a server reply straight to
 * dataUpdated. A test that needs its own account transport provides it before calling Build.
 */
namespace Kelvarin.Game.Tests.Hud;

public sealed class MatchResultTests
{
    /// <summary>
    /// Gives the panel half-second fades, so opening and closing takes game time. The PanelAnimator
    /// goes on last, when the states it plays already exist.
    /// </summary>
    private static PanelAnimator Panel(string name)
    {
        var panel = new SceneObject(name);
        panel.Add<Widget>();
        var animator = panel.Add<WidgetAnimator>();
        animator.AddState(PanelStates.FadeIn, 0.5f);
        animator.AddState(PanelStates.FadeOut, 0.5f);
        return panel.Add(new PanelAnimator());
    }

    /// <summary>
    /// Stores the mode, winner, figures and own team before the page is initialised. The tests then
    /// compare the page with these figures.
    /// </summary>
    private static GameOver_GamePage Build(TestWorld world, Team winner, Team own)
    {
        var match = new SceneObject("Match");
        match.Add<NetworkView>();
        match.Add<MatchStateManager>();
        var manager = match.Add<MatchManager>();
        // The stored ratio of 1.256 differs on purpose from 5 kills over 4 deaths, which is 1.25,
        // so the display reveals which one was used. The XP to expect is 300 earned plus 20 from
        // the advert, 320.
        manager.SetGameMode(match.Add(new TestMode { gameMode = KelvarinGameManager.GameMode.TeamDeathMatch }));
        (manager.winningTeam, manager.playerMatchData) = (winner, new MatchManager.PlayerMatchData { kills = 5, death = 4, won = 1, kd = 1.256f, xpEarned = 300, xpFromAd = 20 });
        manager.SetPlayerTeam(own);
        match.Add(new NetworkPlayerManager());
        var result = HudFixtures.Label("Result");
        var box = result.SceneObject.Add<WidgetAnimator>();
        box.AddState(PanelStates.FadeIn, 0.25f);
        box.AddState(PanelStates.FadeOut, 0.25f);
        var page = new SceneObject("Match Over Page").Add(new GameOver_GamePage
        {
            pageParent = new SceneObject("Content"),
            useFade = false,
            messageBox = result.SceneObject.Add(new MessageBox { messageText = result, animator = box }),
            rewardPanel = Panel("Reward"),
            loadingPanel = Panel("Loading"),
            experiencePanel = Panel("Experience"),
            kdText = HudFixtures.Label("K/D"),
            xpText = HudFixtures.Label("XP"),
            killText = HudFixtures.Label("Kills"),
        });
        // The step lets start-up code run first; Initialize is then called by hand, as no page
        // manager does it here.
        world.Step();
        page.Initialize();
        return page;
    }

    /// <summary>
    /// Team.None as the winner means a draw. Otherwise the text depends on whether the winner
    /// equals the local team.
    /// </summary>
    [Theory]
    [InlineData(Team.Blue, Team.Blue, "VICTORY!")]
    [InlineData(Team.Red, Team.Blue, "DEFEATED!")]
    [InlineData(Team.None, Team.Blue, "DRAW!")]
    public void The_result_says_how_the_match_went_for_the_local_team(Team winner, Team own, string said)
    {
        using var world = new TestWorld();
        var page = Build(world, winner, own);
        page.Open(0);
        Assert.Equal(said, page.messageBox!.messageText!.Text);
    }

    /// <summary>
    /// The offer must still be closed at 2.9 seconds and open at 5.4. The wide second margin leaves
    /// room for the fades around the three-second wait.
    /// </summary>
    [Fact]
    public void The_advert_is_offered_three_seconds_after_the_result()
    {
        using var world = new TestWorld();
        var page = Build(world, Team.Blue, Team.Blue);
        page.Open(0);
        world.Run(2.9f);
        Assert.False(page.rewardPanel!.isOpen);
        world.Run(2.5f);
        Assert.True(page.rewardPanel.isOpen);
    }

    [Fact]
    public void A_failed_upload_shows_the_local_figures_and_leaves_no_loading_panel_open()
    {
        using var world = new TestWorld();

        // The account server answers, but refuses the statistics.
        var uploads = 0;
        // Provided before Build, so the page's upload reaches this transport. It counts the
        // requests and refuses each one.
        world.World.Provide<IAccountTransport>(new InProcessAccountTransport(_ =>
        {
            uploads++;
            return AccountResponse.From(new AccountError(500, AccountErrorCode.Unknown, "The server is down."));
        }));
        var page = Build(world, Team.Blue, Team.Blue);
        page.Open(0);
        // Long enough to pass the three-second wait, so the reward panel is open when it gets its
        // answers.
        world.Run(4.5f);
        page.WatchAd(0);
        page.WatchAd(0);
        world.Run(2f);

        // The second answer of the panel, as a double click gives it, uploads nothing more.
        Assert.Equal(1, uploads);
        // After the refusal the page falls back on the match's own figures: 1.256 rounds to 1.26,
        // 300 + 20 gives 320, and the 5 kills stand.
        Assert.False(page.loadingPanel!.isOpen);
        Assert.True(page.experiencePanel!.isOpen);
        Assert.Equal("1.26", page.kdText!.Text);
        Assert.Equal("320", page.xpText!.Text);
        Assert.Equal("5", page.killText!.Text);
    }

    /// <summary>
    /// The part before the dot decides, so WINNER.season2 shows as WINNER. An empty or unknown type
    /// reads as no reward and hides the image.
    /// </summary>
    [Theory]
    [InlineData("WINNER.season2", "WINNER", true)]
    [InlineData("DEFAULT", "DEFAULT", true)]
    [InlineData("", "No reward", false)]
    [InlineData("GOLDEN", "No reward", false)]
    public void The_crate_of_the_reply_shows_by_its_type(string crateType, string shown, bool image)
    {
        using var world = new TestWorld();
        var page = Build(world, Team.Blue, Team.Blue);
        page.crateType = HudFixtures.Label("Crate");
        page.crateImage = HudFixtures.Part<Image>(new SceneObject("Crate Holder"), "Crate Image");
        // Empty sprites will do, because the test looks only at whether the image object is
        // active.
        page.crateTypeSprite = [null, null];
        // The reply's 640 XP must replace the 320 that the match stored.
        page.dataUpdated(
            new NetworkPlayerManager.StatsUpdateData { Result = new NetworkPlayerManager.StatsResult { xpGained = 640, CrateType = crateType } },
            new NetworkPlayerManager.PlayerMatchData { kills = 2, death = 0 });

        Assert.Equal(shown, page.crateType.Text);
        Assert.Equal(image, page.crateImage.SceneObject.IsActiveSelf);
        Assert.Equal("640", page.xpText!.Text);
    }

    /// <summary>
    /// The uploaded figures have 2 kills and no deaths, which a division could not turn into a
    /// ratio. The page must show the stored 1.256, rounded, instead.
    /// </summary>
    [Fact]
    public void The_results_show_the_ratio_that_the_match_stored_not_one_worked_out_from_the_upload()
    {
        using var world = new TestWorld();
        var page = Build(world, Team.Blue, Team.Blue);
        page.dataUpdated(
            new NetworkPlayerManager.StatsUpdateData { Result = new NetworkPlayerManager.StatsResult { xpGained = 640 } },
            new NetworkPlayerManager.PlayerMatchData { kills = 2, death = 0 });

        Assert.Equal("1.26", page.kdText!.Text);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Either_answer_to_the_offer_shows_the_loading_state_at_once_and_the_results_once_the_server_answers(int watch)
    {
        using var world = new TestWorld();
        var refusal = AccountResponse.From(new AccountError(500, AccountErrorCode.Unknown, "Slow, then refused."));
        // The two-second latency holds the reply back, which makes the loading state observable
        // between the answer and the results.
        world.World.Provide<IAccountTransport>(new InProcessAccountTransport(_ => refusal) { Latency = 2f });
        var page = Build(world, Team.Blue, Team.Blue);
        page.Open(0);
        world.Run(4.5f);

        // No advert plays here, so watching one fails at once and uploads as a refusal does.
        page.WatchAd(watch);
        world.Step(2);
        Assert.Equal((false, true, false), (page.rewardPanel!.isOpen, page.loadingPanel!.isOpen, page.experiencePanel!.isOpen));

        // About 1.5 seconds after the answer the reply is still on its way, so the loading panel
        // must stay. One more second passes the latency and brings up the results.
        world.Run(1.5f);
        Assert.True(page.loadingPanel.isOpen);
        world.Run(1f);
        Assert.Equal((false, true), (page.loadingPanel.isOpen, page.experiencePanel.isOpen));
    }

    [Fact]
    public void The_cash_the_match_paid_shows_in_the_account_balance()
    {
        using var world = new TestWorld();
        var account = new SceneObject("User");
        var user = account.Add(new UserManager { androidUserManager = account.Add<AndroidUserManager>() });
        user.updateCash(2500);
        var shown = 0;
        // Added after the 2500 was set, so the value seen here can come only from the reply.
        // Changes in other currencies leave it alone.
        user.onUpdateCurrency.Add((currency, amount) => shown = currency == VirtualCurrency.Cash ? amount : shown);
        var page = Build(world, Team.Blue, Team.Blue);
        page.dataUpdated(
            new NetworkPlayerManager.StatsUpdateData { Result = new NetworkPlayerManager.StatsResult { xpGained = 435 }, Balance = 3025 },
            new NetworkPlayerManager.PlayerMatchData { kills = 1, death = 1 });

        // The reply's balance replaces the old cash; adding it would give 5525.
        Assert.Equal((3025, 3025), (user.Cash, shown));
    }

    /// <summary>
    /// Adds nothing to BaseGameMode; it only lets Build give the match manager a team deathmatch.
    /// </summary>
    private sealed class TestMode : BaseGameMode;
}
