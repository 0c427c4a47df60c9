namespace Kelvarin.Game.Backend;

/// <summary>The player's counts in one match; p is the primary weapon and s the secondary.</summary>
public sealed class PlayerMatchStatData
{
    public int killCount;
    public int assist;
    public int assistScore;
    public int deathCount;
    public int playerScore;
    public int pKillCount;
    public int pHeadShotCount;
    public int sKillCount;
    public int sHeadShotCount;
    public int WinFlag;

    /// <summary>Whole seconds: when the match started, and once it has ended, how long it took.</summary>
    public int MatchTime;
    public int InGameTime;
    public int GameMode;

    public PlayerMatchStatData Copy() => (PlayerMatchStatData)MemberwiseClone();

    /// <summary>This record knows of no advert, weapon instance or deaths by weapon, so those stay empty.</summary>
    public _PlayerMatchStatData_ ToPlayerMatchStatData() => new()
    {
        KILLS = killCount,
        DEATH = deathCount,
        SCORE = playerScore,
        w1KILL = pKillCount,
        w2KILL = sKillCount,
        WinFlag = WinFlag,
        InGameTime = InGameTime,
        GameMode = GameMode,
    };
}
