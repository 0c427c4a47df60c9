using System.Diagnostics;
using System.Globalization;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>
/// A relay in child processes (one, or one per region), and the clients that keep it busy, spread over threads of their own.
/// </summary>
internal sealed class RelayLoad : IDisposable
{
    public const int PlayersPerRoom = 10;

    /// <summary>Enough threads that the clients do not set the delay, while leaving the relay its cores.</summary>
    public static readonly int ClientThreads = Math.Clamp(Environment.ProcessorCount / 2, 1, 8);

    /// <summary>Seconds of unmeasured traffic on either side of a measurement, so that it sees a steady load.</summary>
    private const double MarginSeconds = 0.2;

    /// <summary>Seconds allowed for seating everybody, and for the last reliable packets to arrive.</summary>
    private const double PatienceSeconds = 5;

    private readonly List<ClientGroup> groups = [];
    private readonly List<Process> relays = [];

    /// <param name="rooms">Rooms of <see cref="PlayersPerRoom"/> clients each.</param>
    /// <param name="regions">Room servers, each of one region in a process of its own; the rooms are dealt out among them.</param>
    public RelayLoad(RelayKind kind, int rooms = 100, int regions = 1)
    {
        var ports = new List<int>();
        for (var i = 0; i < regions; i++)
        {
            string[] arguments = [typeof(RelayLoad).Assembly.Location, RoomsBenchmark.RelayCommand, kind.ToString(), RegionOf(i)];
            var relay = Process.Start(new ProcessStartInfo("dotnet", arguments)
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
            })!;
            relays.Add(relay);
            ports.Add(int.Parse(relay.StandardOutput.ReadLine() ?? "", CultureInfo.InvariantCulture));
        }

        var players = rooms * PlayersPerRoom;
        for (var i = 0; i < ClientThreads; i++)
            groups.Add(new ClientGroup());
        for (var i = 0; i < players; i++)
        {
            // The players of a room are spread over the beat, as real ones are.
            var phase = (i % PlayersPerRoom + (double)i / players) / PlayersPerRoom;
            var group = groups[i % groups.Count];
            var room = i / PlayersPerRoom;
            group.Add(new LoadClient(kind, ports[room % regions], RegionOf(room % regions), room, group.Tally), phase);
        }
    }

    public RelayTally Tally { get; } = new();

    public void WarmUp(double seconds)
    {
        if (!PollUntil(() => groups.TrueForAll(group => group.IsSeated)))
            throw new TimeoutException("Not every client got a seat on the relay.");

        Play(seconds, measured: false);
        Collect();
    }

    public void Measure(double seconds)
    {
        Play(MarginSeconds, measured: false);
        using var self = Process.GetCurrentProcess();
        var threadsBefore = RelayThreads();
        var (cpuBefore, clientCpuBefore, started) = (RelayCpu(), self.TotalProcessorTime, Stopwatch.GetTimestamp());
        Play(seconds, measured: true);
        Tally.Seconds += Stopwatch.GetElapsedTime(started).TotalSeconds;
        Tally.CpuSeconds += (RelayCpu() - cpuBefore).TotalSeconds;
        foreach (var (thread, (name, cpuSeconds)) in RelayThreads())
        {
            var spent = cpuSeconds - threadsBefore.GetValueOrDefault(thread).CpuSeconds;
            Tally.ThreadCpuSeconds[thread] = (name, Tally.ThreadCpuSeconds.GetValueOrDefault(thread).CpuSeconds + spent);
        }

        self.Refresh();
        Tally.ClientCpuSeconds += (self.TotalProcessorTime - clientCpuBefore).TotalSeconds;
        Play(MarginSeconds, measured: false);
        PollUntil(() => groups.Sum(group => group.Tally.ReliableReceived) >= groups.Sum(group => group.Tally.ReliableOwed));
        Collect();
    }

    public void Dispose()
    {
        groups.ForEach(group => group.Dispose());
        foreach (var relay in relays)
        {
            relay.StandardInput.Close();
            relay.WaitForExit();
            relay.Dispose();
        }
    }

    /// <summary>The region that the room server of that number serves.</summary>
    private static string RegionOf(int relay) => RoomServer.DefaultRegions[relay % RoomServer.DefaultRegions.Count];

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

    private void Play(double seconds, bool measured) => OnEveryGroup(group => group.Play(seconds, measured));

    private void Collect() => groups.ForEach(group => Tally.Absorb(group.Tally));

    private bool PollUntil(Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        OnEveryGroup(group =>
        {
            while (!condition() && watch.Elapsed.TotalSeconds < PatienceSeconds)
                group.Poll();
        });
        return condition();
    }

    /// <summary>Runs the work of every group at once, each on its own thread, and waits for all.</summary>
    private void OnEveryGroup(Action<ClientGroup> work)
    {
        var threads = groups.ConvertAll(group => new Thread(() => work(group)) { Name = "Bench clients" });
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
    }
}
