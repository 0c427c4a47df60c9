/*
 * Keeps the sessions, user ids and rooms of one realm in step as players come, enter rooms, leave
 * them and go. A session is added on admission, may then join a lobby or enter a room, and is
 * taken out of its room before it is removed. Changes that concern a room's listing mark its
 * lobby, and PublishRoomLists turns those marks into lists for listeners outside rooms. Listings,
 * lists and room traffic are all built on one shared writer, so a packed result that must outlast
 * the next packing has to be copied.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Wire;
using Microsoft.Extensions.Logging;

namespace Kelvarin.Server.Rooms;

/// <summary>The players, lobbies and rooms of one app, version and region.</summary>
internal sealed class Realm(RealmKey key, PacketWriter writer, RoomServerLimits limits, ILogger log)
{
    /// <summary>Rows in a room list; a random join still finds the rooms beyond them.</summary>
    private const int MaxListedRooms = 200;

    private readonly HashSet<Session> sessions = [];
    /// <summary>
    /// Sessions by user id, without regard to case. Guests, whose id is empty, are left out. A list
    /// has the newest session last and is removed when it runs empty, so a key here means that the
    /// user is online.
    /// </summary>
    private readonly Dictionary<string, List<Session>> users = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Room> rooms = [];
    private readonly HashSet<string> changedLobbies = [];
    /// <summary>
    /// Filled only during one round of lists, so that the listeners of a lobby share a single
    /// packed packet.
    /// </summary>
    private readonly Dictionary<string, byte[]> packedLists = [];
    private int playersInRooms;

    // Told once each time the realm fills up, so that a stream of refused rooms does not flood the log.
    private bool isFullTold;

    public RealmKey Key => key;

    public ServiceCounts Counts => new(rooms.Count, sessions.Count, playersInRooms);

    /// <summary>
    /// The session's UserId must be set before this, because it decides whether and where the
    /// session is filed. A second device of the same user goes to the end of the existing list.
    /// </summary>
    public void Add(Session session)
    {
        session.Realm = this;
        sessions.Add(session);
        if (session.UserId != "" && !users.TryAdd(session.UserId, [session]))
            users[session.UserId].Add(session);
    }

    /// <summary>
    /// Leaving the room comes first, so that its other members are told and the player count stays
    /// right.
    /// </summary>
    public void Remove(Session session)
    {
        LeaveRoom(session);
        sessions.Remove(session);
        if (users.TryGetValue(session.UserId, out var devices) && devices.Remove(session) && devices.Count == 0)
            users.Remove(session.UserId);
    }

    /// <summary>
    /// Tells the room of the device admitted last. If that one is in no room the name is empty,
    /// even when an older device of the same user is playing.
    /// </summary>
    public FriendPresence Locate(string userId) => users.TryGetValue(userId, out var devices)
        ? new(userId, IsOnline: true, devices[^1].Member?.Room.Name ?? "")
        : new(userId, IsOnline: false, "");

    public void JoinLobby(Session session, string lobby, double now)
    {
        session.Lobby = lobby;
        session.Send(new Bare(Op.LobbyJoined));
        Offer(session, now);
    }

    /// <summary>
    /// The first matching arm decides. Join and JoinRandom without a room are refused before the
    /// limit is looked at, so only a request that would create a room can meet TooManyRooms: with a
    /// limit of 200, the 201st is refused. An existing room gives its own refusal, if any, and a
    /// null result lets the player in.
    /// </summary>
    public void Enter(Session session, EnterRoom request, double now)
    {
        var room = request.Kind == EntryKind.JoinRandom ? FindFullest(request.Options) : rooms.GetValueOrDefault(request.Name);
        var refusal = (request.Kind, room) switch
        {
            (EntryKind.JoinRandom, null) => RoomError.NoMatch,
            (EntryKind.Join, null) => RoomError.Missing,
            (EntryKind.Create, not null) => RoomError.NameTaken,
            (_, null) when rooms.Count >= limits.MaxRoomsPerRealm => RoomError.TooManyRooms,
            _ => room?.Refusal,
        };
        if (refusal is { } code)
        {
            if (code == RoomError.TooManyRooms && !isFullTold)
                log.LogWarning("Refused a new room in {Realm}: it holds {Rooms} already.", key, rooms.Count);
            isFullTold |= code == RoomError.TooManyRooms;
            session.Send(new RoomRefused(request.Kind, code));
            return;
        }

        // Without a room here, the request is one that may create it, since the joining kinds were
        // refused above.
        room ??= rooms[request.Name] = new Room(request.Name, request.Options, now, writer);
        room.Admit(session, request.PlayerProperties);
        playersInRooms++;
        MarkChanged(room);
    }

    public void ReturnToLobby(Session session, double now)
    {
        LeaveRoom(session);
        session.Send(new Bare(Op.RoomLeft));
        Offer(session, now);
    }

    public void MarkChanged(Room room) => changedLobbies.Add(room.Lobby);

    /// <summary>Sends each listener the list of its lobby as it now stands, if it has changed and the listener can afford it.</summary>
    public void PublishRoomLists(double now)
    {
        // Players in a room are passed over; they are offered a list when they return to the
        // lobby.
        foreach (var session in sessions)
        {
            if (session.Member is not null || session.Lobby is not { } lobby)
                continue;

            // The wish is kept on the session because the marks are cleared after this round. A
            // listener that cannot afford the list now gets it in a later round, even if nothing
            // changes again.
            session.WantsList |= changedLobbies.Contains(lobby);
            if (!session.WantsList || !session.MaySendList(now, limits.ListBytesPerSecond))
                continue;

            // Copied to an array because the next lobby's list is packed with the same writer.
            if (!packedLists.TryGetValue(lobby, out var packet))
                packedLists[lobby] = packet = writer.Pack(ListOf(lobby)).ToArray();
            session.SendList(packet);
        }

        changedLobbies.Clear();
        packedLists.Clear();
    }

    /// <summary>
    /// Does nothing for a session outside a room, so Remove may call it for anybody. The last
    /// player out takes the room with it, which makes place for a new one and lets the warning
    /// about a full realm be logged again.
    /// </summary>
    private void LeaveRoom(Session session)
    {
        if (session.Member is not { Room: var room } member)
            return;

        room.Dismiss(member);
        playersInRooms--;
        MarkChanged(room);
        if (room.PlayerCount == 0 && rooms.Remove(room.Name))
            isFullTold = false;
    }

    /// <summary>Sends the list at once when the listener can afford it, else with the next round of lists that it can.</summary>
    private void Offer(Session session, double now)
    {
        // Set before the allowance is asked for, so that a refusal leaves the wish standing for
        // PublishRoomLists.
        session.WantsList = session.Lobby is not null;
        if (session.Lobby is { } lobby && session.MaySendList(now, limits.ListBytesPerSecond))
            session.SendList(writer.Pack(ListOf(lobby)));
    }

    private IEnumerable<Room> VisibleIn(string lobby) => rooms.Values.Where(room => room.Lobby == lobby && room.IsVisible);

    private RoomList ListOf(string lobby) => new([.. VisibleIn(lobby).Take(MaxListedRooms).Select(room => room.ToListing())]);

    /// <summary>
    /// Null when nothing matches, which Enter answers with NoMatch. Of open rooms with 2, 5 and 5
    /// players it takes the first with 5; a full or closed room is passed over however many it
    /// holds.
    /// </summary>
    private Room? FindFullest(RoomOptions wanted) => VisibleIn(wanted.Lobby)
        .Where(room => room.Refusal is null && room.Properties.Matches(wanted.Properties))
        .MaxBy(room => room.PlayerCount);
}
