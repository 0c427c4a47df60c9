using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Kelvarin.Server.Hosting;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>
/// A relay in child processes (one, or one per region), and the clients that keep it busy, in child processes of their
/// own. The room server is the real server started for rooms only, and each player shows a room token signed with its key.
/// </summary>
internal sealed partial class RelayLoad : IDisposable
{
    public const int PlayersPerRoom = 10;

    /// <summary>Threads of each client process: enough that the clients do not set the delay, while leaving the relay its cores.</summary>
    public static readonly int ClientThreads = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    /// <summary>Seconds of unmeasured traffic on either side of a measurement, so that it sees a steady load.</summary>
    private const double MarginSeconds = 0.2;

    private const int MaxLogLines = 40;

    private readonly List<ClientProcess> clients = [];
    private readonly List<Process> relays = [];
    private readonly ConcurrentQueue<string> relayLog = new();

    /// <param name="rooms">Rooms of <see cref="PlayersPerRoom"/> clients each.</param>
    /// <param name="regions">Room servers, each of one region in a process of its own; the rooms are dealt out among them.</param>
    /// <param name="clientProcesses">Processes that the clients are dealt out among, room by room.</param>
    public RelayLoad(RelayKind kind, int rooms = 100, int regions = 1, int clientProcesses = 1)
    {
        try
        {
            var key = kind == RelayKind.Rooms ? Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(RoomTokenKey.MinLength)) : null;
            // All start at once, since each takes a while.
            for (var i = 0; i < regions; i++)
                StartRelay(kind, RegionOf(i), key);
            var ports = relays.ConvertAll(PortOf);
            var players = rooms * PlayersPerRoom;
            var seats = Enumerable.Range(0, players).Select(i =>
            {
                // The players of a room are spread over the beat, as real ones are.
                var (room, phase) = (i / PlayersPerRoom, (i % PlayersPerRoom + (double)i / players) / PlayersPerRoom);
                return new ClientProcess.Seat(ports[room % regions], RegionOf(room % regions), room, phase, i);
            }).ToList();
            for (var i = 0; i < clientProcesses; i++)
                clients.Add(new ClientProcess(kind, ClientThreads, key, seats.Where(seat => seat.Room % clientProcesses == i)));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public RelayTally Tally { get; } = new();

    /// <summary>Clients that got no seat in time, when the load was warmed up.</summary>
    public int Unseated { get; private set; }

    /// <exception cref="TimeoutException">Not every client got a seat in time; <see cref="Unseated"/> says how many.</exception>
    public void WarmUp(double seconds)
    {
        var answers = TellAll("seat");
        Unseated = answers.Sum(answer => UnseatedCount().Match(answer) is { Success: true } match
            ? int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture)
            : 0);
        if (!answers.TrueForAll(answer => answer == "seated"))
            throw new TimeoutException($"Not every client got a seat on the relay ({string.Join("; ", answers)}).");

        Play(seconds);
        Settle(into: new RelayTally());
    }

    public void Measure(double seconds)
    {
        Play(MarginSeconds);
        var threadsBefore = RelayThreads();
        var (cpuBefore, clientCpuBefore) = (RelayCpu(), ClientCpu());
        TellAll("measure");
        var started = Stopwatch.GetTimestamp();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        TellAll("unmeasure");
        Tally.Seconds += Stopwatch.GetElapsedTime(started).TotalSeconds;
        Tally.CpuSeconds += (RelayCpu() - cpuBefore).TotalSeconds;
        Tally.ClientCpuSeconds += (ClientCpu() - clientCpuBefore).TotalSeconds;
        foreach (var (thread, (name, cpuSeconds)) in RelayThreads())
        {
            var spent = cpuSeconds - threadsBefore.GetValueOrDefault(thread).CpuSeconds;
            Tally.ThreadCpuSeconds[thread] = (name, Tally.ThreadCpuSeconds.GetValueOrDefault(thread).CpuSeconds + spent);
        }

        Thread.Sleep(TimeSpan.FromSeconds(MarginSeconds));
        Settle(Tally);
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        foreach (var relay in relays)
        {
            if (relay.StartInfo.RedirectStandardInput)
                relay.StandardInput.Close();
            else if (!relay.HasExited)
                relay.Kill();
            relay.WaitForExit();
            relay.Dispose();
        }
    }

