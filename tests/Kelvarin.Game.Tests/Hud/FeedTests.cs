/*
 * Checks two message feeds that show their newest line first on a fixed set of widgets. Each test
 * overfills its feed, steps once, and compares the stored lines with what the widgets show. The
 * generic feed holds one line fewer than it has widgets and times its lines out, while the message
 * feed fills every widget.
 */
namespace Kelvarin.Game.Tests.Hud;

public sealed class FeedTests
{
    private static GenericMessageFeed Generic(TestWorld world)
    {
        var root = new SceneObject("Feed");
        var widgets = Enumerable.Range(0, 3).Select(i =>
        {
            var line = root.AddChild("Line " + i);
            line.Add<Widget>();
            var widget = line.Add(new PlayerKillFeedWidget { messagetext = HudFixtures.Part<Label>(line, "Text"), wepImage = HudFixtures.Part<Image>(line, "Icon") });
            line.Add<CanvasGroup>();
            // Lines start hidden, so an active one later proves that the feed switched it on.
            line.SetActive(false);
            return widget;
        }).ToList();
        // One empty icon entry per line; the tests look only at text and visibility.
        var feed = root.Add(new GenericMessageFeed { feedWidgets = widgets, icons = [null, null, null] });
        world.Step();
        return feed;
    }

    [Fact]
    public void A_generic_feed_keeps_one_line_fewer_than_its_widgets_newest_on_top_and_fades_each_in_its_last_second()
    {
        using var world = new TestWorld();
        var feed = Generic(world);
        foreach (var line in (string[])["one", "two", "three"])
            feed.AddKillFeed(line, GenericMessageFeed.PlayerKillFeedType.Generic);
        world.Step();

        // Three widgets hold two lines, so the third message pushes out "one".
        Assert.Equal(["three", "two"], feed.feedMessages.Select(line => line.message));
        Assert.Equal(["three", "two"], feed.feedWidgets.Where(w => w.SceneObject.IsActiveSelf).Select(w => w.messagetext.Text));
        // About 4.5 s into a five-second life the line is halfway through its last second, so its
        // alpha is near 0.5. At 5.1 s both lines are gone.
        world.Run(4.5f);
        Assert.InRange(feed.feedWidgets[0].getCanvas()!.Alpha, 0.3f, 0.7f);
        world.Run(0.6f);
        Assert.Empty(feed.feedMessages);
        Assert.DoesNotContain(feed.feedWidgets, widget => widget.SceneObject.IsActiveSelf);
    }

    [Fact]
    public void A_message_feed_keeps_as_many_lines_as_widgets_and_drops_only_the_oldest()
    {
        using var world = new TestWorld();
        var root = new SceneObject("Message Feed");
        var holder = root.AddChild("Holder");
        // The feed is not given these lines; it has to find them below itself and take its limit
        // of three from their count.
        for (var i = 0; i < 3; i++)
            HudFixtures.FeedLine(holder, "Line " + i);
        var feed = root.Add(new MessageFeed { sameTeam = Color.White, oppositeTeam = Color.Black });
        world.Step();
        foreach (var name in (string[])["a", "b", "c", "d"])
            feed.OnMessageFeed(name, "hi", false, false);
        world.Step();

        Assert.Equal(3, feed.maxMessage);
        // The fourth message drops "a" alone, and the rest move down one place.
        Assert.Equal(["d : ", "c : ", "b : "], feed.killFeedUI.Select(line => line.firstText.Text));
        Assert.All(feed.killFeedUI, line => Assert.True(line.SceneObject.IsActiveSelf));
    }
}
