namespace Kelvarin.Protocol.Transport;

/// <summary>A connection to an address that cannot be dialled: it has ended before it began.</summary>
internal sealed class UnreachableConnection : IConnection
{
    public DisconnectCause? Ended => DisconnectCause.Unreachable;

    public void Send(ReadOnlySpan<byte> packet, Delivery delivery) { }

    public bool TryReceive(out Arrival arrival)
    {
        arrival = default;
        return false;
    }

    public void Dispose() { }
}
