/*
 * Feeds damaged, random and sound packets to the message readers. Sound holds one packed sample of
 * each kind that Read knows. Mutate spoils copies of them, and ReadAll passes the result to Read,
 * accepting a ProtocolException but no other, and limits the memory spent. The random generators
 * have fixed seeds, so a failing packet turns up again on the next run.
 */
using System.Numerics;
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Protocol.Tests.Wire;

/// <summary>Whatever bytes arrive, every message reader either yields a message or refuses with a protocol fault.</summary>
public sealed class DamagedPacketTests
{
    /// <summary>
    /// Mixes a number, a text, an array and a vector, so that damage can hit differently encoded
    /// values.
    /// </summary>
    private static readonly PropertyTable Table = new() { ["a"] = 1, ["b"] = "text", ["c"] = new[] { 1, 2 }, ["d"] = Vector3.One };

    private static readonly RoomOptions Options = new() { MaxPlayers = 4, Lobby = "l", Properties = Table, ListedKeys = ["a"] };

    /// <summary>
    /// Must stay below Table and Options, since static fields are set in the order they are written
    /// and the samples use both. A new message kind needs a sample here and a case in Read.
    /// </summary>
    private static readonly byte[][] Sound =
    [
        Pack(new Hello("app", "1", "us", "name", new("id", "token"))),
        Pack(new Ping(1)),
        Pack(new JoinLobby("lobby")),
        Pack(new FindFriends(["ann", "bo"])),
        Pack(new EnterRoom(EntryKind.JoinOrCreate, "arena", Options, Table)),
        Pack(new PropertyWrite(PropertyWrite.RoomTable, Table)),
        Pack(new RemoteCall(1, "Say", CallTarget.Others, 2, new PacketWriter().Value(3).Value("x").Written)),
        Pack(new Spawn(7, "Pawn", Vector3.One, Quaternion.Identity)),
        Pack(new Despawn(7)),
        Pack(new StreamUpdate(7, 1, new PacketWriter().Value(1.5f).Value(Vector3.One).Written)),
        Pack(new Welcome("id", 2)),
        Pack(new Pong(1, 2, new(1, 2, 3))),
        Pack(new RoomList([new("arena", Table, 1, 4, true)])),
        Pack(new FriendList([new("ann", true, "arena")])),
        Pack(new RoomEntered("arena", true, 1, 1, Options, [new(1, "name", Table)])),
        Pack(new RoomRefused(EntryKind.Join, 32758)),
        Pack(new PlayerEntered(2, "name", Table)),
        Pack(new PlayerLeft(2)),
        Pack(new Stamp(1, true, 3)),
    ];

    [Fact]
    public void Mutated_packets_are_read_or_refused()
    {
        var random = new Random(16);
        for (var round = 0; round < 20000; round++)
        {
            var packet = Mutate(random, Sound[random.Next(Sound.Length)]);
            ReadAll(packet);
        }
    }

    [Fact]
    public void Random_bytes_are_read_or_refused()
    {
        var random = new Random(61);
        for (var round = 0; round < 5000; round++)
        {
            var packet = new byte[random.Next(0, 64)];
            random.NextBytes(packet);
            // A valid kind in the first byte takes the packet past the choice of reader, so the
            // random bytes reach the reader itself. An empty packet is left as it is.
            if (packet.Length > 0)
                packet[0] = (byte)Enum.GetValues<Op>()[random.Next(Enum.GetValues<Op>().Length)];
            ReadAll(packet);
        }
    }

    [Fact]
    public void Every_sound_packet_reads_whole()
    {
        foreach (var packet in Sound)
            Assert.True(Read(new PacketReader().Open(packet)), $"{(Op)packet[0]} was refused.");
    }

    private static void ReadAll(byte[] packet)
    {
        // The count covers this thread alone, so tests running beside it do not disturb it. A
        // packet of 60 bytes may cost up to 65536 + 60 * 64 = 69376 bytes.
        var before = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            // The answer is ignored, because a kind that carries nothing is as acceptable as a
            // message. An exception other than ProtocolException, such as an index out of range,
            // escapes and fails the test.
            Read(new PacketReader().Open(packet));
        }
        catch (ProtocolException)
        {
        }

        // A damaged count must not buy more than the packet could hold.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 * 1024 + (packet.Length * 64));
    }

    /// <summary>Reads one message of whatever kind the packet says; false for kinds that carry nothing.</summary>
    private static bool Read(PacketReader r)
    {
        // Op takes the kind off the front, so each reader starts at the message's own fields.
        object? message = r.Op() switch
        {
            Op.Hello => Hello.Read(r),
            Op.Ping => Ping.Read(r),
            Op.JoinLobby => JoinLobby.Read(r),
            Op.FindFriends => FindFriends.Read(r),
            Op.EnterRoom => EnterRoom.Read(r),
            Op.PropertyWrite => PropertyWrite.Read(r),
            Op.RemoteCall => RemoteCall.Read(r),
            Op.Spawn => Spawn.Read(r),
            Op.Despawn => Despawn.Read(r),
            Op.StreamUpdate => StreamUpdate.Read(r),
            Op.Welcome => Welcome.Read(r),
            Op.Pong => Pong.Read(r),
            Op.RoomList => RoomList.Read(r),
            Op.FriendList => FriendList.Read(r),
            Op.RoomEntered => RoomEntered.Read(r),
            Op.RoomRefused => RoomRefused.Read(r),
            Op.PlayerEntered => PlayerEntered.Read(r),
            Op.PlayerLeft => PlayerLeft.Read(r),
            Op.Stamp => Stamp.Read(r),
            _ => null,
        };
        return message is not null;
    }

    private static byte[] Mutate(Random random, byte[] sound)
    {
        // Works on a copy, because the samples are shared by all rounds.
        var bytes = sound.ToList();
        // Makes one to three edits, and stops early once a cut has left only the first byte.
        for (var edits = random.Next(1, 4); edits > 0 && bytes.Count > 1; edits--)
        {
            // Starts at 1 so that the kind survives and the damage lands in the fields of a known
            // message.
            var at = random.Next(1, bytes.Count);
            switch (random.Next(4))
            {
                case 0:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 1:
                    // Cuts the packet off here, as if its end had been lost. At position 1 only
                    // the kind remains.
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 2:
                    bytes.Insert(at, (byte)random.Next(256));
                    break;
                default:
                    // The largest byte value, which turns a count or length it lands on into a
                    // large one.
                    bytes[at] = 0xFF;
                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>
    /// Copies the bytes out of the writer, so that each sample owns its array.
    /// </summary>
    private static byte[] Pack(IMessage message) => new PacketWriter().Pack(message).ToArray();
}
