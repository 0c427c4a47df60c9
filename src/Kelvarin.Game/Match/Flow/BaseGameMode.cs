namespace Kelvarin.Game.Match;

/// <summary>The module of one online game mode: its goal, its clock and the scores that the HUD shows.</summary>
public abstract partial class BaseGameMode : NetworkComponent
{
    public KelvarinGameManager.GameMode gameMode;
    public int MaxScore = 2000;
    public int MatchLength = 600;
    public int ownerScore;
    public int otherScore;

    /// <summary>The network time at which the match started.</summary>
    public double gameStartTime;

    public MatchManager? matchManager;

    /// <summary>Every client, when the mode is set up with the match's start.</summary>
    public virtual void SetupGame(float networkMatchStartTime)
    {
        gameStartTime = networkMatchStartTime;
        MatchEvents.onUpdateGoalScoreEvent(MaxScore);
    }

    /// <summary>The winning team as a number once the match is over; -1 while it is not.</summary>
    public virtual int isGameOver(bool force) => -1;
}
