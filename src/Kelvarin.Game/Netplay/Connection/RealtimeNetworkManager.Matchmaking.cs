namespace Kelvarin.Game.Netplay;

// Finding, creating and entering rooms, and looking up friends.
public sealed partial class RealtimeNetworkManager
{
    private const int MatchmadeRoomSize = 10;

    /// <summary>Seconds for the menu to fade before the map loads.</summary>
    private const float SceneChangeDelay = 0.35f;

    /// <summary>For development: a map here replaces the random choice for rooms that this player creates.</summary>
    public MapManager.GameScenes hardSet_Map = MapManager.GameScenes.MainMenu;

    /// <summary>The map of the last room that this player created.</summary>
    public MapManager.GameScenes mapToLoad = MapManager.GameScenes.MainMenu;

    private Action<int>? friendListSearchMethod;
    private MatchData? matchData;

    public enum CloudGameState
    {
        OnCreate,
        OnSearching,
        OnJoinRoom,
        OnJoinLobby,
        OnRandomJoinBegin,
        OnCreateFail,
        OnRandomJoinFail,
        OnJoinBegin,
        OnJoinFail,
    }

    /// <summary>The lobby's last room list.</summary>
    public List<RoomListing> roomList { get; private set; } = [];

    /// <summary>The answer to the last friend lookup.</summary>
    public List<FriendPresence> allFriends { get; private set; } = [];

    /// <summary>Joins any room of a mode, or creates one when none is free.</summary>
    public void JoinMatch(int Mode)
    {
        var maps = MapManager.Instance;
        var forced = hardSet_Map > MapManager.GameScenes.MainMenu ? maps.GetMapDetail(hardSet_Map) : null;
        var offered = maps.allMapDetails.Exists(entry => IsPlayable(entry, Mode));
        matchData = new MatchData(Mode, forced ?? (offered ? maps.GetRandomScene((KelvarinGameManager.GameMode)Mode) : null));
        if (Client.JoinRandomRoom(new() { [PropertiesKeys.GameMode] = (byte)Mode }))
            gameChangeEvent.Raise(CloudGameState.OnSearching);
    }

    public void JoinMatch(string matchName)
    {
        var isSent = Client.JoinRoom(matchName);
        gameChangeEvent.Raise(CloudGameState.OnJoinBegin);

        // The menu has covered the screen by now, and only an answer uncovers it. A double click gets the first one's.
        if (!isSent && Client.State is not (ClientState.EnteringRoom or ClientState.InRoom))
            OnJoinRoomFailed(RoomError.Missing, "The request could not be sent.");
    }

    /// <summary>Joins or creates a room that has no map of the scene table.</summary>
    public void CreateRoom(int gameMode, int maxPlayer, string RoomName, string mapName)
    {
        Client.JoinOrCreateRoom(RoomName, Describe(gameMode, maxPlayer, mapName));
        gameChangeEvent.Raise(CloudGameState.OnCreate);
    }

    public void CreateRoom(int gameMode, int maxPlayer, string RoomName, MapManager.GameScenes MapName)
    {
        var options = Describe(gameMode, maxPlayer, MapName.ToString());
        options.Properties[PropertiesKeys.SceneID] = (byte)MapName;
        Client.CreateRoom(RoomName, options);
        mapToLoad = MapName;
        gameChangeEvent.Raise(CloudGameState.OnCreate);
    }

    public void LeaveRoom()
    {
        if (isIsConnected)
            Client.LeaveRoom();
    }

    /// <param name="methodWhenDone">Gets the number of friends online; at once when there is nobody to look for.</param>
    public void FindFriends(Action<int> methodWhenDone)
    {
        var names = SocialManager.Instance.getAllFriendsArray();
        if (names.Length == 0)
        {
            allFriends = [];
            methodWhenDone(0);
            return;
        }

        friendListSearchMethod = methodWhenDone;
        Client.FindFriends(names);
    }

    public void SetCharacter(string characterID) => Client.LocalPlayer.SetProperty(PropertiesKeys.CharacterID, characterID);

    public void SetWeapon(string weaponName, bool isPrimary) =>
        Client.LocalPlayer.SetProperty(isPrimary ? PropertiesKeys.PrimaryWeapon : PropertiesKeys.SecondaryWeapon, weaponName);

    /// <summary>The match scene writes the player's data itself; nothing is left to do here.</summary>
    public void initializePlayerData()
    {
    }

    public void OnFriendListUpdate(List<FriendPresence> friends)
    {
        allFriends = friends;
        var callback = friendListSearchMethod;
        friendListSearchMethod = null;
        callback?.Invoke(friends.Count(friend => friend.IsOnline));
    }

