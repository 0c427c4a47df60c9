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

        // What the persistent object brings to a match: the game manager and the loadout.
        var managers = new SceneObject("Managers");
        managers.Add<KelvarinGameManager>();
        Loadout.LoadoutAssets.AddManagers(managers);
        Hands = new SceneObject("Hands").Add<Hands>();
        RoomClient.Current.Nickname = name;
    }

    /// <summary>The match scene, built once the room is joined, as the map loads after matchmaking.</summary>
    public void BuildMatch() => Do(() =>
    {
        CourseLedges.Build(CourseGround.Build());
        CameraRig.Template.Instantiate(CourseGround.Spawn + new Vector3(0f, 1.5f, 0f), Quaternion.Identity);
        RangeScene.AddRules("Match Rules", CourseGround.Spawn, MatchInitializer.MatchType.Main);
        var match = new SceneObject("Match");
        match.Add<NetworkView>();
        match.Add<MatchManager>();
        match.Add<HudMarkerSystem>();
    });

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

    /// <summary>The player's chosen weapons, each with the finish and the attachments at those places of its lists.</summary>
    public void Choose(string primary, string secondary, int finish, params int[] attachments) => Do(() =>
    {
        var weapons = WeaponManager.GetInstance()!;
        (weapons.primarySelectedWeaponId, weapons.secondarySelectedWeaponId) = (primary, secondary);
        foreach (var weapon in new[] { weapons.GetWeapon_ByName(primary)!, weapons.GetWeapon_ByName(secondary)! })
        {
            weapon.SetWeaponSkin(weapon.weaponSkin[finish].skin.weaponSkinData.itemId);
            weapon.SetAttachment([.. attachments.Select(index => weapon.weaponAttachments[index].attachment.itemId)]);
        }
    });

    /// <summary>As the master's team choice: the player's property, this client's own team, and the announcement.</summary>
    public void JoinTeam(Team team) => Do(() =>
    {
        RoomClient.Current.LocalPlayer.SetProperty(PropertiesKeys.playerTeam, (byte)team);
        MatchManager.GetInstance()!.SetPlayerTeam(team);
        Own?.SetPlayerTeam(team);
    });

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
