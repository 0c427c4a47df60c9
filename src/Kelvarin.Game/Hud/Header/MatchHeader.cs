/*
 * Shows score, goal and clock for the two match types that Start accepts. Scores and goal arrive
 * through events, while the clock is polled from the match manager in Update once a player spawn
 * has set start.
 */
namespace Kelvarin.Game.Hud;

/// <summary>The match's remaining time, the two scores and the goal, at the top of the screen.</summary>
public sealed class MatchHeader : Component
{
    public Label? minuteText, secondsText, ownerScore, otherScore, goalText;
    public bool start;

    /// <summary>
    /// Last whole second written; -1 lets a first time of 0 through.
    /// </summary>
    private int shownTime = -1;

    public void OnPlayerSpawn(bool first) => start = true;

    public void UpdateScore(int own, int other)
    {
        ownerScore?.Show(own);
        otherScore?.Show(other);
    }

    public void UpdateGoal(int goal) => goalText?.Show(goal);

    /// <summary>Minutes and seconds, each two digits.</summary>
    public static void ShowTime(int seconds, Label? minutes, Label? rest)
    {
        // Negative time shows as 00:00, and minutes stop at 99 to stay inside the table. So 125
        // seconds gives "02" and "05", and 6000 gives "99" and "00".
        seconds = Math.Max(0, seconds);
        if (minutes is not null)
            minutes.Text = TwoDigits[Math.Min(seconds / 60, 99)];
        if (rest is not null)
            rest.Text = TwoDigits[seconds % 60];
    }

    /// <summary>"00" to "99", made once so that the clock allocates nothing.</summary>
    private static readonly string[] TwoDigits = [.. Enumerable.Range(0, 100).Select(n => n.ToString("00", System.Globalization.CultureInfo.InvariantCulture))];

    protected override void Start()
    {
        if (MatchInitializer.GetInstance()?.matchType is not (MatchInitializer.MatchType.Main or MatchInitializer.MatchType.MatchTestMode))
            return;

        Listen(MatchEvents.Current.onScoreUpdate, UpdateScore);
        Listen(MatchEvents.Current.onUpdateGoalScore, UpdateGoal);
        Listen(MatchPlayerEvents.Current.OnPlayerSpawn, OnPlayerSpawn);
    }

    protected override void Update()
    {
        if (!start || MatchManager.GetInstance() is not { } match)
            return;

        var time = (int)match.getGameTime();
        // The cast drops fractions, so the labels are written only when the whole second changes.
        if (time == shownTime)
            return;

        shownTime = time;
        ShowTime(time, minuteText, secondsText);
    }
}
