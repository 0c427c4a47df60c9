namespace Kelvarin.Game.Match;

/// <summary>A mode of Blue against Red: the two scores from the room, the side of the last leaver, and the end of the match.</summary>
public abstract class TeamGameMode : BaseGameMode
{
    public int redScore;
    public int blueScore;

    /// <summary>The side of the last random pick, or of the last player who left.</summary>
    public Team previousTeam = Team.None;

    /// <summary>Reads the scores from the room and shows them.</summary>
    public abstract void UpdateRoomScore();

    public override void OnRealtimePlayerDisconnected(Player targetPlayer)
    {
        if (isInitialized && targetPlayer.Properties.TryGet<byte>(PropertiesKeys.playerTeam, out var team))
            previousTeam = (Team)team;
    }

    public override int isGameOver(bool force)
    {
        UpdateRoomScore();
        return TeamRules.Winner(redScore, blueScore, MaxScore, force);
    }

    protected void ShowScores()
    {
        var ownTeam = (matchManager ?? MatchManager.GetInstance())?.ownersTeam ?? Team.None;
        (ownerScore, otherScore) = TeamRules.FromSide(ownTeam, redScore, blueScore);
        (matchManager ?? MatchManager.GetInstance())?.UpdateScoreBoardEvent();
    }

    /// <summary>Every client, on the master's game over: the winner and the final scores.</summary>
    protected void EndTeamGame(Team winner, int red, int blue)
    {
        (matchManager ?? MatchManager.GetInstance())?.EndGame_Team(winner);
        (redScore, blueScore) = (red, blue);
        ShowScores();
        gameEnded = true;
        Log.Info("Winner is " + winner + "|||-> Score: Red: " + red + " || Blue: " + blue);
    }
}
