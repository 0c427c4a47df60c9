/*
 * Connects to a server through LiteNetLib and passes data between the library's threads and the
 * caller. Received packets enter a concurrent queue that TryReceive drains, while gate guards
 * server, unsent and ended. Send stores packets until OnConnected flushes them, and End keeps the
 * first cause it is given.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using LiteNetLib;

namespace Kelvarin.Protocol.Transport;

/// <summary>A client's UDP connection. Its own threads keep it alive while the game is busy loading.</summary>
internal sealed class UdpConnection : IConnection
{
    private readonly ConcurrentQueue<Arrival> arrivals = new();
    private readonly List<(byte[] Packet, Delivery Delivery)> unsent = [];
    private readonly Lock gate = new();
    private readonly NetManager manager;
    private NetPeer? server;
    private DisconnectCause? ended;

    public UdpConnection(string host, int port)
    {
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += request => request.RejectForce();
        events.PeerConnectedEvent += OnConnected;
        events.PeerDisconnectedEvent += (_, info) => End(CauseOf(info));
        events.NetworkReceiveEvent += (_, data, _, _) => arrivals.Enqueue(new(data.GetRemainingBytes(), UdpSettings.Now));

        // Unsynced, so that arrival times do not include the wait for the next frame.
        manager = UdpSettings.CreateManager(events);
        manager.UnsyncedEvents = true;
        try
        {
            // A failed start, a null peer and a socket exception all leave a usable object with
            // Ended set, so callers check Ended instead of catching.
            if (!manager.Start() || manager.Connect(host, port, UdpSettings.Key) is null)
                End(DisconnectCause.Unreachable);
        }
        catch (SocketException)
        {
            End(DisconnectCause.Unreachable);
        }
    }

    public DisconnectCause? Ended
    {
        get
        {
            lock (gate)
                return ended;
        }
    }

    public void Send(ReadOnlySpan<byte> packet, Delivery delivery)
    {
        lock (gate)
        {
            // The span cannot outlive the call, so a packet that has to wait for the peer is
            // copied.
            if (server is null)
                unsent.Add((packet.ToArray(), delivery));
            else
                server.Send(packet, UdpSettings.MethodOf(delivery));
        }
    }

    public bool TryReceive(out Arrival arrival) => arrivals.TryDequeue(out arrival);

    public void Dispose()
    {
        // Recorded before disconnecting, because a later disconnect event also calls End and the
        // first cause wins.
        End(DisconnectCause.Requested);
        manager.DisconnectAll();

        // Stopping waits for the socket thread, which would cost the caller a few frames.
        _ = Task.Run(manager.Stop);
    }

    /// <summary>
    /// A remote close carrying exactly one byte is read as a DisconnectCause, so byte 4 gives
    /// ProtocolViolation; with any other length it counts as ServerClosed. The one-byte arm must
    /// stay ahead of the general one.
    /// </summary>
    private static DisconnectCause CauseOf(DisconnectInfo info) => info.Reason switch
    {
        DisconnectReason.Timeout => DisconnectCause.TimedOut,
        DisconnectReason.RemoteConnectionClose when info.AdditionalData is { AvailableBytes: 1 } data =>
            (DisconnectCause)data.GetByte(),
        DisconnectReason.RemoteConnectionClose or DisconnectReason.PeerNotFound => DisconnectCause.ServerClosed,
        _ => DisconnectCause.Unreachable,
    };

    private void OnConnected(NetPeer peer)
    {
        // Setting the peer and flushing under one lock stops a concurrent Send from overtaking the
        // packets that waited.
        lock (gate)
        {
            server = peer;
            foreach (var (packet, delivery) in unsent)
                peer.Send(packet, UdpSettings.MethodOf(delivery));
            unsent.Clear();
        }
    }

    private void End(DisconnectCause cause)
    {
        lock (gate)
            ended ??= cause;
    }
}
