namespace Kelvarin.Protocol.Transport;

/// <summary>A server as its transport sees it. All calls come from one thread.</summary>
public interface IPeerHandler
{
    /// <summary>Gives the time in seconds; called before packets are handed over, and regularly without any.</summary>
    void Tick(double now);

    void Opened(IPeer peer);

    /// <summary>The packet's memory is only valid during the call.</summary>
    void Received(IPeer peer, ReadOnlyMemory<byte> packet);

    void Closed(IPeer peer);
}
