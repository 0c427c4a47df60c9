/*
 * Carries one player, as a packet of its own or as an item of RoomEntered's list.
 */
using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Protocol.Wire;

/// <summary>Introduces a player of the room.</summary>
public sealed record PlayerEntered(byte Actor, string Nickname, PropertyTable Properties) : IMessage
{
    /// <summary>
    /// Not checked with Whole, because in that list another player may follow.
    /// </summary>
    public static PlayerEntered Read(PacketReader r) => new(r.Byte(), r.Name(), r.Table());

    public void Write(PacketWriter writer) => WriteFields(writer.Op(Op.PlayerEntered));

    internal void WriteFields(PacketWriter writer) => writer.Byte(Actor).Text(Nickname).Table(Properties);
}
