using Kelvarin.Server.Rooms;

namespace Kelvarin.Game.Tests.Netplay;

/// <summary>
/// Players of one online match on a room server and a virtual clock, each in a world of its own with a body of its own.
/// The bodies stand in for the agents that the handshake would load: a model and six plain abilities.
/// </summary>
internal sealed class MatchRig : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly List<MatchClient> clients = [];

    public MatchRig(NetworkConditions conditions = default)
    {
        Network.Conditions = conditions;
        Network.Server = new RoomServer((_, _) => Task.FromResult<string?>(null));
    }

    public MemoryNetwork Network { get; } = new();

    public IReadOnlyList<MatchClient> Clients => clients;

    /// <summary>Players who enter the room in order, so that the first is the master, spawn and see each other's bodies.</summary>
    public static MatchRig Started(int players, NetworkConditions conditions = default,
        KelvarinGameManager.GameMode mode = KelvarinGameManager.GameMode.FreeForAll, params Team[] teams)
    {
        var rig = new MatchRig(conditions);
        for (var i = 0; i < players; i++)
            rig.Join($"P{i + 1}", mode, teams.Length > i ? teams[i] : Team.Free);
        rig.RunUntil(() => rig.clients.TrueForAll(client => client.Read(() => client.Players.allNetworkPlayers.Count) == players));
        foreach (var client in rig.clients)
            client.StandBodiesUp();

        // Past the spawn protection of every copy.
        rig.Run(MatchNetworkPlayerInfo.DefaultProtection + 0.1);
        return rig;
    }

    /// <param name="before">Builds more of the scene before the player connects.</param>
    public MatchClient Join(string name, KelvarinGameManager.GameMode mode, Team team, Action<MatchClient>? before = null)
    {
        var client = new MatchClient(name, Network.CreateDialer(), mode, clients.Count + 1);
        clients.Add(client);
        client.Do(() => before?.Invoke(client));
        client.Do(() => client.Client.Connect("app", "1", "us"));
        RunUntil(() => client.Client.IsReady);
        client.Do(() => client.Client.JoinOrCreateRoom("match", new RoomOptions()));
        RunUntil(() => client.Client.InRoom);
        client.Enter(team);
        return client;
    }

    public void Run(double seconds)
    {
        var end = Network.Now + seconds;
        RunUntil(() => Network.Now >= end, seconds + 1);
    }

    public void RunUntil(Func<bool> condition, double seconds = 15)
    {
        for (var end = Network.Now + seconds; !condition();)
        {
            Assert.True(Network.Now < end, "The condition did not come true in time. Last log lines:\n"
                + string.Join("\n", clients.SelectMany(client => client.Log.TakeLast(6).Select(entry => $"{client.Client.Nickname}: {entry}"))));
            Step();
        }
    }

    public void Step()
    {
        Network.Step(FrameTime);
        foreach (var client in clients)
            client.World.Step(FrameTime);
    }

    /// <summary>The client leaves the room, as by quitting the game.</summary>
    public void Leave(MatchClient client)
    {
        client.Do(() => client.Client.Disconnect());
        clients.Remove(client);
        client.World.Dispose();
    }

    public void Dispose()
    {
        foreach (var client in clients)
            client.World.Dispose();
        Assert.Empty(clients.SelectMany(client => client.Log).Select(entry => entry.Exception).OfType<Exception>());
    }
}

/// <summary>One player's game in a <see cref="MatchRig"/>.</summary>
internal sealed class MatchClient
{
    public const string Rifle = "Rifle", Pistol = "Pistol";

    public MatchClient(string name, MemoryDialer line, KelvarinGameManager.GameMode mode, int seed)
    {
        World = new World(seed);
        World.Logged += Log.Add;
        World.Provide<IDialer>(line);
        using var scope = World.Enter();
        Client = RoomClient.Current;
        Client.Nickname = name;
        Resources.Register(new Template("Player", root =>
        {
            root.Add<NetworkView>();
            root.Add(new GameNetworkPlayer { gamePlayerTemplate = Body });
        }));

        var match = new SceneObject("Match");
        match.Add(new NetworkView(sceneId: 1));
        Match = match.Add<MatchManager>();
        States = match.Add<MatchStateManager>();
        // It only tells the bodies that this is an online match: the test puts the match in play itself.
        match.Add(new MatchInitializer { matchType = MatchInitializer.MatchType.Main }).Enabled = false;
        var modes = new SceneObject("Mode");
        modes.Add(new NetworkView(sceneId: 2));
        Match.SetGameMode(modes.Add(new PlainMode { gameMode = mode }));
        Players = new SceneObject("Players").Add(new NetworkPlayerManager { spawnPosition = new Vector3(seed * 3f, 0f, 0f) });
        Weapons = new SceneObject("Weapons").Add(new WeaponManager
        {
            primarySelectedWeaponId = Rifle,
            secondarySelectedWeaponId = Pistol,
            primaryWeapons = { weapons = [new WeaponScriptableObject { Name = Rifle, itemId = Rifle, ID = 1 }] },
            secondaryWeapons = { weapons = [new WeaponScriptableObject { Name = Pistol, itemId = Pistol, ID = 2 }] },
        });
        Weapons.LoadUserWeaponInventory(new ItemInstance(Rifle, $"{name}-rifle", "WEAPON", "WEAPON"));
        Weapons.LoadUserWeaponInventory(new ItemInstance(Pistol, $"{name}-pistol", "WEAPON", "WEAPON"));
        MatchEvents.Current.OnKillFeed.Add((killer, victim, team, weapon) => Feed.Add((killer, victim, team, weapon)));
    }

