/*
 * Copies a RoomModel's values onto a row's labels and switches, with GetInfo first building that
 * model from a listing. JoinRoom sends whatever name the label holds, so the row must have been
 * filled before it is clicked.
 */
namespace Kelvarin.Game.Menus;

/// <summary>Shows one room on a row, and joins it.</summary>
public sealed class MatchRoomInfo : Component
{
    public required Label RoomNameText;
    public required Label MapNameText;
    public required Label PlayersText;
    public required Label GameModeText;
    public required Label FriendName;
    public required SceneObject JoinButton;
    public required SceneObject FullText;

    public void GetInfo(RoomListing info, string friendName = "") => Show(RoomModel.Of(info, friendName));

    public void Show(RoomModel room)
    {
        (RoomNameText.Text, MapNameText.Text, GameModeText.Text) = (room.RoomName, room.MapName, room.GameMode);
        (PlayersText.Text, FriendName.Text) = ($"{room.PlayerCount}/{room.MaxPlayers}", room.FriendName);
        JoinButton.SetActive(room.PlayerCount < room.MaxPlayers);
        FullText.SetActive(room.PlayerCount >= room.MaxPlayers);
        // A friend's row hides the room name but still has its text set, because JoinRoom reads
        // it.
        RoomNameText.SceneObject.SetActive(room.FriendName == "");
    }

    public void JoinRoom() => RealtimeNetworkManager.Instance.JoinMatch(RoomNameText.Text);
}
