namespace Kelvarin.Game.Match;

/// <summary>The steps of a match, from its initialisation to its end, which the master publishes in the room.</summary>
public sealed partial class MatchStateManager : NetworkSingleton<MatchStateManager>
{
    public enum MatchStateType : byte
    {
        MatchInitialization = 0,
        Waiting = 1,
        WaitingForPlayers = 2,
        WaitingForMaster = 3,
        SettingUpMatch = 4,
        GameModeSetup = 5,
        TeamSetup = 6,
        WaitingForMatchValidation = 7,
        InGame = 8,
        MatchFinalization = 9,
        WaitForMatchFinalization = 10,
        MatchEnd = 11,
    }

    public MatchStateType currentMatchState;

    /// <summary>Enters the state, tells the match manager and every listener; synchronised, the master also publishes it.</summary>
    public void EnterState(MatchStateType state, bool sync)
    {
        currentMatchState = state;
        MatchManager.GetInstance()?.SetCurrentMatchState(state);
        if (sync && RoomClient.Current.IsMaster && RoomClient.Current.Room is { } room)
            room.SetProperty(PropertiesKeys.RoomState, (byte)state);
        MatchStateEvents.CallMatchEvent(state);
    }
}
