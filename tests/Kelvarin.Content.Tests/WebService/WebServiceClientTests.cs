/*
 * Tests the TavrikManager client and the managers built on it against the real server code running
 * in memory. Most tests call Connect for the handshake, then Register and LogIn, and turn
 * callbacks into return values with Await. Faults come from Line, which can replace a reply, stay
 * silent or be down; they are set after the steps that must succeed. Client state such as the
 * signed-in user is static, so a later LogIn replaces the earlier user for calls that follow.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Game.Tavrik;
using Kelvarin.Server.Tests.Storage;
using CatalogItem = Kelvarin.Game.Tavrik.CatalogItem;

namespace Kelvarin.Content.Tests.WebService;

/// <summary>The client against the real server in memory: the handshake, signing in, and the faults that it must not have.</summary>
public abstract class WebServiceClientTests(DatabaseKind kind) : WebRig(kind)
{
    [Fact]
    public void A_failed_info_step_leaves_the_client_unconnected_so_that_the_retry_connects_it()
    {
        var infoRefusals = 1;
        // The counter is reached only by a form with data and a non-empty token. The first such
        // request takes it from 1 to 0 and gets unreadable text; later ones go through to the
        // server.
        Line.Intercept = (script, form) => form.ContainsKey("data") && form["token"].Length > 0 && infoRefusals-- > 0 ? "not json" : null;
        PersistentObject.Ensure();
        world.Step();
        var retries = 0;
        Manager.Connect(() => retries++);

        world.Run(1f);
        // After one second the refusal has arrived but the retry has not yet connected, so a
        // half-finished handshake would show here.
        Assert.False(TavrikManager.isInitialized);
        Assert.Null(TavrikManager.serverInfo);
        world.RunUntil(() => TavrikManager.isInitialized);
        Assert.Equal(1, retries);
        Assert.Equal("3.2.1", TavrikManager.serverInfo!.version);
    }

    [Fact]
    public void Registering_does_not_sign_in_and_a_log_in_logs_no_password_digest_or_token()
    {
        Connect();
        // Debug logging is switched on so that the requests and replies leave lines to search.
        Manager.logDebugInfo = true;

        Assert.Equal((true, ""), Register("Grace_Hopper", "cobol-1959"));
        Assert.False(TavrikManager.isAuthenticated);
        Assert.Equal((false, "Wrong username or password"), LogIn("Grace_Hopper", "cobol-1960"));
        Assert.Equal((true, ""), LogIn("Grace_Hopper", "cobol-1959"));
        Assert.True(Await<bool>(done => Manager.Ping(true, done)));

        var user = TavrikManager.localUser!;
        Assert.Equal(("Grace_Hopper", 1500), (user.userName, user.XP));
        Assert.NotEqual("", TavrikManager.sessionToken);
        // Built after the log-in and the ping, so it holds the session and encryption tokens in
        // use at that point, beside the password and its MD5 digest.
        string[] secrets = ["cobol-1959", TavrikEncryption.EncryptMD5("cobol-1959"), TavrikManager.sessionToken, TavrikManager.encryption.Token];
        // Proves that traffic was logged at all; without it, the search for secrets would also
        // pass on an empty log.
        Assert.Contains(Logged, line => line.Contains("TEXT:", StringComparison.Ordinal));
        Assert.DoesNotContain(Logged, line => secrets.Any(secret => line.Contains(secret, StringComparison.Ordinal)));
    }

    [Fact]
    public void Another_user_is_seen_without_credentials_and_only_the_callers_own_rows_change()
    {
        Connect();
        Register("Alan_Turing");
        Register("Grace_Hopper");
        LogIn("Alan_Turing");
        var manager = UserInventoryManager.Instance;
        Await<bool>(done => manager.LoadUserInventory(() => done(true), _ => done(false)));
        // The row is loaded in Alan's session and kept. Once Grace has logged in, its Update and
        // Delete go out under her session, and the server must answer as if the row did not exist.
        var alansRow = manager.inventoryItems[0];
        LogIn("Grace_Hopper");

        var alan = Await<Kelvarin.Game.Tavrik.User?>(done => Kelvarin.Game.Tavrik.User.Load("Alan_Turing", done))!;
        Assert.Equal(("", null, 0), (alan.sessionToken, alan.email, alan.platforms.Count));
        Assert.Equal((false, "Item not found"), Await<(bool, string)>(done => alansRow.Update((ok, error) => done((ok, error)))));
        Assert.Equal((false, "Item not found"), Await<(bool, string)>(done => alansRow.Delete((ok, error) => done((ok, error)))));
        // Copies Alan's loaded data into a user object that can be sent, to try to change his
        // account from Grace's session.
        var copy = new TavrikDemoUser();
        copy.FromUser(alan);
        Assert.False(Await<(bool, string)>(done => copy.Update((ok, error) => done((ok, error)), true, false, false)).Item1);
    }

    [Fact]
    public void An_empty_inventory_ends_the_chain_in_success_and_the_start_is_granted_once()
    {
        Connect();
        Register("Grace_Hopper");
        LogIn("Grace_Hopper");
        var manager = UserInventoryManager.Instance;
        var succeeded = 0;
        // Called directly with no items. The count is checked without stepping the world, so
        // success must be reported before the call returns.
        manager.LoadInventorySuccess([], () => succeeded++);
        Assert.Equal(1, succeeded);

        Await<bool>(done => manager.LoadUserInventory(() => done(true), _ => done(false)));
        var first = manager.inventoryItems.Count;
        // Asks for the starting items again after the load has left 14, of which 12 are body
        // items. The total must stay at 14.
        Await<bool>(done => manager.InitUserInventory(() => done(true), _ => done(false)));

        Assert.Equal((14, 12), (first, manager.BodyItems.Count()));
        Assert.Equal(first, manager.inventoryItems.Count);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("""{"success":true}""")]
    public void An_unreadable_reply_reaches_the_callback_as_a_failure(string reply)
    {
        Connect();
        Register("Grace_Hopper");
        LogIn("Grace_Hopper");
        // Set only after the log-in, so the setup gets real replies and every later request gets
        // the bad one. The second case is valid JSON that reports success but carries no data,
        // which must still count as a failure.
        Line.Intercept = (_, _) => reply;

        Assert.False(Await<bool>(done => VirtualCurrencyManager.Instance.LoadUserCurrency(() => done(true), _ => done(false))));
        Assert.False(Await<bool>(done => UserInventoryManager.Instance.LoadAllCatalogItems(() => done(true), _ => done(false))));
        Assert.False(Await<bool>(done => UserStatisticManager.Instance.LoadUserStatistic(() => done(true), _ => done(false))));
    }

    [Fact]
    public void A_cancelled_request_completes_with_an_error_and_frees_the_line()
    {
        Connect();
        // Silence starts after the handshake, so the ping below stays pending until it is
        // cancelled.
        Line.IsSilent = true;
        var form = Manager.CreateForm();
        form.AddField("action", "ping");
        var outcome = ("", "");
        Manager.CallWebservice(Manager.GetUrl("server.php"), form, (text, error) => outcome = (text, error));
        // Waits until the request is under way; a cancel before that would not test an active
        // download.
        world.RunUntil(() => Manager.downloading);
        Manager.CancelRequest();
        // The world has to run on after the cancel before the line is free and the callback has
        // delivered its error.
        world.RunUntil(() => !Manager.downloading);

        Assert.Equal(("", "Request aborted"), outcome);
    }

    [Fact]
    public void A_catalog_row_reads_numbers_and_their_text_alike()
    {
        // The text "7" reads as 7, the text "abc" falls back to 0 and the number 2 stays 2.
        // CustomData stays text here, whereas Inventory parses it, so its slot comes out as the
        // double 2.0.
        var row = new CatalogItem("""{"Id":"7","Cost":"abc","IdCatalogClass":2,"CustomData":"{}"}""".hashtableFromJson());
        var inventory = new Inventory("""{"Id":12,"CatalogItemId":"1000","CustomData":"{\"slot\":2}"}""");

        Assert.Equal((7, 0, 2, "{}"), (row.Id, row.Cost, row.IdCatalogClass, row.CustomData));
        Assert.Equal((12L, 1000, 2.0), (inventory.id, inventory.catalogItemId, inventory.customData["slot"]));
        // Custom data that is not JSON gives an empty collection instead of an exception.
        Assert.Empty(new Inventory("""{"CustomData":"x"}""").customData);
    }

    [Theory]
    [InlineData(true, "")]
    [InlineData(false, "Wrong username or password")]
    public void The_test_chain_signs_in_with_the_remembered_account_and_loads_all_of_it(bool remembered, string error)
    {
        Connect();
        Register("Grace_Hopper");
        if (remembered)
        {
            // The account is registered in both cases; only the remembered name and password
            // differ. Without them the chain must end in the log-in error.
            Kelvarin.Engine.Storage.Settings.SetString(TavrikInitializer.CachedUsername, "Grace_Hopper");
            Kelvarin.Engine.Storage.Settings.SetProtected(TavrikInitializer.CachedPassword, "pass-word");
        }

        var initializer = new SceneObject("Test scene").Add<TavrikInitializer>();
        // Both callbacks feed one string: success gives an empty one and failure gives its
        // message.
        var outcome = Await<string>(done => initializer.InitializeTavrik(() => done(""), done));

        Assert.Equal(error, outcome);
        // With no remembered account this requires only that cash and item count do not both
        // match.
        Assert.Equal(remembered, VirtualCurrencyManager.Instance.Cash == 2000 && UserInventoryManager.Instance.inventoryItems.Count == 14);
        Assert.Equal(remembered, UserStatisticManager.Instance.playerStatistic is { Xp: 0, Matches: 0 });
    }

    [Fact]
    public void A_failed_automatic_ping_signs_the_local_user_out()
    {
        Connect();
        Register("Grace_Hopper");
        LogIn("Grace_Hopper");
        // One second past the interval lets an automatic ping fall due, first with the line up and
        // then with it down.
        world.Run(Manager.pingIntervalSeconds + 1f);
        Assert.True(TavrikManager.isAuthenticated);

        Line.IsDown = true;
        world.Run(Manager.pingIntervalSeconds + 1f);

        // The local user object remains after the sign-out, with its id reset to 0.
        Assert.Equal((false, 0L), (TavrikManager.isAuthenticated, TavrikManager.localUser!.idLong));
    }

    [Fact]
    public void A_board_asks_for_its_page_and_period_and_one_read_from_the_server_for_all_of_it()
    {
        Connect();
        var board = new Leaderboard { id = "1" };
        Await<bool>(board.LoadScores);
        // Read before the next load, because LastFields looks only at the latest request sent.
        var fresh = LastFields();
        board.FromJson("""{"Id":"1","Code":"XP","Title":"Experience"}""");
        Await<bool>(board.LoadScores);
        var read = LastFields();

        Assert.Equal(("1", "10", "3", "0"), (fresh["Page"], fresh["Limit"], fresh["Interval"], fresh["UserScope"]));
        // Once filled from the server's JSON, the same board asks for page 0 and interval 0 and
        // sends no text limit, where the fresh one asked for page 1 with a limit of 10.
        Assert.Equal(("0", null, "0", "Experience"), (read["Page"], read.GetValueOrDefault("Limit"), read["Interval"], board.title));
        // A board without an id is refused by an exception at the call itself, not through the
        // callback.
        Assert.Throws<InvalidOperationException>(() => new Leaderboard().LoadScores(_ => { }));
    }

    /// <summary>
    /// Decrypts the data field of the latest request. A value that is not text becomes null, so it
    /// looks the same as an absent Limit above.
    /// </summary>
    private Dictionary<string, string?> LastFields() =>
        TavrikManager.DecryptAES(Line.Sent[^1].Fields["data"]).hashtableFromJson()!.ToDictionary(field => field.Key, field => field.Value as string);

    [Fact]
    public void The_platforms_screens_refuse_before_the_handshake_then_show_their_object_and_send_its_message()
    {
        PersistentObject.Ensure();
        world.Step();
        var screen = new SceneObject("Boards");
        var listener = screen.Add<ScreenListener>();
        // Starts inactive, so being active at the end proves that the platform showed it.
        screen.SetActive(false);
        (Manager.leaderboardUIObject, Manager.leaderboardUIFunction) = (screen, nameof(ScreenListener.ShowBoards));

        var refusal = Assert.Throws<InvalidOperationException>(() => TavrikManager.platform!.ShowLeaderboardUI());
        Assert.Equal("Tavrik Manager not initialized", refusal.Message);
        Connect();
        // The test assigns no achievements object, so this call must pass quietly and leave the
        // listener's count alone.
        TavrikManager.platform!.ShowAchievementsUI();
        TavrikManager.platform.ShowLeaderboardUI();

        Assert.Equal((true, 1), (screen.IsActiveSelf, listener.shown));
    }

    private sealed class ScreenListener : Component
    {
        public int shown;

        /// <summary>
        /// Reached by name through leaderboardUIFunction, so the count shows that the message
        /// arrived.
        /// </summary>
        public void ShowBoards() => shown++;
    }
}

public sealed class WebServiceClientTestsOnSqlite() : WebServiceClientTests(DatabaseKind.Sqlite);

public sealed class WebServiceClientTestsOnPostgres() : WebServiceClientTests(DatabaseKind.Postgres);
