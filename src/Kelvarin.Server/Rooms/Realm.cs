using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Server.Rooms;

/// <summary>The players, lobbies and rooms of one app, version and region.</summary>
internal sealed class Realm(RealmKey key, PacketWriter writer)
{
    /// <summary>Rows in a room list; a random join still finds the rooms beyond them.</summary>
    private const int MaxListedRooms = 200;

    private readonly HashSet<Session> sessions = [];
    private readonly Dictionary<string, List<Session>> users = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Room> rooms = [];
    private readonly HashSet<string> changedLobbies = [];
    private int playersInRooms;

    public RealmKey Key => key;

    public ServiceCounts Counts => new(rooms.Count, sessions.Count, playersInRooms);

    public void Add(Session session)
    {
        session.Realm = this;
        sessions.Add(session);
        if (session.UserId != "" && !users.TryAdd(session.UserId, [session]))
            users[session.UserId].Add(session);
    }

    public void Remove(Session session)
    {
        LeaveRoom(session);
        sessions.Remove(session);
        if (users.TryGetValue(session.UserId, out var devices) && devices.Remove(session) && devices.Count == 0)
            users.Remove(session.UserId);
    }

    public FriendPresence Locate(string userId) => users.TryGetValue(userId, out var devices)
        ? new(userId, IsOnline: true, devices[^1].Member?.Room.Name ?? "")
        : new(userId, IsOnline: false, "");

    public void JoinLobby(Session session, string lobby)
    {
        session.Lobby = lobby;
        session.Send(new Bare(Op.LobbyJoined));
        session.Send(ListOf(lobby));
    }

    public void Enter(Session session, EnterRoom request, double now)
    {
        var room = request.Kind == EntryKind.JoinRandom ? FindFullest(request.Options) : rooms.GetValueOrDefault(request.Name);
        var refusal = (request.Kind, room) switch
        {
            (EntryKind.JoinRandom, null) => RoomError.NoMatch,
            (EntryKind.Join, null) => RoomError.Missing,
            (EntryKind.Create, not null) => RoomError.NameTaken,
            _ => room?.Refusal,
        };
        if (refusal is { } code)
        {
            session.Send(new RoomRefused(request.Kind, code));
            return;
        }

        room ??= rooms[request.Name] = new Room(request.Name, request.Options, now, writer);
        room.Admit(session, request.PlayerProperties);
        playersInRooms++;
        MarkChanged(room);
    }

    public void ReturnToLobby(Session session)
    {
        LeaveRoom(session);
        session.Send(new Bare(Op.RoomLeft));
        if (session.Lobby is { } lobby)
            session.Send(ListOf(lobby));
    }

    public void MarkChanged(Room room) => changedLobbies.Add(room.Lobby);

    public void PublishRoomLists()
    {
        foreach (var lobby in changedLobbies)
        {
            var packet = writer.Pack(ListOf(lobby));
            foreach (var session in sessions)
            {
                if (session.Lobby == lobby && session.Member is null)
                    session.Peer.Send(packet, Delivery.Reliable);
            }
        }

        changedLobbies.Clear();
    }

    private void LeaveRoom(Session session)
    {
        if (session.Member is not { Room: var room } member)
            return;

        room.Dismiss(member);
        playersInRooms--;
        MarkChanged(room);
        if (room.PlayerCount == 0)
            rooms.Remove(room.Name);
    }

    private IEnumerable<Room> VisibleIn(string lobby) => rooms.Values.Where(room => room.Lobby == lobby && room.IsVisible);

    private RoomList ListOf(string lobby) => new([.. VisibleIn(lobby).Take(MaxListedRooms).Select(room => room.ToListing())]);

    private Room? FindFullest(RoomOptions wanted) => VisibleIn(wanted.Lobby)
        .Where(room => room.Refusal is null && room.Properties.Matches(wanted.Properties))
        .MaxBy(room => room.PlayerCount);
}
