/*
 * Carries an id, an online flag and a room name per friend, behind a two-byte count; the fields
 * have no tags, so Read and Write must keep the same order.
 */
using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Protocol.Wire;

/// <summary>Answers <see cref="FindFriends"/>, in the order asked.</summary>
public readonly record struct FriendList(List<FriendPresence> Friends) : IMessage
{
    public static FriendList Read(PacketReader reader) =>
        reader.Whole(new FriendList(reader.List(static r => new FriendPresence(r.Name(), r.Bool(), r.Name()))));

    public void Write(PacketWriter writer) => writer.Op(Op.FriendList).List(Friends, static (w, friend) =>
        w.Text(friend.UserId).Bool(friend.IsOnline).Text(friend.Room));
}
