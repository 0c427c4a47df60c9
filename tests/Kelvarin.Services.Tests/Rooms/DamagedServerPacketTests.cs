/*
 * Feeds a client broken packets in its server's name and checks that it either carries on or
 * disconnects with a protocol violation. Tamper wraps the real server and remembers the newest
 * peer, so a test can send to that player directly. Sound builds well-formed packets, which the
 * first test damages at random and the second sends twice unharmed. The player to be harmed must
 * therefore join last.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;
using Kelvarin.Services.Rooms;

namespace Kelvarin.Services.Tests.Rooms;

/// <summary>A client that hears damaged packets from its server logs no exception, and at worst leaves as wronged.</summary>
public sealed class DamagedServerPacketTests
{
    [Fact]
    public void Damaged_room_traffic_is_used_or_refused()
    {
        // The fixed seed makes every run damage the same packets in the same way.
        var random = new Random(16);
        var (wronged, rounds) = (0, 0);
        // Each pass builds a new room and goes on until Bob is thrown out; the count of rounds
        // carries over, so 1000 packets are sent in all.
        while (rounds < 1000)
        {
            using var rig = new RoomRig();
            var tamper = new Tamper(rig.Network.Server!);
            rig.Network.Server = tamper;
            var ann = rig.InRoom("ann");
            var ball = ann.Spawn("Ball");
            var bob = rig.InRoom("bob");
            var sound = Sound(ann.Client.LocalPlayer.ActorNumber, ball.Id);

            for (; rounds < 1000 && bob.Client.InRoom; rounds++)
            {
                // Copied, so that the edits do not spoil the sound packet for later rounds.
                var packet = sound[random.Next(sound.Length)].ToArray();
                // Makes one or two edits. The first 12 bytes are left alone, so every sound packet
                // must be longer than that.
                for (var edits = random.Next(1, 3); edits > 0; edits--)
                    packet[random.Next(12, packet.Length)] = (byte)random.Next(256);
                if (random.Next(4) == 0)
                    packet = packet[..random.Next(12, packet.Length)];

                tamper.Last!.Send(packet, Delivery.Reliable);
                rig.Run(TestWorld.FrameTime * 2);
            }

            // Bob is still in the room, so the rounds ran out and this pass does not count as a
            // wronged one.
            if (bob.Client.InRoom)
                break;

            // Bob may be out of the room before his callback has run, so give it up to a second.
            rig.RunUntil(() => bob.Events.Any(e => e.StartsWith("disconnected", StringComparison.Ordinal)), 1);
            Assert.Equal($"disconnected {DisconnectCause.ProtocolViolation}", bob.Events[^1]);
            Assert.True(ann.Client.InRoom);
            wronged++;
        }

        // Much damage must be seen and refused, but not all of it.
        Assert.InRange(wronged, 10, rounds / 2);
    }

    [Fact]
    public void A_second_spawn_of_a_view_is_dropped()
    {
        using var rig = new RoomRig();
        var tamper = new Tamper(rig.Network.Server!);
        rig.Network.Server = tamper;
        var ann = rig.InRoom("ann");
        var bob = rig.InRoom("bob");
        // Picks the Spawn by its place in the list, so reordering Sound breaks this test. The
        // ball's id plays no part in it.
        var spawn = Sound(ann.Client.LocalPlayer.ActorNumber, 0)[3];

        // Ann never spawned anything, so Bob can have this pawn only from these two packets.
        tamper.Last!.Send(spawn, Delivery.Reliable);
        tamper.Last!.Send(spawn, Delivery.Reliable);
        rig.Run(0.2);

        Assert.Single(bob.Pawns);
        Assert.True(bob.Client.InRoom);
    }

    /// <summary>What a room's server says about ann's doings, each behind the stamp that names her.</summary>
    private static byte[][] Sound(int ann, int ball)
    {
        var stamp = new Stamp((byte)ann, true, 1);
        // The stamp must come first. The last four packets below go without one, as they are not a
        // player's doing.
        byte[] Stamped(IMessage message) => [.. Pack(stamp), .. Pack(message)];
        return
        [
            Stamped(new RemoteCall(1, "Say", CallTarget.Others, 0, new PacketWriter().Value("hello").Written)),
            Stamped(new PropertyWrite(PropertyWrite.RoomTable, new() { ["a"] = 1, ["b"] = new[] { 2, 3 } })),
            Stamped(new PropertyWrite(ann, new() { ["c"] = "text" })),
            Stamped(new Spawn(ViewIds.Of(ann, 9), "Pawn", Vector3.One, Quaternion.Identity)),
            Stamped(new StreamUpdate(ball, 1 << 20, new PacketWriter().Value(Vector3.One).Value(Quaternion.Identity.X).Written)),
            Stamped(new Despawn(ball + 1)),
            Pack(new PlayerEntered(9, "cat", new() { ["d"] = 1.5 })),
            Pack(new RoomList([new("arena", new() { ["m"] = 1 }, 1, 4, true)])),
            Pack(new FriendList([new("ann", true, "arena")])),
            Pack(new Pong(1, 2, new(1, 2, 3))),
        ];
    }

    private static byte[] Pack(IMessage message) => new PacketWriter().Pack(message).ToArray();

    /// <summary>The real server, and a way to speak to its newest peer behind its back.</summary>
    private sealed class Tamper(IPeerHandler server) : IPeerHandler
    {
        public IPeer? Last { get; private set; }

        public void Tick(double now) => server.Tick(now);

        public void Opened(IPeer peer)
        {
            // Every newcomer replaces the one before.
            Last = peer;
            server.Opened(peer);
        }

        public void Received(IPeer peer, ReadOnlyMemory<byte> packet) => server.Received(peer, packet);

        public void Closed(IPeer peer) => server.Closed(peer);
    }
}
