/*
 * Shows another user's profile on a UserDisplay built from label and bar fixtures, and reads back
 * the level and kill texts. Each row sets the record's XP against an optional XP statistic, to
 * tell which of the two the level is drawn from.
 */
using Kelvarin.Game.Tests.Hud;

namespace Kelvarin.Game.Tests.Menus;

public sealed class UserDisplayTests
{
    /// <summary>Another player's level, from the list of statistics shown and from the friend record's own figure.</summary>
    [Theory]
    [InlineData(0, 3000, "3")]
    [InlineData(6000, 1000, "2")]
    [InlineData(6000, null, "4")]
    public void Another_players_level_follows_the_xp_statistic_that_the_counters_come_from(int recordXp, int? statisticXp, string level)
    {
        using var world = new TestWorld();
        var panel = new SceneObject("Profile");
        Image Bar(string name) => HudFixtures.Part<Image>(panel, name);
        var display = panel.Add(new UserDisplay
        {
            username_Text = HudFixtures.Label("Name"),
            userLevel_Text = HudFixtures.Label("Level"),
            accountID_Text = HudFixtures.Label("Account"),
            xp_slider = Bar("XP"),
            kd_slider = Bar("KD"),
            win_slider = Bar("Wins"),
            kills_Text = HudFixtures.Label("Kills"),
            deaths_Text = HudFixtures.Label("Deaths"),
            matches_Text = HudFixtures.Label("Matches"),
            wins_Text = HudFixtures.Label("Wins"),
            KD_Text = HudFixtures.Label("KD"),
            WL_Text = HudFixtures.Label("WL"),
        });
        world.Step();
        List<ProfileStatistic> statistics = [new(StatType.KILL, 10)];
        // With 6000 on the record, a statistic of 1000 gives level 2, so the statistic wins;
        // without one, the record's 6000 gives level 4. The kill entry is there in each case, so
        // the fallback hangs on the missing XP entry and not on an empty list.
        if (statisticXp is { } xp)
            statistics.Add(new(StatType.XP, xp));

        display.Show(new User { username = "Bram", XP = recordXp, statistics = statistics });

        Assert.Equal(level, display.userLevel_Text.Text);
        Assert.Equal("10", display.kills_Text.Text);
    }
}
