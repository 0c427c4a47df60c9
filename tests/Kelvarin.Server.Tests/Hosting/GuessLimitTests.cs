/*
 * Checks how wrong passwords are limited per address and per account, for account log-ins and for
 * web service sign-in and deletion. InitializeAsync starts the host on a ManualClock, so a waiting
 * time passes only when a test moves Now. From creates callers that differ in the last byte of
 * their address and keeps them in a list, which DisposeAsync empties of connections before it
 * stops the host.
 */
using System.Security.Cryptography;
using System.Text;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Server.Accounts;
using Kelvarin.Server.Hosting;
using Kelvarin.Server.Tests.Accounts;
using Kelvarin.Server.WebService;
using Microsoft.EntityFrameworkCore;

namespace Kelvarin.Server.Tests.Hosting;

/// <summary>Password guesses over the wire, on the server's own clock, which the test turns.</summary>
public sealed class GuessLimitTests : IAsyncLifetime
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvarin-guesses-");
    private readonly ManualClock clock = new();
    private readonly List<LoopbackCaller> callers = [];
    private ServerHost host = null!;

    /// <summary>
    /// The limits are read from the running host, so the loops follow the configured numbers.
    /// Usable only after InitializeAsync has set the host.
    /// </summary>
    private AccountOptions Options => host.Accounts.Options;

    public async Task InitializeAsync()
    {
        // A single iteration makes each password check cheap, which counts here because the tests
        // log in many times.
        var options = new ServerOptions { DataFolder = folder.FullName, Accounts = { PasswordIterations = 1 } };
        host = await ServerHost.StartEmbeddedAsync(options, 0, clock);
    }

    public async Task DisposeAsync()
    {
        callers.ForEach(caller => caller.Dispose());
        await host.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_guesser_is_slowed_at_its_own_address_and_the_owner_from_another_gets_in()
    {
        var (owner, guesser) = (From(2), From(3));
        _ = new Customer(owner.Account);
        // Uses up the address's allowance: each of these guesses is still checked and answered as
        // wrong, not as one too many.
        for (var i = 0; i < Options.GuessesPerAddress; i++)
            Assert.Equal(401, guesser.LogIn("Alice", "guess" + i).HttpCode);

        // Even the right password waits there, and only there.
        Assert.Equal(200, owner.LogIn("Alice", Customer.Password).HttpCode);
        AssertRefused(guesser.LogIn("alice", Customer.Password), "from here");

        // One guess each time one is allowed again, for as long as it goes on, never keeps the owner out.
        for (var round = 0; round < 2 * Options.GuessesPerAccount; round++)
        {
            // One interval gives back exactly one guess, so the first attempt is checked (401) and
            // the second refused (429). The rounds add up to twice the account's own limit, yet
            // the owner must get in each time.
            clock.Now += Options.AddressGuessInterval;
            Assert.Equal(401, guesser.LogIn("Alice", "again" + round).HttpCode);
            AssertRefused(guesser.LogIn("Alice", "more" + round), "from here");
            Assert.Equal(200, owner.LogIn("Alice", Customer.Password).HttpCode);
        }
    }

    [Fact]
    public void Many_addresses_together_get_the_accounts_guesses_and_no_more()
    {
        var owner = From(2);
        _ = new Customer(owner.Account);
        // Enough addresses for twice the account's limit: were it 100 with 10 per address, 20
        // callers would make 200 guesses. No caller goes beyond its own allowance, so a refusal
        // can only be due to the account.
        var guessers = Enumerable.Range(10, 2 * Options.GuessesPerAccount / Options.GuessesPerAddress).Select(n => From((byte)n)).ToList();

        var tried = 0;
        foreach (var guesser in guessers)
        {
            for (var i = 0; i < Options.GuessesPerAddress; i++)
            {
                var response = guesser.LogIn("Alice", $"guess{tried}");
                // Only a 401 counts, since it means that the password was really checked.
                if (response.HttpCode == 401)
                    tried++;
                else
                    AssertRefused(response, "for this account");
            }
        }

        Assert.Equal(Options.GuessesPerAccount, tried);
        clock.Now += Options.AccountGuessInterval;
        // Count asks each guesser in turn, and the one guess regained by the account goes to just
        // one of them.
        Assert.Equal(1, guessers.Count(guesser => guesser.LogIn("Alice", "once more").HttpCode == 401));
    }

    [Fact]
    public void Web_sign_in_and_deletion_share_one_limit_and_the_owner_still_gets_in()
    {
        var (owner, guesser) = (From(2), From(3));
        var digest = Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(Customer.Password)));
        Assert.True(owner.Web("users.php", "create", ("Username", "Grace_Hopper"), ("Password", digest)).Reply["success"]!.GetValue<bool>());

        for (var i = 0; i < Options.GuessesPerAddress; i++)
        {
            // The digest of a single byte has the right form but the wrong value, and differs in
            // each round.
            var wrong = Convert.ToHexStringLower(MD5.HashData([(byte)i]));
            // Login and delete alternate, so neither reaches the limit alone; the refusals below
            // show that they are counted together.
            var (status, reply) = guesser.Web("users.php", i % 2 == 0 ? "login" : "delete", ("Username", "grace_hopper"), ("Password", wrong));
            Assert.Equal((200, false), (status, reply["success"]!.GetValue<bool>()));
        }

        // The digest is now the right one. The deletion has to be refused as well, or the owner
        // would have no account left to sign in to.
        foreach (var action in (string[])["login", "delete", "login"])
        {
            var (status, reply) = guesser.Web("users.php", action, ("Username", "Grace_Hopper"), ("Password", digest));
            Assert.Equal(429, status);
            Assert.Contains("from here", reply["message"]!.GetValue<string>());
        }

        var signedIn = owner.Web("users.php", "login", ("Username", "Grace_Hopper"), ("Password", digest)).Reply;
        Assert.True(signedIn["success"]!.GetValue<bool>(), signedIn.ToJsonString());
    }

    [Fact]
    public async Task A_web_service_file_from_before_the_counted_guesses_gains_their_table()
    {
        var older = Directory.CreateTempSubdirectory("kelvarin-older-");
        try
        {
            // Dropping the table succeeds only because InFile has already created it. The
            // restarted host must add it again, as the failed login below needs it to count the
            // guess.
            using (var database = WebServiceDatabase.InFile(Path.Combine(older.FullName, "webservice.db")))
                database.Write(db => db.Database.ExecuteSqlRaw("DROP TABLE GuessCounts"));

            await using var restarted = await ServerHost.StartEmbeddedAsync(new ServerOptions { DataFolder = older.FullName }, 0);
            using var guesser = new LoopbackCaller(restarted, 3);
            var (status, reply) = guesser.Web("users.php", "login", ("Username", "nobody"), ("Password", "wrong"));

            Assert.Equal((200, false), (status, reply["success"]!.GetValue<bool>()));
        }
        finally
        {
            older.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The wording tells the two limits apart: "from here" for the address, "for this account" for
    /// the account.
    /// </summary>
    private static void AssertRefused(AccountResponse response, string why)
    {
        Assert.Equal(429, response.HttpCode);
        var error = AccountJson.TryRead<AccountError>(response.Body)!;
        Assert.Equal(AccountErrorCode.TooManyAttempts, error.Error);
        Assert.Contains(why, error.ErrorMessage);
    }

    private LoopbackCaller From(byte lastByte)
    {
        var caller = new LoopbackCaller(host, lastByte);
        callers.Add(caller);
        return caller;
    }

    /// <summary>
    /// Time stands still between changes to Now. Only GetUtcNow is overridden, so timers made from
    /// this provider still run in real time.
    /// </summary>
    private sealed class ManualClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = DateTimeOffset.UnixEpoch;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
