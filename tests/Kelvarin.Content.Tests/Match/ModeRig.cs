using Kelvarin.Server.Rooms;

namespace Kelvarin.Content.Tests.Match;

/// <summary>
/// Players in one room on a virtual clock, each with a match object, a registry and the one mode under test. It stands in
/// for the match's state machine: the first player sets the match up, the master assigns the teams, and every client
/// starts its game when its team arrives.
/// </summary>
internal sealed class ModeRig : IDisposable
{
    private readonly List<ModeSeat> seats = [];

    public ModeRig(Func<SceneObject, BaseGameMode> addMode, GameModeSettings? settings = null)
    {
        AddMode = addMode;
        Settings = settings ?? new GameModeSettings();
        Network.Conditions = new(RoundTrip: 0.06);
        Network.Server = new RoomServer((_, _) => Task.FromResult<string?>(null));
    }

    public MemoryNetwork Network { get; } = new();

    public Func<SceneObject, BaseGameMode> AddMode { get; }

    public GameModeSettings Settings { get; }

    public IReadOnlyList<ModeSeat> Seats => seats;

    /// <summary>A player who enters the room and plays as soon as the master has given it a team.</summary>
    public ModeSeat Join(string name)
    {
        var seat = new ModeSeat(this, name, Network.CreateDialer());
        seats.Add(seat);
        seat.Do(() => RoomClient.Current.Connect("app", "1", "us"));
        RunUntil(() => seat.Read(() => RoomClient.Current.IsReady));
        seat.Do(() => RoomClient.Current.JoinOrCreateRoom("arena", new()));
        RunUntil(() => seat.Read(() => RoomClient.Current.InRoom));
        seat.Do(seat.EnterMatch);
        RunUntil(() => seat.Started);
        return seat;
    }

    /// <summary>The master registers a kill as the registry does: victim's table, killer's table, then the mode's handler.</summary>
    public void Kill(ModeSeat killer, ModeSeat victim, bool headShot = false)
    {
        var master = Master;
        master.Do(() =>
        {
            var room = RoomClient.Current.Room!;
            var (from, to) = (room.FindPlayer(killer.Actor)!, room.FindPlayer(victim.Actor)!);
            var data = master.Mode.RegisterKill(from, to, headShot);
            to.SetProperties(data.deadPlayerHash);
            from.SetProperties(data.killerHash);
            master.Mode.GameModeKillHandler(from, to);
        });
        Run(0.3);
    }

    public ModeSeat Master => seats.Single(seat => seat.Connected && seat.Read(() => RoomClient.Current.IsMaster));

    public void Leave(ModeSeat seat)
    {
        seat.Do(() => RoomClient.Current.LeaveRoom());
        seat.Connected = false;
        Run(0.5);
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
