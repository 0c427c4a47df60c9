/*
 * Plays one player against a relay on loopback, over a connection that moves only while the owner
 * keeps calling `Poll`. The constructor starts connecting, and the replies to each handshake
 * packet are sent from the event handlers. The bare forwarder is sent a room number and answers
 * with a seat number, while the room server takes a greeting, then a room request. Once `IsSeated`
 * is true, the send methods emit traffic, and stamped packets arriving from the relay add their
 * delay to the tally.
 */
using System.Diagnostics;
using System.Net;
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Wire;
using LiteNetLib;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>A player's traffic without a game or a thread. A packet ends with the time it was sent, or 0 if unmeasured.</summary>
internal sealed class LoadClient : IDisposable
{
    /// <summary>
    /// `values` builds the inner payload and `writer` the message around it. Every send reuses both
    /// without a lock, so one thread at a time may use a client.
    /// </summary>
    private readonly PacketWriter writer = new();
    private readonly PacketWriter values = new();
    private readonly NetManager manager;
    private readonly NetPeer server;
    private readonly RelayKind kind;
    private readonly RelayTally tally;
    private readonly string region;
    private readonly RoomCredentials? credentials;
    private readonly int room;
    private long lastPoll = Stopwatch.GetTimestamp();
    private int actor;
    private int sequence;

    /// <param name="credentials">The player's room token, as the account server would give it; none for the bare forwarder.</param>
    public LoadClient(RelayKind kind, int port, string region, int room, RelayTally tally, RoomCredentials? credentials)
    {
        (this.kind, this.tally, this.region, this.credentials, this.room) = (kind, tally, region, credentials, room);
        var events = new EventBasedNetListener();
        events.PeerConnectedEvent += _ => Join();
        events.PeerDisconnectedEvent += (_, info) => Stage = $"disconnected ({info.Reason}, {info.SocketErrorCode})";
        events.NetworkReceiveEvent += (_, data, _, method) =>
            Receive(data.RawData.AsMemory(data.Position, data.AvailableBytes), method);

        manager = UdpSettings.CreateManager(events);
        manager.IPv6Enabled = false;
        // Port 0 lets the system pick a free port, so many clients can run on one machine.
        manager.StartInManualMode(IPAddress.Loopback, IPAddress.IPv6Loopback, 0);
        server = manager.Connect(new IPEndPoint(IPAddress.Loopback, port), UdpSettings.Key);
    }

    public bool IsSeated => actor > 0;

    /// <summary>How far the client got towards its seat, which tells a lost seat from a slow one.</summary>
    public string Stage { get; private set; } = "connecting";

    /// <summary>A body's stream update, as the game sends it while aiming.</summary>
    public void SendUpdate(bool measured)
    {
        // `Timed` runs after this line and appends the timestamp to the same payload, which leaves
        // it as the last eight bytes, where `SentAt` looks.
        values.Clear().Kind(ValueKind.Vector).Vector(Vector3.One).Kind(ValueKind.Float).Float(90).Kind(ValueKind.Byte).Byte(3);
        var update = new StreamUpdate(ViewIds.Of(actor, 1), ++sequence, Timed(measured));
        server.Send(writer.Pack(update), DeliveryMethod.Unreliable);
    }

    public void SendCall(bool measured)
    {
        values.Clear();
        var call = new RemoteCall(ViewIds.Of(actor, 1), "ProxyFireWeapon", CallTarget.Others, 0, Timed(measured));
        server.Send(writer.Pack(call), DeliveryMethod.ReliableOrdered);
    }

    public void Poll()
    {
        // Taken before the events are handled, so that time spent in handlers counts towards the
        // next interval. Polls starting at 0, 5 and 12 ms pass on 5 and then 7 ms.
        var now = Stopwatch.GetTimestamp();
        manager.PollEvents();
        manager.ManualUpdate((float)Stopwatch.GetElapsedTime(lastPoll, now).TotalMilliseconds);
        lastPoll = now;
    }

    public void Dispose() => manager.Stop();

    private static long SentAt(ReadOnlyMemory<byte> packet) => BitConverter.ToInt64(packet.Span[^sizeof(long)..]);

    /// <summary>
    /// The receiver compares this stamp with its own Stopwatch, so both clients must run on the
    /// same machine.
    /// </summary>
    private ReadOnlyMemory<byte> Timed(bool measured) =>
        values.Kind(ValueKind.Long).Long(measured ? Stopwatch.GetTimestamp() : 0).Written;

    private void Join()
    {
        Stage = "connected";
        if (kind == RelayKind.Bare)
            server.Send(BitConverter.GetBytes(room), DeliveryMethod.ReliableOrdered);
        else
            server.Send(writer.Pack(new Hello("bench", "1", region, "Player", credentials)), DeliveryMethod.ReliableOrdered);
    }

    private void Receive(ReadOnlyMemory<byte> packet, DeliveryMethod method)
    {
        var op = (Op)packet.Span[0];
        // Tested before the opcodes, because the forwarder's single byte is a seat number and
        // could equal one of them.
        if (kind == RelayKind.Bare && packet.Length == 1)
        {
            actor = packet.Span[0];
            Stage = "seated";
        }
        else if (op == Op.Welcome)
        {
            // The room is asked for once the token has been checked, as the game does.
            Stage = "welcomed";
            var entry = new EnterRoom(EntryKind.JoinOrCreate, $"Room {room}", new(), []);
            server.Send(writer.Pack(entry), DeliveryMethod.ReliableOrdered);
        }
        else if (op == Op.RoomEntered)
        {
            actor = RoomEntered.Read(new PacketReader().Open(packet[1..])).Actor;
            Stage = "seated";
        }
        else if (op == Op.RoomRefused)
        {
            Stage = $"refused a room ({RoomRefused.Read(new PacketReader().Open(packet[1..])).Code})";
        }
        else if (op is Op.Stamp or Op.StreamUpdate or Op.RemoteCall && SentAt(packet) is var sent and > 0)
        {
            tally.DelaysMs.Add(Stopwatch.GetElapsedTime(sent).TotalMilliseconds);
            // Counted apart from the delays because the benchmark reports reliable messages owed
            // minus received as lost.
            if (method == DeliveryMethod.ReliableOrdered)
                tally.ReliableReceived++;
        }
    }
}
