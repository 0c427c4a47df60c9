/*
 * Answers the room client's requests locally, so that its ordinary path of request, answer and
 * callback also works offline. Send decodes a request and queues an encoded answer at once;
 * TryReceive hands the answers out in order when the client next drains the connection. Requests
 * without a case here get no answer.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Services.Rooms;

/// <summary>Answers in the server's place, for one player in one room.</summary>
internal sealed class OfflineConnection : IConnection
{
    public const byte Actor = 1;

    private readonly Queue<Arrival> answers = new();
    private readonly PacketReader reader = new();
    private readonly PacketWriter writer = new();

    public DisconnectCause? Ended => null;

    public void Send(ReadOnlySpan<byte> packet, Delivery delivery)
    {
        switch (reader.Open(packet.ToArray()).Op())
        {
            case Op.EnterRoom:
                Enter(EnterRoom.Read(reader));
                break;
            case Op.LeaveRoom:
                Answer(writer.Pack(new Bare(Op.RoomLeft)));
                break;
            case Op.PropertyWrite:
                // The stamp goes in front of the unchanged packet, since the client reads a
                // relayed write in that order. Its sender is the local player, so the write counts
                // as the client's own.
                writer.Pack(new Stamp(Actor, FromMaster: true, Time.RealExact));
                Answer(writer.Raw(packet).Written.Span);
                break;
        }
    }

    public bool TryReceive(out Arrival arrival) => answers.TryDequeue(out arrival);

    public void Dispose() => answers.Clear();

    private void Enter(EnterRoom request)
    {
        // There is no room to join, so only the kinds that may create one succeed.
        if (request.Kind is EntryKind.Join or EntryKind.JoinRandom)
        {
            var code = request.Kind == EntryKind.Join ? RoomError.Missing : RoomError.NoMatch;
            Answer(writer.Pack(new RoomRefused(request.Kind, code)));
            return;
        }

        var player = new PlayerEntered(Actor, Nickname: "", request.PlayerProperties);
        Answer(writer.Pack(new RoomEntered(request.Name, Created: true, Time.RealExact, Actor, request.Options, [player])));
    }

    private void Answer(ReadOnlySpan<byte> packet) => answers.Enqueue(new(packet.ToArray(), Time.RealExact));
}
