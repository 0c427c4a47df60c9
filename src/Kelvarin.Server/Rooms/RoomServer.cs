/*
 * Runs the room service from the transport's callbacks: Opened, Received, Closed and Tick. A
 * peer's session starts without a realm, and until it has one Handle accepts nothing but a single
 * hello; after that it can use lobbies and rooms, and room traffic goes on to Relay. A fault while
 * handling a packet drops the peer that sent it, and Drop goes through Closed, which takes the
 * session out of its room and realm. Reader, writer and clock are shared by all sessions without
 * locks, so the callbacks must come one at a time.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Kelvarin.Server.Rooms;

/// <summary>
/// Admits players, lists and fills rooms, and relays their traffic. It has no thread or socket of its own: hand it to a
/// <see cref="UdpListener"/> or a <see cref="MemoryNetwork"/>.
/// </summary>
public sealed partial class RoomServer(
    RoomTokenCheck checkToken, IEnumerable<string>? regions = null, ILogger? logger = null, RoomServerLimits? limits = null)
    : IPeerHandler
{
    public static readonly IReadOnlyList<string> DefaultRegions =
        ["us", "eu", "asia", "jp", "au", "usw", "sa", "cae", "kr", "in"];

    /// <summary>Seconds that a peer has to say hello and pass the token check.</summary>
    private const double AdmissionSeconds = 15;

    /// <summary>Seconds between room-list updates, and between looks for peers that have stopped reading.</summary>
    private const double SweepSeconds = 0.5;

    /// <summary>Reliable packets that may wait for one peer.</summary>
    private const int MaxBacklog = 16_000;

    /// <summary>
    /// Null means the default regions, while an empty sequence serves none.
    /// </summary>
    private readonly HashSet<string> regions = new(regions ?? DefaultRegions, StringComparer.OrdinalIgnoreCase);
    private readonly ILogger log = logger ?? NullLogger.Instance;
    private readonly RoomServerLimits limits = limits ?? new();
    private readonly Dictionary<IPeer, Session> sessions = [];
    private readonly Dictionary<RealmKey, Realm> realms = [];
    private readonly List<Admission> admissions = [];
    /// <summary>
    /// Shared by all packets: Handle opens it on each one and reads the op, and the message's own
    /// Read goes on from there. A message must be read in full before the next packet is opened.
    /// </summary>
    private readonly PacketReader reader = new();
    private readonly PacketWriter writer = new();
    /// <summary>
    /// The time of the latest Tick. Whatever arrives between two ticks is handled, stamped and
    /// charged at this same time.
    /// </summary>
    private double now;
    private double nextSweep;

    /// <summary>
    /// Token checks are looked at on each tick, the rest only when a sweep is due.
    /// </summary>
    public void Tick(double now)
    {
        this.now = now;
        FinishAdmissions();
        if (now < nextSweep)
            return;

        // Counted from now rather than from when the sweep was due, so a delay is not made up by a
        // burst: one due at 10.0 but run at 10.7 puts the next at 11.2.
        nextSweep = now + SweepSeconds;
        // Drop removes entries from this dictionary during the loop. A .NET dictionary allows
        // that, but adding one here would break the enumeration.
        foreach (var session in sessions.Values)
        {
            // A session opened at 100 is dropped by the first sweep after 115 if it still has no
            // realm, whether it never said hello or its token check is still running.
            if (session.Realm is null && now > session.OpenedAt + AdmissionSeconds)
                Drop(session, DisconnectCause.TimedOut, "it was not admitted in time");
            else if (session.Peer.Backlog > MaxBacklog)
                Drop(session, DisconnectCause.OverLimit, "it does not keep up");
        }

        foreach (var realm in realms.Values)
            realm.PublishRoomLists(now);
    }

    public void Opened(IPeer peer) => sessions[peer] = new Session(peer, writer, now);

    public void Received(IPeer peer, ReadOnlyMemory<byte> packet)
    {
        // A packet from a peer that has already been dropped is ignored.
        if (!sessions.TryGetValue(peer, out var session))
            return;

        try
        {
            // Size comes first, so an oversized packet is a protocol violation and is not charged
            // to the session's allowance.
            Require(packet.Length <= RoomLimits.MaxPacket, "The packet is too large.");
            if (session.TrySpend(packet.Length, now))
                Handle(session, packet);
            else
                Drop(session, DisconnectCause.OverLimit, "it floods");
        }
        catch (ProtocolException fault)
        {
            Drop(session, DisconnectCause.ProtocolViolation, fault.Message);
        }
        catch (Exception fault)
        {
            // Our own bug, but one peer's packet must not take the other rooms down.
            log.LogError(fault, "A room packet could not be handled.");
            Drop(session, DisconnectCause.ServerClosed, fault.Message);
        }
    }

    /// <summary>
    /// Called by the transport and by Drop, so it may come twice for one peer; the second call
    /// finds no session and does nothing. A session without a realm has nothing more to undo here,
    /// and FinishAdmissions discards its pending check.
    /// </summary>
    public void Closed(IPeer peer)
    {
        if (!sessions.Remove(peer, out var session) || session.Realm is not { } realm)
            return;

        realm.Remove(session);
        // Admit opens a new realm when the next player with this key arrives.
        if (realm.Counts.Players == 0)
            realms.Remove(realm.Key);
    }

    private static void Require(bool condition, string otherwise)
    {
        if (!condition)
            throw new ProtocolException(otherwise);
    }

    private void Handle(Session session, ReadOnlyMemory<byte> packet)
    {
        var op = reader.Open(packet).Op();
        // The realm is set on admission, so its absence marks a peer that has not been welcomed
        // yet.
        if (session.Realm is not { } realm)
        {
            Require(op == Op.Hello && !session.SaidHello, "Only one hello may come before the welcome.");
            Greet(session, Hello.Read(reader));
            return;
        }

        switch (op)
        {
            case Op.Ping:
                session.Send(new Pong(Ping.Read(reader).ClientTime, now, realm.Counts), Delivery.Lossy);
                break;
            case Op.JoinLobby:
                Require(session.Member is null, "A player in a room cannot join a lobby.");
                realm.JoinLobby(session, JoinLobby.Read(reader).Name, now);
                break;
            case Op.FindFriends:
                var userIds = FindFriends.Read(reader).UserIds;
                Require(userIds.Count <= RoomLimits.MaxFriends, "Too many friends were asked for.");
                // Anybody may connect as a guest, so a guest would be a free way to follow any player from room to room.
                if (session.UserId == "")
                    Ignore(session, "a guest looked for friends");
                // A guest still gets an answer, an empty list, so its request does not stay open.
                session.Send(new FriendList(session.UserId == "" ? [] : [.. userIds.Select(realm.Locate)]));
                break;
            case Op.EnterRoom:
                Require(session.Member is null, "The player is already in a room.");
                realm.Enter(session, Checked(EnterRoom.Read(reader)), now);
                break;
            case Op.LeaveRoom:
                // The message has no fields, so bytes after the op are a violation too.
                Require(reader.AtEnd && session.Member is not null, "The player is in no room.");
                realm.ReturnToLobby(session, now);
                break;
            default:
                // Handed over whole, op included, because Relay forwards the packet as it came.
                Relay(session, op, packet.Span);
                break;
        }
    }

    private EnterRoom Checked(EnterRoom request)
    {
        // A number off the wire need not be a named kind, and Realm.Enter would treat an unknown
        // one as a request that may create a room.
        Require(Enum.IsDefined(request.Kind), "No such way into a room.");
        Require(request.Kind is EntryKind.Join or EntryKind.JoinRandom || request.Name != "", "A new room needs a name.");
        // Checked for each kind, since the player's properties enter a room even when its options
        // are not used.
        Require(Fits(request.Options.Properties) && Fits(request.PlayerProperties), "The properties are too large.");
        return request;
    }

    /// <summary>
    /// Clears the shared writer to measure, so a packet still lying there must have been sent or
    /// copied before.
    /// </summary>
    private bool Fits(PropertyTable table) => writer.Clear().Table(table).Written.Length <= RoomLimits.MaxProperties;

    /// <summary>Logs a request that was not obeyed: the first of each peer and then every hundredth, so that none floods the log.</summary>
    private void Ignore(Session session, string what)
    {
        // The count is tested before it is raised, so the 1st, 101st and 201st are logged, and the
        // log shows those numbers.
        if (session.Ignored++ % 100 == 0)
        {
            log.LogWarning(
                "Ignored a room peer ({Nickname}, user {UserId}, {Count} ignored): {What}",
                session.Nickname, session.UserId == "" ? "guest" : session.UserId, session.Ignored, what);
        }
    }

    /// <summary>
    /// Our own state is cleared before the peer is closed, so if the transport then reports the
    /// closing, Closed finds nothing left to do. Afterwards the session is in no room or realm, and
    /// callers must stop working with it.
    /// </summary>
    private void Drop(Session session, DisconnectCause cause, string reason)
    {
        log.LogInformation("Dropped a room peer ({Cause}): {Reason}", cause, reason);
        Closed(session.Peer);
        session.Peer.Close(cause);
    }
}
