namespace Kelvarin.Protocol.Transport;

/// <summary>One client machine on a <see cref="MemoryNetwork"/>.</summary>
public sealed class MemoryDialer(MemoryNetwork network) : IDialer
{
    private MemoryConnection? latest;

    public double Now => network.Now;

    public IConnection Dial() => latest = new MemoryConnection(network);

    /// <summary>Cuts the current connection without a goodbye: both ends find out by time-out.</summary>
    public void Unplug() => latest?.Unplug();
}
