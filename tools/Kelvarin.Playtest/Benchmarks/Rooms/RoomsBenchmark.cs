using System.Net;
using Kelvarin.Desktop;
using Kelvarin.Protocol.Transport;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>
/// Sends the same traffic through the room server and through a bare forwarder, each in a process of its own: the room
/// server is the server executable started for rooms only, as beside an account server elsewhere, and the clients, in
/// processes of their own, show room tokens signed with its key.
/// </summary>
public sealed class RoomsBenchmark : Benchmark
{
    /// <summary>The command by which the benchmark starts this tool again, as the bare forwarder.</summary>
    public const string RelayCommand = "relay";

    /// <summary>The two servers take short turns, so that whatever else the machine does weighs on both alike.</summary>
    private const int Turns = 24;

    private const double TurnSeconds = 0.6;
    private const double WarmUpSeconds = 3;

    public override string Name => "rooms";

    /// <summary>Rooms of ten in the ramp that looks for the load at which the relay grows slow.</summary>
    private int[] rampRooms = [10, 25, 50, 75, 100, 150, 200, 300, 400, 600, 800];

    /// <summary>Whether the hundred rooms are compared before the ramp; not when a few steps are asked for alone.</summary>
    private bool compares = true;

    /// <summary>The 99th percentile of delay that a fight can bear.</summary>
    private const double SlowMs = 20;

    private const int RampTurns = 5;

    /// <summary>Room servers of one region each, in processes of their own, that the ramp is run with.</summary>
    private int[] regionProcesses = [1, 2, 4];

    public override string Summary =>
        "100 rooms of 10 clients on loopback, against a bare forwarder; then more rooms until the delay's 99th percentile passes 20 ms, with the rooms in one, two and four region processes and the clients in as many. Takes about ten minutes.";

    /// <summary>
    /// Runs only these steps of the ramp, with only these layouts, so that one load can be looked at without the
    /// whole bench. Either may be empty, for all.
    /// </summary>
    /// <exception cref="StartupException">A load is not whole rooms of ten, or a layout has no regions for it.</exception>
    public void Choose(IReadOnlyList<int>? players, IReadOnlyList<int>? layouts)
    {
        if (players is { Count: > 0 })
        {
            foreach (var load in players.Where(load => load <= 0 || load % RelayLoad.PlayersPerRoom != 0))
                throw new StartupException($"A load of {load} players is not whole rooms of {RelayLoad.PlayersPerRoom}.");
            (rampRooms, compares) = ([.. players.Order().Select(load => load / RelayLoad.PlayersPerRoom)], false);
        }

        if (layouts is { Count: > 0 })
        {
            var most = RoomServer.DefaultRegions.Count;
            foreach (var regions in layouts.Where(regions => regions < 1 || regions > most))
                throw new StartupException($"The room servers can be split into 1 to {most} regions, not {regions}.");
            regionProcesses = [.. layouts.Distinct().Order()];
        }
    }

    public override void Run(Report report)
    {
        report.Figure("client-threads", RelayLoad.ClientThreads, "threads a client process");
        if (compares)
            Compare(report);
        Ramp(report);
    }

    /// <summary>The same hundred rooms through both relays, turn and turn about.</summary>
    private static void Compare(Report report)
    {
        using var bareLoad = new RelayLoad(RelayKind.Bare);
        bareLoad.WarmUp(WarmUpSeconds);
        using var roomsLoad = new RelayLoad(RelayKind.Rooms);
        roomsLoad.WarmUp(WarmUpSeconds);
        for (var turn = 0; turn < Turns; turn++)
        {
            bareLoad.Measure(TurnSeconds);
            roomsLoad.Measure(TurnSeconds);
        }

        var (bare, rooms) = (bareLoad.Tally, roomsLoad.Tally);
        foreach (var (name, tally) in new[] { ("forwarder", bare), ("rooms", rooms) })
        {
            report.Figure($"{name}.cpu", tally.Cores, "cores");
            report.Figure($"{name}.deliveries", tally.DelaysMs.Count / tally.Seconds, "1/s");
            report.Figure($"{name}.reliable-lost", tally.ReliableOwed - tally.ReliableReceived, "messages");
            report.Times($"{name}.delay", tally.DelaysMs);
            report.Figure($"{name}.busiest-thread.cpu", tally.Busiest.Cores, $"cores ({tally.Busiest.Name})");
            report.Figure($"{name}.clients.cpu", tally.ClientCores, "cores");
            report.Figure($"{name}.clients.pass.p99", Report.Percentile(tally.PassesMs, 0.99), "ms");
        }

        report.Figure("ratio.cpu", rooms.Cores / bare.Cores, "x");
        report.Figure("ratio.delay.p99", Report.Percentile(rooms.DelaysMs, 0.99) / Report.Percentile(bare.DelaysMs, 0.99), "x");
    }

