using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;
using Kelvarin.Server.Rooms;
using Microsoft.Extensions.Logging;

namespace Kelvarin.Server.Tests.Rooms;

/// <summary>A room server on a loopback UDP port, as it runs. A token is good if it reads "ok".</summary>
internal sealed class UdpRooms : IDisposable
{
    private readonly UdpListener listener;
    private readonly List<WirePeer> peers = [];

    public UdpRooms(RoomServerLimits? limits = null)
    {
        var server = new RoomServer(
            (account, token) => Task.FromResult(token == "ok" ? $"user-{account}" : null), logger: Log, limits: limits);
        listener = new UdpListener(server, IPAddress.Loopback, port: 0);
    }

    public LogBook Log { get; } = new();

    /// <summary>A welcomed peer; a guest unless it has an account.</summary>
    public WirePeer Connect(string nickname, string? account = null, string region = "us")
    {
        var peer = new WirePeer(new UdpDialer("127.0.0.1", listener.Port).Dial());
        peers.Add(peer);
        peer.Send(new Hello("app", "1", region, nickname, account is null ? null : new(account, "ok")));
        peer.Next(Op.Welcome);
        return peer;
    }

    /// <summary>A peer in the named room, which it creates when there is none.</summary>
    public WirePeer InRoom(string nickname, string room, string? account = null, RoomOptions? options = null)
    {
        var peer = Connect(nickname, account);
        Assert.NotNull(peer.Enter(EntryKind.JoinOrCreate, room, options));
        return peer;
    }

    public void Dispose()
    {
        peers.ForEach(peer => peer.Dispose());
        listener.Dispose();
    }
}

/// <summary>A client's end of a real connection, which keeps every packet that it has read.</summary>
internal sealed class WirePeer(IConnection connection) : IDisposable
{
    /// <summary>Bytes of the stamp that the server puts before relayed room traffic.</summary>
    private static readonly int StampLength = new PacketWriter().Pack(new Stamp(1, false, 0)).Length;

    public List<byte[]> Heard { get; } = [];

    public void Send<T>(T message) where T : IMessage => connection.Send(new PacketWriter().Pack(message), Delivery.Reliable);

    /// <summary>The room entered, or null when the entry was refused.</summary>
    public RoomEntered? Enter(EntryKind kind, string room, RoomOptions? options = null) =>
        TryEnter(kind, room, options) is RoomEntered entered ? entered : null;

    /// <returns>A <see cref="RoomEntered"/> or a <see cref="RoomRefused"/>.</returns>
    public object TryEnter(EntryKind kind, string room, RoomOptions? options = null)
    {
        Send(new EnterRoom(kind, room, options ?? new(), []));
        var answer = Next(packet => OpOf(packet) is Op.RoomEntered or Op.RoomRefused);
        var reader = new PacketReader().Open(answer);
        return reader.Op() == Op.RoomEntered ? RoomEntered.Read(reader) : RoomRefused.Read(reader);
    }

    public byte[] Next(Op op) => Next(packet => OpOf(packet) == op);

    /// <summary>Waits for the next packet that passes the test.</summary>
    public byte[] Next(Func<byte[], bool> isWanted)
    {
        // Real sockets: twice the time-out, so that a connection that merely timed out is told apart.
        var patience = Stopwatch.StartNew();
        while (true)
        {
            while (connection.TryReceive(out var arrival))
            {
                Heard.Add(arrival.Packet);
                if (isWanted(arrival.Packet))
                    return arrival.Packet;
            }

            Assert.True(patience.Elapsed.TotalSeconds < 2 * UdpSettings.TimeoutSeconds, "No answer came.");
            Assert.Null(connection.Ended);
            Thread.Yield();
        }
    }

    /// <summary>Waits for a write of that table, and gives it with its stamp.</summary>
    public (Stamp Stamp, PropertyWrite Write) NextWrite(int table)
    {
        var packet = Next(packet => WriteOf(packet) is { Write.Table: var written } && written == table);
        return WriteOf(packet)!.Value;
    }

    /// <summary>The writes of property tables among the packets heard so far.</summary>
    public IEnumerable<PropertyWrite> HeardWrites() => Heard.Select(WriteOf).OfType<(Stamp, PropertyWrite Write)>().Select(pair => pair.Write);

    public void Dispose() => connection.Dispose();

    /// <summary>The message's op; for relayed traffic, the op behind the stamp.</summary>
    public static Op OpOf(byte[] packet) =>
        (Op)packet[0] == Op.Stamp && packet.Length > StampLength ? (Op)packet[StampLength] : (Op)packet[0];

    private static (Stamp Stamp, PropertyWrite Write)? WriteOf(byte[] packet)
    {
        if (OpOf(packet) != Op.PropertyWrite || (Op)packet[0] != Op.Stamp)
            return null;

        var reader = new PacketReader().Open(packet);
        reader.Op();
        var stamp = Stamp.Read(reader);
        reader.Op();
        return (stamp, PropertyWrite.Read(reader));
    }
}

/// <summary>What the server logged, from its own thread.</summary>
internal sealed class LogBook : ILogger
{
    public ConcurrentQueue<string> Lines { get; } = new();

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        Lines.Enqueue(formatter(state, exception));
}
