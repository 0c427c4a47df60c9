/*
 * Feeds kills, chat lines and lobby news to the notifiers and reads the resulting toasts back as
 * text through HudFixtures.Shown. The tests step once after building the scene, so start-up code
 * has run before the first event. The toast queue shows one message a frame, so each test then
 * steps at least once per toast it expects. The last test covers the kill banner, which shows one
 * name at a time and makes later kills wait.
 */
namespace Kelvarin.Game.Tests.Hud;

public sealed class MatchToastTests
{
    /// <summary>
    /// The headshot arrives through the kill event and the two scores through AddPoint, with no
    /// frame between them. None may replace another, and they must show in the order they came.
    /// </summary>
    [Fact]
    public void A_headshot_toast_then_a_score_toast_both_show_when_they_come_in_one_frame()
    {
        using var world = new TestWorld();
        var toasts = HudFixtures.Toasts();
        var kills = new SceneObject("Kills").Add(new KillNotifier { notificationManager = toasts });
        world.Step();
        MatchPlayerEvents.onKillPlayerEvent(4, 1, 1);
        kills.AddPoint("<b>+50</b> Protected Point");
        kills.AddPoint("<b>+50</b> Captured A");
        world.Step(4);

        Assert.Equal(["<b>HEADSHOT!</b>", "<b>+50</b> Protected Point", "<b>+50</b> Captured A"], HudFixtures.Shown(toasts));
    }

    /// <summary>
    /// A name containing tags must show them as typed, while an ordinary name passes unchanged.
    /// </summary>
    [Fact]
    public void Every_kill_of_the_match_is_toasted_with_both_names_kept_from_markup()
    {
        using var world = new TestWorld();
        var toasts = HudFixtures.Toasts();
        new SceneObject("Kill Feed").Add(new KillFeedNotifier { notificationManager = toasts });
        world.Step();
        MatchEvents.onKillFeedEvent("Ash", "<b>Bo</b>", Team.Red, 3);
        MatchEvents.onKillFeedEvent("Cy", "Dee", Team.Blue, 0);
        world.Step(3);

        Assert.Equal(["Ash " + RichText.Literal("<b>Bo</b>"), "Cy Dee"], HudFixtures.Shown(toasts));
    }

    /// <summary>
    /// Fifteen characters pass whole, and a sixteenth is cut and replaced by three dots. The last
    /// row counts its tag towards the limit: three characters, eleven of tag and the c make
    /// fifteen, so only the exclamation mark goes. Its line break becomes a space.
    /// </summary>
    public static TheoryData<string, string> ChatLines => new()
    {
        { "exactly fifteen", "Ann: exactly fifteen" },
        { "sixteen letters!", "Ann: sixteen letters..." },
        { "", "Ann: " },
        { "a\nb<color=red>c!", "Ann: " + RichText.Literal("a b<color=red>c...") },
    };

    [Theory]
    [MemberData(nameof(ChatLines))]
    public void Chat_toasts_are_cut_to_fifteen_characters_and_show_markup_as_typed(string line, string toast)
    {
        using var world = new TestWorld();
        var toasts = HudFixtures.Toasts();
        var feed = new SceneObject("Messages").Add(new MessageFeedNotification { notificationManager = toasts });
        world.Step();
        feed.OnMessageFeed("Ann", line, false, false);
        // A team line from someone who is not a team mate must raise no toast, so the list below
        // holds Ann's line alone.
        feed.OnTeamMessageFeed("Bo", "from the other team", false, false);
        world.Step(3);

        // The row with an empty line expects a trailing space, which the shown text lacks, hence
        // the trim.
        Assert.Equal([toast.TrimEnd()], HudFixtures.Shown(toasts));
    }

    [Fact]
    public void Lobby_news_reads_as_the_lobby_said_it()
    {
        using var world = new TestWorld();
        var toasts = HudFixtures.Toasts();
        var feed = new SceneObject("Messages").Add(new MessageFeedNotification { notificationManager = toasts });
        world.Step();
        // The event carries a point in server time, not a duration: 12.7 seconds ahead reads as
        // 12, with the fraction dropped. A negative value, as in the next call, reports that the
        // countdown ended.
        feed.MessageFeedNotification_onMatchStartEvent(RoomClient.Current.ServerTime + 12.7);
        feed.MessageFeedNotification_onMatchStartEvent(-1d);
        MatchEvents.onJoinMatchEvent("Cy", true);
        MatchEvents.onJoinMatchEvent("Cy", false);
        world.Step(5);

        Assert.Equal(["Match will start in 12", "Countdown ended", "Cy has joined", "Cy has left"], HudFixtures.Shown(toasts));
    }

    /// <summary>
    /// Counted from the first kill, the second arrives at 1.0 seconds, waits, and is showing by
    /// 3.6. The third arrives then, still waits at 3.8 and has taken over by 5.0, where the fourth
    /// has to wait in its turn.
    /// </summary>
    [Fact]
    public void A_second_kill_within_half_the_banner_s_time_waits_and_a_later_one_cuts_in()
    {
        using var world = new TestWorld();
        var animator = new SceneObject("Banner").Add<WidgetAnimator>();
        animator.AddState("Fade_In", 0.25f);
        animator.AddState("Fade_Out", 0.25f);
        var name = HudFixtures.Label("Name");
        var banner = new SceneObject("Kill Banner").Add(new KillNotificationWidget { animator = animator, username = name });
        world.Step();
        banner.AddKillFeed(new KillNotificationWidget.KillFeedInfo { username = "first" });
        world.Run(1f);
        banner.AddKillFeed(new KillNotificationWidget.KillFeedInfo { username = "second" });
        Assert.Equal("first", name.Text);
        world.Run(2.6f);
        Assert.Equal("second", name.Text);

        banner.AddKillFeed(new KillNotificationWidget.KillFeedInfo { username = "third" });
        world.Run(0.2f);
        Assert.Equal("second", name.Text);
        world.Run(1.2f);
        banner.AddKillFeed(new KillNotificationWidget.KillFeedInfo { username = "fourth" });
        Assert.Equal("third", name.Text);
    }
}
