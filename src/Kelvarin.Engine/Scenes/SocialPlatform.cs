namespace Kelvarin.Engine.Scenes;

/// <summary>A service that knows the player and can show its own achievement and leaderboard screens.</summary>
public interface ISocialPlatform
{
    void ShowAchievementsUI();

    void ShowLeaderboardUI();
}

/// <summary>The world's active social platform; none until a back end offers one.</summary>
public static class SocialPlatform
{
    public static ISocialPlatform? Active
    {
        get => World.Get<Holder>().active;
        set => World.Get<Holder>().active = value;
    }

    private sealed class Holder
    {
        public ISocialPlatform? active;
    }
}
