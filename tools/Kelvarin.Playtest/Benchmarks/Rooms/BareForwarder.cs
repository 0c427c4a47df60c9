using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>
/// The least a relay can do, on the room server's own listener and socket settings: a peer names its group, which then
/// gets all it sends. Stream updates go lossy, as the room server sends them.
/// </summary>
internal sealed class BareForwarder : IPeerHandler
{
    private readonly Dictionary<int, List<IPeer>> groups = [];
    private readonly Dictionary<IPeer, List<IPeer>> groupOf = [];

    public void Tick(double now) { }

    public void Opened(IPeer peer) { }

    public void Closed(IPeer peer)
    {
        if (groupOf.Remove(peer, out var group))
            group.Remove(peer);
    }

    public void Received(IPeer sender, ReadOnlyMemory<byte> packet)
    {
        if (!groupOf.TryGetValue(sender, out var group))
        {
            Join(sender, BitConverter.ToInt32(packet.Span));
            return;
        }

        var delivery = (Op)packet.Span[0] == Op.StreamUpdate ? Delivery.Lossy : Delivery.Reliable;
        foreach (var peer in group)
        {
            if (peer != sender)
                peer.Send(packet.Span, delivery);
        }
    }

    private void Join(IPeer peer, int number)
    {
        if (!groups.TryGetValue(number, out var group))
            groups[number] = group = [];
        group.Add(peer);
        groupOf[peer] = group;
        peer.Send([(byte)group.Count], Delivery.Reliable);
    }
}
