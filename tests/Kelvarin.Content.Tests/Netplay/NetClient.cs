using Kelvarin.Content.Agents;
using Kelvarin.Content.Scenes;
using Kelvarin.Protocol.Transport;

namespace Kelvarin.Content.Tests.Netplay;

/// <summary>One player's own world on the obstacle course, in a room of the shared server, with its own body.</summary>
internal sealed class NetClient
{
    public NetClient(string name, MemoryNetwork network, int seed)
    {
        World = new World(seed);
        World.Logged += Log.Add;
        World.Provide<IDialer>(network.CreateDialer());
        using var scope = World.Enter();
        GameContent.Install();
        CourseLedges.Build(CourseGround.Build());
        CameraRig.Template.Instantiate(CourseGround.Spawn + new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
        RangeScene.AddRules("Match Rules", CourseGround.Spawn, MatchInitializer.MatchType.Main);
        Loadout.LoadoutAssets.AddManagers(new SceneObject("Loadout"));
        Hands = new SceneObject("Hands").Add<Hands>();
        RoomClient.Current.Nickname = name;
    }

    public World World { get; }

    public List<LogEntry> Log { get; } = [];

    public Hands Hands { get; }

    public string Name => Read(() => RoomClient.Current.Nickname);

    public int Actor => Read(() => RoomClient.Current.LocalPlayer.ActorNumber);

    /// <summary>This player's own body, once it has been spawned.</summary>
    public NetworkPlayer? Own { get; private set; }

    public T Read<T>(Func<T> reading)
    {
        using var scope = World.Enter();
        return reading();
    }

    public void Do(Action action)
    {
        using var scope = World.Enter();
        action();
    }

    /// <summary>This client's copy of another player's body.</summary>
    public NetworkPlayer? CopyOf(NetClient other) => Read(() =>
        Scene.FindAll<NetworkPlayer>().FirstOrDefault(player => !player.isMine && player.networkId == other.Actor));

    /// <summary>Builds the body through the room, as a match's spawn does.</summary>
    public void Spawn(Vector3 at, float yaw = 0f) => Do(() =>
    {
        var root = RoomClient.Current.Instantiate(PlayerBody.Root.Name, at, Quaternion.Euler(0f, yaw, 0f));
        root.Require<GameNetworkPlayer>().InitializeGameNetworkPlayer(cache =>
        {
            Own = cache.networkPlayer;
            NetworkPlayerManager.GetInstance()!.OwnerNetworkPlayer = Own;
            Own!.InitializeNetworkPlayer(Team.None);
        });
    });
}
