/*
 * Follows the sign-in from the first call to the lobby, for new, returning and guest players, and
 * breaks it at each stage to see that the player is told and can try again. Failures come from
 * prepared replies, from a server that is taken away or from changed server options. The tests
 * then read the States and Reports that the rig collected. The last tests cover connections lost
 * after a sign-in that had succeeded. Two sealed classes run everything on both kinds of database.
 */
using Kelvarin.Server.Tests.Accounts;
using Kelvarin.Server.Tests.Storage;
using ConnectorState = Kelvarin.Game.Backend.NetworkConnector.ConnectorInitializationState;

namespace Kelvarin.Content.Tests.Accounts;

public abstract class SignInFlowTests(DatabaseKind kind) : AccountRig(kind)
{
    [Fact]
    public void A_new_player_registers_loads_the_account_and_reaches_the_lobby()
    {
        Register();
        // Register returns as soon as Connected is announced; two more frames pass before the
        // lobby and the scene are checked.
        world.Step(2);

        // Both sides are in ascending order, so this shows that each expected state came exactly
        // once, but not in which sequence. States between 0 and LoggingIn must not appear at all.
        Assert.Equal(Enum.GetValues<ConnectorState>().Where(state => state is 0 or >= ConnectorState.LoggingIn), States.Order());
        Assert.Equal(ConnectorState.Connected, Connector.currentInitializationState);
        Assert.True(RoomClient.Current.InLobby);
        Assert.Equal(("Alice", "Alice"), (Me.username, RoomClient.Current.UserId));
        Assert.Equal(GameTables.Economy.Starter, new(Me.Cash, Me.Gold, Me.CP));
        Assert.True(Rifle.isUnlocked && CharacterManager.Instance.getSelectedCharacterSkin().unlocked);
        Assert.Equal("Alice", Assert.Single(Me.playerLeaderboard).DisplayName);
        Assert.Equal(3, IAPManager.Instance.crateProductData.Count);
        Assert.Equal(("SceneLoader", 3), (SceneDirector.Current?.Name, MapManager.Instance.sceneLoaderData.levelIndex));
    }

    [Fact]
    public void The_account_is_remembered_without_its_password_showing_and_a_damaged_record_is_dropped()
    {
        Register();
        LogOut();
        // Without arguments, the connection is made from the stored record, which has to outlast
        // the log-out.
        SignIn(GameManager.Instance.InitializeConnection);
        Assert.Empty(Reports);
        Assert.DoesNotContain(Customer.Password, Settings.GetString(PlayerPrefsUser.Key) + string.Concat(world.Entries));

        // A record with an unusable password must cause one report and then be removed, so that it
        // is not tried again at the next start.
        Settings.SetString(PlayerPrefsUser.Key, """{"username":"Alice","password":"damaged"}""");
        SignIn(GameManager.Instance.InitializeConnection);
        Assert.Single(Reports);
        Assert.False(PlayerPrefsUser.IsStored);
    }

    [Fact]
    public void A_guest_skips_the_account_and_whoever_signs_in_next_is_no_guest()
    {
        PlayAsGuest();
        Assert.Equal([ConnectorState.Init, ConnectorState.SetupRealtime, ConnectorState.Connected], States);
        Assert.Matches(@"^player_\d{4}$", RoomClient.Current.Nickname);

        // Without a log-out in between, as after a lost connection.
        Register();
        // LoadFriendList is not among the guest's three states, so its presence shows that the
        // full account sign-in ran and nothing of the guest was kept.
        Assert.Contains(ConnectorState.LoadFriendList, States);
        Assert.Equal(("Alice", "Alice"), (RoomClient.Current.Nickname, RoomClient.Current.UserId));
    }

    [Fact]
    public void The_room_servers_of_other_regions_come_with_the_token_and_go_with_the_account()
    {
        // Set before Register, because the addresses come with the room token during the sign-in.
        // The region is given as JP and found as jp.
        Server.Options.RegionServers["JP"] = "10.0.0.7:5057";
        Register();
        Assert.Equal("10.0.0.7:5057", RoomClient.Current.RegionServers["jp"]);

        PlayAsGuest();
        Assert.Empty(RoomClient.Current.RegionServers);
    }

    /// <summary>
    /// Each text picks the requests to fail by a part of their operation or body. Each is tried
    /// with a refusal, with no answer and with a reply of status 200 that is not JSON.
    /// </summary>
    [Theory]
    [InlineData("log-in")]
    [InlineData("WEAPON SKIN")]
    [InlineData("title-data")]
    [InlineData("account/get")]
    [InlineData("inventory")]
    [InlineData("user-data/get")]
    [InlineData("read-only")]
    [InlineData("statistics")]
    [InlineData("leaderboard")]
    [InlineData("room-token")]
    [InlineData("friends")]
    public void Whichever_call_fails_the_player_is_told_and_can_try_again(string call)
    {
        // Creates the account on the server directly, so that the client can start with a log-in.
        _ = new Customer(Server.Handle);
        AccountResponse[] failures = [Refusal("No."), AccountResponse.From(AccountError.NoAnswer), new(200, "<html>")];
        foreach (var failure in failures)
        {
            Answer(call, failure);
            LogIn();
            // LogIn returns at the first report. The extra second would reveal a sign-in that goes
            // on regardless and still reaches Connected.
            world.Run(1f);
            Assert.NotEmpty(Reports);
            Assert.DoesNotContain(ConnectorState.Connected, States);

            Line.Intercept = null;
            // The same client has to succeed without being rebuilt. The log-out then lets the next
            // failure start from a signed-out state.
            LogIn();
            Assert.Empty(Reports);
            LogOut();
        }
    }

