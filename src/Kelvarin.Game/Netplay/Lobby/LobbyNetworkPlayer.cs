using System.Globalization;

namespace Kelvarin.Game.Netplay;

/// <summary>
/// An earlier lobby object of each player, with its own ready flag, chat and start time. The waiting lobby has replaced
/// it; it goes at once from a scene without one.
/// </summary>
public sealed class LobbyNetworkPlayer : NetworkComponent
{
    private const int LobbySceneIndex = 3;

    /// <summary>Whole seconds left of the minute, on the owner's copy.</summary>
    public int secondsUntilMatch = -1;

    public bool readyFlag;

    /// <summary>When the match starts, on the room's clock.</summary>
    public double MatchStartTime;

    public bool startedCountDown;
    public bool matchSetupBegun;

    /// <summary>-1 while not counting; otherwise the seconds left, never below 0.</summary>
    public double WaitTime => startedCountDown ? Math.Max(0d, MatchStartTime - RoomClient.Current.ServerTime) : -1d;

    /// <summary>The seconds of the minute, at least two characters long.</summary>
    public string SecondsLeft => (WaitTime % 60d).ToString(CultureInfo.InvariantCulture).PadLeft(2, '0');

    public void SetReadyFlag(bool ready) => View.Call("ready", CallTarget.AllBufferedViaServer, (byte)(ready ? 1 : 0));

    /// <param name="offset">Seconds from now.</param>
    public void SetStartTime(double offset) =>
        View.Call("setStartTime", CallTarget.AllBufferedViaServer, RoomClient.Current.ServerTime + offset);

    public void SendChat(string message) => View.Call("sendChat", CallTarget.AllViaServer, message);

    protected override void Wake()
    {
        // Each player speaks only for its own object; the start comes from the master.
        View.On<byte>("ready", CallFrom.Owner, OnReady);
        View.On<double>("setStartTime", CallFrom.Owner, time => (MatchStartTime, startedCountDown) = (time, time > -1d));
        View.On<string>("sendChat", CallFrom.Owner, _ => { });
        View.On("StartMatch", CallFrom.Master, StartMatch);
    }

    protected override void Start()
    {
        if (!LobbyManager.GetInstance())
            SceneObject.DestroyNow();
    }

    protected override void Update()
    {
        if (!View.IsMine)
            return;

        secondsUntilMatch = (int)(WaitTime % 60d);
        if (RoomClient.Current.IsMaster && !matchSetupBegun && startedCountDown && WaitTime == 0d)
        {
            matchSetupBegun = true;
            View.Call("StartMatch", CallTarget.AllViaServer);
        }
    }

    private void OnReady(byte value)
    {
        readyFlag = value == 1;
        if (readyFlag && RoomClient.Current is { IsMaster: true, Room: { } room })
            room.SetProperty(PropertiesKeys.MatchState, (byte)1);
    }

    private static void StartMatch()
    {
        Log.Info("Joining match");
        RoomClient.Current.IsQueuePaused = true;
        SceneDirector.Load(LobbySceneIndex);
    }
}
