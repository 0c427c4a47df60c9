/*
 * Keeps the client's picture of its room: the players, their properties, and the local player's
 * coming and going. Local writes end in Write, which sends a change and shows it as a prediction;
 * the server's answer confirms it in OnPropertyWrite or takes it back in OnWriteRefused. The pump
 * calls the On methods, which update the state before they tell the listeners.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Services.Rooms;

public sealed partial class RoomClient
{
    private readonly PropertyTable carried = [];
    /// <summary>
    /// Emptied when an entry request goes out, so on entry it holds only what that request could
    /// not contain.
    /// </summary>
    private readonly PropertyTable setWhileEntering = [];

    /// <summary>The same object for the world's whole life. Its properties stay readable after leaving a room.</summary>
    public Player LocalPlayer { get; }

    /// <summary>Null outside a room, which includes the last moments of a match scene that is being left.</summary>
    public Room? Room { get; private set; }

    public bool InRoom => State == ClientState.InRoom;

    public bool IsMaster => LocalPlayer.IsMaster;

    /// <summary>The room's players by rising actor number; none outside a room.</summary>
    public IReadOnlyList<Player> Players => Room?.Players ?? [];

    public Player? FindPlayer(int actorNumber) =>
        actorNumber == LocalPlayer.ActorNumber ? LocalPlayer : Room?.FindPlayer(actorNumber);

    /// <summary>
    /// Room stays set until the RoomLeft answer is dispatched, which needs a running queue.
    /// Meanwhile InRoom is false, so property writes are neither sent nor shown.
    /// </summary>
    public bool LeaveRoom()
    {
        if (!InRoom)
            return false;

        (State, IsQueuePaused) = (ClientState.LeavingRoom, false);
        return Send(new Bare(Op.LeaveRoom));
    }

    internal void WritePlayer(Player player, PropertyTable changes)
    {
        if (player.IsLocal && Room is null)
        {
            player.Properties.Merge(changes);
            carried.Merge(changes);
            setWhileEntering.Merge(changes);
        }
        else if (player.IsLocal || IsMaster)
        {
            Write(player.ActorNumber, player.Table, changes);
        }
        else if (InRoom)
        {
            Log.Warning($"Only the master may write the properties of {player}.");
        }
    }

    /// <summary>
    /// Number and table must still belong together: a Player kept from an earlier room as actor 3
    /// does not match the present actor 3, and nothing is written. The prediction is made only if
    /// the packet was sent.
    /// </summary>
    internal void Write(int number, SharedTable table, PropertyTable changes)
    {
        // The server ignores such a write without a word, so it is not shown here either.
        if (number <= PropertyWrite.RoomTable && !IsMaster && InRoom)
            Log.Warning($"Only the master may write the room's properties: {string.Join(", ", changes.Keys)}.");
        else if (changes.Count > 0 && InRoom && Room?.FindTable(number) == table && Send(new PropertyWrite(number, changes)))
            table.Predict(changes);
    }

    private void OnRoomEntered(RoomEntered entered)
    {
        var room = new Room(this, entered.Name, entered.State);
        foreach (var player in entered.Players)
            room.Add(Introduce(player.Actor == entered.Actor ? LocalPlayer : new Player(this), player));

        (Room, State) = (room, ClientState.InRoom);
        clock.CountFrom(entered.CreatedAt);
        // Must follow the assignment of Room and State, or it would not reach the server. It
        // brings back values that Introduce has just replaced with those of the request.
        LocalPlayer.SetProperties(setWhileEntering);
        if (hasLobby)
            Tell(static listener => listener.OnLeftLobby());
        // Room is compared again because the callback before may have ended this stay.
        if (entered.Created && Room == room)
            Tell(static listener => listener.OnCreatedRoom());
        if (Room == room)
            Tell(static listener => listener.OnJoinedRoom());
    }

    private static Player Introduce(Player player, PlayerEntered introduction)
    {
        player.ActorNumber = introduction.Actor;
        // The local name is kept; the offline answer, for one, brings an empty one.
        if (!player.IsLocal)
            player.Nickname = introduction.Nickname;
        player.Table.Reset(introduction.Properties);
        return player;
    }

    private void OnRoomLeft()
    {
        State = ClientState.Connected;
        ForgetRoom();
        Tell(static listener => listener.OnLeftRoom());
    }

    private void ForgetRoom()
    {
        Room = null;
        LocalPlayer.ActorNumber = OfflineMode ? OfflineConnection.Actor : Player.NoActor;
        DiscardSpawned(static _ => true);
    }

    private void OnPlayerEntered(Room room, PlayerEntered introduction)
    {
        var player = Introduce(new Player(this), introduction);
        room.Add(player);
        Tell(listener => listener.OnPlayerEnteredRoom(player));
    }

    private void OnPlayerLeft(Room room, int actor)
    {
        if (room.FindPlayer(actor) is not { IsLocal: false } player)
            return;

        // Asked before the removal, which moves the role on: when actor 1 of 1, 2 and 5 leaves, 2
        // becomes the first player and so the master. The local player is not removed here, so a
        // master remains.
        var wasMaster = player.IsMaster;
        room.Remove(player);
        DiscardSpawned(owner => owner == player);
        if (wasMaster)
            Tell(listener => listener.OnMasterClientSwitched(room.Master));
        Tell(listener => listener.OnPlayerLeftRoom(player));
    }

    private void OnPropertyWrite(Room room, PropertyWrite write, bool isOwn)
    {
        room.FindTable(write.Table)?.Confirm(write.Changes, isOwn);
        // A write to the flags matches neither branch and raises no callback.
        if (write.Table == PropertyWrite.RoomTable)
            Tell(listener => listener.OnRoomPropertiesUpdate(write.Changes));
        else if (room.FindPlayer(write.Table) is { } player)
            Tell(listener => listener.OnPlayerPropertiesUpdate(player, write.Changes));
    }

    private static void OnWriteRefused(Room room, PropertyWrite write)
    {
        room.FindTable(write.Table)?.TakeBack(write.Changes);
        Log.Error($"The property table is full; not written: {string.Join(", ", write.Changes.Keys)}.");
    }
}
