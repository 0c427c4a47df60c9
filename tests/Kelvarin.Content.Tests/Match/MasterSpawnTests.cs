/*
 * Runs two separate worlds, a master and a guest, joined to one in-memory room server, and checks
 * how the master picks and reserves a spawn point for the other player. Join builds a seat: it
 * connects, enters the room and then sets up the same ground, view and three points. In enters a
 * seat's world before touching anything static such as RoomClient.Current, and Run moves the
 * network and both worlds on together. Messages arrive only while Run or Join is stepping.
 */
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Server.Rooms;

namespace Kelvarin.Content.Tests.Match;

/// <summary>The master's pick for another player, over a room of two on one virtual clock.</summary>
public sealed class MasterSpawnTests : IDisposable
{
    private readonly MemoryNetwork network = new();
    private readonly List<LogEntry> log = [];
    private readonly (World World, SpawnManager Spawns) master, guest;

    public MasterSpawnTests()
    {
        // The server must be in place before anyone dials, and the first to join is the one who
        // becomes master.
        network.Server = new RoomServer((account, _) => Task.FromResult<string?>($"user-{account}"));
        master = Join("Master");
        guest = Join("Guest");
        Run(1f);
    }

    public void Dispose()
    {
        master.World.Dispose();
        guest.World.Dispose();
        // Both worlds are disposed first, so they are released even if this check fails, and
        // exceptions logged during disposal count too.
        Assert.Empty(log.Select(entry => entry.Exception).OfType<Exception>());
    }

    [Fact]
    public void The_master_holds_a_point_for_a_player_who_comes_in_there_and_gives_it_back_a_second_later()
    {
        var guestActor = In(guest, () => RoomClient.Current.LocalPlayer.ActorNumber);
        In(master, () =>
        {
            // The master's world is given a body with the guest's actor number, registered as a
            // remote player, so that the pick has a player to refer to.
            var body = new SceneObject("Guest body").Add<NetworkPlayer>();
            body.networkId = guestActor;
            NetworkPlayerManager.Instance.RegisterRemoteNetworkPlayer(body, isOwner: false);
        });
        SpawnManager.SpawnInfo? answer = null;
        // Set before the master picks, since the answer is handed to this action when it arrives.
        In(guest, () => guest.Spawns.spawnAction = info => answer = info);

        In(master, () => master.Spawns.SetSpawnPoint(guestActor, (byte)Team.Free));
        // Read before any network step: the master reserves exactly one of the three points at
        // once.
        var held = master.Spawns.free_SpawnPoints!.Single(point => point.isReserved);
        Assert.Equal(Team.Free, held.team);
        Run(0.5f);

        Assert.NotNull(answer);
        Assert.False(guest.Spawns.usedLocal);
        // The two worlds have different SpawnEntity objects for the same place, so a point is
        // matched across them by its index.
        var index = master.Spawns.free_SpawnPoints!.IndexOf(held);
        Assert.Equal(index, guest.Spawns.reservedEntity);
        // Points stand 30 m apart, so 1.5 m allows for an offset within the point but not for a
        // neighbour.
        Assert.True(Vector3.Distance(answer.position, guest.Spawns.free_SpawnPoints![index].Transform.Position) < 1.5f);
        Assert.True(held.isReserved);

        // With the half second above, 1.7 seconds have now passed since the pick, which is beyond
        // the one-second hold.
        Run(1.2f);
        Assert.False(held.isReserved);
    }

    [Fact]
    public void A_pick_from_anyone_but_the_master_and_a_release_out_of_range_are_dropped()
    {
        SpawnManager.SpawnInfo? answer = null;
        In(master, () => master.Spawns.spawnAction = info => answer = info);
        In(guest, () =>
        {
            // Index 1 exists in the master's list, so it is the sender and not the number that
            // gets this call dropped.
            guest.Spawns.myView!.Call("GetSpawnPoint", CallTarget.Others, 1);
            guest.Spawns.myView!.Call("ReleaseReservation", CallTarget.Master, 99, (byte)Team.Red);
        });
        Run(0.5f);

        Assert.Null(answer);
        // The action is still waiting, so the dropped pick did not use it up.
        Assert.NotNull(master.Spawns.spawnAction);
        Assert.Contains(log, entry => entry.Message == "No spawn point 99 to release.");
    }

    private (World, SpawnManager) Join(string name)
    {
        var world = new World();
        world.Logged += log.Add;
        // The dialer has to be provided before Connect, which needs it to reach the in-memory
        // server.
        world.Provide<IDialer>(network.CreateDialer());
        using var scope = world.Enter();
        var client = RoomClient.Current;
        client.Nickname = name;
        client.Connect("app", "1", "us");
        Until(() => client.IsReady);
        client.JoinOrCreateRoom("dock", new RoomOptions());
        Until(() => client.InRoom);

        // One metre thick and centred half a metre down, so its top is at height 0.
        new SceneObject("Ground").Add(new BoxCollider { Center = Vector3.Down / 2, Size = new Vector3(100f, 1f, 100f) });
        new SceneObject("Players").Add<NetworkPlayerManager>();
        var spawns = new SceneObject("Spawns");
        // Both seats use the same scene id, which is how a call from one view finds its
        // counterpart in the other world.
        spawns.Add(new NetworkView(sceneId: 4));
        var holder = spawns.AddChild("Free");
        for (var i = 0; i < 3; i++)
        {
            var point = holder.AddChild($"Free {i}", new Vector3(i * 30f, 0.5f, 0f));
            point.Transform.LocalScale = new Vector3(1.5f, 2f, 1.5f);
            point.Add<SpawnEntity>().SetUpSensor();
        }

        // Added last, when the holder already has its points.
        return (world, spawns.Add(new SpawnManager { free_spawnHolder = holder.Transform }));

        void Until(Func<bool> condition)
        {
            for (var frames = 0; !condition(); frames++)
            {
                // Bounds the wait to 600 frames, so a failed join ends the test instead of looping
                // forever.
                Assert.True(frames < 600, $"{name} did not get into the room.");
                network.Step(TestWorld.FrameTime);
                world.Step(TestWorld.FrameTime);
            }
        }
    }

    private void Run(float seconds)
    {
        // Time is rounded up to whole frames, and the network steps first, so both worlds see the
        // same deliveries in a frame.
        for (var time = 0f; time < seconds; time += TestWorld.FrameTime)
        {
            network.Step(TestWorld.FrameTime);
            master.World.Step(TestWorld.FrameTime);
            guest.World.Step(TestWorld.FrameTime);
        }
    }

    private static T In<T>((World World, SpawnManager) seat, Func<T> read)
    {
        using var scope = seat.World.Enter();
        return read();
    }

    private static void In((World World, SpawnManager) seat, Action act)
    {
        using var scope = seat.World.Enter();
        act();
    }
}
