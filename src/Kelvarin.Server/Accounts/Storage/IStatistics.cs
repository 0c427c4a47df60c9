namespace Kelvarin.Server.Accounts;

/// <summary>The five counters that accounts and weapons both keep.</summary>
public interface IStatistics
{
    int Xp { get; set; }
    int Kills { get; set; }
    int Deaths { get; set; }
    int Wins { get; set; }
    int Matches { get; set; }
}
