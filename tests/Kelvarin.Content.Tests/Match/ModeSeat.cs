namespace Kelvarin.Content.Tests.Match;

/// <summary>One player's world in a <see cref="ModeRig"/>, which hands the room's callbacks on as the match manager does.</summary>
internal sealed class ModeSeat : IRoomListener
{
    private bool settingUp;

    public ModeSeat(ModeRig rig, string name, MemoryDialer line)
    {
        World.Logged += Log.Add;
        World.Provide<IDialer>(line);
        using var scope = World.Enter();
        RoomClient.Current.Nickname = name;
        RoomClient.Current.AddListener(this);
        var match = new SceneObject("Match");
        match.Add(new NetworkView(sceneId: 1));
        Manager = match.Add<MatchManager>();
        Registry = new SceneObject("Players").Add<NetworkPlayerManager>();
        new SceneObject("Settings").Add<GameSettingsManager>().gameModeSettings = rig.Settings;
        Mode = rig.AddMode(match.AddChild("Mode"));
        MatchEvents.Current.onMatchEnd.Add(() => Ends++);
    }

    public World World { get; } = new();
    public MatchManager Manager { get; }
    public NetworkPlayerManager Registry { get; }
    public BaseGameMode Mode { get; }
    public List<LogEntry> Log { get; } = [];
    public bool Connected { get; set; } = true;

    /// <summary>The local game has started, with the team that the master gave.</summary>
    public bool Started { get; private set; }

    /// <summary>How often the end of the match was raised here.</summary>
    public int Ends { get; private set; }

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

    /// <summary>The player's own counters, then the set-up on the first player or, later, a request for a team.</summary>
    public void EnterMatch()
    {
        var client = RoomClient.Current;
        client.LocalPlayer.SetProperties(new()
        {
            [PropertiesKeys.playerKills] = (byte)0,
            [PropertiesKeys.playerDeaths] = (byte)0,
            [PropertiesKeys.playerScore] = 0,
        });
        Manager.SetGameMode(Mode);
        Mode.Initialize(Manager);
        Manager.SetCurrentMatchState(MatchStateManager.MatchStateType.InGame);
        if (client.IsMaster)
        {
            Mode.InitializeMatch();
            Mode.InitilizeSetup();
        }

        SetUp();
        foreach (var player in client.Room!.Players)
        {
            if ((Team)player.Properties.Get<byte>(PropertiesKeys.playerTeam) is not Team.None and var team)
                Registry.AddplayerToTeam(team, player);
            OnPlayerEnteredRoom(player);
        }
    }

    public void OnPlayerEnteredRoom(Player player)
    {
        if (!RoomClient.Current.IsMaster)
            return;

        var team = Mode.SelectTeam(player.ActorNumber, (Team)player.Properties.Get<byte>(PropertiesKeys.playerTeam));
        player.SetProperty(PropertiesKeys.playerTeam, (byte)team);
        Registry.AddplayerToTeam(team, player);
    }

    public void OnPlayerLeftRoom(Player player)
    {
        Mode.OnRealtimePlayerDisconnected(player);
        Registry.RemovePlayer(player);
    }

    public void OnMasterClientSwitched(Player newMaster)
    {
        Mode.OnMasterClientSwitched(newMaster);
        // A new master resumes the running match from the room's start time.
        if (newMaster.IsLocal)
            Mode.InitilizeSetup();
    }

    public void OnRoomPropertiesUpdate(PropertyTable changed)
    {
        SetUp();
        Mode.RoomPropertiesChanged(changed);
    }

    public void OnPlayerPropertiesUpdate(Player player, PropertyTable changed)
    {
        if (changed.TryGet<byte>(PropertiesKeys.playerTeam, out var number) && (Team)number is not Team.None and var team)
        {
            Registry.AddplayerToTeam(team, player);
            if (player.IsLocal && !Started)
            {
                Started = true;
                Manager.SetPlayerTeam(team);
                Mode.StartLocalGame();
            }
        }

        Mode.OnRealtimePlayerPropertiesChanged(player, changed);
    }

    private void SetUp()
    {
        if (settingUp || RoomClient.Current.Room?.Properties[PropertiesKeys.GameStartTime] is not double start)
            return;

        settingUp = true;
        Mode.SetupGame((int)start);
    }
}