    public World World { get; }

    public List<LogEntry> Log { get; } = [];

    public RoomClient Client { get; }

    public MatchManager Match { get; }

    public MatchStateManager States { get; }

    public NetworkPlayerManager Players { get; }

    public WeaponManager Weapons { get; }

    /// <summary>Killer's and victim's names, the killer's team and the weapon id, as the kill feed shows them.</summary>
    public List<(string Killer, string Victim, Team Team, int Weapon)> Feed { get; } = [];

    public int Actor => Client.LocalPlayer.ActorNumber;

    public NetworkPlayer Own => Players.OwnerNetworkPlayer!;

    public NetworkDamageReceiver Health => Own.dmReceiver!;

    private static Template Body { get; } = new("Body", root =>
    {
        var abilities = root.AddChild("Abilities");
        var cache = root.Add<NetworkPlayerCache>();
        cache.playerController = root.Add(new PlayerController { abilityHolder = abilities.Transform });
        cache.networkPlayer = root.Add<NetworkPlayer>();
        cache.playerInventory = root.Add<PlayerInventory>();
        cache.networkDamageReceiver = root.Add<NetworkDamageReceiver>();
    });

    /// <summary>This client's copy of each explosive barrel, by the scene id of its view.</summary>
    public Dictionary<int, NetworkDamageableObject> Barrels { get; } = [];

    /// <summary>Wrecks that this client has shown.</summary>
    public int Wrecks { get; set; }

    public NetworkPlayer CopyOf(MatchClient other) => Players.GetNetworkPlayer(other.Actor)!;

    /// <summary>An explosive barrel that the scene places, with the same view id on every client.</summary>
    public NetworkDamageableObject AddBarrel(int sceneId)
    {
        using var scope = World.Enter();
        var barrel = new SceneObject($"Barrel {sceneId}");
        barrel.Add(new NetworkView(sceneId));
        var prop = Barrels[sceneId] = barrel.Add<NetworkDamageableObject>();
        barrel.Add(new ExplosiveBarrelScript
        {
            explosionPrefab = new Template("Blast", _ => { }),
            destroyedBarrelPrefab = new Template("Wreck", _ => Wrecks++),
        });
        return prop;
    }

    public void Do(Action action)
    {
        using var scope = World.Enter();
        action();
    }

    public T Read<T>(Func<T> read)
    {
        using var scope = World.Enter();
        return read();
    }

    /// <summary>The properties that every player carries from its match start, and the body.</summary>
    public void Enter(Team team) => Do(() =>
    {
        Client.LocalPlayer.SetProperties(new()
        {
            [PropertiesKeys.playerTeam] = (byte)team,
            [PropertiesKeys.playerHealth] = (byte)PropertiesKeys.MaxPlayerHealth,
            [PropertiesKeys.playerKills] = (byte)0,
            [PropertiesKeys.playerDeaths] = (byte)0,
        });
        Match.SetPlayerTeam(team);
        States.EnterState(MatchStateManager.MatchStateType.InGame, sync: false);
        Players.InitNetworkPlayermanager();
        Players.SpawnPlayer(forceReset: false);
    });

    /// <summary>What the controller and the handshake would do once each body's agent has loaded.</summary>
    public void StandBodiesUp() => Do(() =>
    {
        foreach (var player in Players.GetAllPlayers())
        {
            var controller = player.playerController!;
            var model = player.SceneObject.AddChild("Model").Add<CharacterModel>();
            model.playerAnimator = model.SceneObject.Add<PlayerAnimator>();
            model.defaultCameraPosition = model.SceneObject.AddChild("Camera Point").Transform;
            controller.myTransform = model.Transform;
            player.networkPlayerCache!.characterModel = model;
            player.InitializeComponents();
            controller.allAbility = [.. Enumerable.Range(0, 6).Select(i => (Ability?)controller.SceneObject.AddChild($"{i}").Add<Plain>())];
            controller.isInitialize = true;
            controller.SetAbility(PlayerController.AbilityType.Locomotive, sync: false);
            player.playerInventory!.playerInventory[0].SetItem(Rifle);
            player.playerInventory.playerInventory[1].SetItem(Pistol);
            player.playerInventory.currentWeaponIndex = 0;
            player.playerInventory.currentWeapon = player.playerInventory.playerInventory[0];
            player.hasInit = true;
            if (player.isMine)
            {
                player.dmReceiver!.OwnerInitialize(model.Transform);
                Players.SetOwnersTransform(model.Transform, player);
            }

            player.dmReceiver!.Initialize(player.myTeam);
            if (!player.isMine)
                player.dmReceiver.SetLastSpawnTime(Time.Now);
        }
    });

    private sealed class Plain : Ability;

    private sealed class PlainMode : BaseGameMode;
}
