using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Kelvarin.Protocol.Rooms;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>
/// Bench clients in a process of their own, on threads of their own, driven line by line over its standard input. With
/// one such process for each region process, each share of the players has its own threads and garbage collector,
/// instead of one process's threads carrying all the regions' players.
/// </summary>
internal sealed class ClientProcess : IDisposable
{
    /// <summary>The command by which the benchmark starts this tool again, as clients.</summary>
    public const string Command = "clients";

    private readonly Process process;

    /// <param name="seats">Each client's relay port, region, room and phase in the beat, and its player number.</param>
    /// <param name="roomKey">Signs each player's room token, as the account server would; none for the bare forwarder.</param>
    public ClientProcess(RelayKind kind, int threads, string? roomKey, IEnumerable<Seat> seats)
    {
        string[] arguments = [typeof(ClientProcess).Assembly.Location, Command, kind.ToString(), threads.ToString(CultureInfo.InvariantCulture)];
        process = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        var input = process.StandardInput;
        input.WriteLine(roomKey ?? "-");
        foreach (var seat in seats)
            input.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{seat.Port} {seat.Region} {seat.Room} {seat.Phase:R} {seat.Player}"));
        input.WriteLine("end");
        input.Flush();
        Expect("ready");
    }

    public TimeSpan Cpu
    {
        get
        {
            process.Refresh();
            return process.TotalProcessorTime;
        }
    }

    /// <summary>Sends a command and leaves its answer to be read, so that several processes can be told at once.</summary>
    public void Tell(string command)
    {
        process.StandardInput.WriteLine(command);
        process.StandardInput.Flush();
    }

    public string Answer() => process.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The bench clients ended.");

    public void Expect(string answer)
    {
        var line = Answer();
        if (line != answer)
            throw new InvalidOperationException($"The bench clients answered '{line}' where '{answer}' was due.");
    }

