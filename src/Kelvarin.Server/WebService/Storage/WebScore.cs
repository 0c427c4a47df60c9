namespace Kelvarin.Server.WebService;

/// <summary>One score reported to a leaderboard.</summary>
public sealed class WebScore
{
    public long Id { get; set; }
    public int LeaderboardId { get; set; }
    public long UserId { get; set; }
    public double Score { get; set; }
    public DateTime Date { get; set; }
}
