/*
 * Passes on what players in a room send one another. Relay reads each message, and its handler
 * checks what the sender may do before anything reaches the room. A breach throws
 * ProtocolException, which Received turns into a drop, while an ignored or refused property write
 * leaves the sender connected. Accepted packets go out unchanged behind a stamp of the sender's
 * actor, master status and the time. Spawns and buffered calls also enter the replay buffer in
 * that stamped form, so late joiners get the same bytes.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Server.Rooms;

public sealed partial class RoomServer
{
    private void Relay(Session session, Op op, ReadOnlySpan<byte> packet)
    {
        if (op == Op.StreamUpdate)
        {
            RelayStream(session.Member, packet);
            return;
        }

        var sender = session.Member ?? throw new ProtocolException("Room traffic came from outside a room.");
        switch (op)
        {
            case Op.PropertyWrite:
                RelayWrite(sender, PropertyWrite.Read(reader), packet);
                break;
            case Op.RemoteCall:
                RelayCall(sender, RemoteCall.Read(reader), Stamped(sender, packet));
                break;
            case Op.Spawn:
                RelaySpawn(sender, Spawn.Read(reader).View, Stamped(sender, packet));
                break;
            case Op.Despawn:
                RelayDespawn(sender, Despawn.Read(reader).View, Stamped(sender, packet));
                break;
            default:
                throw new ProtocolException("No such message.");
        }
    }

    /// <summary>
    /// The result lies in the shared writer, so it must be sent or copied before anything else is
    /// packed or measured.
    /// </summary>
    private ReadOnlySpan<byte> Stamped(Member sender, ReadOnlySpan<byte> packet)
    {
        writer.Pack(new Stamp(sender.Actor, sender.IsMaster, now));
        return writer.Raw(packet).Written.Span;
    }

    private void RelayStream(Member? sender, ReadOnlySpan<byte> packet)
    {
        // This holds for misplaced updates too: one that is too large costs the sender its
        // connection, even outside a room.
        Require(packet.Length <= RoomLimits.MaxStreamPacket, "The stream update is too large.");
        var view = StreamUpdate.Read(reader).View;

        // A lossy packet can outlive its sender's stay in a room, so a misplaced one is no offence.
        if (sender is not null && (ViewIds.IsScene(view) ? sender.IsMaster : ViewIds.OwnerOf(view) == sender.Actor))
            sender.Room.Broadcast(Stamped(sender, packet), except: sender, Delivery.Lossy);
    }

    private void RelayWrite(Member sender, PropertyWrite write, ReadOnlySpan<byte> packet)
    {
        var room = sender.Room;
        // Tables above RoomTable belong to the actor of that number. Actor 3 may write table 3,
        // but table 5 only as master; otherwise it is dropped.
        var isOthers = write.Table > PropertyWrite.RoomTable && write.Table != sender.Actor;
        Require(!isOthers || sender.IsMaster, "Only the master writes other players' properties.");
        // Without a table there is no such player, perhaps because it has left, so the write
        // lapses without an answer.
        if (room.FindTable(write.Table) is not { } table)
            return;

        // The room's match state, scores and flags are the master's word. An honest client never sends such a write, so
        // its sender hears nothing back, and nobody else hears of it.
        if (write.Table <= PropertyWrite.RoomTable && !sender.IsMaster)
        {
            var what = write.Table == PropertyWrite.FlagsTable ? "flags" : "properties";
            Ignore(sender.Session, $"it wrote {write.Changes.Count} room {what} without being the master");
            return;
        }

        // Whoever filled a shared table need not be the one who overflows it, so the writer is told, not dropped.
        if (!Fits([.. table, .. write.Changes]))
        {
            // Measured on a combined copy before the merge, so a refused write leaves the table
            // untouched. The sender gets its own packet back behind the WriteRefused op.
            sender.Session.Peer.Send(writer.Clear().Op(Op.WriteRefused).Raw(packet).Written.Span, Delivery.Reliable);
            return;
        }

        table.Merge(write.Changes);
        // Flags can change whether a room is listed or open, so they always mark the lobby. Room
        // properties do so only when a listed key is among the changes, and player tables never
        // do.
        if (write.Table == PropertyWrite.FlagsTable || write.Table == PropertyWrite.RoomTable && room.Lists(write.Changes))
            sender.Session.Realm?.MarkChanged(room);
        // Stamped only now, because Fits has used the same writer. The sender gets the broadcast
        // too, as confirmation that the write took effect.
        room.Broadcast(Stamped(sender, packet));
    }

    private void RelayCall(Member sender, RemoteCall call, ReadOnlySpan<byte> stamped)
    {
        Require(Enum.IsDefined(call.Target), "No such call target.");
        var room = sender.Room;
        // A call to one player is never buffered, whatever it asks for, and is lost when that
        // player is not here.
        if (call.Target is CallTarget.Master or CallTarget.OnePlayer)
        {
            var receiver = call.Target == CallTarget.Master ? room.Master : room.FindMember(call.Actor);
            receiver?.Session.Peer.Send(stamped, Delivery.Reliable);
        }
        else if (!call.IsBuffered || !room.Buffer.Knows(call.View) || Keep(sender, call.View, stamped))
        {
            // Reached by unbuffered calls, by buffered ones on a view the buffer does not know,
            // which are sent but not kept, and by those that were kept. A call that exceeds the
            // allowance is not sent, since Keep has dropped its sender.
            room.Broadcast(stamped, except: call.ReturnsToSender ? null : sender);
        }
    }

    private void RelaySpawn(Member sender, int view, ReadOnlySpan<byte> stamped)
    {
        // The owner is checked first, so a spawn with someone else's id does not take that id.
        // Opening the view before any call on it can be buffered also puts the spawn ahead of
        // those calls in the replay.
        Require(ViewIds.OwnerOf(view) == sender.Actor && sender.Room.Buffer.TryOpen(view), "The view id is not free.");
        if (Keep(sender, view, stamped))
            sender.Room.Broadcast(stamped, except: sender);
    }

    private static void RelayDespawn(Member sender, int view, ReadOnlySpan<byte> stamped)
    {
        Require(ViewIds.OwnerOf(view) == sender.Actor, "Only its owner destroys an object.");
        // Frees the id and forgets the view's spawn and calls, so a late joiner never hears of the
        // object and the despawn need not be kept.
        sender.Room.Buffer.Close(view);
        sender.Room.Broadcast(stamped, except: sender);
    }

    /// <summary>
    /// False means that the sender has been dropped and has left the room. Dropping it packs
    /// messages with the writer that holds the stamped packet, so the caller must not send that
    /// packet afterwards.
    /// </summary>
    private bool Keep(Member sender, int view, ReadOnlySpan<byte> stamped)
    {
        if (sender.Room.Buffer.TryAdd(sender.Actor, view, stamped))
            return true;

        Drop(sender.Session, DisconnectCause.OverLimit, "it buffers too much");
        return false;
    }
}
