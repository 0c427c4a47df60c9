using System.Diagnostics;
using System.Globalization;
using System.Net;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>Sends the same traffic through the room server and through a bare forwarder, each in a process of its own.</summary>
public sealed class RoomsBenchmark : Benchmark
{
    /// <summary>The command by which the benchmark starts this tool again, as a server.</summary>
    public const string RelayCommand = "relay";

    private const int Rooms = 100;
    private const int PlayersPerRoom = 10;
    private const int UpdatesPerSecond = 10;
    private const int UpdatesPerCall = 5;

    /// <summary>The two servers take turns, so that whatever else the machine does weighs on both.</summary>
    private const int Rounds = 3;

    private const double WarmUpSeconds = 3;
    private const double MeasuredSeconds = 4;

    /// <summary>Seconds allowed for seating everybody, and for the last reliable packets to arrive.</summary>
    private const double PatienceSeconds = 30;

    public override string Name => "rooms";

    public override string Summary => "100 rooms of 10 clients on loopback, against a bare forwarder. Takes about a minute.";

    public override void Run(Report report)
    {
        var (bare, rooms) = (new RelayTally(), new RelayTally());
        for (var round = 0; round < Rounds; round++)
        {
            Measure(RelayKind.Bare, bare);
            Measure(RelayKind.Rooms, rooms);
        }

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

    private static void Measure(RelayKind kind, RelayTally tally)
    {
        string[] arguments = [typeof(RoomsBenchmark).Assembly.Location, RelayCommand, kind.ToString()];
        using var relay = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;

        var clients = new List<LoadClient>();
        try
        {
            var port = int.Parse(relay.StandardOutput.ReadLine() ?? "", CultureInfo.InvariantCulture);
            for (var i = 0; i < Rooms * PlayersPerRoom; i++)
                clients.Add(new LoadClient(kind, port, i / PlayersPerRoom, tally));
            if (!PollUntil(clients, () => clients.TrueForAll(client => client.IsSeated)))
                throw new TimeoutException($"Not every client got a seat on the {kind} relay.");

            Play(clients, WarmUpSeconds, tally: null);
            var (cpuBefore, started) = (relay.TotalProcessorTime, Stopwatch.GetTimestamp());
            Play(clients, MeasuredSeconds, tally);
            tally.Seconds += Stopwatch.GetElapsedTime(started).TotalSeconds;
            tally.CpuSeconds += (relay.TotalProcessorTime - cpuBefore).TotalSeconds;
            PollUntil(clients, () => tally.ReliableReceived >= tally.ReliableOwed);
        }
        finally
        {
            clients.ForEach(client => client.Dispose());
            relay.StandardInput.Close();
            relay.WaitForExit();
        }
    }

    private static void Play(List<LoadClient> clients, double seconds, RelayTally? tally)
    {
        var watch = Stopwatch.StartNew();
        var sent = new int[clients.Count];
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            for (var i = 0; i < clients.Count; i++)
            {
                // The players of a room are spread over the beat, as real ones are.
                var phase = (i % PlayersPerRoom + (double)i / clients.Count) / PlayersPerRoom;
                if (watch.Elapsed.TotalSeconds * UpdatesPerSecond >= sent[i] + phase)
                    Send(clients[i], withCall: (++sent[i] + i) % UpdatesPerCall == 0, tally);
                clients[i].Poll();
            }
        }
    }

    private static void Send(LoadClient client, bool withCall, RelayTally? tally)
    {
        client.SendUpdate(measured: tally is not null);
        if (!withCall)
            return;

        client.SendCall(measured: tally is not null);
        tally?.ReliableOwed += PlayersPerRoom - 1;
    }

    private static bool PollUntil(List<LoadClient> clients, Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition() && watch.Elapsed.TotalSeconds < PatienceSeconds;)
            clients.ForEach(client => client.Poll());
        return condition();
    }
}
