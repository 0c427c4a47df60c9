/*
 * Holds one user's experience and match counters; a unique index allows one row each.
 */
namespace Kelvarin.Server.WebService;

public sealed class WebStatistics
{
    public long Id { get; set; }
    public long UserId { get; set; }
    public int Xp { get; set; }
    public int Kills { get; set; }
    public int Deaths { get; set; }
    public int Matches { get; set; }
    public int Wins { get; set; }
}
