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

    /// <summary>Who is in which team, by nickname, as the master's mode picks them; others play free.</summary>
    public Dictionary<string, Team> Teams { get; } = [];

    /// <summary>
    /// Players who enter the room in order, so that the first is the master, and wait in the lobby until the master's
    /// short countdown; then the match sets itself up, hands out the teams and starts, and each body spawns for the game.
    /// </summary>
    public static MatchRig Started(int players, NetworkConditions conditions = default,
        KelvarinGameManager.GameMode mode = KelvarinGameManager.GameMode.FreeForAll, params Team[] teams)
    {
        var rig = Waiting(players, conditions, mode, teams);
        var master = rig.clients[0];
        master.Do(() => master.Lobby!.StartCountDown((float)master.Client.ServerTime + 1f));
        rig.RunUntil(() => rig.clients.TrueForAll(client => client.Read(() =>
            client.States.currentMatchState == MatchStateManager.MatchStateType.InGame && client.Players.hasInitialiedGameSpawn)), 30);

        // Past the game spawn's fades and the spawn protection that it gives every body.
        rig.Run(2 + MatchNetworkPlayerInfo.DefaultProtection + 0.1);
        return rig;
    }

    /// <summary>Players in the lobby before the match starts, each with its waiting body, seeing each other's.</summary>
    public static MatchRig Waiting(int players, NetworkConditions conditions = default,
        KelvarinGameManager.GameMode mode = KelvarinGameManager.GameMode.FreeForAll, params Team[] teams)
    {
        var rig = new MatchRig(conditions);
        for (var i = 0; i < players; i++)
        {
            if (teams.Length > i)
                rig.Teams[$"P{i + 1}"] = teams[i];
            rig.Join($"P{i + 1}", mode);
        }

        rig.RunUntil(() => rig.clients.TrueForAll(client => client.Read(() =>
            client.Players.allNetworkPlayers.Count == players && client.Players.GetAllPlayers().TrueForAll(player => player.hasInit))));
        return rig;
    }

    /// <summary>Connects, enters the room and loads the match scene, which starts the match flow.</summary>
    /// <param name="before">Builds more of the scene as it loads.</param>
    public MatchClient Join(string name, KelvarinGameManager.GameMode mode, Action<MatchClient>? before = null)
    {
        var client = new MatchClient(name, Network.CreateDialer(), mode, clients.Count + 1, Teams);
        clients.Add(client);
        client.Do(() => client.Client.Connect("app", "1", "us"));
        RunUntil(() => client.Client.IsReady);
        client.Do(() => client.Client.JoinOrCreateRoom("match", new RoomOptions
        {
            MaxPlayers = 10,
            Properties = new() { [PropertiesKeys.GameMode] = (byte)mode },
        }));
        RunUntil(() => client.Client.InRoom);
        client.Do(() =>
        {
            client.Load();
            before?.Invoke(client);
        });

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
        {
            client.World.Step(FrameTime);
            client.StandBodiesUp();
        }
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

    private readonly KelvarinGameManager.GameMode mode;
    private readonly int seed;
    private readonly Dictionary<string, Team> teams;

    public MatchClient(string name, MemoryDialer line, KelvarinGameManager.GameMode mode, int seed, Dictionary<string, Team> teams)
    {
        (this.mode, this.seed, this.teams) = (mode, seed, teams);
        World = new World(seed);
        World.Logged += Log.Add;
        World.Provide<IDialer>(line);
        using var scope = World.Enter();
        Client = RoomClient.Current;
        Client.Nickname = name;
        Client.AddListener(new Matchmaking());
        new SceneObject("Game").Add<KelvarinGameManager>();
        Resources.Register(new Template("Player", root =>
        {
            root.Add<NetworkView>();
            root.Add(new GameNetworkPlayer { gamePlayerTemplate = Body });
        }));
        MatchEvents.Current.OnKillFeed.Add((killer, victim, team, weapon) => Feed.Add((killer, victim, team, weapon)));
    }

    public World World { get; }

    public List<LogEntry> Log { get; } = [];

    public RoomClient Client { get; }

    public MatchManager Match { get; private set; } = null!;

    public MatchStateManager States { get; private set; } = null!;

    public NetworkPlayerManager Players { get; private set; } = null!;

    public WeaponManager Weapons { get; private set; } = null!;

    /// <summary>Gone once the match has started for this client.</summary>
    public LobbyManager? Lobby => LobbyManager.GetInstance();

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

    /// <summary>The match scene's objects, as the scene brings them once the room is joined.</summary>
    public void Load()
    {
        var match = new SceneObject("Match");
        match.Add(new NetworkView(sceneId: 1));
        var holder = match.AddChild("Modes");
        var module = holder.AddChild("Mode");
        module.Add(new NetworkView(sceneId: 2));
        module.Add(new PlainMode(teams) { gameMode = mode });
        Match = match.Add<MatchManager>();
        States = match.Add(new MatchStateManager { gameModeHolder = holder.Transform });
        match.Add(new MatchInitializer { matchType = MatchInitializer.MatchType.Main });
        new SceneObject("Lobby").Add<LobbyManager>();
        Players = new SceneObject("Players").Add(new NetworkPlayerManager { spawnPosition = new Vector3(seed * 3f, 0f, 0f) });
        Weapons = new SceneObject("Weapons").Add(new WeaponManager
        {
            primarySelectedWeaponId = Rifle,
            secondarySelectedWeaponId = Pistol,
            primaryWeapons = { weapons = [new WeaponScriptableObject { Name = Rifle, itemId = Rifle, ID = 1 }] },
            secondaryWeapons = { weapons = [new WeaponScriptableObject { Name = Pistol, itemId = Pistol, ID = 2 }] },
        });
        Weapons.LoadUserWeaponInventory(new ItemInstance(Rifle, $"{Client.Nickname}-rifle", "WEAPON", "WEAPON"));
        Weapons.LoadUserWeaponInventory(new ItemInstance(Pistol, $"{Client.Nickname}-pistol", "WEAPON", "WEAPON"));
    }

    /// <summary>What the controller and the handshake would do once each body's agent has loaded.</summary>
    public void StandBodiesUp() => Do(() =>
    {
        if (Players is null)
            return;

        foreach (var player in Players.GetAllPlayers())
        {
            if (!player || player.hasInit || player.playerController is null)
                continue;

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

    /// <summary>Holds the room's messages while the match scene loads, as the matchmaking does.</summary>
    private sealed class Matchmaking : IRoomListener
    {
        public void OnJoinedRoom() => RoomClient.Current.IsQueuePaused = true;
    }

    /// <summary>A mode with no rules of its own: it starts the clock and puts each player in its team, or free.</summary>
    private sealed class PlainMode(Dictionary<string, Team> teams) : BaseGameMode
    {
        public override PropertyTable SetupRealtimeRoomProperties() =>
            new() { [PropertiesKeys.GameStartTime] = RoomClient.Current.ServerTime };

        public override Team SelectTeam(int playerID, Team oldTeam) =>
            RoomClient.Current.FindPlayer(playerID) is { } player && teams.TryGetValue(player.Nickname, out var team) ? team : Team.Free;
    }
}
