/*
 * Turns leaderboard rows or user records into one list of position, name and experience, sorted by
 * experience from the highest, and builds a widget for each. Both DisplayWidget overloads end in
 * Rebuild, which replaces the rows of the previous ranking.
 */
namespace Kelvarin.Game.Menus;

/// <summary>A ranking by experience: of the players around this one on the leaderboard, or of this one's friends.</summary>
public sealed class StaticsticListComponent : Component
{
    /// <summary>Carries a <see cref="StatisticComponentWidget"/>.</summary>
    public required Template widgetPrefab;
    public required Transform content;

    private readonly List<StatisticComponentWidget> allWidget = [];

    public void DisplayLeaderBoard()
    {
        Get<OpenCloseMotion>()?.Open();
        DisplayWidget(UserManager.Instance.playerLeaderboard);
    }

    public void DisplayFriendList()
    {
        // A guest's call leaves the list as it was.
        if (UserManager.isGuestAccount)
            return;

        Get<OpenCloseMotion>()?.Open();
        // The player is added to the friends, so as to be ranked among them.
        DisplayWidget([.. SocialManager.Instance.allFriends.Values, SocialManager.Instance.GetPlayerUserProfile()]);
    }

    public void DisplayWidget(IEnumerable<LeaderboardRow> playerLeaderboardEntries) =>
        Rebuild(playerLeaderboardEntries.OrderByDescending(row => row.StatValue)
            .Select(row => (row.Position, row.DisplayName, row.StatValue)));

    /// <summary>
    /// Ranks come from the sorted order, whereas a leaderboard row brings its own Position and so
    /// can start far down the ranking.
    /// </summary>
    public void DisplayWidget(IEnumerable<User> users) =>
        Rebuild(users.OrderByDescending(user => user.XP).Select((user, index) => (index, user.username, user.XP)));

    private void Rebuild(IEnumerable<(int Position, string Name, int Xp)> entries)
    {
        allWidget.ForEach(row => row.SceneObject.Destroy());
        allWidget.Clear();
        foreach (var (position, name, xp) in entries)
        {
            allWidget.Add(widgetPrefab.Instantiate(content).Require<StatisticComponentWidget>());
            // Positions count from zero: 0 shows as "(1)" and 41 as "(42)". The player's own row
            // is found by its name.
            allWidget[^1].Init($"({position + 1})", $"{UserManager.GetLevelForExperience(xp)}", name, $"{xp}",
                name == UserManager.Instance.username);
        }
    }
}
