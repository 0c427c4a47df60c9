/*
 * Tests the two ways of carrying packets: the in-memory network, whose clock moves only when a
 * test steps it, and real UDP over loopback. Small peer handlers play the server by counting,
 * recording or echoing what arrives. The memory tests check order, loss, repeatability and
 * allocation. The UDP tests check large packets, closing causes, a taken port and an early first
 * packet, and they poll with a time limit because the listener works in real time.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kelvarin.Protocol.Transport;
using LiteNetLib;

namespace Kelvarin.Protocol.Tests.Transport;

public sealed class TransportTests
{
    /// <summary>
    /// An upper limit for a failing run only, since each wait ends as soon as its condition holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_bad_memory_line_keeps_reliable_order_mangles_the_rest_and_repeats_itself()
    {
        // Starts at 1 because Echo drops a peer that sends a lone zero, and stops at 200 so that
        // each number fits in a byte.
        var all = Enumerable.Range(1, 200).Select(number => (byte)number).ToList();

        var lossy = EchoInMemory(all, Delivery.Lossy);

        Assert.Equal(all, EchoInMemory(all, Delivery.Reliable));
        // Only the way in is lossy, since Echo answers reliably. A loss of 0.2 leaves about 160 of
        // 200, and the range is wide enough for chance.
        Assert.InRange(lossy.Count, 100, 190);
        // Sorting must change the list, which proves that some packets overtook others.
        Assert.NotEqual(lossy.Order(), lossy);
        Assert.Equal(lossy, EchoInMemory(all, Delivery.Lossy));
    }

    [Fact]
    public void A_packet_on_a_memory_line_costs_the_heap_its_copy_and_nothing_more()
    {
        // The memory network stands in for sockets in every match that benches and tests play, whose bytes are counted.
        var counter = new Counter();
        var network = new MemoryNetwork { Server = counter };
        var connection = network.CreateDialer().Dial();
        var packet = new byte[40];
        void Send(int count)
        {
            for (var i = 0; i < count; i++)
            {
                connection.Send(packet, Delivery.Reliable);
                // Stepping after each send delivers the packet at once, so no queue builds up and
                // grows its storage.
                network.Step(0.01);
            }
        }

        // A first batch lets buffers reach their size before the measurement begins.
        Send(64);
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        Send(64);

        // Allows 64 * (40 + 32) = 4608 bytes: the copied packet and a little for the array's own
        // header.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - bytes, 0, 64 * (packet.Length + 32));
        // Both batches must have arrived, or the low cost would only mean that packets went
        // missing.
        Assert.Equal(128, counter.Packets);
    }

    [Fact]
    public void Udp_carries_large_packets_and_says_why_it_closed()
    {
        // Port 0 lets the system pick a free port, which the dialers then read from the listener.
        using var listener = new UdpListener(new Echo(), IPAddress.Loopback, port: 0);
        using var dropped = new UdpDialer("localhost", listener.Port).Dial();
        using var stayer = new UdpDialer("127.0.0.1", listener.Port).Dial();
        // Larger than a single UDP datagram can be, so it has to be split up and put together
        // again.
        var large = new byte[200_000];
        new Random(1).NextBytes(large);

        stayer.Send(large, Delivery.Reliable);
        dropped.Send([0], Delivery.Reliable);
        Arrival echo = default;
        // The echo is asked for only once the other peer has been dropped, and the loop stops at
        // the first packet taken.
        Assert.True(SpinWait.SpinUntil(() => dropped.Ended is not null && stayer.TryReceive(out echo), Patience));
        Assert.Equal(large, echo.Packet);
        Assert.Equal(DisconnectCause.OverLimit, dropped.Ended);

        // Closed early to see the cause at the client. The using closes it again at the end, so
        // Dispose must bear a second call.
        listener.Dispose();
        Assert.True(SpinWait.SpinUntil(() => stayer.Ended is not null, Patience));
        Assert.Equal(DisconnectCause.ServerClosed, stayer.Ended);
    }

    [Fact]
    public void A_taken_port_is_reported()
    {
        using var first = new UdpListener(new Echo(), IPAddress.Loopback, port: 0);

        Assert.Throws<IOException>(() => new UdpListener(new Echo(), IPAddress.Loopback, first.Port));
    }

    [Fact]
    public void A_packet_close_behind_the_connection_request_reaches_the_handler()
    {
        // A real client's opening, replayed in one burst: its first packet lands before the request has been answered.
        var opening = RecordOpening([7, 7, 7]);
        var handler = new Recorder();
        using var listener = new UdpListener(handler, IPAddress.Loopback, port: 0);
        using var replay = LoopbackSocket();
        foreach (var datagram in opening)
            replay.SendTo(datagram, new IPEndPoint(IPAddress.Loopback, listener.Port));

        Assert.True(SpinWait.SpinUntil(() => !handler.Packets.IsEmpty, Patience));
        // Single also fails if a datagram that the recording holds twice is handed over twice.
        Assert.Equal([7, 7, 7], handler.Packets.Single());
    }

    /// <summary>What a client sends while it connects and says its first words, through a recording middleman.</summary>
    private static List<byte[]> RecordOpening(byte[] words)
    {
        var heard = new Recorder();
        using var server = new UdpListener(heard, IPAddress.Loopback, port: 0);
        // The client knows only middle and the server knows only onward. Each datagram that
        // reaches one socket is sent on through the other, so both ends believe they talk
        // directly.
        using var middle = LoopbackSocket();
        using var onward = LoopbackSocket();
        var events = new EventBasedNetListener();
        events.PeerConnectedEvent += peer => peer.Send(words, DeliveryMethod.ReliableOrdered);
        var client = UdpSettings.CreateManager(events);
        // In manual mode the client works only when the loop below polls and updates it, so all
        // its traffic is driven from this thread.
        client.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        client.Connect((IPEndPoint)middle.LocalEndPoint!, UdpSettings.Key);

        var sent = new List<byte[]>();
        var clientEnd = new IPEndPoint(IPAddress.Loopback, client.LocalPort);
        var serverEnd = new IPEndPoint(IPAddress.Loopback, server.Port);
        var buffer = new byte[2048];
        for (var watch = Stopwatch.StartNew(); heard.Packets.IsEmpty && watch.Elapsed < Patience;)
        {
            client.PollEvents();
            client.ManualUpdate(1);
            while (middle.Available > 0)
            {
                // A range on an array makes a copy, so the recorded datagram survives the next
                // receive into the buffer. The way back needs no copy, because it is sent on at
                // once.
                var datagram = buffer[..middle.Receive(buffer)];
                sent.Add(datagram);
                onward.SendTo(datagram, serverEnd);
            }

            while (onward.Available > 0)
                middle.SendTo(buffer.AsSpan(0, onward.Receive(buffer)), clientEnd);
        }

        client.Stop(sendDisconnectMessages: false);
        // Without this a timeout would pass for a recording, though the client's words are missing
        // from it.
        Assert.False(heard.Packets.IsEmpty);
        return sent;
    }

    private static Socket LoopbackSocket()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    private static List<byte> EchoInMemory(List<byte> numbers, Delivery delivery)
    {
        var network = new MemoryNetwork { Server = new Echo(), Conditions = new(RoundTrip: 0.1, Jitter: 0.05, Loss: 0.2) };
        var connection = network.CreateDialer().Dial();
        // Gives the connection time to open before the first number is sent.
        network.Step(5);
        numbers.ForEach(number => connection.Send([number], delivery));
        // Runs far past the round trip, so that late and repeated packets have arrived before the
        // echoes are read.
        network.Step(60);

        var echoes = new List<byte>();
        while (connection.TryReceive(out var arrival))
            echoes.Add(arrival.Packet[0]);
        return echoes;
    }

    private sealed class Counter : IPeerHandler
    {
        public int Packets { get; private set; }

        public void Tick(double now) { }

        public void Opened(IPeer peer) { }

        public void Closed(IPeer peer) { }

        public void Received(IPeer peer, ReadOnlyMemory<byte> packet) => Packets++;
    }

    private sealed class Recorder : IPeerHandler
    {
        /// <summary>
        /// The listener may add packets on another thread while the test is polling, so the queue
        /// must be a concurrent one.
        /// </summary>
        public ConcurrentQueue<byte[]> Packets { get; } = new();

        public void Tick(double now) { }

        public void Opened(IPeer peer) { }

        public void Closed(IPeer peer) { }

        /// <summary>
        /// Copied because the memory belongs to the caller and may be used again after this
        /// returns.
        /// </summary>
        public void Received(IPeer peer, ReadOnlyMemory<byte> packet) => Packets.Enqueue(packet.ToArray());
    }

    /// <summary>Sends everything back, but drops a peer that sends a lone zero.</summary>
    private sealed class Echo : IPeerHandler
    {
        public void Tick(double now) { }

        public void Opened(IPeer peer) { }

        public void Closed(IPeer peer) { }

        public void Received(IPeer peer, ReadOnlyMemory<byte> packet)
        {
            // Matches a packet of exactly one byte, so a longer one that begins with zero is still
            // echoed.
            if (packet.Span is [0])
                peer.Close(DisconnectCause.OverLimit);
            else
                peer.Send(packet.Span, Delivery.Reliable);
        }
    }
}
