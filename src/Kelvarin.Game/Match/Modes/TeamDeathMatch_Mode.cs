namespace Kelvarin.Game.Match;

/// <summary>Blue against Red, one point a kill; the first team to the goal, or the leader when the clock runs out, wins.</summary>
public sealed class TeamDeathMatch_Mode : BaseGameMode
{
    public enum EventCodes : byte
    {
        GameOver = 10,
    }

    public int redScore;
    public int blueScore;

    /// <summary>The side of the last random pick, or of the last player who left.</summary>
    public Team previousTeam = Team.None;

    private bool gameOverSent;
    private bool gameOverHandled;

    private static BaseModeSettings? Settings => GameSettingsManager.GetInstance()?.gameModeSettings.teamDeathMatchSettings;

    public override void LocalStart() => UpdateRoomScore();

    public override PropertyTable SetupRealtimeRoomProperties()
    {
        MatchLength = Settings?.MatchLength ?? MatchLength;
        return new()
        {
            [PropertiesKeys.RedScore] = (byte)0,
            [PropertiesKeys.BlueScore] = (byte)0,
            [PropertiesKeys.GameSetup] = true,
            [PropertiesKeys.GameStartTime] = RoomClient.Current.ServerTime,
        };
    }

    public override void SetupGame(float networkMatchStartTime)
    {
        if (Settings is { } settings)
            (MatchLength, MaxScore) = (settings.MatchLength, settings.MaxScore);
        base.SetupGame(networkMatchStartTime);
    }

    public override Team SelectTeam(int playerID, Team oldTeam) => TeamRules.SelectTeam(oldTeam, ref previousTeam, logPick: true);

    /// <summary>The master, once the kill tables are written: the killer's team scores, and perhaps wins.</summary>
    public override void GameModeKillHandler(Player killer, Player victim)
    {
        if (RoomClient.Current.Room is not { } room)
            return;

        // A killer without a side scores for Blue.
        var team = (Team)killer.Properties.Get<byte>(PropertiesKeys.playerTeam);
        var key = team == Team.Red ? PropertiesKeys.RedScore : PropertiesKeys.BlueScore;
        // The score travels as one byte, so it stops at 255 rather than wrapping to 0.
        var score = Math.Min(room.Properties.Get<byte>(key) + 1, byte.MaxValue);
        room.SetProperty(key, (byte)score);
        UpdateRoomScore();
        if (score >= MaxScore)
            SendGameOver(team);
    }

    public override void TimeEndGame()
    {
        Log.Info("Time end");
        SendGameOver((Team)isGameOver(true));
    }

    public override void RecieveEvent(byte eventCode, byte[] content)
    {
        if (eventCode != (byte)EventCodes.GameOver || content.Length < 3 || gameOverHandled)
            return;

        gameOverHandled = true;
        var winner = (Team)content[0];
        (matchManager ?? MatchManager.GetInstance())?.EndGame_Team(winner);
        (redScore, blueScore) = (content[1], content[2]);
        ShowScores();
        gameEnded = true;
        Log.Info("Winner is " + winner + "|||-> Score: Red: " + redScore + " || Blue: " + blueScore);
    }

    public override void RoomPropertiesChanged(PropertyTable propertiesThatChanged)
    {
        if (isKeyInHash(propertiesThatChanged, [PropertiesKeys.RedScore, PropertiesKeys.BlueScore]))
            UpdateRoomScore();
    }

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

    public void UpdateRoomScore()
    {
        var room = RoomClient.Current.Room?.Properties;
        redScore = room?.Get<byte>(PropertiesKeys.RedScore) ?? 0;
        blueScore = room?.Get<byte>(PropertiesKeys.BlueScore) ?? 0;
        ShowScores();
    }

    private void ShowScores()
    {
        var ownTeam = (matchManager ?? MatchManager.GetInstance())?.ownersTeam ?? Team.None;
        (ownerScore, otherScore) = TeamRules.FromSide(ownTeam, redScore, blueScore);
        (matchManager ?? MatchManager.GetInstance())?.UpdateScoreBoardEvent();
    }

    private void SendGameOver(Team winner)
    {
        if (gameOverSent)
            return;

        gameOverSent = true;
        SendEvent((byte)EventCodes.GameOver, [(byte)winner, (byte)redScore, (byte)blueScore]);
    }
}
