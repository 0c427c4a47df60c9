namespace Kelvarin.Game.Match;

/// <summary>
/// Every player for itself. A player's score is its kill count; the room keeps the leader, and the first to the goal, or
/// the leader when the clock runs out, wins.
/// </summary>
public sealed class FreeForAll_Mode : BaseGameMode
{
    public enum EventCodes : byte
    {
        GameOver = 10,
    }

    /// <summary>The room's leading kill count as last read.</summary>
    public int topScore;

    /// <summary>The local player's kill count as last read.</summary>
    public int playerScore;

    protected override BaseModeSettings? ModeSettings => GameSettingsManager.GetInstance()?.gameModeSettings.freeForAllMatchSettings;

    public override void LocalStart() => UpdateRoomScore();

    public override PropertyTable SetupRealtimeRoomProperties()
    {
        MatchLength = ModeSettings?.MatchLength ?? MatchLength;
        return StartProperties(new()
        {
            [PropertiesKeys.topPlayer] = (byte)0,
            [PropertiesKeys.topPlayerScore] = (byte)0,
        });
    }

    public override Team SelectTeam(int playerID, Team oldTeam) => Team.Free;

    /// <summary>The master, once the kill tables are written: a new leader, and perhaps the goal.</summary>
    public override void GameModeKillHandler(Player killer, Player victim)
    {
        if (RoomClient.Current.Room is not { } room)
            return;

        var kills = killer.Properties.Get<byte>(PropertiesKeys.playerKills);
        // A tie keeps the leader and skips the goal test.
        if (room.Properties.Get<byte>(PropertiesKeys.topPlayerScore) >= kills)
            return;

        room.SetProperties(new()
        {
            [PropertiesKeys.topPlayerScore] = kills,
            [PropertiesKeys.topPlayer] = (byte)killer.ActorNumber,
        });
        if (kills >= MaxScore)
            SendGameOver(kills, (byte)killer.ActorNumber);
    }

    public override void TimeEndGame()
    {
        if (RoomClient.Current.Room?.Properties.TryGet<byte>(PropertiesKeys.topPlayerScore, out var score) is not true)
        {
            Log.Error("Waste of space");
            score = 0;
        }

        SendGameOver(score, 0);
    }

    public override void RecieveEvent(byte eventCode, byte[] content)
    {
        if (eventCode == (byte)EventCodes.GameOver && content.Length >= 2)
            HandleGameOver(content[0], content[1]);
    }

    public override void RoomPropertiesChanged(PropertyTable propertiesThatChanged)
    {
        if (isKeyInHash(propertiesThatChanged, [PropertiesKeys.topPlayerScore, PropertiesKeys.playerKills]))
            UpdateRoomScore();
    }

    public override void OnRealtimePlayerPropertiesChanged(Player targetPlayer, PropertyTable changedProps)
    {
        if (changedProps.ContainsKey(PropertiesKeys.playerKills))
            UpdateRoomScore();
    }

    /// <summary>The registry still lists the leaver at this point, so the leader is chosen without it.</summary>
    public override void OnRealtimePlayerDisconnected(Player targetPlayer)
    {
        if (!isInitialized)
            return;

        if (!_isMasterClient || gameEnded)
            CallLater(lateUpdateScore, 2f);
        else
            WriteLeader(targetPlayer);
        UpdateRoomScore();
    }

    public override void OnMasterClientSwitch(Player newMasterClient)
    {
        if (_isMasterClient)
            WriteLeader(leaver: null);
    }

    /// <summary>Refreshes the two scores of the HUD: the local player's kills and the best of the others.</summary>
    public void UpdateRoomScore()
    {
        if (!isInitialized || matchManager?.currentMatchState != MatchStateManager.MatchStateType.InGame)
            return;

        try
        {
            topScore = RoomClient.Current.Room?.Properties.Get<byte>(PropertiesKeys.topPlayerScore) ?? 0;
            otherScore = 0;
            var local = RoomClient.Current.LocalPlayer;
            playerScore = local.Properties.Get<byte>(PropertiesKeys.playerKills);
            var ranking = matchManager.getPlayerScore(Team.Free);
            if (ranking.Count >= 2)
                otherScore = (ranking[0] == local ? ranking[1] : ranking[0]).Properties.Get<byte>(PropertiesKeys.playerKills);

            ownerScore = playerScore;
            matchManager.UpdateScoreBoardEvent();
        }
        catch (Exception exception)
        {
            Log.Error("Something went wrong: " + exception.Message);
        }
    }

    /// <summary>Every client, once: every player level with a winning count above nought has won.</summary>
    public void HandleGameOver(int winnerScore, int winnderId)
    {
        if (!FirstGameOver())
            return;

        UpdateRoomScore();
        var local = RoomClient.Current.LocalPlayer;
        // Level with the winning count wins, but a match that nobody scored in is a draw, not a win for everybody.
        var won = (winnderId != 0 && winnderId == local.ActorNumber)
            || (winnerScore > 0 && winnerScore == local.Properties.Get<byte>(PropertiesKeys.playerKills));
        gameEnded = true;
        (matchManager ?? MatchManager.GetInstance())?.EndGame_Free(winnerScore, won);
        Log.Info(won ? "We won FFA" : winnerScore != 0 ? "You lost!" : "No Winner " + won);
    }

    public void lateUpdateScore() => UpdateRoomScore();

    private void SendGameOver(byte score, byte winner) => SendGameOverOnce((byte)EventCodes.GameOver, [score, winner]);

    private void WriteLeader(Player? leaver)
    {
        if (matchManager is null || RoomClient.Current.Room is not { } room)
            return;

        // Empty in the waiting lobby, before anybody has a team.
        if (matchManager.getPlayerScore(Team.Free).Find(player => player != leaver) is not { } leader)
            return;

        room.SetProperties(new()
        {
            [PropertiesKeys.topPlayerScore] = leader.Properties.Get<byte>(PropertiesKeys.playerKills),
            [PropertiesKeys.topPlayer] = (byte)leader.ActorNumber,
        });
    }
}
