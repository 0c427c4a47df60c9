/*
 * Carries user ids behind a two-byte count; reading throws on an id over the name limit, while
 * writing checks no length.
 */
namespace Kelvarin.Protocol.Wire;

/// <summary>Asks where these users are.</summary>
public readonly record struct FindFriends(IReadOnlyList<string> UserIds) : IMessage
{
    public static FindFriends Read(PacketReader reader) => reader.Whole(new FindFriends(reader.List(static r => r.Name())));

    public void Write(PacketWriter writer) => writer.Op(Op.FindFriends).List(UserIds, static (w, id) => w.Text(id));
}
