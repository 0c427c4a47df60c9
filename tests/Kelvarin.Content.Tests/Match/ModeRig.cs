/*
 * Drives several clients of one match on a single MemoryNetwork clock, with no real waiting. Start
 * joins the players one after another through Join and has the first one count down; tests then
 * act through Kill and Leave. Those methods all advance time through RunUntil, which steps the
 * network and then each seat's world, so nothing moves between calls. Dispose ends the worlds and
 * fails the test if a seat logged an exception.
 */
using Kelvarin.Server.Rooms;

namespace Kelvarin.Content.Tests.Match;

/// <summary>Players of one match on a virtual clock, each in a world of its own with the match scene's objects.</summary>
internal sealed class ModeRig : IDisposable
{
    /// <summary>
    /// In order of joining. A player who leaves stays here, so its world is still stepped and its
    /// log is still checked at the end.
    /// </summary>
    private readonly List<ModeSeat> seats = [];

    public ModeRig(KelvarinGameManager.GameMode mode, Func<SceneObject, BaseGameMode> addMode, GameModeSettings settings)
    {
        (Mode, AddMode, Settings) = (mode, addMode, settings);
        Network.Conditions = new(RoundTrip: 0.06);
        Network.Server = new RoomServer((_, _) => Task.FromResult<string?>(null));
    }

    public MemoryNetwork Network { get; } = new();

    public KelvarinGameManager.GameMode Mode { get; }

    public Func<SceneObject, BaseGameMode> AddMode { get; }

    public GameModeSettings Settings { get; }

    public IReadOnlyList<ModeSeat> Seats => seats;

    /// <summary>
    /// Single throws unless exactly one connected seat holds itself to be the master, so time must
    /// pass after a leave before this is read.
    /// </summary>
    public ModeSeat Master => seats.Single(seat => seat.Connected && seat.Read(() => RoomClient.Current.IsMaster));

    /// <summary>The players enter the room, the master's countdown runs out, and the match has begun everywhere.</summary>
    public ModeSeat[] Start(params string[] names)
    {
        // ToArray runs the joins one by one: each player is in the room before the next one dials.
        var players = names.Select(Join).ToArray();
        RunUntil(() => players[1..].All(seat => seat.State == MatchStateManager.MatchStateType.WaitingForMaster));
        players[0].Do(() => LobbyManager.Instance.StartCountDown((float)RoomClient.Current.ServerTime + 1f));
        RunUntil(() => players.All(seat => seat.State == MatchStateManager.MatchStateType.InGame));
        return players;
    }

    /// <summary>Connects, enters the room and starts the match, as the match scene does once it has loaded.</summary>
    public ModeSeat Join(string name)
    {
        var seat = new ModeSeat(this, name, Network.CreateDialer());
        // RunUntil steps only the worlds in this list, so the seat goes in before the first wait.
        seats.Add(seat);
        seat.Do(() => RoomClient.Current.Connect("app", "1", "us"));
        RunUntil(() => seat.Read(() => RoomClient.Current.IsReady));
        seat.Do(() => RoomClient.Current.JoinOrCreateRoom("arena", new()
        {
            MaxPlayers = 10,
            Properties = new() { [PropertiesKeys.GameMode] = (byte)Mode },
        }));
        RunUntil(() => seat.Read(() => RoomClient.Current.InRoom));
        seat.Do(() => MatchManager.Instance.StartGame());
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
            // Both tables are made before either is written, so neither write can affect the
            // other's numbers.
            var data = master.Mode.RegisterKill(from, to, headShot);
            to.SetProperties(data.deadPlayerHash);
            from.SetProperties(data.killerHash);
            master.Mode.GameModeKillHandler(from, to);
        });
        Run(0.3);
    }

    public void Leave(ModeSeat seat)
    {
        seat.Do(() => RoomClient.Current.LeaveRoom());
        // Master skips the seat from here on.
        seat.Connected = false;
        Run(0.5);
    }

    public void Run(double seconds)
    {
        var end = Network.Now + seconds;
        // The limit lies a second past the goal, so reaching the end is never taken for a
        // time-out.
        RunUntil(() => Network.Now >= end, seconds + 1);
    }

    public void RunUntil(Func<bool> condition, double seconds = 40)
    {
        // The condition is tested first, so one that already holds costs no frame.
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
