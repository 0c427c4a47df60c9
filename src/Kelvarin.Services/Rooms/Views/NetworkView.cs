using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Services.Rooms;

/// <summary>Gives an object the same identity on every client, and carries its remote calls and its stream.</summary>
public sealed partial class NetworkView : Component
{
    /// <summary>The id of a view that neither a scene nor the room service has numbered. Such a view is purely local.</summary>
    public const int NoId = 0;

    private readonly RoomClient client = RoomClient.Current;
    private int lastSender;
    private int lastSequence;

    /// <summary>A view for a template.</summary>
    public NetworkView()
    {
    }

    /// <summary>A view that a scene places. Its id is unique in that scene, and its owner is whoever is the master.</summary>
    public NetworkView(int sceneId)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sceneId);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sceneId, ViewIds.MaxSerial);
        Id = sceneId;
    }

    public int Id { get; private set; }

    public Player Owner => Creator ?? (Id == NoId ? null : client.Room?.Master) ?? client.LocalPlayer;

    public bool IsMine => Creator?.IsLocal ?? (Id == NoId || client.IsMaster);

    /// <summary>They share one stream, in this order. Its updates are lossy, so each must stand alone.</summary>
    public List<IViewObserver> Observed { get; } = [];

    /// <summary>Who instantiated the object; null for a scene view.</summary>
    internal Player? Creator { get; private set; }

    internal void Assign(int id, Player creator)
    {
        (Id, Creator) = (id, creator);
        Register();
    }

    internal ReadOnlyMemory<byte> WriteStream(ViewStream stream)
    {
        stream.Writer.Clear();
        return Observe(stream, OwnInfo()) ? stream.Writer.Written : default;
    }

    internal void ReadStream(StreamUpdate update, Room room, Stamp stamp)
    {
        if (IsMine || stamp.Sender != Owner.ActorNumber || (stamp.Sender == lastSender && update.Sequence <= lastSequence))
            return;

        (lastSender, lastSequence) = (stamp.Sender, update.Sequence);
        client.Incoming.Reader.Open(update.Values);
        Observe(client.Incoming, InfoOf(room, stamp));
    }

    protected override void Wake() => Register();

    protected override void OnDestroyed() => client.Release(this);

    private void Register()
    {
        if (Id != NoId && client.FindView(Id) != this)
            client.Register(this);
    }

    private CallInfo OwnInfo() =>
        new(client.LocalPlayer, client.LocalPlayer.ActorNumber, client.IsMaster || Id == NoId, client.ServerTime, this);

    private CallInfo InfoOf(Room room, Stamp stamp) =>
        new(room.FindPlayer(stamp.Sender), stamp.Sender, stamp.FromMaster, client.ToServerTime(stamp), this);

    private bool Observe(ViewStream stream, CallInfo info)
    {
        try
        {
            for (var i = 0; i < Observed.Count; i++)
            {
                if (Observed[i] is not Component { IsDestroyed: true })
                    Observed[i].OnSerializeView(stream, info);
            }

            return true;
        }
        catch (ProtocolException fault)
        {
            Log.Warning($"Dropped an update of '{Name}': {fault.Message}");
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }

        return false;
    }
}
