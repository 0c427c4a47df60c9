using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Protocol.Wire;

/// <summary>The room as it stands when the client enters as <paramref name="Actor"/>. Its buffered traffic follows.</summary>
public sealed record RoomEntered(
    string Name, bool Created, double CreatedAt, byte Actor, RoomOptions State, IReadOnlyList<PlayerEntered> Players) : IMessage
{
    public static RoomEntered Read(PacketReader r) =>
        r.Whole(new RoomEntered(r.Name(), r.Bool(), r.Double(), r.Byte(), RoomOptions.Read(r), r.List(PlayerEntered.Read)));

    public void Write(PacketWriter writer)
    {
        State.Write(writer.Op(Op.RoomEntered).Text(Name).Bool(Created).Double(CreatedAt).Byte(Actor));
        writer.List(Players, static (w, player) => player.WriteFields(w));
    }
}
