/*
 * Brings what the server sends to the rest of the client, once per call of Pump. Pump runs the
 * postponed notices, then Drain moves arrived packets into the inbox and Dispatch works them off
 * in order, unless the queue is paused. Loss of the connection and the ping come last. The
 * dispatch methods share one reader, and each goes on where its caller stopped, so the order of
 * reads must match the packet's layout.
 */
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Services.Rooms;

public sealed partial class RoomClient
{
    /// <summary>Reliable packets that may pile up while the queue is paused.</summary>
    private const int MaxInbox = 50_000;

    private readonly Queue<Arrival> inbox = new();
    private readonly Queue<Action> notices = new();
    private readonly PacketReader reader = new();

    /// <summary>
    /// While paused nothing from the server is dispatched, not even its loss, and only stream updates are thrown away.
    /// Sending still works. Leaving the room or disconnecting resumes.
    /// </summary>
    public bool IsQueuePaused { get; set; }

    /// <summary>Runs something in the next pump, unless the connection has been replaced by then.</summary>
    private void Later(Action action)
    {
        // Compared by reference when the notice runs, so one queued before a reconnect is dropped
        // and cannot act on the new connection.
        var current = connection;
        notices.Enqueue(() =>
        {
            if (connection == current)
                action();
        });
    }

    private void Pump()
    {
        // The count is taken once: with two notices waiting, a third that the first one adds runs
        // in the next pump. Notices that queue notices therefore cannot hold up the frame.
        for (var left = notices.Count; left > 0; left--)
            Log.Guard(notices.Dequeue());

        if (connection is not { } pumped)
            return;

        // Read before draining, so that the server's last words are not lost to a race.
        var ended = pumped.Ended;
        try
        {
            Drain(pumped);
            // The pause is checked before each packet, so a callback that pauses leaves the rest
            // in the inbox.
            while (!IsQueuePaused && inbox.TryDequeue(out var arrival))
                Dispatch(arrival);
        }
        catch (ProtocolException fault)
        {
            Log.Error($"The room server sent a bad packet: {fault.Message}");
            Lose(DisconnectCause.ProtocolViolation);
        }

        // A callback may have disconnected or connected anew; what was read from the old
        // connection must not end the new one.
        if (connection != pumped)
            return;

        // The loop above empties the inbox unless paused, so this limits only a pause. Otherwise a
        // loss waits for the queue to resume, and the packets that came before it are still
        // dispatched.
        if (inbox.Count > MaxInbox)
            Lose(DisconnectCause.OverLimit);
        else if (ended is { } cause && !IsQueuePaused)
            Lose(cause);
        else if (State != ClientState.Connecting && !OfflineMode && clock.TryStartPing(LocalTime))
            Send(new Ping(LocalTime), Delivery.Lossy);
    }

    private void Drain(IConnection source)
    {
        while (source.TryReceive(out var arrival))
        {
            var op = reader.Open(arrival.Packet).Op();
            // Pongs skip the inbox, so the clock and Counts keep up during a pause.
            if (op == Op.Pong)
                OnPong(Pong.Read(reader), arrival.Time);
            else if (!IsQueuePaused || !IsStreamUpdate(op))
                inbox.Enqueue(arrival);
        }
    }

    private bool IsStreamUpdate(Op op)
    {
        if (op != Op.Stamp)
            return false;

        // Reads past the stamp to the op of the relayed message. Dispatch opens the packet afresh,
        // so the position left behind here does not matter.
        Stamp.Read(reader);
        return reader.Op() == Op.StreamUpdate;
    }

    private void OnPong(Pong pong, double arrivedAt)
    {
        clock.Sample(pong.ClientTime, pong.ServerTime, arrivedAt);
        Counts = pong.Counts;
    }

    private void Dispatch(Arrival arrival)
    {
        var op = reader.Open(arrival.Packet).Op();
        switch (op)
        {
            case Op.Welcome:
                OnWelcome(Welcome.Read(reader), arrival.Time);
                break;
            case Op.LobbyJoined:
                hasLobby = true;
                Tell(static listener => listener.OnJoinedLobby());
                break;
            case Op.RoomList:
                OnRoomList(RoomList.Read(reader).Rooms);
                break;
            case Op.FriendList:
                OnFriendList(FriendList.Read(reader).Friends);
                break;
            case Op.RoomEntered:
                OnRoomEntered(RoomEntered.Read(reader));
                break;
            case Op.RoomRefused:
                OnRoomRefused(RoomRefused.Read(reader));
                break;
            case Op.RoomLeft:
                OnRoomLeft();
                break;
            default:
                // What the room sent before the server heard us leave is of no more interest.
                if (State == ClientState.InRoom && Room is { } room)
                    DispatchInRoom(room, op);
                break;
        }
    }

    private void DispatchInRoom(Room room, Op op)
    {
        switch (op)
        {
            case Op.PlayerEntered:
                OnPlayerEntered(room, PlayerEntered.Read(reader));
                break;
            case Op.PlayerLeft:
                OnPlayerLeft(room, PlayerLeft.Read(reader).Actor);
                break;
            // The refused message follows the op. Any kind but a property write falls to the
            // default case and ends the connection as a protocol violation.
            case Op.WriteRefused when reader.Op() == Op.PropertyWrite:
                OnWriteRefused(room, PropertyWrite.Read(reader));
                break;
            case Op.Stamp:
                DispatchRelayed(room, Stamp.Read(reader));
                break;
            default:
                throw new ProtocolException("No such message.");
        }
    }

    private void DispatchRelayed(Room room, Stamp stamp)
    {
        switch (reader.Op())
        {
            case Op.PropertyWrite:
                OnPropertyWrite(room, PropertyWrite.Read(reader), isOwn: stamp.Sender == LocalPlayer.ActorNumber);
                break;
            case Op.RemoteCall:
                var call = RemoteCall.Read(reader);
                // The view may be gone already; the call is then dropped.
                FindView(call.View)?.Run(call.Name, call.Arguments, room, stamp);
                break;
            case Op.StreamUpdate:
                var update = StreamUpdate.Read(reader);
                FindView(update.View)?.ReadStream(update, room, stamp);
                break;
            case Op.Spawn:
                OnSpawn(Spawn.Read(reader), room.FindPlayer(stamp.Sender));
                break;
            case Op.Despawn:
                Discard(FindView(Despawn.Read(reader).View));
                break;
            default:
                throw new ProtocolException("No such message.");
        }
    }
}
