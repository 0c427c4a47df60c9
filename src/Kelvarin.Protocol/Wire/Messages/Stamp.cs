namespace Kelvarin.Protocol.Wire;

/// <summary>The server's word on who sent the message that follows, and when.</summary>
public readonly record struct Stamp(byte Sender, bool FromMaster, double ServerTime) : IMessage
{
    public static Stamp Read(PacketReader r) => new(r.Byte(), r.Bool(), r.Double());

    public void Write(PacketWriter writer) => writer.Op(Op.Stamp).Byte(Sender).Bool(FromMaster).Double(ServerTime);
}
