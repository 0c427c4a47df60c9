using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace Kelvarin.Protocol.Transport;

/// <summary>Serves a handler on a UDP port, from a thread of its own, until disposed.</summary>
public sealed class UdpListener : IDisposable
{
    private const int MaxPeers = 10_000;

    private readonly IPeerHandler handler;
    private readonly NetManager manager;
    private readonly ConcurrentQueue<Happening> happenings = new();
    private readonly Thread thread;
    private volatile bool stopping;

    /// <param name="port">0 picks a free one.</param>
    /// <exception cref="IOException">The port cannot be opened.</exception>
    public UdpListener(IPeerHandler handler, IPAddress address, int port)
    {
        this.handler = handler;
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += OnRequest;
        events.PeerConnectedEvent += OnConnected;
        events.PeerDisconnectedEvent += OnDisconnected;
        events.NetworkReceiveEvent += OnReceived;

        var isV6 = address.AddressFamily == AddressFamily.InterNetworkV6;
        var v4 = !isV6 ? address : address.Equals(IPAddress.IPv6Any) ? IPAddress.Any : IPAddress.Loopback;
        // The library's own threads raise the events, so that a connection is accepted before the next datagram is read.
        // Accepted on our thread, a client would be told it is in a moment before its peer is registered, and one that
        // spoke in that moment would be told that its connection does not exist. The handler still hears all on ours.
        manager = UdpSettings.CreateManager(events);
        manager.UnsyncedEvents = true;
        manager.IPv6Enabled = isV6;
        if (!manager.Start(v4, isV6 ? address : IPAddress.IPv6Loopback, port))
            throw new IOException($"UDP port {port} is in use by another program, or cannot be opened on {address}.");

        thread = new Thread(Run) { Name = "Room server", IsBackground = true };
        thread.Start();
    }

    public int Port => manager.LocalPort;

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        manager.Stop();
    }

    private void Run()
    {
        while (!stopping)
        {
            handler.Tick(UdpSettings.Now);
            while (happenings.TryDequeue(out var happening))
            {
                if (happening.Packet is { } packet)
                    handler.Received(happening.Peer, packet);
                else if (happening.IsOpening)
                    handler.Opened(happening.Peer);
                else
                    handler.Closed(happening.Peer);
            }

            Thread.Sleep(UdpSettings.TickMilliseconds);
        }
    }

    private void OnRequest(ConnectionRequest request)
    {
        if (manager.ConnectedPeersCount < MaxPeers)
            request.AcceptIfKey(UdpSettings.Key);
        else
            request.Reject();
    }

    private void OnConnected(NetPeer socket)
    {
        var peer = new Peer(socket);
        socket.Tag = peer;
        happenings.Enqueue(new(peer, IsOpening: true, null));
    }

    private void OnDisconnected(NetPeer socket, DisconnectInfo info)
    {
        if (socket.Tag is Peer peer)
            happenings.Enqueue(new(peer, IsOpening: false, null));
    }

    private void OnReceived(NetPeer socket, NetPacketReader data, byte channel, DeliveryMethod method)
    {
        if (socket.Tag is Peer peer)
            happenings.Enqueue(new(peer, IsOpening: false, data.GetRemainingBytes()));
    }

    /// <summary>A peer opened, closed, or sent a packet.</summary>
    private readonly record struct Happening(Peer Peer, bool IsOpening, byte[]? Packet);

    private sealed class Peer(NetPeer socket) : IPeer
    {
        public int Backlog => socket.GetPacketsCountInReliableQueue(0, ordered: true);

        public void Send(ReadOnlySpan<byte> packet, Delivery delivery) => socket.Send(packet, UdpSettings.MethodOf(delivery));

        public void Close(DisconnectCause cause) => socket.Disconnect([(byte)cause]);
    }
}
