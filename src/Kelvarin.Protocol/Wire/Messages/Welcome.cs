namespace Kelvarin.Protocol.Wire;

/// <summary>The client is admitted. A guest's user id is empty.</summary>
public readonly record struct Welcome(string UserId, double ServerTime) : IMessage
{
    public static Welcome Read(PacketReader r) => r.Whole(new Welcome(r.Text(), r.Double()));

    public void Write(PacketWriter writer) => writer.Op(Op.Welcome).Text(UserId).Double(ServerTime);
}
