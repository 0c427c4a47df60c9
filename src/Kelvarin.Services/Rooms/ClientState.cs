namespace Kelvarin.Services.Rooms;

/// <summary>Where a <see cref="RoomClient"/> stands.</summary>
public enum ClientState
{
    Disconnected,
    Connecting,

    /// <summary>Admitted and outside a room, in a lobby or not.</summary>
    Connected,
    EnteringRoom,
    InRoom,
    LeavingRoom,
}
