namespace Kelvarin.Game.Netplay;

/// <summary>
/// The waiting lobby's countdown: one instant on the room's shared clock, chosen by the master, so that every client shows
/// the same seconds without further messages.
/// </summary>
public sealed partial class LobbyManager : Singleton<LobbyManager>
{
    /// <summary>When the countdown ends, on the room's clock, in seconds.</summary>
    public float MatchSetupTime;

    public int lastTime;
    public bool startedCountDown;
    public bool startedSetup;

    /// <summary>The local player's network root, through which the countdown is sent.</summary>
    public GameNetworkPlayer? networkPlayer;

    /// <summary>The instant at which the countdown ends, or -1 when it was cancelled.</summary>
    public readonly Signal<double> onMatchStartEvent = new();

    /// <summary>Whole seconds left, each time they change.</summary>
    public readonly Signal<int> onWaitTimeChange = new();

    /// <summary>-1 while no countdown runs.</summary>
    public float WaitTime => startedCountDown ? (float)Math.Max(0d, MatchSetupTime - RoomClient.Current.ServerTime) : -1f;

    public void AddGameNetworkPlayer(GameNetworkPlayer gameNetworkPlayer) => networkPlayer = gameNetworkPlayer;

    /// <summary>A countdown from the master; a target of zero or less cancels the one that runs.</summary>
    public void StartCountDown(float startTime)
    {
        if (startTime > 0f)
        {
            (startedCountDown, MatchSetupTime) = (true, startTime);
            onMatchStartEvent.Raise(startTime);
            return;
        }

        if (startedCountDown)
            onMatchStartEvent.Raise(-1d);
        startedCountDown = false;
    }

    protected override void Update()
    {
        if (!startedCountDown)
            return;

        var seconds = (int)WaitTime;
        if (seconds != lastTime)
        {
            lastTime = seconds;
            onWaitTimeChange.Raise(seconds);
        }

        // Only the master moves the match on; the others follow its state.
        if (RoomClient.Current.IsMaster && !startedSetup && WaitTime == 0f)
        {
            startedSetup = true;
            MatchStateManager.GetInstance()?.EnterState(MatchStateManager.MatchStateType.SettingUpMatch, sync: true);
        }
    }
}