    public void OnRoomListUpdate(List<RoomListing> rooms)
    {
        roomList = rooms;
        Log.Info($"Room list count: {rooms.Count}");
    }

    public void OnJoinRandomFailed(short code, string message)
    {
        gameChangeEvent.Raise(CloudGameState.OnRandomJoinFail);
        if (matchData is not var (mode, map))
            return;

        // Someone else's room would have done; one of our own needs a map.
        if (map is null)
        {
            OnCreateRoomFailed(RoomError.Missing, "no map offers this mode yet.");
            return;
        }

        Log.Info("Map name: " + map.mapDetail.mapName);
        CreateRoom(mode, MatchmadeRoomSize, $"{HostName}'s Game{Rng.Range(0, 200)}", map.scene);
    }

    /// <summary>
    /// Whose room a new one is. The older menus connect before anyone signs in, so the connection may carry no nickname.
    /// </summary>
    private string HostName => (Client.Nickname, UserManager.GetInstance()?.username) switch
    {
        (not "", _) => Client.Nickname,
        (_, { Length: > 0 } name) => name,
        _ => "Player",
    };

    public void OnCreatedRoom() => Log.Info("On create Room");

    public void OnCreateRoomFailed(short code, string message)
    {
        gameChangeEvent.Raise(CloudGameState.OnCreateFail);
        Warn(code == RoomError.NameTaken
            ? "Match name already exist, try a different Match name"
            : "Creating Match Failed :" + message);
    }

    public void OnJoinRoomFailed(short code, string message)
    {
        gameChangeEvent.Raise(CloudGameState.OnJoinFail);
        Log.Info(message);
        Warn(code == RoomError.Full ? "Game is full!" : "Game does not exist");
    }

    public void OnJoinedRoom()
    {
        if (IsInTestScene || Client.OfflineMode)
            return;

        // Until the match scene resumes it, so that nothing is lost while the map loads.
        Client.IsQueuePaused = true;
        UseClientSendRate();

        var properties = FreshScore();
        properties[PropertiesKeys.PlayerLevel] = unchecked((byte)UserManager.Instance.Level);
        Client.LocalPlayer.SetProperties(properties);
        Log.Info("Joined Room");
        StartRoutine(MoveToGameScene());
    }

    public void OnLeftRoom()
    {
        if (UserManager.GetInstance() is not null && !UserManager.isGuestAccount)
            SocialManager.GetInstance()?.SetSynchState(true);
        Log.Info("Left Room");
    }

    private static RoomOptions Describe(int gameMode, int maxPlayer, string mapName) => new()
    {
        MaxPlayers = (byte)maxPlayer,
        Properties = new() { [PropertiesKeys.GameMode] = (byte)gameMode, [PropertiesKeys.SceneName] = mapName },
        ListedKeys = [PropertiesKeys.GameMode, PropertiesKeys.SceneName],
    };

    /// <summary>A map that this game has, for any mode or for one.</summary>
    private static bool IsPlayable(MapManager.GameMapDetail entry, int? mode = null) =>
        entry.scene > MapManager.GameScenes.MainMenu && entry.mapDetail.allGameMode is { Count: > 0 } modes
        && (mode is null || modes.Contains((KelvarinGameManager.GameMode)mode));

    private static void Warn(string message) =>
        PageManager.GetInstance()?.OpenMessageBox(message, waitForEvent: false, warning: true);

    // The map is the room's, not the one picked here. A room without one cannot be played from the menus.
    private IEnumerator<Wait> MoveToGameScene()
    {
        while (Client.Room is null)
        {
            if (!Client.IsConnected)
                yield break;
            yield return Wait.Frame;
        }

        var room = Client.Room;
        Client.IsQueuePaused = true;
        var scene = (MapManager.GameScenes)room.Properties.Get<byte>(PropertiesKeys.SceneID);
        if (scene <= MapManager.GameScenes.MainMenu || MapManager.Instance.GetMapDetail(scene) is not { } map || !IsPlayable(map))
        {
            Client.IsQueuePaused = false;
            Client.LeaveRoom();
            OnJoinRoomFailed(RoomError.Missing, "The room names no map.");
            yield break;
        }

        gameChangeEvent.Raise(CloudGameState.OnJoinRoom);
        yield return Wait.Seconds(SceneChangeDelay);

        // A lost connection may have taken the player elsewhere meanwhile.
        if (Client.Room == room)
            MapManager.Instance.LoadScene(scene, loadAsync: true, waitForInput: false);
    }

    /// <param name="gameMapDetail">None when no map offers the mode.</param>
    private sealed record MatchData(int mode, MapManager.GameMapDetail? gameMapDetail);
}
