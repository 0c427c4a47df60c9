/*
 * Sends hand-made packets to a room server over an in-memory network and checks who is
 * disconnected and why. Most tests start from TwoInARoom, which makes the first connection master
 * and player 1 and the second the rogue, player 2. Time and delivery advance only through
 * network.Step, so a test sends, steps, and then reads Ended or drains what arrived. Packets are
 * compared by their first byte alone, so relayed traffic counts as a stamp whatever it carries.
 */
using CsCheck;
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Server.Tests.Rooms;

/// <summary>A peer that breaks the rules is dropped, and the honest master of its room only sees it leave.</summary>
public sealed class BadPeerTests
{
    private static readonly byte[] Greeting = Pack(new Hello("app", "1", "us", "name"));
    private static readonly byte[] Entry = Pack(new EnterRoom(EntryKind.JoinOrCreate, "arena", new(), []));
    /// <summary>
    /// Encoded as a proper value, so that a call carrying it breaks no rule but those on size and
    /// rate.
    /// </summary>
    private static readonly byte[] Kilobyte = new PacketWriter().Value(new byte[1024]).Written.ToArray();

    /// <summary>
    /// The packets assume the sender is player 2 in the arena: table 1 and views of owner 1 are the
    /// master's, while the oversized stream uses the rogue's own view and so fails on size alone.
    /// </summary>
    private static readonly Dictionary<string, byte[]> Violations = new()
    {
        ["empty"] = [],
        ["unknown op"] = [200],
        ["a server's message"] = Pack(new PlayerLeft(1)),
        ["cut short"] = Pack(new Ping(0))[..^1],
        ["trailing bytes"] = [.. Pack(new Ping(0)), 0],
        ["oversized"] = Call(CallTarget.Others, new byte[RoomLimits.MaxPacket]),
        ["oversized stream"] = Pack(new StreamUpdate(ViewIds.Of(2, 1), 1, Kilobyte)),
        ["unknown value type"] = Call(CallTarget.Others, [99]),
        ["unknown target"] = Call((CallTarget)99, []),
        ["second hello"] = Greeting,
        ["second room"] = Entry,
        ["another's properties"] = Pack(new PropertyWrite(1, new() { ["HP"] = (byte)0 })),
        ["spawn as another"] = Pack(new Spawn(ViewIds.Of(1, 1), "Pawn", default, default)),
        ["despawn another's"] = Pack(new Despawn(ViewIds.Of(1, 1))),
    };

    /// <summary>
    /// Only names go to the theory, so each case is reported readably and its bytes are looked up
    /// in the test.
    /// </summary>
    public static TheoryData<string> ViolationNames => [.. Violations.Keys];

    [Theory]
    [MemberData(nameof(ViolationNames))]
    public void A_bad_packet_drops_its_sender(string violation)
    {
        var (network, master, rogue) = TwoInARoom();

        rogue.Send(Violations[violation], Delivery.Reliable);
        network.Step(1);

        Assert.Equal(DisconnectCause.ProtocolViolation, rogue.Ended);
        // Exactly one packet proves that the bad one was not relayed before its sender was
        // dropped.
        Assert.Equal([Op.PlayerLeft], Drain(master));
        Assert.Null(master.Ended);
    }

    /// <summary>
    /// Buffered calls hit a limit within 40 kilobytes, while plain ones need a flood.
    /// </summary>
    [Theory]
    [InlineData(CallTarget.OthersBuffered, 40)]
    [InlineData(CallTarget.Others, 1000)]
    public void Hoarding_or_flooding_drops_the_sender(CallTarget target, int kilobytes)
    {
        var (network, master, rogue) = TwoInARoom();

        for (var i = 0; i < kilobytes; i++)
            rogue.Send(Call(target, Kilobyte), Delivery.Reliable);
        network.Step(1);

        Assert.Equal(DisconnectCause.OverLimit, rogue.Ended);
        // At least one packet arrives, and fewer than were sent, counting the notice that the
        // rogue left. With 40 calls the master sees at most 39 packets.
        Assert.InRange(Drain(master).Count, 1, kilobytes - 1);
        Assert.Null(master.Ended);
    }

    [Fact]
    public void What_leavers_have_buffered_stays_bounded()
    {
        var (network, _, _) = TwoInARoom();
        var hoard = Enumerable.Repeat(Call(CallTarget.OthersBuffered, Kilobyte), 20);
        // Each visitor leaves before the next comes, so a limit per player alone would let 10
        // visits of 20 calls pile up to 200.
        for (var visit = 0; visit < 10; visit++)
            Connect(network, [Greeting, Entry, .. hoard]).Dispose();

        // The newcomer is replayed between 20 and 32 buffered calls: one visitor's whole hoard
        // fits, two do not.
        Assert.InRange(Drain(Connect(network, Greeting, Entry)).Count(op => op == Op.Stamp), 20, 32);
    }

