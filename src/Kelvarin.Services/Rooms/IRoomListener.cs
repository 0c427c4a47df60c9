using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;

namespace Kelvarin.Services.Rooms;

/// <summary>
/// The room service's callbacks; implement those you need as public methods. They come in the frame's network phase, never
/// from inside the request that caused them.
/// </summary>
public interface IRoomListener
{
    void OnConnected() { }

    /// <summary>Requests may be made now. Comes once per connection, and when offline mode is switched on.</summary>
    void OnConnectedToMaster() { }

    /// <summary>Comes just before the disconnection that it causes.</summary>
    void OnCustomAuthenticationFailed(string message) { }

    /// <summary>Once for every connection that failed or ended. Connecting again from here is allowed.</summary>
    void OnDisconnected(DisconnectCause cause) { }

    /// <summary>Answers <see cref="RoomClient.JoinLobby"/>. Coming back from a room only brings a new room list.</summary>
    void OnJoinedLobby() { }

    void OnLeftLobby() { }

    /// <summary>A complete, new list that the listener may keep.</summary>
    void OnRoomListUpdate(List<RoomListing> rooms) { }

    void OnFriendListUpdate(List<FriendPresence> friends) { }

    void OnCreatedRoom() { }

    /// <summary>The room's players, properties and master are complete. Its buffered traffic comes next.</summary>
    void OnJoinedRoom() { }

    void OnCreateRoomFailed(short code, string message) { }

    void OnJoinRoomFailed(short code, string message) { }

    void OnJoinRandomFailed(short code, string message) { }

    void OnLeftRoom() { }

    /// <summary>Not raised for the local player.</summary>
    void OnPlayerEnteredRoom(Player player) { }

    /// <summary>The player is no longer in the list, but its properties can still be read.</summary>
    void OnPlayerLeftRoom(Player player) { }

    /// <summary>Comes before <see cref="OnPlayerLeftRoom"/> of the old master.</summary>
    void OnMasterClientSwitched(Player newMaster) { }

    /// <summary>Reaches the writer too, and lists every written key even if its value stayed the same.</summary>
    void OnRoomPropertiesUpdate(PropertyTable changed) { }

    /// <inheritdoc cref="OnRoomPropertiesUpdate"/>
    void OnPlayerPropertiesUpdate(Player player, PropertyTable changed) { }
}
