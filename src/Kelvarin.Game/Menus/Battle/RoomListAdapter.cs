/*
 * Fills a pooled list from the network manager's room list. Enabling the object or calling
 * InvokeUpdateList schedules UpdateList, which picks the full list or the friends' list by
 * friendTab and hands the models to SetItems. Rows are made from rowTemplate and filled by their
 * index in Data.
 */
namespace Kelvarin.Game.Menus;

/// <summary>Lists the lobby's rooms: all of them, or one row for each online friend who is in one.</summary>
public sealed class RoomListAdapter : PooledList<RoomModel, RoomViewHolder>
{
    private const float RefreshDelay = 0.05f;
    private const float OpeningDelay = 0.15f;

    public readonly Signal OnItemsUpdated = new();

    /// <summary>Carries a <see cref="MatchRoomInfo"/>.</summary>
    public required Template rowTemplate;
    public required Transform content;
    public bool friendTab;
    public required Label NoRoomText;
    public required string noRoomTextInfo;

    private static IEnumerable<RoomListing> Rooms => RealtimeNetworkManager.Instance.roomList.Where(room => !room.IsRemoved);

    public void InvokeUpdateList() => CallLater(UpdateList, RefreshDelay);

    public void UpdateList()
    {
        // The delayed call may arrive after the list was hidden. Skipping it loses nothing, since
        // OnEnabled schedules another.
        if (!SceneObject.IsActive)
            return;

        if (friendTab)
            UpdateFriendServerList();
        else
            UpdateServerList();
    }

    public void UpdateServerList() => SetItems(Rooms.Select(room => RoomModel.Of(room)));

    /// <summary>
    /// Joins rooms to friends by room name, so two friends in one room give two rows. A guest gets
    /// an empty list, and SocialManager is not consulted.
    /// </summary>
    public void UpdateFriendServerList() => SetItems(
        UserManager.isGuestAccount
            ? []
            : from room in Rooms
              from friend in SocialManager.Instance.allFriends.Values
              where friend.IsInRoom && friend.Room == room.Name
              select RoomModel.Of(room, friend.username));

    protected override void OnEnabled() => CallLater(UpdateList, OpeningDelay);

    protected override RoomViewHolder CreateViewsHolder(int itemIndex) => new(rowTemplate.Instantiate(content));

    protected override void UpdateViewsHolder(RoomViewHolder row) => row.Info.Show(Data[row.ItemIndex]);

    protected override void ChangeItemsCount(int count)
    {
        base.ChangeItemsCount(count);
        NoRoomText.Text = count == 0 ? noRoomTextInfo : "";
        OnItemsUpdated.Raise();
    }
}
