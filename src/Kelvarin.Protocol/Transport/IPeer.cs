namespace Kelvarin.Protocol.Transport;

/// <summary>The server's end of a connection.</summary>
public interface IPeer
{
    /// <summary>Reliable packets that wait to be sent.</summary>
    int Backlog { get; }

    void Send(ReadOnlySpan<byte> packet, Delivery delivery);

    void Close(DisconnectCause cause);
}
