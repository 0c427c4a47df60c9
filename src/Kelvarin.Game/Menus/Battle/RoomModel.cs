namespace Kelvarin.Game.Menus;

/// <summary>One row of a room list.</summary>
/// <param name="FriendName">Empty, except in the list of friends' rooms.</param>
public sealed record RoomModel(
    string RoomName, string MapName, string GameMode, string FriendName, int PlayerCount, int MaxPlayers)
{
    public static RoomModel Of(RoomListing room, string friendName = "") => new(
        room.Name,
        room.Properties.Get<string>(PropertiesKeys.SceneName) ?? "",
        ((KelvarinGameManager.GameMode)room.Properties.Get<byte>(PropertiesKeys.GameMode)).ToString(),
        friendName,
        room.PlayerCount,
        room.MaxPlayers);
}
