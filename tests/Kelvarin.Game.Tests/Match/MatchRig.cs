using Kelvarin.Server.Rooms;

namespace Kelvarin.Game.Tests.Match;

/// <summary>A room server and the match objects of several players, each in a world of its own, on one virtual clock.</summary>
internal sealed class MatchRig : IDisposable
{
    public const string RoomName = "match";

    private readonly List<MatchSeat> seats = [];

    public MatchRig()
    {
        Network.Conditions = new(RoundTrip: 0.06);
        Network.Server = new RoomServer((account, token) => Task.FromResult<string?>($"user-{account}"));
    }

    public MemoryNetwork Network { get; } = new();

    /// <summary>Connects, enters the room and starts the match, as the match scene does once it has loaded.</summary>
    public MatchSeat Join(string name)
    {
        var seat = new MatchSeat(name, Network.CreateDialer());
        seats.Add(seat);
        seat.Do(() => seat.Client.Connect("app", "1", "us"));
        RunUntil(() => seat.Client.IsReady);
        seat.Do(() => seat.Client.JoinOrCreateRoom(RoomName, new RoomOptions
        {
            MaxPlayers = 10,
            Properties = new() { [PropertiesKeys.GameMode] = (byte)KelvarinGameManager.GameMode.TeamDeathMatch },
        }));
        RunUntil(() => seat.Client.InRoom);
        seat.Do(seat.Manager.StartGame);
        return seat;
    }

    public void Run(double seconds)
    {
        var end = Network.Now + seconds;
        RunUntil(() => Network.Now >= end, seconds + 1);
    }

    public void RunUntil(Func<bool> condition, double seconds = 30)
    {
        for (var end = Network.Now + seconds; !condition();)
        {
            Assert.True(Network.Now < end, "The condition did not come true in time.");
            Network.Step(TestWorld.FrameTime);
            seats.ForEach(seat => seat.World.Step(TestWorld.FrameTime));
        }
    }

    public void Dispose()
    {
        seats.ForEach(seat => seat.World.Dispose());
        Assert.Empty(seats.SelectMany(seat => seat.Log).Select(entry => entry.Exception).OfType<Exception>());
    }
}

/// <summary>One player's match scene: the match object with two mode modules, the lobby and the player registry.</summary>
internal sealed class MatchSeat
{
    public MatchSeat(string name, MemoryDialer line)
    {
        World.Logged += Log.Add;
        World.Provide<IDialer>(line);
        using var scope = World.Enter();
        Client = RoomClient.Current;
        Client.Nickname = name;
        Resources.Register(new Template("Player", root =>
        {
            root.Add<NetworkView>();
            root.Add(new GameNetworkPlayer { gamePlayerTemplate = Body });
        }));
        var match = new SceneObject("Match");
        match.Add(new NetworkView(sceneId: 1));
        var holder = match.AddChild("Modes");
        Mode = holder.AddChild("Deathmatch").Add(new TrialMode { gameMode = KelvarinGameManager.GameMode.TeamDeathMatch });
        Unused = holder.AddChild("Free for all").Add(new TrialMode { gameMode = KelvarinGameManager.GameMode.FreeForAll });
        Manager = match.Add<MatchManager>();
        States = match.Add(new MatchStateManager { gameModeHolder = holder.Transform });
        Lobby = new SceneObject("Lobby").Add<LobbyManager>();
        new SceneObject("Players").Add<NetworkPlayerManager>();
        MatchStateEvents.Current.onMatchEvent.Add((state, _) => Road.Add(state));
        MatchEvents.Current.onMatchEnd.Add(() => Ends++);
        MatchEvents.Current.onLeavingRoom.Add(() => Leavings++);
    }

    public World World { get; } = new();

    /// <summary>A body with no agent: enough for the registry to count the player.</summary>
    private static Template Body { get; } = new("Body", root =>
    {
        var cache = root.Add<NetworkPlayerCache>();
        cache.playerController = root.Add(new PlayerController { abilityHolder = root.AddChild("Abilities").Transform });
        cache.networkPlayer = root.Add<NetworkPlayer>();
        cache.playerInventory = root.Add<PlayerInventory>();
        cache.networkDamageReceiver = root.Add<NetworkDamageReceiver>();
    });
    public RoomClient Client { get; }
    public MatchManager Manager { get; }
    public MatchStateManager States { get; }
    public TrialMode Mode { get; }
    public TrialMode Unused { get; }
    public LobbyManager Lobby { get; }
    public List<LogEntry> Log { get; } = [];

    /// <summary>Every state entered, in order.</summary>
    public List<MatchStateManager.MatchStateType> Road { get; } = [];

    public int Ends { get; private set; }
    public int Leavings { get; private set; }

    public MatchStateManager.MatchStateType State => States.currentMatchState;

    public int Actor => Client.LocalPlayer.ActorNumber;

    public Team Team => Manager.ownersTeam;

    public void Do(Action action)
    {
        using var scope = World.Enter();
        action();
    }

    /// <summary>The master's lobby countdown, ending a second from now.</summary>
    public void CountDown() => Do(() => Lobby.StartCountDown((float)Client.ServerTime + 1f));

    public bool Dropped(string call) => Log.Exists(entry => entry.Message.StartsWith($"Dropped the call '{call}'", StringComparison.Ordinal));
}

/// <summary>
/// A short team match: teams by actor number, and at the end the master names its own team the winner, twice, as a mode
/// that finishes on two conditions in one frame would.
/// </summary>
internal sealed class TrialMode : BaseGameMode
{
    public const byte GameOver = 10;

    public TrialMode() => MatchLength = 20;

    public int TimeEnds { get; private set; }

    public override PropertyTable SetupRealtimeRoomProperties() =>
        new() { [PropertiesKeys.GameStartTime] = RoomClient.Current.ServerTime };

    public override Team SelectTeam(int playerID, Team oldTeam) => playerID % 2 == 0 ? Team.Blue : Team.Red;

    public override void TimeEndGame()
    {
        TimeEnds++;
        var team = (byte)RoomClient.Current.LocalPlayer.Properties.Get<byte>(PropertiesKeys.playerTeam);
        SendEvent(GameOver, [team]);
        SendEvent(GameOver, [team]);
    }

    public override void RecieveEvent(byte eventCode, byte[] content)
    {
        if (eventCode != GameOver || content is not [var team])
            return;

        gameEnded = true;
        matchManager?.EndGame_Team((Team)team);
    }
}
