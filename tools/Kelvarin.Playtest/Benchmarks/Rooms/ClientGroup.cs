using System.Diagnostics;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>The clients that one thread keeps busy, with what they saw.</summary>
internal sealed class ClientGroup : IDisposable
{
    private const int UpdatesPerSecond = 10;
    private const int UpdatesPerCall = 5;
    private const int RestMilliseconds = 1;

    private readonly List<LoadClient> clients = [];
    private readonly List<double> phases = [];
    private readonly List<int> sent = [];

    /// <summary>What the clients of this group received; only its thread touches it while it plays.</summary>
    public RelayTally Tally { get; } = new();

    public bool IsSeated => clients.TrueForAll(client => client.IsSeated);

    public int SeatedCount => clients.Count(client => client.IsSeated);

    public int Count => clients.Count;

    public IEnumerable<string> Stages => clients.Select(client => client.Stage);

    /// <param name="phase">When in each tenth of a second the client sends, as a share of it.</param>
    public void Add(LoadClient client, double phase)
    {
        clients.Add(client);
        phases.Add(phase);
        sent.Add(0);
    }

    /// <summary>
    /// Sends at the beat and polls every client in turn until the beat stops, timing each pass while it is measured. A
    /// quick pass is followed by a short rest, so that the clients' processor time is their own cost rather than a
    /// spinning loop. The measurement is switched on and off from another thread, so that it never stops the traffic.
    /// </summary>
    public void Play(Beat beat)
    {
        for (var i = 0; i < sent.Count; i++)
            sent[i] = 0;

        var watch = Stopwatch.StartNew();
        while (beat.IsPlaying)
        {
            var (passStart, measured) = (watch.Elapsed.TotalSeconds, beat.IsMeasured);
            for (var i = 0; i < clients.Count; i++)
            {
                if (watch.Elapsed.TotalSeconds * UpdatesPerSecond >= sent[i] + phases[i])
                    Send(i, measured);
                clients[i].Poll();
            }

            var passMs = (watch.Elapsed.TotalSeconds - passStart) * 1000;
            if (measured)
                Tally.PassesMs.Add(passMs);
            if (passMs < RestMilliseconds)
                Thread.Sleep(RestMilliseconds);
        }
    }

    public void Poll()
    {
        clients.ForEach(client => client.Poll());
        Thread.Sleep(RestMilliseconds);
    }

    public void Dispose() => clients.ForEach(client => client.Dispose());

    private void Send(int i, bool measured)
    {
        var client = clients[i];
        client.SendUpdate(measured);
        if ((++sent[i] + i) % UpdatesPerCall != 0)
            return;

        client.SendCall(measured);
        if (measured)
            Tally.ReliableOwed += RelayLoad.PlayersPerRoom - 1;
    }
}

/// <summary>Whether the clients send, and whether what they send now is measured.</summary>
internal sealed class Beat
{
    private volatile bool playing;
    private volatile bool measured;

    public bool IsPlaying
    {
        get => playing;
        set => playing = value;
    }

    public bool IsMeasured
    {
        get => measured;
        set => measured = value;
    }
}
