namespace Kelvarin.Game.Backend;

/// <summary>A player's statistics at the web service.</summary>
public sealed class PlayerStatistic
{
    public int Id;
    public int IdAccount;
    public int Xp;
    public int Kills;
    public int Deaths;
    public int Matches;
    public int Wins;
}