    /// <summary>
    /// These replies have status Ok and are valid JSON, but their content is of no use: a version
    /// list that is null or absent, user data under unknown keys, and an inventory with nothing in
    /// it.
    /// </summary>
    [Theory]
    [InlineData("title-data", """{"GameVersions":"{\"correctGameVersions\":null}","GameTitleData":"{}"}""")]
    [InlineData("title-data", """{"GameVersions":"{}"}""")]
    [InlineData("user-data/get", """{"a":"","b":"","c":""}""")]
    [InlineData("inventory", """{"Items":[],"Balances":{}}""")]
    public void A_reply_that_cannot_be_applied_is_reported(string call, string body)
    {
        Answer(call, new(AccountResponse.Ok, body));
        Register();
        Assert.Contains("could not be", Assert.Single(Reports));
    }

    [Theory]
    [InlineData(ConnectorState.AuthenticateRealtime)]
    [InlineData(ConnectorState.LoadFriendList)]
    [InlineData(ConnectorState.FindFriends)]
    public void A_room_server_that_goes_away_is_reported(ConnectorState when)
    {
        _ = new Customer(Server.Handle);
        // Bobby's request gives Alice an entry in her friend list, so there is someone to look up
        // in the later stages.
        new Customer(Server.Handle, "Bobby").Call(AccountApi.AddFriend, new("Alice"));
        Connector.onConnectionStateChange.Add(state =>
        {
            if (state != when)
                return;
            // The server goes first, so that an attempt to reconnect after the disconnect finds
            // nothing. Whatever the stage, exactly one report must follow.
            Network.Server = null;
            RoomClient.Current.Disconnect();
        });

        LogIn();

        Assert.Equal(["Could not connect to realtime"], Reports);
    }

    /// <summary>
    /// CLOSED at the end of the list stops even a version that is listed, with result -1, whereas
    /// further down the same word at the front does no harm. ALPHA_01 gives 0 because the
    /// comparison heeds case.
    /// </summary>
    [Theory]
    [InlineData("alpha_01,CLOSED", "version -1")]
    [InlineData("ALPHA_01", "version 0")]
    public void The_version_gate_stops_the_sign_in_until_the_list_changes(string versions, string report)
    {
        Server.Options.GameVersions = versions.Split(',');
        Register();
        Assert.Equal([report], Reports);

        Server.Options.GameVersions = ["CLOSED", "alpha_01"];
        // Logging in works although the registration was stopped, so the account already existed
        // when the version was checked.
        LogIn();
        Assert.Empty(Reports);
    }

    [Fact]
    public void A_pause_restarts_an_unfinished_sign_in_as_a_log_in_and_leaves_a_finished_one_alone()
    {
        // The delay keeps the sign-in unfinished long enough for the pause to arrive in the middle
        // of it, at LoadUserData.
        Line.Latency = 0.5f;
        SignIn(() =>
        {
            GameManager.Instance.InitializeNewConnection("Alice", Customer.Password);
            world.RunUntil(() => States.Contains(ConnectorState.LoadUserData));
            Application.Paused.Raise(true);
        });
        Application.Paused.Raise(true);

        Assert.Empty(Reports);
        // Init came once from the start and once from the first pause; the second pause added
        // none. The leaderboard was loaded once, since the first attempt was cut off before it.
        Assert.Equal(2, States.Count(state => state == ConnectorState.Init));
        Assert.Single(States, ConnectorState.LoadLeaderBoard);
    }

    [Fact]
    public void Losing_the_account_server_later_leads_back_to_the_retry_panel()
    {
        Register();
        Line.IsDown = true;

        // The test makes no call of its own here: the game's regular traffic has to notice the
        // loss within 15 seconds.
        world.RunUntil(() => SceneDirector.Current?.Name == "ConnectionScene", seconds: 15f);

        Assert.True(GameManager.Instance.lostConnection);
        Line.IsDown = false;
        LogIn();
        Assert.False(GameManager.Instance.lostConnection);
    }

    /// <summary>
    /// Only Requested means that the player left, so the account stays connected and no loss is
    /// marked. The other causes count as a loss.
    /// </summary>
    [Theory]
    [InlineData(DisconnectCause.ServerClosed, true)]
    [InlineData(DisconnectCause.TimedOut, true)]
    [InlineData(DisconnectCause.Requested, false)]
    public void A_match_that_loses_its_room_server_leads_back_to_the_retry_panel_unless_it_was_left(DisconnectCause cause, bool lost)
    {
        Register();
        world.Run(0.5f);
        var match = new SceneObject("Match");
        match.Add(new NetworkView(sceneId: 1));
        var manager = match.Add<MatchManager>();
        world.Step();

        // Called directly with the cause under test; the room server itself keeps running.
        manager.OnDisconnected(cause);
        world.RunUntil(() => SceneDirector.Current?.Name == "ConnectionScene", seconds: 5f);

        Assert.Equal(lost, GameManager.Instance.lostConnection);
        Assert.Equal(!lost, KelvarinGameManager.Instance.Connected);
    }
}

public sealed class SignInFlowTestsOnSqlite() : SignInFlowTests(DatabaseKind.Sqlite);

public sealed class SignInFlowTestsOnPostgres() : SignInFlowTests(DatabaseKind.Postgres);