    /// <summary>
    /// More and more rooms, each load beside the bare forwarder's (in one process) under the same clients. The clients'
    /// own cost is given with each step: the time their threads take to poll every client once is the most that they add
    /// to a delay. With several region processes the rooms are dealt out among them, as players pick regions, and the
    /// clients are in as many processes, one beside each region's; the forwarder's clients are spread alike. Each step
    /// runs every layout that is still going, one after the other, so that the shared machine weighs on them alike.
    /// </summary>
    private void Ramp(Report report)
    {
        var ramps = regionProcesses.Select(regions => new RampState(regions)).ToList();
        foreach (var count in rampRooms)
        {
            foreach (var ramp in ramps.Where(ramp => !ramp.IsDone))
                Step(report, ramp, count);
            if (ramps.TrueForAll(ramp => ramp.IsDone))
                break;
        }

        foreach (var ramp in ramps)
        {
            Passed(report, $"{ramp.Prefix}players-at-20ms", ramp.SlowAt, ramp);
            Passed(report, $"{ramp.Prefix}forwarder-players-at-20ms", ramp.ForwarderSlowAt, ramp);
        }
    }

    /// <summary>
    /// The load at which a relay passed 20 ms or, when it never did, a plain "none" with how far it was measured: a 0
    /// would read as a load.
    /// </summary>
    private static void Passed(Report report, string name, int slowAt, RampState ramp)
    {
        if (slowAt > 0)
        {
            report.Figure(name, slowAt, "players");
            return;
        }

        var measured = ramp.Measured > 0 ? $"under 20 ms at every load up to {ramp.Measured} players" : "nothing measured";
        var stopped = ramp.UnseatedAt > 0 ? $", then the load of {ramp.UnseatedAt} players could not be seated" : "";
        report.Note(name, $"none ({measured}{stopped})");
    }

    private static void Step(Report report, RampState ramp, int count)
    {
        var (prefix, players) = (ramp.Prefix, count * RelayLoad.PlayersPerRoom);
        using var bareLoad = Seated(report, RelayKind.Bare, count, 1, ramp);
        using var roomsLoad = bareLoad is null ? null : Seated(report, RelayKind.Rooms, count, ramp.Regions, ramp);
        if (bareLoad is null || roomsLoad is null)
        {
            (ramp.UnseatedAt, ramp.IsDone) = (players, true);
            return;
        }

        var (turnP99s, forwarderTurnP99s) = (new List<double>(), new List<double>());
        for (var turn = 0; turn < RampTurns; turn++)
        {
            forwarderTurnP99s.Add(MeasureTurn(bareLoad));
            turnP99s.Add(MeasureTurn(roomsLoad));
        }

        // The median turn: a stall of the shared machine in one turn does not end the ramp.
        var (p99, forwarderP99) = (Report.Percentile(turnP99s, 0.5), Report.Percentile(forwarderTurnP99s, 0.5));
        report.Figure($"{prefix}ramp.{players}.rooms.delay.p99", p99, "ms");
        report.Figure($"{prefix}ramp.{players}.forwarder.delay.p99", forwarderP99, "ms");
        report.Figure($"{prefix}ramp.{players}.rooms.cpu", roomsLoad.Tally.Cores, "cores");
        report.Figure($"{prefix}ramp.{players}.forwarder.cpu", bareLoad.Tally.Cores, "cores");
        report.Figure($"{prefix}ramp.{players}.rooms.busiest-thread.cpu", roomsLoad.Tally.Busiest.Cores, $"cores ({roomsLoad.Tally.Busiest.Name})");
        report.Figure($"{prefix}ramp.{players}.forwarder.busiest-thread.cpu", bareLoad.Tally.Busiest.Cores, $"cores ({bareLoad.Tally.Busiest.Name})");
        report.Figure($"{prefix}ramp.{players}.clients.cpu", roomsLoad.Tally.ClientCores, "cores");
        report.Figure($"{prefix}ramp.{players}.clients.pass.p99", Report.Percentile(roomsLoad.Tally.PassesMs, 0.99), "ms");
        if (forwarderP99 > SlowMs && ramp.ForwarderSlowAt == 0)
            ramp.ForwarderSlowAt = players;
        ramp.Measured = players;

        // One step past it shows how fast the delay grows from there.
        if (ramp.SlowAt > 0)
            ramp.IsDone = true;
        else if (p99 > SlowMs)
            ramp.SlowAt = players;
    }

