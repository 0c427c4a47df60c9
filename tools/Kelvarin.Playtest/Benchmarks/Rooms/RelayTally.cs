namespace Kelvarin.Playtest.Benchmarks;

/// <summary>What one kind of relay did, summed over the measured part of its turns.</summary>
internal sealed class RelayTally
{
    public List<double> DelaysMs { get; } = [];

    public long ReliableOwed { get; set; }

    public long ReliableReceived { get; set; }

    public double CpuSeconds { get; set; }

    public double Seconds { get; set; }

    public double Cores => CpuSeconds / Seconds;
}
