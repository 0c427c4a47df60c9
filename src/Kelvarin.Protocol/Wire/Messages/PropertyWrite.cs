using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Protocol.Wire;

/// <summary>Changes one table: a player's (by actor number), the room's or the room's flags.</summary>
public readonly record struct PropertyWrite(int Table, PropertyTable Changes) : IMessage
{
    public const int RoomTable = 0;
    public const int FlagsTable = -1;

    // The keys of the flags table.
    public const string Open = "Open";
    public const string Visible = "Visible";

    public static PropertyWrite Read(PacketReader r) => r.Whole(new PropertyWrite(r.Int(), r.Table()));

    public void Write(PacketWriter writer) => writer.Op(Op.PropertyWrite).Int(Table).Table(Changes);
}
