namespace Kelvarin.Game.Menus;

/// <summary>The profile panel: one player's name, level, counters and ratios.</summary>
public sealed class UserDisplay : Component
{
    public required Label username_Text;
    public required Label userLevel_Text;
    public required Label accountID_Text;
    public required Image xp_slider;
    public required Image kd_slider;
    public required Image win_slider;
    public required Label kills_Text;
    public required Label deaths_Text;
    public required Label matches_Text;
    public required Label wins_Text;
    public required Label KD_Text;
    public required Label WL_Text;
    public Label? AM_Text;
    public List<OpenCloseMotion> allMotions = [];

    /// <summary>The player's own account.</summary>
    public void Show()
    {
        var user = UserManager.Instance;
        SceneObject.SetActive(false);
        xp_slider.FillAmount = user.GetXpRequiredForNextLevelPercent(0, -1);
        Show(user.username, NetworkConnector.AccountId, user.Level, user.statisticsValue);
    }

    /// <summary>
    /// Another player, whose level follows the "XP" statistic of the list shown, as its counters do; the friend record's own
    /// figure stands in only when the list has none. The experience bar is left as it is.
    /// </summary>
    public void Show(User user)
    {
        var xp = user.statistics.LastOrDefault(each => each.Name == StatType.XP)?.Value ?? user.XP;
        Show(user.username, user.accountID, UserManager.GetLevelForExperience(xp),
            [.. user.statistics.Select(each => new StatisticValue(each.Name, each.Value))]);
    }

    /// <summary>A player of the web service, which knows no account id and has no figures for the other two bars.</summary>
    public void Show(UserAccount user)
    {
        disbaleAnimation();
        SceneObject.SetActive(true);
        var statistics = user.statistics ?? new PlayerStatistic();
        var level = UserStatisticManager.GetLevelForExperience(statistics.Xp);
        (username_Text.Text, KD_Text.Text) = (user.userName, Ratio(statistics.Kills, statistics.Deaths));
        userLevel_Text.Show(level);
        kills_Text.Show(statistics.Kills);
        deaths_Text.Show(statistics.Deaths);
        matches_Text.Show(statistics.Matches);
        wins_Text.Show(statistics.Wins);
        AM_Text?.Show(0);
        xp_slider.FillAmount = UserStatisticManager.GetXpPercentage(statistics.Xp, level);
        Animate();
    }

    public void Animate()
    {
        foreach (var motion in allMotions)
        {
            motion.SceneObject.SetActive(true);
            motion.Open();
        }
    }

    public void disbaleAnimation() => allMotions.ForEach(motion => motion.SnapClosed());

    protected override void OnDisabled() => disbaleAnimation();

    private static string Ratio(int top, int bottom) => bottom == 0 ? "0" : $"{(float)top / bottom:0.##}";

    private static float Share(int part, int whole) => whole == 0 ? 0f : (float)part / whole;

    private void Show(string name, string accountId, int level, List<StatisticValue> statistics)
    {
        disbaleAnimation();
        SceneObject.SetActive(true);
        (username_Text.Text, accountID_Text.Text) = (name, accountId);
        userLevel_Text.Show(level);

        var (kills, deaths) = (Count(StatType.KILL, kills_Text) ?? 0, Count(StatType.DEATH, deaths_Text) ?? 1);
        var (wins, matches) = (Count(StatType.WINS, wins_Text) ?? 0, Count(StatType.MATCHES, matches_Text) ?? 1);
        KD_Text.Text = Ratio(kills, deaths);
        WL_Text.Text = matches == 0 ? "0" : Ratio(wins, Math.Max(1, matches - wins));
        kd_slider.FillAmount = Share(kills, kills + deaths);
        win_slider.FillAmount = Share(wins, matches);
        Animate();

        // A missing statistic is written too, or the previous player's would stand under this name.
        int? Count(string statistic, Label label)
        {
            var value = statistics.LastOrDefault(each => each.StatisticName == statistic)?.Value;
            label.Show(value ?? 0);
            return value;
        }
    }
}