    [Fact]
    public void A_stream_for_somebody_elses_view_goes_nowhere()
    {
        var (network, master, rogue) = TwoInARoom();

        // Only the last view is the rogue's own. One stamp and no leave notice means that the
        // other two streams were ignored without costing the rogue its place.
        foreach (var view in new[] { 1, ViewIds.Of(1, 1), ViewIds.Of(2, 1) })
            rogue.Send(Pack(new StreamUpdate(view, 1, new byte[1])), Delivery.Lossy);
        network.Step(1);

        Assert.Equal([Op.Stamp], Drain(master));
    }

    [Fact]
    public void Nothing_is_served_until_the_token_check_has_passed()
    {
        // The check stays pending until the test completes it, which holds every signed-in peer at
        // the door.
        var check = new TaskCompletionSource<string?>();
        var network = new MemoryNetwork { Server = new RoomServer((_, _) => check.Task) };
        var signedIn = Pack(new Hello("app", "1", "us", "name", new("id", "token")));
        // One peer never says hello, and the other asks for a room while its token is still being
        // checked.
        var (silent, hasty) = (Connect(network), Connect(network, signedIn, Entry));
        var outdated = Connect(network, new byte[] { (byte)Op.Hello, 99 });
        var patient = Connect(network, signedIn);
        // Not even a welcome may go out before the check ends.
        Assert.Empty(Drain(patient));

        // A check that throws must count as a failed sign-in, not as a pass or a server crash.
        check.SetException(new IOException("The account server is down."));
        // Long enough for the silent peer to run into its time-out.
        network.Step(20);
        network.Step(1);

        Assert.Equal(DisconnectCause.TimedOut, silent.Ended);
        Assert.Equal(DisconnectCause.ProtocolViolation, hasty.Ended);
        Assert.Equal(DisconnectCause.WrongProtocolVersion, outdated.Ended);
        Assert.Equal(DisconnectCause.AuthenticationFailed, patient.Ended);
    }

    [Fact]
    public void No_damaged_packet_trips_the_server_or_hurts_a_bystander()
    {
        byte[][] sound =
        [
            Call(CallTarget.OthersBuffered, new PacketWriter().Value(new[] { 1 }).Value("text").Written.ToArray()),
            Pack(new PropertyWrite(PropertyWrite.RoomTable, new() { ["a"] = 1.0, ["b"] = new byte[2] })),
            Pack(new Spawn(ViewIds.Of(2, 1), "Pawn", default, default)),
            Pack(new FindFriends(["ann"])),
            Entry,
        ];

        // Place wraps round the packet's length, so 7 in a packet of five bytes hits index 2. The
        // damage may equal the byte it replaces, leaving the packet sound. Leaving first also
        // sends packets from outside a room, where the entry packet becomes a legal request.
        Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Int[0, 999], Gen.Byte, Gen.Bool).Sample((which, place, damage, leavesFirst) =>
        {
            var (network, master, rogue) = TwoInARoom();
            // Samples share these arrays, so each one damages a copy.
            var packet = sound[which].ToArray();
            packet[place % packet.Length] = damage;
            if (leavesFirst)
                rogue.Send(Pack(new Bare(Op.LeaveRoom)), Delivery.Reliable);
            rogue.Send(packet, Delivery.Reliable);
            network.Step(1);

            // The pattern binds tighter than the and: the master must be connected in either case,
            // and the rogue either connected or dropped for a violation. Any other cause fails the
            // sample.
            return master.Ended is null && rogue.Ended is null or DisconnectCause.ProtocolViolation;
        }, iter: 5000);
    }

    private static byte[] Pack(IMessage message) => new PacketWriter().Pack(message).ToArray();

    private static byte[] Call(CallTarget target, byte[] arguments) => Pack(new RemoteCall(1, "Say", target, 0, arguments));

    /// <summary>
    /// The order of the two connections fixes the player numbers that the packets above rely on.
    /// Draining the master here leaves its queue empty, so that a later drain shows only what the
    /// test caused.
    /// </summary>
    private static (MemoryNetwork Network, IConnection Master, IConnection Rogue) TwoInARoom()
    {
        var network = new MemoryNetwork { Server = new RoomServer((_, _) => Task.FromResult<string?>(null)) };
        var (master, rogue) = (Connect(network, Greeting, Entry), Connect(network, Greeting, Entry));
        Assert.Equal([Op.Welcome, Op.RoomEntered, Op.PlayerEntered], Drain(master));
        return (network, master, rogue);
    }

    /// <summary>
    /// Sends everything before one step, so the server meets the packets back to back; the
    /// connection may already have ended on return.
    /// </summary>
    private static IConnection Connect(MemoryNetwork network, params List<byte[]> packets)
    {
        var connection = network.CreateDialer().Dial();
        packets.ForEach(packet => connection.Send(packet, Delivery.Reliable));
        network.Step(1);
        return connection;
    }

    private static List<Op> Drain(IConnection connection)
    {
        var ops = new List<Op>();
        while (connection.TryReceive(out var arrival))
            ops.Add((Op)arrival.Packet[0]);
        return ops;
    }
}
