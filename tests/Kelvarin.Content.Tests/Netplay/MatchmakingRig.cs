using Kelvarin.Content.Scenes;
using Kelvarin.Server.Accounts;
using Kelvarin.Server.Rooms;
using Kelvarin.Server.Tests.Accounts;

namespace Kelvarin.Content.Tests.Netplay;

/// <summary>
/// Players in their own worlds on one virtual clock, with both servers in memory. Their menus are the real ones; the map is
/// a bare match scene with a waiting lobby, whose player roots carry no body.
/// </summary>
internal sealed class MatchmakingRig : IDisposable
{
    public const string Map = nameof(MapManager.GameScenes.GameScene_1);

    private readonly AccountService server = AccountService.InMemory();
    private readonly MemoryNetwork network = new();
    private readonly List<Seat> seats = [];

    public MatchmakingRig() =>
        network.Server = new RoomServer((id, token) => Task.FromResult(server.VerifyRoomToken(id, token)));

    /// <summary>The waiting lobby's countdown, which tests keep short.</summary>
    public float WaitTime { get; init; } = 60f;

    /// <summary>Without it the game has no map to offer.</summary>
    public bool HasMap { get; init; } = true;

    public IReadOnlyList<Seat> Seats => seats;


    /// <summary>A new player who registers and waits on the home page.</summary>
    public Seat SignIn(string name)
    {
        var seat = new Seat(this, name, seats.Count + 1);
        seats.Add(seat);
        seat.Do(() =>
        {
            World.Current.Provide<IAccountTransport>(new InProcessAccountTransport(server.Handle));
            World.Current.Provide<IDialer>(seat.RoomLine = network.CreateDialer());
            SceneDirector.Register(new SceneDefinition(0, "start", () => { }));
            SceneDirector.Register(new SceneDefinition(1, "connection", () => { }));
            SceneDirector.Register(LoaderScene.Definition);
            SceneDirector.Register(MainMenuScene.Definition);
            if (HasMap)
                SceneDirector.Register(new SceneDefinition((int)MapManager.GameScenes.GameScene_1, Map, BuildMap));
            Resources.Register(PlayerRoot);
            PersistentObject.Ensure();
            GameManager.Instance.InitializeNewConnection(name, Customer.Password);
        });
        RunUntil(() => seat.Read(() => SceneDirector.Current?.Name == "menu" && MainMenuPageManager.Current?.currentPage is not null), 30f);
        Run(0.5f);
        return seat;
    }

    public void Run(float seconds)
    {
        var end = network.Now + seconds;
        RunUntil(() => network.Now >= end, seconds + 1f);
    }

    public void RunUntil(Func<bool> condition, float seconds = 15f)
    {
        for (var end = network.Now + seconds; !condition();)
        {
            Assert.True(network.Now < end, $"The condition did not come true in time.{Environment.NewLine}{string.Join(Environment.NewLine, seats.SelectMany(seat => seat.Log.TakeLast(8).Select(entry => $"{seat.Name}: {entry}")))}");
            network.Step(TestWorld.FrameTime);
            seats.ForEach(seat => seat.Step());
        }
    }

    public void Dispose()
    {
        seats.ForEach(seat => seat.World.Dispose());
        server.Dispose();
        Assert.Empty(seats.SelectMany(seat => seat.Log).Select(entry => entry.Exception).OfType<Exception>());
    }

    private static readonly Template PlayerRoot = new("Player Root", root =>
    {
        root.Add(new NetworkView());
        root.Add(new GameNetworkPlayer { gamePlayerTemplate = new Template("Body", body => body.Add<NetworkPlayerCache>()) });
    });

    private void BuildMap()
    {
        var match = new SceneObject("Match");
        match.Add(new NetworkView(sceneId: 1));
        match.Add(new MatchInitializer { matchType = MatchInitializer.MatchType.Main });
        match.Add<MatchStateManager>();
        new SceneObject("Lobby").Add(new LobbyManager { defaultWaitTime = WaitTime });
        new SceneObject("Arrival").Add<Arrival>();
    }

    /// <summary>What the match's start does for the lobby: it lets the room's traffic in and puts the player's root there.</summary>
    private sealed class Arrival : Component
    {
        protected override void Start()
        {
            RoomClient.Current.IsQueuePaused = false;
            RoomClient.Current.Instantiate(PlayerRoot.Name, Vector3.Zero, Quaternion.Identity);
        }
    }
}

/// <summary>One player's machine.</summary>
internal sealed class Seat
{
    private readonly MatchmakingRig rig;

    public Seat(MatchmakingRig rig, string name, int seed)
    {
        (this.rig, Name) = (rig, name);
        World = new World(seed);
        World.Logged += Log.Add;
    }

    public string Name { get; }
    public World World { get; }

    /// <summary>This machine's line to the room server, which a test may cut.</summary>
    public MemoryDialer RoomLine { get; set; } = null!;
    public List<LogEntry> Log { get; } = [];

    public string? SceneName => Read(() => SceneDirector.Current?.Name);

    public RoomClient Client => Read(() => RoomClient.Current);

    public LobbyManager? Lobby => Read(LobbyManager.GetInstance);

    public T Read<T>(Func<T> reading)
    {
        using var scope = World.Enter();
        return reading();
    }

    public void Do(Action action)
    {
        using var scope = World.Enter();
        action();
    }

    /// <summary>Clicks a widget by its name, name path or text, and lets a moment pass for everybody.</summary>
    public Seat Click(string widget)
    {
        rig.Run(0.6f);
        Do(() =>
        {
            var point = WidgetFinder.Find(widget)?.ClickPoint ?? throw new InvalidOperationException($"{Name} cannot click '{widget}'.");
            World.Input.MoveMouse(point, default);
            World.Input.Press(Key.MouseLeft);
        });
        rig.Run(TestWorld.FrameTime * 2f);
        Do(() => World.Input.Release(Key.MouseLeft));
        rig.Run(0.6f);
        return this;
    }

    public bool Sees(string text) => Read(() => WidgetFinder.VisibleTexts().Any(shown => shown.Contains(text, StringComparison.Ordinal)));

    public void Step()
    {
        using var scope = World.Enter();
        World.Step(TestWorld.FrameTime);
    }
}
