/*
 * Fills a friend's row: the online and offline markers are switched as a pair, the room name is
 * kept on the row, and the base row's Show sets the texts and activates it.
 */
namespace Kelvarin.Game.Menus;

/// <summary>A friend's row, with whether they are online.</summary>
public sealed class FriendComponent : FriendRow
{
    public required SceneObject onlineGO;
    public required SceneObject offlineGO;

    public string roomName { get; private set; } = "";

    public void Init(FriendListComponent parentComponent, int _key, string displayName, bool online, string _roomName)
    {
        roomName = _roomName;
        onlineGO.SetActive(online);
        offlineGO.SetActive(!online);
        Show(parentComponent, _key, displayName, online ? "(Online)" : "(Offline)");
    }
}
