using System.Net;
using LiteNetLib;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>The least a relay can do on the same socket settings: a peer names its group, which then gets all it sends.</summary>
internal static class BareForwarder
{
    public static void Serve(Action<int> announcePort, Task stop)
    {
        var groups = new Dictionary<int, List<NetPeer>>();
        var events = new EventBasedNetListener();
        events.ConnectionRequestEvent += request => request.Accept();
        events.NetworkReceiveEvent += (sender, data, _, method) =>
        {
            if (sender.Tag is not List<NetPeer> group)
            {
                Join(groups, sender, data.GetInt());
                return;
            }

            foreach (var peer in group)
            {
                if (peer != sender)
                    peer.Send(data.RawData.AsSpan(data.Position, data.AvailableBytes), method);
            }
        };

        var manager = UdpSettings.CreateManager(events);
        manager.IPv6Enabled = false;
        manager.Start(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        announcePort(manager.LocalPort);
        while (!stop.IsCompleted)
        {
            manager.PollEvents();
            Thread.Sleep(UdpSettings.TickMilliseconds);
        }

        manager.Stop();
    }

    private static void Join(Dictionary<int, List<NetPeer>> groups, NetPeer peer, int number)
    {
        groups.TryAdd(number, []);
        groups[number].Add(peer);
        peer.Tag = groups[number];
        peer.Send([(byte)groups[number].Count], DeliveryMethod.ReliableOrdered);
    }
}
