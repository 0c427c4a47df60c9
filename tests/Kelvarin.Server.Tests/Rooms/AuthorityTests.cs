/*
 * Plays several peers against a room server over loopback UDP and checks what the server lets each
 * of them do. UdpRooms runs the server and connects the peers, and every test builds its own rig
 * and disposes of it. Peers join in a fixed order, which decides their player numbers and who is
 * master. Refusals show indirectly, by what other peers do not hear, what a later joiner is told
 * and what the log says.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Wire;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Server.Tests.Rooms;

/// <summary>Nobody but the master speaks for the room, and a guest cannot follow players around.</summary>
public sealed class AuthorityTests : IDisposable
{
    private static readonly RoomOptions Match = new()
    {
        MaxPlayers = 10,
        Properties = { ["GameMode"] = (byte)1, ["RoomState"] = (byte)2 },
        ListedKeys = ["GameMode"],
    };

    private readonly UdpRooms rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Only_the_master_writes_the_room_and_its_flags_and_an_heir_takes_that_over()
    {
        var ann = rig.InRoom("Ann", "arena", account: "1", Match);
        var bob = rig.InRoom("Bob", "arena", account: "2");
        var guest = rig.InRoom("Guest", "arena");

        // Ann joined first and is master, so a guest may write neither this table nor the flags.
        guest.Send(new PropertyWrite(PropertyWrite.RoomTable, new() { ["RoomState"] = (byte)11, ["RedScore"] = 999 }));
        guest.Send(new PropertyWrite(PropertyWrite.FlagsTable, new() { [PropertyWrite.Open] = false, [PropertyWrite.Visible] = false }));
        // The guest is third in the room, so 3 is its own table.
        guest.Send(new PropertyWrite(3, new() { ["Ready"] = true }));

        // Its own table is the guest's to write; that write, sent last, is the first that anybody hears of.
        Assert.All([ann, bob, guest], peer =>
        {
            Assert.Equal(["Ready"], peer.NextWrite(3).Write.Changes.Keys);
            Assert.Single(peer.HeardWrites());
            Assert.DoesNotContain(peer.Heard, packet => WirePeer.OpOf(packet) == Op.WriteRefused);
        });
        // A fresh joiner gets the server's stored state: exactly two properties means that
        // RedScore was not added.
        var cat = rig.Connect("Cat");
        var state = cat.Enter(EntryKind.Join, "arena")!.State;
        Assert.True(state.Properties.Matches(Match.Properties) && state.Properties.Count == 2);
        Assert.True(state.IsOpen && state.IsVisible);
        Assert.Contains(rig.Log.Lines, line => line.Contains("Guest") && line.Contains("without being the master"));

        ann.Send(new Bare(Op.LeaveRoom));
        // Bob must have heard of Ann's leaving before he writes, or his writes could arrive while
        // she is still master.
        bob.Next(Op.PlayerLeft);
        bob.Send(new PropertyWrite(PropertyWrite.RoomTable, new() { ["RedScore"] = (byte)1 }));
        bob.Send(new PropertyWrite(PropertyWrite.FlagsTable, new() { [PropertyWrite.Open] = false }));
        var (stamp, write) = cat.NextWrite(PropertyWrite.RoomTable);
        // The cast to byte matters, because a boxed byte never equals a boxed int.
        Assert.Equal(((byte)2, true, (object)(byte)1), (stamp.Sender, stamp.FromMaster, write.Changes["RedScore"]));
        Assert.False(cat.NextWrite(PropertyWrite.FlagsTable).Write.Changes.Get(PropertyWrite.Open, fallback: true));
        Assert.Equal(new RoomRefused(EntryKind.Join, RoomError.Closed), rig.Connect("Dan").TryEnter(EntryKind.Join, "arena"));
    }

    [Fact]
    public void A_guest_learns_nobody_s_presence_and_a_signed_in_player_does()
    {
        rig.InRoom("Ann", "den", account: "1");
        var (guest, bob) = (rig.Connect("Guest"), rig.Connect("Bob", account: "2"));
        FindFriends lookup = new(["user-1", "user-9"]);

        guest.Send(lookup);
        bob.Send(lookup);

        // The guest still gets an answer, only an empty one; Bob's has a row for each name asked,
        // known or not.
        Assert.Empty(Answer(guest));
        Assert.Equal([new("user-1", true, "den"), new("user-9", false, "")], Answer(bob));
        Assert.Contains(rig.Log.Lines, line => line.Contains("Guest") && line.Contains("a guest looked for friends"));

        static List<FriendPresence> Answer(WirePeer peer)
        {
            var reader = new PacketReader().Open(peer.Next(Op.FriendList));
            reader.Op();
            return FriendList.Read(reader).Friends;
        }
    }
}
