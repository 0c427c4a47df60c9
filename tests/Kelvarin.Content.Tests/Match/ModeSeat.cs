namespace Kelvarin.Content.Tests.Match;

/// <summary>
/// One player's match scene: the match object with the mode under test, the lobby, the registry and the settings. Its bodies
/// have no agent, so it files each player under the team that the master gives, as a body does when its team is set.
/// </summary>
internal sealed class ModeSeat : IRoomListener
{
    public ModeSeat(ModeRig rig, string name, MemoryDialer line)
    {
        World.Logged += Log.Add;
        World.Provide<IDialer>(line);
        using var scope = World.Enter();
        RoomClient.Current.Nickname = name;
        Resources.Register(new Template("Player", root =>
        {
            root.Add<NetworkView>();
            root.Add(new GameNetworkPlayer { gamePlayerTemplate = Body });
        }));
        var match = new SceneObject("Match");
        match.Add(new NetworkView(sceneId: 1));
        var holder = match.AddChild("Modes");
        Mode = rig.AddMode(holder.AddChild(rig.Mode.ToString()));
        Manager = match.Add<MatchManager>();
        States = match.Add(new MatchStateManager { gameModeHolder = holder.Transform });
        new SceneObject("Lobby").Add<LobbyManager>();
        Registry = new SceneObject("Players").Add<NetworkPlayerManager>();
        new SceneObject("Settings").Add<GameSettingsManager>().gameModeSettings = rig.Settings;
        RoomClient.Current.AddListener(this);
        MatchEvents.Current.onMatchEnd.Add(() => Ends++);
    }

    public World World { get; } = new();

    /// <summary>The waiting and game spawns' body, with no agent: the modes play without one.</summary>
    private static Template Body { get; } = new("Body", root =>
    {
        var cache = root.Add<NetworkPlayerCache>();
        cache.playerController = root.Add(new PlayerController { abilityHolder = root.AddChild("Abilities").Transform });
        cache.networkPlayer = root.Add<NetworkPlayer>();
        cache.playerInventory = root.Add<PlayerInventory>();
        cache.networkDamageReceiver = root.Add<NetworkDamageReceiver>();
    });

    public MatchManager Manager { get; }
    public MatchStateManager States { get; }
    public NetworkPlayerManager Registry { get; }
    public BaseGameMode Mode { get; }
    public List<LogEntry> Log { get; } = [];
    public bool Connected { get; set; } = true;

    /// <summary>How often the end of the match was raised here.</summary>
    public int Ends { get; private set; }

    public MatchStateManager.MatchStateType State => States.currentMatchState;

    public Team Team => Read(() => Manager.ownersTeam);

    public int Actor => Read(() => RoomClient.Current.LocalPlayer.ActorNumber);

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

    /// <summary>A player property as this client sees it.</summary>
    public T PropertyOf<T>(ModeSeat player, string key) =>
        Read(() => RoomClient.Current.Room!.FindPlayer(player.Actor)!.Properties.Get<T>(key));

    public T RoomProperty<T>(string key) => Read(() => RoomClient.Current.Room!.Properties.Get<T>(key));

    public void OnJoinedRoom()
    {
        foreach (var player in RoomClient.Current.Room!.Players)
            File(player);
    }

    public void OnPlayerPropertiesUpdate(Player player, PropertyTable changed)
    {
        if (changed.ContainsKey(PropertiesKeys.playerTeam))
            File(player);
    }

    private void File(Player player)
    {
        if ((Team)player.Properties.Get<byte>(PropertiesKeys.playerTeam) is not Team.None and var team)
            Registry.AddplayerToTeam(team, player);
    }
}
