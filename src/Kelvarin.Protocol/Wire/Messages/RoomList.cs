/*
 * Carries a lobby's room listings behind a two-byte count, with the fields of each in the fixed
 * order that both lambdas follow.
 */
using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Protocol.Wire;

/// <summary>All visible rooms of a lobby.</summary>
public readonly record struct RoomList(List<RoomListing> Rooms) : IMessage
{
    public static RoomList Read(PacketReader reader) =>
        reader.Whole(new RoomList(reader.List(static r => new RoomListing(r.Name(), r.Table(), r.Byte(), r.Byte(), r.Bool()))));

    /// <summary>
    /// Both player numbers travel as one byte, so they must lie within 0 to 255.
    /// </summary>
    public void Write(PacketWriter writer) => writer.Op(Op.RoomList).List(Rooms, static (w, room) =>
        w.Text(room.Name).Table(room.Properties).Byte((byte)room.PlayerCount).Byte((byte)room.MaxPlayers).Bool(room.IsOpen));
}
