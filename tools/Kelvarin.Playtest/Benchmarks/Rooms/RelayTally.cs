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

    public double Seconds { get; set; }

    public double Cores => CpuSeconds / Seconds;

    public double ClientCores => ClientCpuSeconds / Seconds;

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
