namespace Kelvarin.Protocol.Wire;

/// <summary>Turns down an <see cref="EnterRoom"/> with a <see cref="RoomError"/>.</summary>
public readonly record struct RoomRefused(EntryKind Kind, short Code) : IMessage
{
    public static RoomRefused Read(PacketReader r) => r.Whole(new RoomRefused((EntryKind)r.Byte(), (short)r.Int()));

    public void Write(PacketWriter writer) => writer.Op(Op.RoomRefused).Byte((byte)Kind).Int(Code);
}
