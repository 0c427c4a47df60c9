using System.Diagnostics;
using System.Globalization;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>A relay in a child process, and the clients that keep it busy.</summary>
internal sealed class RelayLoad : IDisposable
{
    public const int PlayersPerRoom = 10;
    private const int UpdatesPerSecond = 10;
    private const int UpdatesPerCall = 5;

    /// <summary>Seconds of unmeasured traffic on either side of a measurement, so that it sees a steady load.</summary>
    private const double MarginSeconds = 0.2;

    /// <summary>Seconds allowed for seating everybody, and for the last reliable packets to arrive.</summary>
    private const double PatienceSeconds = 5;

    private readonly List<LoadClient> clients = [];
    private readonly Process relay;

    /// <param name="rooms">Rooms of <see cref="PlayersPerRoom"/> clients each.</param>
    public RelayLoad(RelayKind kind, int rooms = 100)
    {
        string[] arguments = [typeof(RelayLoad).Assembly.Location, RoomsBenchmark.RelayCommand, kind.ToString()];
        relay = Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;

        var port = int.Parse(relay.StandardOutput.ReadLine() ?? "", CultureInfo.InvariantCulture);
        for (var i = 0; i < rooms * PlayersPerRoom; i++)
            clients.Add(new LoadClient(kind, port, i / PlayersPerRoom, Tally));
    }

    public RelayTally Tally { get; } = new();

    public void WarmUp(double seconds)
    {
        if (!PollUntil(() => clients.TrueForAll(client => client.IsSeated)))
            throw new TimeoutException("Not every client got a seat on the relay.");

        Play(seconds, measured: false);
    }

    public void Measure(double seconds)
    {
        Play(MarginSeconds, measured: false);
        var (cpuBefore, started) = (relay.TotalProcessorTime, Stopwatch.GetTimestamp());
        Play(seconds, measured: true);
        Tally.Seconds += Stopwatch.GetElapsedTime(started).TotalSeconds;
        Tally.CpuSeconds += (relay.TotalProcessorTime - cpuBefore).TotalSeconds;
        Play(MarginSeconds, measured: false);
        PollUntil(() => Tally.ReliableReceived >= Tally.ReliableOwed);
    }

    public void Dispose()
    {
        clients.ForEach(client => client.Dispose());
        relay.StandardInput.Close();
        relay.WaitForExit();
        relay.Dispose();
    }

    private void Play(double seconds, bool measured)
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
                    Send(clients[i], withCall: (++sent[i] + i) % UpdatesPerCall == 0, measured);
                clients[i].Poll();
            }
        }
    }

    private void Send(LoadClient client, bool withCall, bool measured)
    {
        client.SendUpdate(measured);
        if (!withCall)
            return;

        client.SendCall(measured);
        if (measured)
            Tally.ReliableOwed += PlayersPerRoom - 1;
    }

    private bool PollUntil(Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition() && watch.Elapsed.TotalSeconds < PatienceSeconds;)
            clients.ForEach(client => client.Poll());
        return condition();
    }
}
