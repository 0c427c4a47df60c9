namespace Kelvarin.Game.Netplay;

public sealed partial class NetworkPlayerManager
{
    public bool hasSpawnedPlayer;
    public PlayerMatchData playerMatchData = new();
    public Dictionary<int, PlayerKillStats> playerKillStats = [];

    public sealed class PlayerMatchData
    {
        public int kills, death, score, won, watchedAd, InGameTime, GameMode;
    }

    public sealed class StatsUpdateData
    {
        public int Error;
        public string ErrorMessage = "";
        public StatsResult Result = new();
        public int Balance;
    }

    public sealed class StatsResult
    {
        public int w1XP, w2XP, xpGained;
        public string CrateType = "";
    }

    public PlayerKillStats getPlayerKillStats(int ID) => playerKillStats.GetValueOrDefault(ID) ?? new PlayerKillStats();

    public void PlayerWatchAd(bool watched) => playerMatchData.watchedAd = watched ? 1 : 0;

    public void UpdateMatchStatistics(Action<StatsUpdateData, PlayerMatchData> success, Action<int, bool> error) =>
        error(0, true);
}
