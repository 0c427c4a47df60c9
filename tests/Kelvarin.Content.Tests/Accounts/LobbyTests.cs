/*
 * Covers what a signed-in player does around the room server: matchmaking, changing region, the
 * friend sync and the settings that arrive at sign-in. The constructor registers Alice, so each
 * test starts connected, and it then records the states of the realtime manager in steps. Tests
 * start an action, run the world for a while and compare those states or the room client with what
 * they expect. The two sealed classes repeat the tests on both kinds of database.
 */
using Kelvarin.Server.Tests.Accounts;
using Kelvarin.Server.Tests.Storage;
using CloudGameState = Kelvarin.Game.Netplay.RealtimeNetworkManager.CloudGameState;

namespace Kelvarin.Content.Tests.Accounts;

public abstract class LobbyTests : AccountRig
{
    private readonly List<CloudGameState> steps = [];

    protected LobbyTests(DatabaseKind kind)
        : base(kind)
    {
        Register();
        // Added after Register, so that steps holds only what the test itself brings about.
        RealtimeNetworkManager.gameChangeEvent.Add(steps.Add);
    }

    private static RealtimeNetworkManager Realtime => RealtimeNetworkManager.Instance;

    [Fact]
    public void With_no_free_room_matchmaking_creates_one_and_loads_its_map_with_the_queue_paused()
    {
        Realtime.hardSet_Map = MapManager.GameScenes.GameScene_3;

        Realtime.JoinMatch((int)KelvarinGameManager.GameMode.CapturePoint);
        // Level 6 is what GameScene_3, set above, has to lead to. By then the search has failed, a
        // room has been created and joined, and its map is being loaded.
        world.RunUntil(() => MapManager.Instance.sceneLoaderData.levelIndex == 6);

        var room = RoomClient.Current.Room!;
        Assert.Equal(
            [CloudGameState.OnSearching, CloudGameState.OnRandomJoinFail, CloudGameState.OnCreate, CloudGameState.OnJoinRoom],
            steps);
        Assert.StartsWith("Alice's Game", room.Name);
        Assert.Equal((10, (byte)2), (room.MaxPlayers, room.Properties.Get<byte>(PropertiesKeys.GameMode)));
        Assert.True(RoomClient.Current.IsQueuePaused);
    }

    /// <summary>
    /// The attempts share one world and run in this order. The one that disconnects has to be last,
    /// because it leaves no room service for another to use.
    /// </summary>
    [Fact]
    public void A_room_that_is_gone_has_no_map_or_cannot_be_asked_for_ends_in_a_failed_join()
    {
        Action[] attempts =
        [
            () => Realtime.JoinMatch("gone"),
            () => Realtime.CreateRoom(0, 10, "myRoom", "thisMap"),
            () =>
            {
                Realtime.Disconnect(force: true);
                Realtime.JoinMatch("any");
            },
        ];

        Assert.All(attempts, attempt =>
        {
            attempt();
            world.Run(1f);
            Assert.Equal(CloudGameState.OnJoinFail, steps[^1]);
            Assert.Null(RoomClient.Current.Room);
        });
    }

    [Fact]
    public void Changing_region_reconnects_as_the_same_player_and_logging_out_does_not()
    {
        Realtime.ChangeServerCloud("eu");
        world.Run(1f);
        Assert.Equal(("eu", "Alice", true), (RoomClient.Current.Region, RoomClient.Current.UserId, Realtime.isIsConnected));

        // The log-out comes while the change of region is still under way. The second that follows
        // would let a pending reconnection finish, and the client must stay disconnected.
        Realtime.ChangeServerCloud("jp");
        LogOut();
        world.Run(1f);
        Assert.False(RoomClient.Current.IsConnected);
    }

    [Fact]
    public void The_friend_sync_survives_a_failed_load_or_a_lost_room_service_and_brings_requests_and_presence()
    {
        var bobby = new Customer(Server.Handle, "Bobby");
        // A second world gives Bobby a room client of his own. Inside Enter, RoomClient.Current
        // means his client, and outside it means Alice's.
        using var other = new World();
        using (other.Enter())
        {
            other.Provide<IDialer>(Network.CreateDialer());
            RoomClient.Current.Credentials = new(bobby.Login.AccountId, bobby.Call(AccountApi.GetRoomToken, new("")).Token);
            RoomClient.Current.Connect("kelvarin", "alpha_01", "us");
        }

        // Bobby's world has no loop of its own, so each frame of the main world also steps his;
        // otherwise his connection would stand still.
        World.Current.On(FramePhase.Present, () => other.Step(TestWorld.FrameTime));
        // Friend requests are refused for eleven seconds. The sync has to carry on after that, or
        // Bobby would never be seen online below.
        Answer("friends", Refusal("Not now."));
        world.Run(11f);
        Line.Intercept = null;
        Connector.AddFriend("Bobby", null, null);

        var social = SocialManager.Instance;
        world.RunUntil(() => social.onlineFriendsCount == 1);
        // The request is still pending, but Bobby's presence is already known. The lookup below
        // finds him in another case, and its message repeats the name as it was asked for.
        Assert.Equal("Bobby\t is: on master", social.allFriendPending["Bobby"].ToString());
        var problem = Assert.Throws<KnownUserException>(() => social.GetUser("bobby", throwExection: true));
        Assert.Equal("You already sent a friend request to bobby", problem.Message);

        // Away from the room service a presence lookup is never answered, and the sync must not wait for it for ever.
        Realtime.Disconnect(force: true);
        // Three sync periods pass without a room service. Bobby leaves only after Alice is back,
        // so the count can fall to 0 only if the sync is still working.
        world.Run(social.syncRate * 3f);
        Realtime.ConnectToRealtime();
        using (other.Enter())
            RoomClient.Current.Disconnect();
        world.RunUntil(() => social.onlineFriendsCount == 0, seconds: 60f);
        Assert.Equal(0, social.onlineFriendsCount);
    }

    [Fact]
    public void The_servers_settings_replace_the_built_in_ones_at_sign_in()
    {
        // The constructor has already signed Alice in with the earlier settings, so she has to log
        // out and in again to receive these.
        Server.Options.TitleData[GameTitleDataType.GameSettings] = """
            {"allGameSettings":[
              {"Key":"FFA_Data","allData":[{"key":"Match_Length","value":"abc"},{"key":"Pulse_Rate","value":"3"}]},
              {"Key":"Game_Data","allData":[{"key":"SpawnOnTeamMember","value":"2"},{"key":"ClientSendRate","value":"12"}]}]}
            """;
        LogOut();
        LogIn();

        var settings = GameSettingsManager.Instance;
        // A length that is not a number becomes 0, while team deathmatch, which the text does not
        // mention, keeps its 600. The pulse rate stands under FFA_Data and still reaches the
        // capture point settings. The value 2 does not count as true.
        Assert.Equal(0, settings.getMatchLength(KelvarinGameManager.GameMode.FreeForAll));
        Assert.Equal(600, settings.getMatchLength(KelvarinGameManager.GameMode.TeamDeathMatch));
        Assert.Equal(3f, settings.gameModeSettings.capturePointMatchSettings.pulseRate);
        Assert.False(settings.gameSettings.spawnOnTeamMember);
        Assert.Equal(12, RoomClient.Current.SendRate);
    }
}

public sealed class LobbyTestsOnSqlite() : LobbyTests(DatabaseKind.Sqlite);

public sealed class LobbyTestsOnPostgres() : LobbyTests(DatabaseKind.Postgres);
