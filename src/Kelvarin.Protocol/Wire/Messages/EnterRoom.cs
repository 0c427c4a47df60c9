using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Protocol.Wire;

/// <summary>Asks for a place in a room. A random join looks in the options' lobby for the options' properties.</summary>
public sealed record EnterRoom(EntryKind Kind, string Name, RoomOptions Options, PropertyTable PlayerProperties) : IMessage
{
    public static EnterRoom Read(PacketReader r) =>
        r.Whole(new EnterRoom((EntryKind)r.Byte(), r.Name(), RoomOptions.Read(r), r.Table()));

    public void Write(PacketWriter writer)
    {
        Options.Write(writer.Op(Op.EnterRoom).Byte((byte)Kind).Text(Name));
        writer.Table(PlayerProperties);
    }
}
