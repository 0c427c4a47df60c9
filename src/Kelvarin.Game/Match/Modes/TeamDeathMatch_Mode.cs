namespace Kelvarin.Game.Match;

/// <summary>Blue against Red, one point a kill; the first team to the goal, or the leader when the clock runs out, wins.</summary>
public sealed class TeamDeathMatch_Mode : TeamGameMode
{
    public enum EventCodes : byte
    {
        GameOver = 10,
    }

    protected override BaseModeSettings? ModeSettings => GameSettingsManager.GetInstance()?.gameModeSettings.teamDeathMatchSettings;

    public override void LocalStart() => UpdateRoomScore();

    public override PropertyTable SetupRealtimeRoomProperties()
    {
        MatchLength = ModeSettings?.MatchLength ?? MatchLength;
        return StartProperties(new()
        {
            [PropertiesKeys.RedScore] = (byte)0,
            [PropertiesKeys.BlueScore] = (byte)0,
        });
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
        if (eventCode == (byte)EventCodes.GameOver && content.Length >= 3 && FirstGameOver())
            EndTeamGame((Team)content[0], content[1], content[2]);
    }

    public override void RoomPropertiesChanged(PropertyTable propertiesThatChanged)
    {
        if (isKeyInHash(propertiesThatChanged, [PropertiesKeys.RedScore, PropertiesKeys.BlueScore]))
            UpdateRoomScore();
    }

    public override void UpdateRoomScore()
    {
        var room = RoomClient.Current.Room?.Properties;
        redScore = room?.Get<byte>(PropertiesKeys.RedScore) ?? 0;
        blueScore = room?.Get<byte>(PropertiesKeys.BlueScore) ?? 0;
        ShowScores();
    }

    private void SendGameOver(Team winner) =>
        SendGameOverOnce((byte)EventCodes.GameOver, [(byte)winner, (byte)redScore, (byte)blueScore]);
}
