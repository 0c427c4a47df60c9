/*
 * Checks the match header's clock by calling the static ShowTime on two bare labels, and its score
 * by raising the score event in a scene with a given match type.
 */
namespace Kelvarin.Game.Tests.Hud;

public sealed class MatchHeaderTests
{
    /// <summary>
    /// 65 seconds split into 1 minute and 5 seconds, each padded to two digits. A negative time
    /// shows as zero.
    /// </summary>
    [Theory]
    [InlineData(65, "01", "05")]
    [InlineData(0, "00", "00")]
    [InlineData(600, "10", "00")]
    [InlineData(-3, "00", "00")]
    public void The_clock_shows_minutes_and_seconds_in_two_digits(int seconds, string minutes, string rest)
    {
        using var world = new TestWorld();
        var (minuteText, secondText) = (HudFixtures.Label("Minutes"), HudFixtures.Label("Seconds"));
        MatchHeader.ShowTime(seconds, minuteText, secondText);
        Assert.Equal((minutes, rest), (minuteText.Text, secondText.Text));
    }

    /// <summary>
    /// The event carries 7 as the own score. SecurePoint and TestMode headers must ignore it, so
    /// their label keeps its empty text.
    /// </summary>
    [Theory]
    [InlineData(MatchInitializer.MatchType.Main, "7")]
    [InlineData(MatchInitializer.MatchType.MatchTestMode, "7")]
    [InlineData(MatchInitializer.MatchType.SecurePoint, "")]
    [InlineData(MatchInitializer.MatchType.TestMode, "")]
    public void Only_an_online_match_s_header_follows_the_scores(MatchInitializer.MatchType type, string shown)
    {
        using var world = new TestWorld();
        var match = new SceneObject("Match");
        match.Add<NetworkView>();
        match.Add(new MatchInitializer { matchType = type });
        var own = HudFixtures.Label("Own");
        new SceneObject("Header").Add(new MatchHeader { ownerScore = own });
        world.Step();
        MatchEvents.onScoreUpdateEvent(7, 3);
        Assert.Equal(shown, own.Text);
    }
}
