/*
 * Checks two limits of a room server: how many rooms a realm holds, and how many bytes of room
 * lists a lobby listener is sent. The first test uses real peers over UDP. The second runs on an
 * in-memory network whose clock moves only by Step, so thirty seconds of churn pass without
 * waiting. There, hosts rewrite a listed property while two Listener objects add up the list
 * bytes, and Shows compares the last list with the values the test remembers.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Server.Tests.Rooms;

/// <summary>However busy a region, its rooms and what their lists cost each listener stay bounded.</summary>
public sealed class RoomListTests
{
    private static readonly byte[] Greeting = Pack(new Hello("app", "1", "us", "name"));
    private static readonly byte[] Lobby = Pack(new JoinLobby(""));

    [Fact]
    public void A_realm_holds_a_bounded_number_of_rooms_and_says_so_to_whoever_would_make_one_more()
    {
        using var rig = new UdpRooms(new() { MaxRoomsPerRealm = 2 });
        rig.InRoom("Ann", "a");
        var bob = rig.InRoom("Bob", "b");
        var cat = rig.Connect("Cat");

        // Ann's and Bob's rooms fill the realm. Both kinds of entry that would make a third are
        // refused, while joining "a" adds none and another region counts separately.
        Assert.Equal(new RoomRefused(EntryKind.Create, RoomError.TooManyRooms), cat.TryEnter(EntryKind.Create, "c"));
        Assert.Equal(new RoomRefused(EntryKind.JoinOrCreate, RoomError.TooManyRooms), cat.TryEnter(EntryKind.JoinOrCreate, "c"));
        Assert.NotNull(rig.Connect("Dan").Enter(EntryKind.JoinOrCreate, "a"));
        Assert.NotNull(rig.Connect("Eve", region: "eu").Enter(EntryKind.Create, "c"));
        Assert.Contains(rig.Log.Lines, line => line.Contains("Refused a new room"));

        bob.Send(new Bare(Op.LeaveRoom));
        // Bob was alone in his room, so his leaving frees a place; waiting for the answer ensures
        // that it has happened before Cat tries again.
        bob.Next(Op.RoomLeft);
        Assert.NotNull(cat.Enter(EntryKind.Create, "c"));
    }

    [Fact]
    public void Room_churn_costs_each_listener_a_bounded_rate_and_the_list_that_it_ends_with_is_the_latest()
    {
        const double Seconds = 30;
        var limits = new RoomServerLimits();
        var network = new MemoryNetwork { Server = new RoomServer((_, _) => Task.FromResult<string?>(null), limits: limits) };
        // Long listed maps make each list about 25 kB, and ten small writes a second change it.
        var hosts = Enumerable.Range(0, 60).Select(i => Connect(network, Greeting, Pack(new EnterRoom(
            EntryKind.Create, $"room{i}", new() { Properties = { ["Map"] = Map(0) }, ListedKeys = ["Map"] }, [])))).ToList();
        // What each room's property should read, by room number, kept in step with the writes
        // below.
        var maps = hosts.ConvertAll(_ => Map(0));
        // One listener stays in the lobby, the other joins it again and again.
        Listener[] listeners = [new(Connect(network, Greeting, Lobby)), new(Connect(network, Greeting, Lobby))];
        // Takes in the first lists, which count towards the bytes too.
        Array.ForEach(listeners, listener => listener.Drain());

        // The fixed seed makes every run choose the same hosts.
        var random = new Random(1);
        for (var step = 1; step <= Seconds * 10; step++)
        {
            var host = random.Next(hosts.Count);
            // Each step writes a different text, so an outdated list cannot pass for the latest.
            maps[host] = Map(step);
            hosts[host].Send(Pack(new PropertyWrite(PropertyWrite.RoomTable, new() { ["Map"] = maps[host] })), Delivery.Reliable);
            // Joining again asks for a new list each time, and must not win more than the shared
            // rate.
            listeners[1].Connection.Send(Lobby, Delivery.Reliable);
            network.Step(0.1);
            Array.ForEach(listeners, listener => listener.Drain());
        }

        // The rate over 32 seconds, two more than the churn lasts, plus one whole list. The lower
        // bound of ten lists, some 250 kB, shows that updates kept coming and were not just
        // withheld.
        var bound = limits.ListBytesPerSecond * (Seconds + 2) + listeners[0].Latest!.Length;
        Assert.All(listeners, listener => Assert.InRange(listener.Bytes, 10 * listener.Latest!.Length, bound));
        // The rate limit may hold back the last change, so up to 50 steps, five more seconds, are
        // allowed for it to arrive.
        for (var wait = 0; wait < 50 && listeners.Any(listener => !Shows(listener.Latest!, maps)); wait++)
        {
            network.Step(0.1);
            Array.ForEach(listeners, listener => listener.Drain());
        }

        Assert.All(listeners, listener => Assert.True(Shows(listener.Latest!, maps)));
    }

    /// <summary>
    /// Step 12 gives "12" and 398 dots: always 400 characters, so list sizes stay even.
    /// </summary>
    private static string Map(int step) => $"{step}".PadRight(400, '.');

    /// <summary>
    /// True only if every room is listed with its current text. The name gives the index: "room17"
    /// is compared with maps[17].
    /// </summary>
    private static bool Shows(byte[] packet, List<string> maps)
    {
        var reader = new PacketReader().Open(packet);
        reader.Op();
        var rows = RoomList.Read(reader).Rooms;
        return rows.Count == maps.Count && rows.All(row => row.Properties.Get<string>("Map") == maps[int.Parse(row.Name[4..])]);
    }

    private static byte[] Pack(IMessage message) => new PacketWriter().Pack(message).ToArray();

    private static IConnection Connect(MemoryNetwork network, params List<byte[]> packets)
    {
        var connection = network.CreateDialer().Dial();
        packets.ForEach(packet => connection.Send(packet, Delivery.Reliable));
        network.Step(0.1);
        return connection;
    }

    /// <summary>Counts the room-list bytes that reach one connection, and keeps the last list.</summary>
    private sealed class Listener(IConnection connection)
    {
        public IConnection Connection => connection;

        public long Bytes { get; private set; }

        public byte[]? Latest { get; private set; }

        /// <summary>
        /// Empties the queue and ignores other packets, such as the welcome.
        /// </summary>
        public void Drain()
        {
            while (connection.TryReceive(out var arrival))
            {
                if ((Op)arrival.Packet[0] != Op.RoomList)
                    continue;

                Bytes += arrival.Packet.Length;
                Latest = arrival.Packet;
            }
        }
    }
}