    /// <summary>Reads what the clients measured since they last settled, in the form <see cref="Serve"/> writes it.</summary>
    public void ReadTally(RelayTally into)
    {
        into.DelaysMs.AddRange(Numbers(Answer()));
        into.PassesMs.AddRange(Numbers(Answer()));
        var counts = Answer().Split(' ');
        into.ReliableOwed += long.Parse(counts[0], CultureInfo.InvariantCulture);
        into.ReliableReceived += long.Parse(counts[1], CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        process.StandardInput.Close();
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>
    /// The clients' side: reads the seats, then answers "seat" (whether everybody got a seat in time), "play" (the beat
    /// starts), "measure" and "unmeasure" (what is sent from now on is timed, or not), and "settle" (the beat stops, the
    /// last reliable messages are waited for, and what was measured is written). Ends when its input ends.
    /// </summary>
    public static void Serve(RelayKind kind, int threads)
    {
        var key = Console.ReadLine() is { } text and not "-" ? RoomTokenKey.FromSetting(text) : null;
        var groups = Enumerable.Range(0, threads).Select(_ => new ClientGroup()).ToList();
        var expires = DateTime.UtcNow.AddDays(1);
        for (var index = 0; Console.ReadLine() is { } line and not "end"; index++)
        {
            var fields = line.Split(' ');
            var (port, region, room) = (int.Parse(fields[0], CultureInfo.InvariantCulture), fields[1], int.Parse(fields[2], CultureInfo.InvariantCulture));
            var (phase, player) = (double.Parse(fields[3], CultureInfo.InvariantCulture), fields[4]);
            var credentials = key is null ? null : new RoomCredentials($"bench-{player}", key.Issue($"bench-{player}", $"Player {player}", expires));
            var group = groups[index % groups.Count];
            group.Add(new LoadClient(kind, port, region, room, group.Tally, credentials), phase);
        }

        var beat = new Beat();
        List<Thread> playing = [];
        var keeper = new Keeper(groups);
        Console.WriteLine("ready");
        while (Console.ReadLine() is { } command)
        {
            switch (command)
            {
                case "seat":
                    keeper.Hold();
                    Console.WriteLine(PollUntil(groups, () => groups.TrueForAll(group => group.IsSeated))
                        ? "seated"
                        : $"unseated {groups.Sum(group => group.Count - group.SeatedCount)} of {groups.Sum(group => group.Count)}: {Unseated(groups)}");
                    keeper.Release();
                    break;
                case "play":
                    keeper.Hold();
                    beat.IsPlaying = true;
                    playing = groups.ConvertAll(group => new Thread(() => group.Play(beat)) { Name = "Bench clients" });
                    playing.ForEach(thread => thread.Start());
                    Console.WriteLine("ok");
                    break;
                case "measure" or "unmeasure":
                    beat.IsMeasured = command == "measure";
                    Console.WriteLine("ok");
                    break;
                case "settle":
                    beat.IsPlaying = false;
                    playing.ForEach(thread => thread.Join());
                    PollUntil(groups, () => groups.Sum(group => group.Tally.ReliableReceived) >= groups.Sum(group => group.Tally.ReliableOwed));
                    keeper.Release();
                    WriteTally(groups);
                    break;
                default:
                    throw new InvalidOperationException($"'{command}' is no command of the bench clients.");
            }
        }

        keeper.Dispose();
        groups.ForEach(group => group.Dispose());
    }

    /// <summary>
    /// Polls the clients now and then while nothing else does, so that a load that waits while another is started and
    /// measured is not dropped by its relay for silence.
    /// </summary>
    private sealed class Keeper : IDisposable
    {
        private const int PauseMilliseconds = 100;

        private readonly Lock polling = new();
        private readonly Thread thread;
        private volatile bool stopped;
        private bool held;

        public Keeper(List<ClientGroup> groups)
        {
            thread = new Thread(() => Run(groups)) { Name = "Bench keep-alive", IsBackground = true };
            thread.Start();
        }

        /// <summary>Leaves the clients to the caller, once the keeper's pass, if one is under way, is over.</summary>
        public void Hold()
        {
            lock (polling)
                held = true;
        }

        public void Release()
        {
            lock (polling)
                held = false;
        }

        public void Dispose()
        {
            stopped = true;
            thread.Join();
        }

        private void Run(List<ClientGroup> groups)
        {
            while (!stopped)
            {
                lock (polling)
                {
                    if (!held)
                        groups.ForEach(group => group.Poll());
                }

                Thread.Sleep(PauseMilliseconds);
            }
        }
    }

    /// <summary>Seconds allowed for seating everybody, and for the last reliable packets to arrive.</summary>
    private const double PatienceSeconds = 5;

    private static bool PollUntil(List<ClientGroup> groups, Func<bool> condition)
    {
        var watch = Stopwatch.StartNew();
        void PollGroup(ClientGroup group)
        {
            while (!condition() && watch.Elapsed.TotalSeconds < PatienceSeconds)
                group.Poll();
        }

        var threads = groups.ConvertAll(group => new Thread(() => PollGroup(group)) { Name = "Bench clients" });
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        return condition();
    }

    /// <summary>How far the unseated clients got, counted by stage.</summary>
    private static string Unseated(List<ClientGroup> groups) => string.Join(", ", groups
        .SelectMany(group => group.Stages)
        .Where(stage => stage != "seated")
        .CountBy(stage => stage)
        .Select(stage => $"{stage.Value} {stage.Key}"));

    /// <summary>Delays and passes as single-precision numbers in Base64, one line each; then the reliable messages owed and received.</summary>
    private static void WriteTally(List<ClientGroup> groups)
    {
        var tally = new RelayTally();
        groups.ForEach(group => tally.Absorb(group.Tally));
        foreach (var samples in (List<double>[])[tally.DelaysMs, tally.PassesMs])
            Console.WriteLine(Convert.ToBase64String(MemoryMarshal.AsBytes<float>(samples.ConvertAll(sample => (float)sample).ToArray())));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{tally.ReliableOwed} {tally.ReliableReceived}"));
    }

    private static IEnumerable<double> Numbers(string line) =>
        MemoryMarshal.Cast<byte, float>(Convert.FromBase64String(line)).ToArray().Select(sample => (double)sample);

    /// <summary>Where one client plays: its relay's port and region, its room, when in the beat it sends, and its number.</summary>
    public readonly record struct Seat(int Port, string Region, int Room, double Phase, int Player);
}
