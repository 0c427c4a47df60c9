using Kelvarin.Protocol.Transport;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Content.Tests.Netplay;

/// <summary>A room server and several players, each in a world of its own, on one virtual clock.</summary>
internal sealed class NetRig : IDisposable
{
    private readonly List<NetClient> clients = [];

    public NetRig(NetworkConditions conditions = default)
    {
        Network.Conditions = conditions;
        Network.Server = new RoomServer((_, _) => Task.FromResult<string?>(null));
    }

    public MemoryNetwork Network { get; } = new();

    public IReadOnlyList<NetClient> Clients => clients;

    /// <summary>A new player who has entered the room and stands on the ground.</summary>
    /// <param name="prepare">Runs before the body is built, as a loadout chosen in the menu.</param>
    public NetClient Join(string name, Vector3 at, float yaw = 0f, Action<NetClient>? prepare = null)
    {
        var client = new NetClient(name, Network, seed: clients.Count + 1);
        clients.Add(client);
        client.Do(() => RoomClient.Current.Connect("app", "1", "us"));
        RunUntil(() => client.Read(() => RoomClient.Current.IsReady));
        // As around a scene load: the others' bodies wait in the queue until the map is there.
        client.Do(() =>
        {
            RoomClient.Current.AddListener(new PauseOnJoin());
            RoomClient.Current.JoinOrCreateRoom("arena", new());
        });
        RunUntil(() => client.Read(() => RoomClient.Current.InRoom));
        client.BuildMatch();
        Step();
        client.Do(() => RoomClient.Current.IsQueuePaused = false);
        prepare?.Invoke(client);
        client.Spawn(at, yaw);
        RunUntil(() => client.Read(() => client.Own is { hasInit: true, playerController.currentAbility: not null }));
        return client;
    }

    /// <summary>Every copy of every player is built and started on every client.</summary>
    public void RunUntilAllCopiesStarted(double seconds = 20) => RunUntil(() => clients.All(viewer =>
        clients.Where(other => other != viewer).All(other => viewer.CopyOf(other) is { hasInit: true })), seconds);

    public void Run(double seconds, Action? everyFrame = null)
    {
        var end = Network.Now + seconds;
        RunUntil(() =>
        {
            everyFrame?.Invoke();
            return Network.Now >= end;
        }, seconds + 1);
    }

    public void RunUntil(Func<bool> condition, double seconds = 15)
    {
        for (var end = Network.Now + seconds; !condition();)
        {
            Assert.True(Network.Now < end, $"The condition did not come true in time ({string.Join(", ", clients.Select(client => client.Read(() => RoomClient.Current.State)))}). " + string.Join(
                Environment.NewLine, clients.SelectMany(client => client.Log.TakeLast(8).Select(entry => $"{client.Name}: {entry}"))));
            Step();
        }
    }

    public void Step()
    {
        Network.Step(TestWorld.FrameTime);
        clients.ForEach(client => client.World.Step(TestWorld.FrameTime));
    }

    public void Dispose()
    {
        clients.ForEach(client => client.World.Dispose());
        Assert.Empty(clients.SelectMany(client => client.Log).Select(entry => entry.Exception).OfType<Exception>());
    }

    private sealed class PauseOnJoin : IRoomListener
    {
        public void OnJoinedRoom() => RoomClient.Current.IsQueuePaused = true;
    }
}
