using System.Net;
using Kelvarin.Protocol.Transport;

namespace Kelvarin.Protocol.Tests.Transport;

public sealed class TransportTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_bad_memory_line_keeps_reliable_order_mangles_the_rest_and_repeats_itself()
    {
        var all = Enumerable.Range(1, 200).Select(number => (byte)number).ToList();

        var lossy = EchoInMemory(all, Delivery.Lossy);

        Assert.Equal(all, EchoInMemory(all, Delivery.Reliable));
        Assert.InRange(lossy.Count, 100, 190);
        Assert.NotEqual(lossy.Order(), lossy);
        Assert.Equal(lossy, EchoInMemory(all, Delivery.Lossy));
    }

    [Fact]
    public void Udp_carries_large_packets_and_says_why_it_closed()
    {
        using var listener = new UdpListener(new Echo(), IPAddress.Loopback, port: 0);
        using var dropped = new UdpDialer("localhost", listener.Port).Dial();
        using var stayer = new UdpDialer("127.0.0.1", listener.Port).Dial();
        var large = new byte[200_000];
        new Random(1).NextBytes(large);

        stayer.Send(large, Delivery.Reliable);
        dropped.Send([0], Delivery.Reliable);
        Arrival echo = default;
        Assert.True(SpinWait.SpinUntil(() => dropped.Ended is not null && stayer.TryReceive(out echo), Patience));
        Assert.Equal(large, echo.Packet);
        Assert.Equal(DisconnectCause.OverLimit, dropped.Ended);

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

    private static List<byte> EchoInMemory(List<byte> numbers, Delivery delivery)
    {
        var network = new MemoryNetwork { Server = new Echo(), Conditions = new(RoundTrip: 0.1, Jitter: 0.05, Loss: 0.2) };
        var connection = network.CreateDialer().Dial();
        network.Step(5);
        numbers.ForEach(number => connection.Send([number], delivery));
        network.Step(60);

        var echoes = new List<byte>();
        while (connection.TryReceive(out var arrival))
            echoes.Add(arrival.Packet[0]);
        return echoes;
    }

    /// <summary>Sends everything back, but drops a peer that sends a lone zero.</summary>
    private sealed class Echo : IPeerHandler
    {
        public void Tick(double now) { }

        public void Opened(IPeer peer) { }

        public void Closed(IPeer peer) { }

        public void Received(IPeer peer, ReadOnlyMemory<byte> packet)
        {
            if (packet.Span is [0])
                peer.Close(DisconnectCause.OverLimit);
            else
                peer.Send(packet.Span, Delivery.Reliable);
        }
    }
}
