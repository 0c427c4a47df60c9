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

    /// <param name="phase">When in each tenth of a second the client sends, as a share of it.</param>
    public void Add(LoadClient client, double phase)
    {
        clients.Add(client);
        phases.Add(phase);
        sent.Add(0);
    }

    /// <summary>
    /// Sends at the beat for a while and polls every client in turn, timing each pass when measured. A quick pass is
    /// followed by a short rest, so that the clients' processor time is their own cost rather than a spinning loop.
    /// </summary>
    public void Play(double seconds, bool measured)
    {
        for (var i = 0; i < sent.Count; i++)
            sent[i] = 0;

        var watch = Stopwatch.StartNew();
        for (var passStart = 0.0; passStart < seconds; passStart = watch.Elapsed.TotalSeconds)
        {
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
