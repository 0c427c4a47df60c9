namespace Kelvarin.Protocol.Transport;

/// <summary>A client's end of a connection. It may be written to before the server has answered.</summary>
public interface IConnection : IDisposable
{
    /// <summary>Set once the connection has ended; what arrived before that can still be received.</summary>
    DisconnectCause? Ended { get; }

    void Send(ReadOnlySpan<byte> packet, Delivery delivery);

    bool TryReceive(out Arrival arrival);
}
