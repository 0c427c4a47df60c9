namespace Kelvarin.Playtest.Benchmarks;

/// <summary>What one kind of relay did, summed over the measured part of its turns.</summary>
internal sealed class RelayTally
{
    public List<double> DelaysMs { get; } = [];

    /// <summary>How long the clients' threads took to poll all their clients once.</summary>
    public List<double> PassesMs { get; } = [];

    public long ReliableOwed { get; set; }

    public long ReliableReceived { get; set; }

    public double CpuSeconds { get; set; }

    /// <summary>Processor time that the clients took, on all their threads.</summary>
    public double ClientCpuSeconds { get; set; }

    /// <summary>Processor time of each of the relay's threads, by thread id.</summary>
    public Dictionary<int, (string Name, double CpuSeconds)> ThreadCpuSeconds { get; } = [];

    public double Seconds { get; set; }

    public double Cores => CpuSeconds / Seconds;

    public double ClientCores => ClientCpuSeconds / Seconds;

    /// <summary>The relay's busiest thread, which is the first to run out of time as the load grows.</summary>
    public (string Name, double Cores) Busiest
    {
        get
        {
            var (name, seconds) = ThreadCpuSeconds.Values.DefaultIfEmpty((Name: "none", CpuSeconds: double.NaN)).MaxBy(thread => thread.CpuSeconds);
            return (name, seconds / Seconds);
        }
    }

    /// <summary>Takes over what another tally holds and leaves it empty.</summary>
    public void Absorb(RelayTally share)
    {
        DelaysMs.AddRange(share.DelaysMs);
        PassesMs.AddRange(share.PassesMs);
        (ReliableOwed, ReliableReceived) = (ReliableOwed + share.ReliableOwed, ReliableReceived + share.ReliableReceived);
        share.DelaysMs.Clear();
        share.PassesMs.Clear();
        (share.ReliableOwed, share.ReliableReceived) = (0, 0);
    }
}
