/*
 * Keeps roomCellList in step with the room lists it is given. They arrive from RoomClient while
 * the component is enabled, or from the network manager's roomList when Open or GetRoomList is
 * called, and both ways end in OnRoomListUpdate. A cell's join button comes back through
 * OnRoomCellJoinButtonClick, which asks the manager to join and then raises OnJoinRoom.
 */
namespace Kelvarin.Game.OlderSet.Menus;

/// <summary>One cell per room of the lobby's list, kept by room name, and a way into each.</summary>
public sealed class Alpha_ServerBrowser_SubPage : Component, IRoomListener
{
    public readonly Signal<string> OnJoinRoom = new();
    public required Template CellPrototype;

    /// <summary>The next list is the first after a reset, and is shown without motion.</summary>
    public bool _firstUpdate = true;
    public PanelAnimator? panelAnimator;
    public required SceneObject serverListGo;
    public required SceneObject noServersGO;
    public required Transform parentHolder;
    public Dictionary<string, Alpha_ServerItem_Component> roomCellList = [];

    public void Open(bool animate)
    {
        // A first state taken from the cells already held; GetRoomList sets both objects again
        // from the current list.
        noServersGO.SetActive(roomCellList.Count == 0);
        serverListGo.SetActive(roomCellList.Count > 0);
        GetRoomList();
        Log.Info("Getting server");
        if (animate)
            panelAnimator?.Open(null);
    }

    public void Close() => panelAnimator?.Close(null);

    public void GetRoomList()
    {
        var network = RealtimeNetworkManager.Instance;
        Log.Info(network.SceneObject.Name);
        OnRoomListUpdate(network.roomList);
    }

    public void ResetList()
    {
        _firstUpdate = true;
        // Cells are destroyed here without the shrinking that Remove gives them.
        foreach (var cell in roomCellList.Values)
            cell.SceneObject.Destroy();
        roomCellList = [];
    }

    /// <summary>
    /// The room service sends complete lists: a room left out of one is gone, as one marked removed would be.
    /// </summary>
    public void OnRoomListUpdate(List<RoomListing>? rooms)
    {
        var listed = rooms ?? [];
        // With cells A, B and C and a list of B and D, A and C go here, then B is refreshed and D
        // gets a cell below. ToList takes the names out before Remove changes the dictionary being
        // read.
        foreach (var gone in roomCellList.Keys.Where(name => !listed.Exists(room => room.Name == name)).ToList())
            Remove(gone);

        // A null list counts as empty. Returning here leaves _firstUpdate as it was, so the first
        // list with rooms after a reset still appears without motion.
        if (listed.Count == 0)
        {
            noServersGO.SetActive(true);
            serverListGo.SetActive(false);
            return;
        }

        noServersGO.SetActive(false);
        serverListGo.SetActive(true);
        foreach (var room in listed)
        {
            if (roomCellList.TryGetValue(room.Name, out var cell))
            {
                if (room.IsRemoved)
                    Remove(room.Name);
                else
                    cell.RefreshInfo(room);
            }
            else if (!room.IsRemoved)
            {
                var added = CellPrototype.Instantiate(parentHolder).Require<Alpha_ServerItem_Component>();
                added.ListManager = this;
                // Stored within the loop, so a second entry of the same name refreshes this cell
                // instead of making another.
                roomCellList[room.Name] = added;
                added.SceneObject.SetActive(true);
                added.AddToList(room, !_firstUpdate);
            }
        }

        StartRoutine(clearStatus());
        _firstUpdate = false;
    }

    public void OnRoomCellJoinButtonClick(string roomName)
    {
        RealtimeNetworkManager.Instance.JoinMatch(roomName);
        OnJoinRoom.Raise(roomName);
    }

    public void OnJoinedLobbyCallBack() => _firstUpdate = true;

    public IEnumerator<Wait> clearStatus()
    {
        yield return Wait.Seconds(1f);
    }

    void IRoomListener.OnRoomListUpdate(List<RoomListing> rooms) => OnRoomListUpdate(rooms);

    void IRoomListener.OnJoinedLobby() => OnJoinedLobbyCallBack();

    protected override void Start()
    {
        noServersGO.SetActive(false);
        serverListGo.SetActive(false);
    }

    protected override void OnEnabled()
    {
        // The old cells go before the listener is added, so lists heard from then on start from an
        // empty dictionary.
        ResetList();
        RoomClient.Current.AddListener(this);
    }

    protected override void OnDisabled() => RoomClient.Current.RemoveListener(this);

    private void Remove(string name)
    {
        // The name must have a cell, or the lookup throws. The entry goes at once while the cell
        // is still shrinking, so a room that returns under that name gets a new cell.
        roomCellList[name].RemoveFromList();
        roomCellList.Remove(name);
    }
}
