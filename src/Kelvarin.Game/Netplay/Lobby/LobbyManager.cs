namespace Kelvarin.Game.Netplay;

/// <summary>
/// The waiting room of a match: who is there and ready, and the countdown to the match's set-up. The countdown is one
/// instant on the room's shared clock, chosen by the master, so that every client shows the same seconds without further
/// messages. Keep it on an object of its own: the match's start destroys that object.
/// </summary>
public sealed class LobbyManager : Singleton<LobbyManager>, IRoomListener
{
    /// <summary>Seconds of the countdown once enough players are in the room.</summary>
    public float defaultWaitTime = 60f;

    /// <summary>Seconds of the countdown once enough players are ready.</summary>
    public float fastTrackTime = 10f;

    public bool startedCountDown;

    /// <summary>This client, as the master, has moved the match to its set-up.</summary>
    public bool startedSetup;

    /// <summary>Players in the room that start a countdown.</summary>
    public int amountNeededToStart = 2;

    /// <summary>Ready players that shorten it.</summary>
    public int amountNeedToFastTrack = 5;

    /// <summary>When the countdown ends, on the room's clock, in seconds.</summary>
    public float MatchSetupTime;

    /// <summary>The whole seconds last announced.</summary>
    public int lastTime;

    /// <summary>The local player's network root, through which the countdown is sent.</summary>
    public GameNetworkPlayer? networkPlayer;

    /// <summary>A player entered the room; the flag is always false.</summary>
    public readonly Signal<Player, bool> onPlayerJoin = new();

    /// <summary>A player left the room; the flag is always false.</summary>
    public readonly Signal<Player, bool> onPlayerLeave = new();

    /// <summary>A player's ready flag changed.</summary>
    public readonly Signal<Player, bool> onPlayerStatusChange = new();

    /// <summary>The instant at which a new countdown ends, or -1 when a running one was cancelled.</summary>
    public readonly Signal<double> onMatchStartEvent = new();

    /// <summary>Whole seconds left, each time they change.</summary>
    public readonly Signal<int> onWaitTimeChange = new();

    /// <summary>The match has taken over from the lobby.</summary>
    public readonly Signal onMatchStart = new();

    private const string SetMatchSetupTime = "SetMatchSetupTime";
    private const float Cancelled = -1f;
    private const float RestartTime = 20f;

    /// <summary>Reserved; nothing sends or handles them.</summary>
    public enum LobbyCode : byte
    {
        SendMessage = 100,
        SetReadyState = 101,
        Start = 102,
    }

    /// <summary>-1 while no countdown runs; otherwise the seconds left, never below 0.</summary>
    public float WaitTime => startedCountDown ? (float)Math.Max(0d, MatchSetupTime - Client.ServerTime) : -1f;

    /// <summary>The players in the room whose ready flag is set.</summary>
    public int ReadyAmount => Client.Players.Count(IsReady);

    private static RoomClient Client => RoomClient.Current;

    private static int PlayersInRoom => Client.Players.Count;

    /// <summary>The thresholds of the mode and the room, from the match state machine.</summary>
    public void SetInitializationData(int amountNeededToStart, int amountNeededToFastTrack) =>
        (this.amountNeededToStart, amountNeedToFastTrack) = (amountNeededToStart, amountNeededToFastTrack);

    public void AddGameNetworkPlayer(GameNetworkPlayer gameNetworkPlayer) => networkPlayer = gameNetworkPlayer;

    public void SetLocalPlayerReadyFlag(bool ready) =>
        Client.LocalPlayer.SetProperty(PropertiesKeys.PlayerReadyState, (byte)(ready ? 1 : 0));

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

    /// <summary>
    /// The master starts a countdown of <paramref name="time"/> seconds on every client, or cancels it with -1. Buffered, so
    /// that a player who comes later counts down too; the last one sent wins.
    /// </summary>
    public void ServerStartCountdown(float time)
    {
        var target = time == Cancelled ? Cancelled : (float)(Client.ServerTime + time);
        StartRoutine(SendCountdown(target));
    }

    /// <summary>The match has started for this client, and the lobby goes.</summary>
    public void JoinGame()
    {
        onMatchStart.Raise();
        GetInstance()?.SceneObject.Destroy();
    }

    public void ResetLobbyManager() => startedCountDown = false;

    public void ResetLobby()
    {
        Log.Info("ResetLobby");
        ResetLobbyManager();
    }

    public void OnPlayerEnteredRoom(Player player)
    {
        onPlayerJoin.Raise(player, false);
        if (Client.IsMaster && PlayersInRoom >= amountNeededToStart && !startedCountDown)
            ServerStartCountdown(defaultWaitTime);
    }

    public void OnPlayerLeftRoom(Player player)
    {
        onPlayerLeave.Raise(player, false);
        if (Client.IsMaster && PlayersInRoom < amountNeededToStart && startedCountDown)
            ServerStartCountdown(Cancelled);
    }

    public void OnPlayerPropertiesUpdate(Player player, PropertyTable changed)
    {
        if (changed.ContainsKey(PropertiesKeys.PlayerReadyState))
            SetPlayerReadyFlag(player, IsReady(player));
    }

    public void OnRoomPropertiesUpdate(PropertyTable changed)
    {
        if (!changed.ContainsKey(PropertiesKeys.MatchState) || !Client.IsMaster || Client.Room is not { } room)
            return;

        room.IsVisible = false;
        room.IsOpen = false;
    }

    protected override void OnEnabled() => Client.AddListener(this);

    protected override void OnDestroyed() => Client.RemoveListener(this);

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

        // Only the master moves the match on; the others follow its state. Whoever is master when the clock runs out.
        if (Client.IsMaster && !startedSetup && WaitTime == 0f)
        {
            startedSetup = true;
            MatchStateManager.GetInstance()?.EnterState(MatchStateManager.MatchStateType.SettingUpMatch, sync: true);
        }
    }

    private static bool IsReady(Player player) => player.Properties.Get<byte>(PropertiesKeys.PlayerReadyState) == 1;

    private void SetPlayerReadyFlag(Player player, bool isReady)
    {
        onPlayerStatusChange.Raise(player, isReady);
        var ready = ReadyAmount;
        if (!Client.IsMaster || PlayersInRoom < amountNeededToStart)
            return;

        if (isReady && ready >= amountNeedToFastTrack)
        {
            ServerStartCountdown(startedCountDown && WaitTime < fastTrackTime ? WaitTime : fastTrackTime);
            Log.Info("Enough Players have joined");
        }
        else if (startedCountDown && ready < amountNeedToFastTrack && WaitTime > fastTrackTime && WaitTime < 2f * fastTrackTime)
        {
            // Any change of readiness in the last stretch gives the room 20 s again.
            ServerStartCountdown(RestartTime);
        }
    }

    // The local root registers when it starts, which may come after the first player entered.
    private IEnumerator<Wait> SendCountdown(float target)
    {
        while (!networkPlayer)
            yield return Wait.Frame;

        networkPlayer!.View.Call(SetMatchSetupTime, CallTarget.AllBufferedViaServer, target);
    }
}
