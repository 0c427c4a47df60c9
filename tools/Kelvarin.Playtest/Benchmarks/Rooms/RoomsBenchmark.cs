using System.Net;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>Sends the same traffic through the room server and through a bare forwarder, each in a process of its own.</summary>
public sealed class RoomsBenchmark : Benchmark
{
    /// <summary>The command by which the benchmark starts this tool again, as a server.</summary>
    public const string RelayCommand = "relay";

    /// <summary>The two servers take short turns, so that whatever else the machine does weighs on both alike.</summary>
    private const int Turns = 24;

    private const double TurnSeconds = 0.6;
    private const double WarmUpSeconds = 3;

    public override string Name => "rooms";

    public override string Summary => "100 rooms of 10 clients on loopback, against a bare forwarder. Takes about a minute.";

    public override void Run(Report report)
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
        }

        report.Figure("ratio.cpu", rooms.Cores / bare.Cores, "x");
        report.Figure("ratio.delay.p99", Report.Percentile(rooms.DelaysMs, 0.99) / Report.Percentile(bare.DelaysMs, 0.99), "x");
    }

    /// <summary>Prints its loopback port and serves until standard input closes, so it cannot outlive the benchmark.</summary>
    public static void Serve(RelayKind kind)
    {
        var stop = Task.Run(Console.In.ReadToEnd);
        if (kind == RelayKind.Bare)
        {
            BareForwarder.Serve(Console.WriteLine, stop);
            return;
        }

        using var listener = new UdpListener(new RoomServer((_, _) => Task.FromResult<string?>(null)), IPAddress.Loopback, 0);
        Console.WriteLine(listener.Port);
        stop.Wait();
    }
}
