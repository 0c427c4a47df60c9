namespace Kelvarin.Protocol.Wire;

/// <summary>The first byte of a packet: which message follows.</summary>
public enum Op : byte
{
    // From a client to the server.
    Hello = 1,
    Ping,
    JoinLobby,
    FindFriends,
    EnterRoom,
    LeaveRoom,

    // From a client to its room. The server passes these on unchanged, behind a Stamp.
    PropertyWrite = 32,
    RemoteCall,
    Spawn,
    Despawn,
    StreamUpdate,

    // From the server.
    Welcome = 64,
    Pong,
    LobbyJoined,
    RoomList,
    FriendList,
    RoomEntered,
    RoomRefused,
    RoomLeft,
    PlayerEntered,
    PlayerLeft,
    Stamp,

    /// <summary>Followed by the <see cref="PropertyWrite"/> that would have overfilled its table.</summary>
    WriteRefused,
}
