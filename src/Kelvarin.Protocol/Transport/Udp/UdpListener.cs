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
        manager = UdpSettings.CreateManager(events);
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
            manager.PollEvents();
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
        handler.Opened(peer);
    }

    private void OnDisconnected(NetPeer socket, DisconnectInfo info)
    {
        if (socket.Tag is Peer peer)
            handler.Closed(peer);
    }

    private void OnReceived(NetPeer socket, NetPacketReader data, byte channel, DeliveryMethod method)
    {
        if (socket.Tag is Peer peer)
            handler.Received(peer, data.RawData.AsMemory(data.Position, data.AvailableBytes));
    }

    private sealed class Peer(NetPeer socket) : IPeer
    {
        public int Backlog => socket.GetPacketsCountInReliableQueue(0, ordered: true);

        public void Send(ReadOnlySpan<byte> packet, Delivery delivery) => socket.Send(packet, UdpSettings.MethodOf(delivery));

        public void Close(DisconnectCause cause) => socket.Disconnect([(byte)cause]);
    }
}
