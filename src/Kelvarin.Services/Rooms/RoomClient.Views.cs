using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Services.Rooms;

public sealed partial class RoomClient
{
    private readonly Dictionary<int, NetworkView> views = [];
    private readonly List<NetworkView> streaming = [];
    private readonly PacketWriter arguments = new();
    private readonly ViewStream outgoing = new(isWriting: true);
    private int lastSerial;
    private int sequence;
    private double nextStreamTime;

    internal ViewStream Incoming { get; } = new(isWriting: false);

    public NetworkView? FindView(int id) => views.GetValueOrDefault(id);

    /// <summary>
    /// Builds a template here, at once, and on every other client, including those who join later. The root must carry a
    /// <see cref="NetworkView"/>, whose owner is set before any component wakes. Outside a room the object is only local.
    /// </summary>
    public SceneObject Instantiate(string templateName, Vector3 position, Quaternion rotation)
    {
        var template = Resources.Load<Template>(templateName)
            ?? throw new ArgumentException($"There is no template '{templateName}'.", nameof(templateName));
        var spawn = new Spawn(InRoom ? NextViewId() : NetworkView.NoId, templateName, position, rotation);

        // Announced first, since the object's wake hooks may already make calls on it.
        if (InRoom)
            Send(spawn);
        return Build(template, spawn, LocalPlayer);
    }

    /// <summary>Destroys an object that this client instantiated, everywhere. It stays readable until the frame ends.</summary>
    public void Destroy(SceneObject? instance)
    {
        if (!instance)
            return;

        if (instance.Get<NetworkView>() is { } view)
        {
            if (!view.IsMine)
            {
                Log.Warning($"Only its owner may destroy '{instance.Name}'.");
                return;
            }

            Release(view);
        }

        instance.Destroy();
    }

    internal void Register(NetworkView view)
    {
        if (!views.TryAdd(view.Id, view))
            throw new InvalidOperationException($"{view} and {views[view.Id]} share the view id {view.Id}.");
    }

    /// <summary>However an own object goes, its copies go with it.</summary>
    internal void Release(NetworkView view)
    {
        if (FindView(view.Id) == view && views.Remove(view.Id) && InRoom && view.Creator == LocalPlayer)
            Send(new Despawn(view.Id));
    }

    internal double ToServerTime(Stamp stamp) => clock.Convert(stamp.ServerTime);

    internal void Call(NetworkView view, string name, CallTarget target, Player? receiver, ReadOnlySpan<object?> values)
    {
        var isAlone = OfflineMode || view.Id == NetworkView.NoId;
        if (view.IsDestroyed || !(isAlone || (InRoom && FindView(view.Id) == view)))
            return;

        arguments.Clear();
        foreach (var value in values)
            arguments.Value(value);

        var call = new RemoteCall(view.Id, name, target, (byte)(receiver?.ActorNumber ?? 0), arguments.Written);
        var isOnlyForUs = receiver == LocalPlayer || (target == CallTarget.Master && (isAlone || IsMaster));
        if (!isAlone && !isOnlyForUs && !Send(call))
            return;

        if (isOnlyForUs || target == CallTarget.All)
            view.RunOwn(name, call.Arguments);
        else if (isAlone && call.ReturnsToSender)
            RunLater(view, name, call.Arguments.ToArray());
    }

    private void RunLater(NetworkView view, string name, byte[] values) => Later(() => view.Alive?.RunOwn(name, values));

    private int NextViewId()
    {
        int id;
        do
        {
            lastSerial = lastSerial % ViewIds.MaxSerial + 1;
            id = ViewIds.Of(LocalPlayer.ActorNumber, lastSerial);
        }
        while (views.ContainsKey(id));

        return id;
    }

    private void OnSpawn(Spawn spawn, Player? owner)
    {
        if (owner is null || Resources.Load<Template>(spawn.Template) is not { } template)
            Log.Warning($"Dropped a spawn of the unknown template '{spawn.Template}'.");
        else if (views.ContainsKey(spawn.View))
            Log.Warning($"Dropped a second spawn of the view {spawn.View}.");
        else
            Log.Guard((client: this, template, spawn, owner), static s => s.client.Build(s.template, s.spawn, s.owner));
    }

    private SceneObject Build(Template template, Spawn spawn, Player owner) => template.Instantiate(prepare: instance =>
    {
        instance.Transform.SetPose(spawn.Position, spawn.Rotation);
        if (instance.Get<NetworkView>() is { } view)
        {
            view.Assign(spawn.View, owner);
            return;
        }

        // A peer can name any template; one that is not made for the network never wakes.
        instance.DestroyNow();
        Log.Warning($"The template '{template.Name}' has no network view.");
    });

    private void Discard(NetworkView? view)
    {
        if (view is not null && views.Remove(view.Id))
            view.SceneObject.Destroy();
    }

    private void DiscardSpawned(Predicate<Player> isOwnerGone)
    {
        foreach (var view in views.Values.Where(view => view.Creator is { } owner && isOwnerGone(owner)).ToList())
            Discard(view);
    }

    private void SendStreams()
    {
        if (!InRoom || OfflineMode || LocalTime < nextStreamTime)
            return;

        // Keeps the beat from frame to frame, but does not catch up after a stall.
        var interval = 1.0 / Math.Max(SerializationRate, 1);
        nextStreamTime = Math.Max(nextStreamTime + interval, LocalTime + interval / 2);
        sequence++;

        streaming.AddRange(views.Values);
        foreach (var view in streaming)
        {
            if (view is { IsRunning: true, IsMine: true } && view.WriteStream(outgoing) is { IsEmpty: false } values)
                Send(new StreamUpdate(view.Id, sequence, values), Delivery.Lossy);
        }

        // Emptied at once: after the last send of a room it would hold the room's objects until the next.
        streaming.Clear();
    }
}