    /// <summary>The region that the room server of that number serves.</summary>
    private static string RegionOf(int relay) => RoomServer.DefaultRegions[relay % RoomServer.DefaultRegions.Count];

    /// <summary>
    /// The room server as it is run for one region beside an account server elsewhere, or the bare forwarder of this tool,
    /// which serves until its standard input closes.
    /// </summary>
    private void StartRelay(RelayKind kind, string region, string? key)
    {
        string[] arguments = kind == RelayKind.Bare
            ? [typeof(RelayLoad).Assembly.Location, RoomsBenchmark.RelayCommand]
            : [typeof(ServerHost).Assembly.Location, "--urls", "http://127.0.0.1:0", "--Accounts:Enabled", "false",
                "--Regions:0", region, "--RoomKey", key!];
        relays.Add(Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = kind == RelayKind.Bare,
            RedirectStandardOutput = true,
        })!);
    }

    /// <summary>The bare forwarder says its port alone; the room server, where it listens.</summary>
    private int PortOf(Process relay)
    {
        if (relay.StartInfo.RedirectStandardInput)
            return int.Parse(relay.StandardOutput.ReadLine() ?? "", CultureInfo.InvariantCulture);

        while (relay.StandardOutput.ReadLine() is { } line)
        {
            relayLog.Enqueue(line);
            if (Listening().Match(line) is { Success: true } match)
            {
                // Its later lines are read as they come, so that a full pipe never holds the server up, and the last few
                // kept to tell why a load could not be seated.
                _ = Task.Run(() => KeepTail(relay.StandardOutput));
                return int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
            }
        }

        throw new InvalidOperationException("The room server ended without listening.");
    }

    private void KeepTail(StreamReader output)
    {
        while (output.ReadLine() is { } line)
        {
            relayLog.Enqueue(line);
            while (relayLog.Count > MaxLogLines)
                relayLog.TryDequeue(out _);
        }
    }

    /// <summary>The room servers' last lines, where they say whom they dropped and why.</summary>
    public string RecentLog => string.Join(Environment.NewLine, relayLog);

    [GeneratedRegex(@"^unseated (\d+) of")]
    private static partial Regex UnseatedCount();

    [GeneratedRegex(@"listening on: http://[^\s]+:(\d+)")]
    private static partial Regex Listening();

    private void Play(double seconds)
    {
        TellAll("play");
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }

    private void Settle(RelayTally into)
    {
        clients.ForEach(client => client.Tell("settle"));
        clients.ForEach(client => client.ReadTally(into));
    }

    /// <summary>Tells every client process at once, then reads each one's answer.</summary>
    private List<string> TellAll(string command)
    {
        clients.ForEach(client => client.Tell(command));
        return clients.ConvertAll(client => client.Answer());
    }

    private TimeSpan ClientCpu() => clients.Aggregate(TimeSpan.Zero, (sum, client) => sum + client.Cpu);

    private TimeSpan RelayCpu()
    {
        var total = TimeSpan.Zero;
        foreach (var relay in relays)
        {
            relay.Refresh();
            total += relay.TotalProcessorTime;
        }

        return total;
    }

    /// <summary>The processor time of each of the relays' threads, by thread id, where the system tells it.</summary>
    private Dictionary<int, (string Name, double CpuSeconds)> RelayThreads()
    {
        var threads = new Dictionary<int, (string, double)>();
        relays.ForEach(relay => ReadThreads(relay, threads));
        return threads;
    }

    private static void ReadThreads(Process relay, Dictionary<int, (string Name, double CpuSeconds)> threads)
    {
        const double TicksPerSecond = 100;
        var tasks = $"/proc/{relay.Id}/task";
        if (!Directory.Exists(tasks))
            return;

        foreach (var task in Directory.EnumerateDirectories(tasks))
        {
            try
            {
                // The fields after the name in parentheses, from the state on: user and system time are the 12th and 13th.
                var stat = File.ReadAllText(Path.Combine(task, "stat"));
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                var ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
                var name = File.ReadAllText(Path.Combine(task, "comm")).Trim();
                threads[int.Parse(Path.GetFileName(task), CultureInfo.InvariantCulture)] = (name, ticks / TicksPerSecond);
            }
            catch (IOException)
            {
                // The thread ended while it was being read.
            }
        }
    }
}
