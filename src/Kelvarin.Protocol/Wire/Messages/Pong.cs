/*
 * Carries two times and three counts in untagged fields, 29 bytes with the op (1 + 8 + 8 + 4 + 4 +
 * 4), so reader and writer must agree on their order.
 */
using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Protocol.Wire;

/// <summary>Answers a <see cref="Ping"/>.</summary>
public readonly record struct Pong(double ClientTime, double ServerTime, ServiceCounts Counts) : IMessage
{
    public static Pong Read(PacketReader r) => r.Whole(new Pong(r.Double(), r.Double(), new(r.Int(), r.Int(), r.Int())));

    public void Write(PacketWriter writer) => writer
        .Op(Op.Pong).Double(ClientTime).Double(ServerTime).Int(Counts.Rooms).Int(Counts.Players).Int(Counts.PlayersInRooms);
}
