namespace Kelvarin.Game.Match;

/// <summary>The match-wide manager: the local team, the active game mode, the match state and the winner.</summary>
public sealed class MatchManager : NetworkSingleton<MatchManager>
{
    public KelvarinGameManager.GameMode gameMode;
    public MatchStateManager.MatchStateType currentMatchState;
    public Team winningTeam;
    public int winnerId = -1;

    /// <summary>The local player's team; none until the team set-up assigns one.</summary>
    public Team ownersTeam { get; private set; }

    public BaseGameMode? currentGameMode { get; private set; }

    public void SetGameMode(BaseGameMode mode) => (currentGameMode, gameMode) = (mode, mode.gameMode);

    public void SetCurrentMatchState(MatchStateManager.MatchStateType state) => currentMatchState = state;

    public void SetPlayerTeam(Team team) => ownersTeam = team;

    /// <summary>Every mode but free-for-all sets players against each other in teams.</summary>
    public bool inTeamMode() => currentGameMode is { gameMode: not KelvarinGameManager.GameMode.FreeForAll };

    public bool isMatchOver() => currentMatchState == MatchStateManager.MatchStateType.MatchEnd;

    public void UpdateScoreBoardEvent()
    {
        if (currentGameMode is { } mode)
            MatchEvents.onScoreUpdateEvent(mode.ownerScore, mode.otherScore);
    }

    /// <summary>Only the master sends mode events, to everybody including itself.</summary>
    public void SendEvent(byte eventCode, byte[] content)
    {
        if (RoomClient.Current.IsMaster)
            View.Call("_recieveEvent", CallTarget.All, eventCode, content);
    }

    public void SendEvent(byte eventCode, int[] content)
    {
        if (RoomClient.Current.IsMaster)
            View.Call("_recieveEvent", CallTarget.All, eventCode, content);
    }

    public void Leave() => MatchEvents.OnLeavingRoomEvent();

    protected override void SingletonAwake() => ownersTeam = Team.None;
}
