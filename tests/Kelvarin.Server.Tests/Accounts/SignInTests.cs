/*
 * Checks registration, device accounts, password guessing, expiry and malformed requests against a
 * server that runs on a hand-moved clock. The constructor passes the clock to the server and
 * registers Alice, so each test starts with one signed-in account. Time stands still until a test
 * adds to Now, which makes limits and expiry exact without waiting. Requests go through Alice
 * where her ticket and typed replies are useful, and straight to Handle where the test picks its
 * own ticket or raw body.
 */
using Kelvarin.Protocol.Accounts;
using Kelvarin.Server.Accounts;
using Kelvarin.Server.Tests.Storage;

namespace Kelvarin.Server.Tests.Accounts;

public abstract class SignInTests : IDisposable
{
    private readonly ManualClock clock = new();
    private readonly AccountService server;
    private readonly Customer alice;

    protected SignInTests(DatabaseKind kind)
    {
        server = AccountService.On(TestDatabases.Fresh(kind), clock: clock);
        alice = new Customer(server.Handle);
    }

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Alice already exists, so "ALICE" shows that names are compared without regard to case. Bobby
    /// registers elsewhere with a longer password, so the last case fails on the password alone.
    /// </summary>
    [Theory]
    [InlineData("ALICE", "secret1", AccountErrorCode.NameTaken)]
    [InlineData("Bob", "secret1", AccountErrorCode.BadRequest)]
    [InlineData("<b>Bob</b>", "secret1", AccountErrorCode.BadRequest)]
    [InlineData("Bobby", "short", AccountErrorCode.BadRequest)]
    public void Registration_refuses(string name, string password, AccountErrorCode code) =>
        Assert.Equal(code, alice.Refused(AccountApi.Register, new(name, password, name)).Error);

    [Fact]
    public void A_device_account_takes_one_free_name_and_can_then_sign_in_by_it()
    {
        // Customer would register or log in by name, which a device account cannot do yet, so the
        // ticket is passed by hand here.
        AccountResponse Send<TRequest, TReply>(Operation<TRequest, TReply> operation, TRequest request, string? ticket = null) =>
            server.Handle(new(operation.Name, ticket, AccountJson.Write(request)));
        var device = AccountJson.TryRead<LoginResult>(Send(AccountApi.LogInWithDevice, new("phone", true)).Body)!;
        AccountResponse Add(string name) => Send(AccountApi.AddCredentials, new(name, "", Customer.Password), device.Ticket);

        // The conflict over the taken name must leave the account free to take Carol. Carla is
        // then refused although nobody has that name, because the account already has one.
        Assert.Equal(409, Add("alice").HttpCode);
        Assert.Equal("Carol", AccountJson.TryRead<UserAccountInfo>(Add("Carol").Body)!.Username);
        Assert.Equal(409, Add("Carla").HttpCode);
        var login = AccountJson.TryRead<LoginResult>(Send(AccountApi.LogIn, new("carol", Customer.Password)).Body)!;
        // Equal ids prove that the credentials were added to the device account and did not create
        // a second one.
        Assert.Equal(device.AccountId, login.AccountId);
    }

    [Fact]
    public void Guessing_passwords_is_slowed_down_until_a_pause_has_passed()
    {
        // The clock does not move during the loop, so no guess is given back. Each one must still
        // be answered as wrong credentials, and only the next attempt meets the limit.
        for (var i = 0; i < server.Options.GuessesPerAddress; i++)
            Assert.Equal(AccountErrorCode.WrongCredentials, alice.Refused(AccountApi.LogIn, new("Alice", "guess" + i)).Error);

        // Even the right password is refused now, so the limit is applied whether or not the guess
        // is correct.
        Assert.Equal(429, alice.Refused(AccountApi.LogIn, new("Alice", Customer.Password)).HttpCode);
        // One interval is enough for one more attempt.
        clock.Now += server.Options.AddressGuessInterval;
        Assert.Equal(alice.Login.AccountId, alice.Call(AccountApi.LogIn, new("alice", Customer.Password)).AccountId);
    }

    [Fact]
    public void Tickets_and_room_tokens_expire_and_do_not_stand_in_for_each_other()
    {
        var (id, ticket) = alice.Login;
        var token = alice.Call(AccountApi.GetRoomToken, new("game")).Token;

        Assert.Equal("Alice", server.VerifyRoomToken(id, token));
        // A room token is tied to its account: with Bobby's id, the token issued to Alice yields
        // no name.
        Assert.Null(server.VerifyRoomToken(new Customer(server.Handle, "Bobby").Login.AccountId, token));
        Assert.Null(server.VerifyRoomToken(id, ticket));
        Assert.Equal(401, server.Handle(new(AccountApi.GetInventory.Name, token, "{}")).HttpCode);

        // Moves to exactly the end of the lifetime, at which the ticket must already be invalid.
        // The room token must not outlast it.
        clock.Now += server.Options.TicketLifetime;
        Assert.Null(server.VerifyRoomToken(id, token));
        Assert.Equal(AccountErrorCode.NotSignedIn, alice.Refused(AccountApi.GetInventory, new()).Error);
    }

    /// <summary>
    /// Raw bodies can take shapes that typed requests cannot. 2147483647 is int.MaxValue, so adding
    /// it to a positive balance would overflow an int. In the statistics case a valid XP entry
    /// stands before a null, and the valid half must not be kept.
    /// </summary>
    [Theory]
    [InlineData("nonsense", "{}")]
    [InlineData("currency/add", "not json")]
    [InlineData("currency/add", """{"Amount":5}""")]
    [InlineData("currency/add", """{"VirtualCurrency":null,"Amount":5}""")]
    [InlineData("currency/add", """{"VirtualCurrency":"LV","Amount":5}""")]
    [InlineData("currency/add", """{"VirtualCurrency":"GO","Amount":2147483647}""")]
    [InlineData("currency/subtract", """{"VirtualCurrency":"GO","Amount":-5}""")]
    [InlineData("currency/subtract", """{"VirtualCurrency":"GO","Amount":1000000}""")]
    [InlineData("statistics/update", """{"Statistics":[{"StatisticName":"XP","Value":9},null]}""")]
    [InlineData("user-data/update", """{"Data":{"key":null}}""")]
    [InlineData("account/set-email", """{"EmailAddress":"nobody"}""")]
    [InlineData("account/link-platform", """{"ForceLink":true,"ServerAuthCode":""}""")]
    [InlineData("receipt/validate", """{"ReceiptJson":"{}","Signature":"x"}""")]
    [InlineData("function", """{"FunctionName":"UpdateMatchStatistics","FunctionParameter":{"Stats":"{\"KILLS\":-1}"}}""")]
    public void A_bad_request_gets_a_readable_refusal_and_changes_nothing(string operation, string body)
    {
        var before = alice.Snapshot;

        var response = server.Handle(new(operation, alice.Login.Ticket, body));

        Assert.InRange(response.HttpCode, 400, 499);
        Assert.NotEmpty(AccountJson.TryRead<AccountError>(response.Body)!.ErrorMessage);
        Assert.Equal(before, alice.Snapshot);
    }

    /// <summary>
    /// Overrides only the current UTC time; timers and timestamps from the base class still follow
    /// the system clock.
    /// </summary>
    private sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}

public sealed class SignInTestsOnSqlite() : SignInTests(DatabaseKind.Sqlite);

public sealed class SignInTestsOnPostgres() : SignInTests(DatabaseKind.Postgres);