    /// <summary>The 99th percentile of delay in one turn; a turn in which nothing arrived was as slow as can be.</summary>
    private static double MeasureTurn(RelayLoad load)
    {
        var before = load.Tally.DelaysMs.Count;
        load.Measure(TurnSeconds);
        var delays = load.Tally.DelaysMs.Skip(before).ToList();
        return delays.Count == 0 ? double.PositiveInfinity : Report.Percentile(delays, 0.99);
    }

    /// <summary>A warmed-up load, or none when a client got no seat in time, twice; then the players left unseated are reported.</summary>
    private static RelayLoad? Seated(Report report, RelayKind kind, int rooms, int regions, RampState ramp)
    {
        const int Attempts = 2;
        for (var attempt = 1; ; attempt++)
        {
            var load = new RelayLoad(kind, rooms, regions, clientProcesses: ramp.Regions);
            try
            {
                load.WarmUp(WarmUpSeconds);
                return load;
            }
            catch (TimeoutException failure)
            {
                // Which relay and how many were seated is what tells a slow start from lost seats.
                Console.Error.WriteLine($"{kind} relay, {rooms} rooms, attempt {attempt}: {failure.Message}");
                if (load.RecentLog != "")
                    Console.Error.WriteLine($"Its room servers last said:{Environment.NewLine}{load.RecentLog}");
                load.Dispose();
                if (attempt == Attempts)
                {
                    var players = rooms * RelayLoad.PlayersPerRoom;
                    report.Figure($"{ramp.Prefix}ramp.{players}.unseated", load.Unseated, $"players of {players} ({kind} relay, attempt {attempt})");
                    return null;
                }
            }
        }
    }

    /// <summary>One layout of the room server in the ramp: one process, or one per region.</summary>
    private sealed class RampState(int regions)
    {
        public int Regions => regions;

        /// <summary>Before the figures' names; none for one process, whose figures keep the names they always had.</summary>
        public string Prefix => regions == 1 ? "" : $"regions-{regions}.";

        public int SlowAt { get; set; }

        public int ForwarderSlowAt { get; set; }

        /// <summary>The largest load measured; a relay that has not passed 20 ms was under it at every load up to it.</summary>
        public int Measured { get; set; }

        /// <summary>The load that could not be seated, which ended the ramp.</summary>
        public int UnseatedAt { get; set; }

        public bool IsDone { get; set; }
    }

    /// <summary>Prints its loopback port and serves until standard input closes, so it cannot outlive the benchmark.</summary>
    public static void ServeBare()
    {
        var stop = Task.Run(Console.In.ReadToEnd);
        using var listener = new UdpListener(new BareForwarder(), IPAddress.Loopback, 0);
        Console.WriteLine(listener.Port);
        stop.Wait();
    }
}
