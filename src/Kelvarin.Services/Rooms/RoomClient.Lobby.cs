/*
 * Sends lobby, friend and room-entry requests and passes lists and refusals on to the listeners.
 * The ways into a room all go through Enter, which sends one EnterRoom message and moves the state
 * to EnteringRoom. The pump later ends that state through OnRoomEntered or OnRoomRefused, and
 * until then Enter turns down a second request.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Services.Rooms;

public sealed partial class RoomClient
{
    /// <summary>
    /// Stays set during a room, so InLobby is true again as soon as Room is null.
    /// </summary>
    private bool hasLobby;

    public bool InLobby => hasLobby && Room is null;

    /// <summary>Starts the room-list updates of a lobby. Like every request, it returns whether it was sent.</summary>
    public bool JoinLobby(string name = "") => State == ClientState.Connected && !OfflineMode && Send(new JoinLobby(name));

    /// <summary>
    /// Null and overlong ids are dropped before the cap is applied, so they take up no place in it.
    /// </summary>
    public bool FindFriends(IEnumerable<string> userIds) =>
        IsConnected && State != ClientState.Connecting && !OfflineMode
        && Send(new FindFriends([.. userIds.Where(id => id is { Length: <= RoomLimits.MaxName }).Take(RoomLimits.MaxFriends)]));

    public bool CreateRoom(string name, RoomOptions options) => name != "" && Enter(EntryKind.Create, name, options);

    public bool JoinOrCreateRoom(string name, RoomOptions options) => name != "" && Enter(EntryKind.JoinOrCreate, name, options);

    public bool JoinRoom(string name) => Enter(EntryKind.Join, name, new RoomOptions());

    /// <summary>Joins the fullest open, visible room whose properties equal the expected ones in type and value.</summary>
    public bool JoinRandomRoom(PropertyTable expected, string lobby = "") =>
        Enter(EntryKind.JoinRandom, "", new RoomOptions { Lobby = lobby, Properties = expected });

    private bool Enter(EntryKind kind, string name, RoomOptions options)
    {
        if (State != ClientState.Connected || name.Length > RoomLimits.MaxName)
            return false;

        if (!Send(new EnterRoom(kind, name, options, carried)))
            return false;

        State = ClientState.EnteringRoom;
        // What was set so far went out with the request in carried; only properties set from here
        // on need a write of their own after entry.
        setWhileEntering.Clear();
        return true;
    }

    private void OnRoomList(List<RoomListing> rooms) => Tell(listener => listener.OnRoomListUpdate([.. rooms]));

    private void OnFriendList(List<FriendPresence> friends) => Tell(listener => listener.OnFriendListUpdate([.. friends]));

    private void OnRoomRefused(RoomRefused refusal)
    {
        // Set before the callback, so that a listener may try another room from inside it.
        State = ClientState.Connected;
        var (code, message) = (refusal.Code, RoomError.Describe(refusal.Code));
        Tell(refusal.Kind switch
        {
            EntryKind.Create => listener => listener.OnCreateRoomFailed(code, message),
            EntryKind.JoinRandom => listener => listener.OnJoinRandomFailed(code, message),
            _ => listener => listener.OnJoinRoomFailed(code, message),
        });
    }
}
