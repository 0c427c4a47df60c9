/*
 * Runs two account servers on one PostgreSQL database and checks that races between them, a lost
 * connection or a killed process neither duplicate nor lose what players own. Each test gets a
 * fresh database and two embedded hosts, to which EitherHost sends calls in turn; tests that need
 * separate processes start them with StartProcess and read their addresses with AddressOf. Race
 * releases blocking calls together, and the tests then compare the replies with the limits or the
 * stored state. DisposeAsync stops the hosts before it deletes their folders.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Catalog;
using Kelvarin.Server.Accounts;
using Kelvarin.Server.Hosting;
using Kelvarin.Server.Tests.Accounts;
using Kelvarin.Server.Tests.Storage;
using Kelvarin.Server.WebService;

namespace Kelvarin.Server.Tests.Hosting;

/// <summary>Account servers in their own hosts on one PostgreSQL database, as when many players are served.</summary>
public sealed class SharedDatabaseTests : IAsyncLifetime
{
    private const int Racers = 50;

    private readonly List<DirectoryInfo> folders = [];
    private readonly List<ServerHost> hosts = [];
    private readonly HttpClient http = new();
    private int turn;

    public async Task InitializeAsync()
    {
        // Both hosts get the same connection string, while Start gives each a data folder of its
        // own, so the database is what they share.
        var database = TestDatabases.FreshPostgres();
        for (var i = 0; i < 2; i++)
            hosts.Add(await Start(database));
    }

    public async Task DisposeAsync()
    {
        foreach (var host in hosts)
            await host.DisposeAsync();
        http.Dispose();
        folders.ForEach(folder => folder.Delete(recursive: true));
    }

    [Fact]
    public void Racing_purchases_on_two_servers_sell_exactly_what_the_gold_pays_for()
    {
        var alice = new Customer(EitherHost);
        var box = GameTables.Economy.CharacterBox;
        const int Affordable = 30;
        var before = alice.Inventory;
        // Tops the balance up to exactly thirty boxes: at a price of 100, say, with 40 gold held,
        // 3,000 - 40 = 2,960 is added.
        alice.Call(AccountApi.AddCurrency, new(VirtualCurrency.Gold, (Affordable * box.Gold) - before.Balances[VirtualCurrency.Gold]));

        var errors = Race(() => alice.Run<CharacterBoxItem>(
            ServerFunction.PurchaseCharacterBox, "CatalogItemID=" + CharacterBoxItem.BoxId).Error);

        var after = alice.Inventory;
        // A box gives either a new item or, for a duplicate, a fixed number of CP, so the CP
        // gained tells how many were duplicates.
        var duplicates = (after.Balances[VirtualCurrency.CP] - before.Balances[VirtualCurrency.CP]) / box.DuplicatePieces;
        Assert.Equal(Affordable, errors.Count(error => error == RewardReply.ErrorType.None));
        Assert.Equal(Racers - Affordable, errors.Count(error => error == RewardReply.ErrorType.InsufficientFunds));
        Assert.Equal(0, after.Balances[VirtualCurrency.Gold]);
        Assert.Equal(Affordable, duplicates + after.Items.Count - before.Items.Count);
    }

    [Fact]
    public void Racing_matches_pay_four_crates_and_racing_openings_open_one_once()
    {
        var alice = new Customer(EitherHost);
        var match = new _PlayerMatchStatData_ { KILLS = 3, WinFlag = 1 };
        // Every racer reports the same match; the stored crates are checked, not these replies.
        Race(() => alice.Send(AccountApi.RunFunction, match.ToCall()).HttpCode);
        var stored = alice.Call(AccountApi.GetReadOnlyData, new([userDataType.ReadOnly_MatchCrate])).Values.Single();
        var crates = AccountJson.TryRead<CrateUserData>(stored)!.crates.Where(crate => crate != "").ToList();
        // Read after the match and before the openings, so that only the opened crate can account
        // for the difference.
        var cash = alice.Inventory.Balances[VirtualCurrency.Cash];

        var openings = Race(() => alice.Run<LootBoxItem>(ServerFunction.OpenMatchCrate, "CrateType=" + crates[0]));

        var opened = Assert.Single(openings, opening => opening.Error == RewardReply.ErrorType.None);
        Assert.Equal(4, crates.Count);
        Assert.Equal(Racers - 1, openings.Count(opening => opening.Error == RewardReply.ErrorType.NotFound));
        Assert.Equal(
            cash + opened.Result.Where(card => card.ID == LootItem.Cash).Sum(card => card.Amount),
            alice.Inventory.Balances[VirtualCurrency.Cash]);
    }

    [Fact]
    public void A_receipt_sent_to_both_servers_at_once_is_accepted_once()
    {
        var alice = new Customer(EitherHost);
        var receipt = PurchaseReceipt.Issue(new("order-race", "p_id_2"));

        var codes = Race(() => alice.Send(AccountApi.ValidateReceipt, receipt).HttpCode);

        Assert.Equal(1, codes.Count(code => code == AccountResponse.Ok));
        Assert.Equal(Racers - 1, codes.Count(code => code == 409));
    }

    [Fact]
    public async Task A_lost_database_is_answered_503_in_words_and_what_was_confirmed_is_there_when_it_is_back()
    {
        var server = TestDatabases.Server();
        // The host reaches PostgreSQL through this relay, so cutting it takes the database from
        // the host without stopping the database itself. Declared before the host, it is disposed
        // after it.
        using var relay = new TcpRelay(server.Host!, server.Port);
        var database = new Npgsql.NpgsqlConnectionStringBuilder(TestDatabases.FreshPostgres()) { Port = relay.Port };
        await using var host = await Start(database.ConnectionString);
        var alice = new Customer(Line(host.Address));
        var confirmed = alice.Call(AccountApi.AddCurrency, new(VirtualCurrency.Gold, 1000)).Balance;
        var web = new Dictionary<string, string> { ["action"] = "token" };

        relay.Cut();
        var lost = alice.Send(AccountApi.GetInventory, new());
        var lostWeb = host.WebService.Handle("server.php", web);
        relay.Restore();

        Assert.Equal(503, lost.HttpCode);
        Assert.Equal(AccountService.Unavailable, AccountJson.TryRead<AccountError>(lost.Body));
        Assert.Equal(503, lostWeb.Status);
        Assert.Contains(WebServiceServer.UnavailableMessage, lostWeb.Body);
        // Goes through the same host, so it also shows that the host recovers without a restart.
        Assert.Equal(confirmed, alice.Inventory.Balances[VirtualCurrency.Gold]);
        Assert.Equal(200, host.WebService.Handle("server.php", web).Status);
    }

    [Fact]
    public async Task Killing_one_of_two_server_processes_among_purchases_loses_nothing_confirmed()
    {
        const int Buyers = 4;
        var database = TestDatabases.FreshPostgres();
        var box = GameTables.Economy.CharacterBox;
        var confirmed = 0;
        using var doomed = StartProcess(database);
        using var survivor = StartProcess(database);
        try
        {
            var addresses = new[] { await AddressOf(doomed), await AddressOf(survivor) };
            var alice = new Customer(Line(addresses[0]));
            alice.Call(AccountApi.AddCurrency, new(VirtualCurrency.Gold, 100_000_000));
            // ToList signs all four in now, before the baseline inventory is read, so that signing
            // in cannot alter the comparison. Buyers 0 and 2 use the doomed server, 1 and 3 the
            // survivor.
            var signedIn = Enumerable.Range(0, Buyers).Select(i => new Customer(Line(addresses[i % 2]), isNew: false)).ToList();
            var before = alice.Inventory;

            var killed = new TaskCompletionSource();
            var buyers = signedIn.Select(buyer => Task.Factory.StartNew(
                () => BuyUntilDead(buyer), TaskCreationOptions.LongRunning)).ToArray();
            // WhenAny yields the first task to finish, and the second await rethrows its failure.
            // A buyer that throws before the sixtieth purchase thus ends the test instead of
            // leaving it to wait for a kill signal that may not come.
            await await Task.WhenAny([killed.Task, .. buyers]);
            doomed.Kill();
            await doomed.WaitForExitAsync();
            await Task.WhenAll(buyers);

            var after = new Customer(Line(addresses[1]), isNew: false).Inventory;
            var paid = (before.Balances[VirtualCurrency.Gold] - after.Balances[VirtualCurrency.Gold]) / box.Gold;
            var duplicates = (after.Balances[VirtualCurrency.CP] - before.Balances[VirtualCurrency.CP]) / box.DuplicatePieces;
            Assert.True(confirmed >= 120);
            // A purchase may be stored although the kill swallowed its reply, and a buyer stops at
            // its first missing reply, so each adds at most one unconfirmed purchase. With 120
            // confirmed, 120 to 124 may be paid.
            Assert.InRange(paid, confirmed, confirmed + Buyers);
            Assert.Equal(paid, duplicates + after.Items.Count - before.Items.Count);

            // The doomed server's buyers stop at its death, the survivor's after twice as many confirmed.
            void BuyUntilDead(Customer buyer)
            {
                var call = Customer.Function(ServerFunction.PurchaseCharacterBox, "CatalogItemID=" + CharacterBoxItem.BoxId);
                // Several buyers can be past this check while the count is 119, so it may end
                // above 120, which is why the test asks for at least 120.
                while (Volatile.Read(ref confirmed) < 120 && buyer.Send(AccountApi.RunFunction, call).HttpCode == AccountResponse.Ok)
                {
                    // Each value is returned to one thread only, so SetResult, which throws on a
                    // second call, runs once.
                    if (Interlocked.Increment(ref confirmed) == 60)
                        killed.SetResult();
                }
            }
        }
        finally
        {
            foreach (var process in (Process[])[doomed, survivor])
            {
                if (!process.HasExited)
                    process.Kill();
                // DisposeAsync deletes the data folders later, so both processes must be gone
                // first; the doomed one usually is already.
                await process.WaitForExitAsync();
            }
        }
    }

    [Fact]
    public async Task Two_server_processes_on_one_database_allow_a_guesser_no_more_than_one_would()
    {
        var rules = new AccountOptions();
        var database = TestDatabases.FreshPostgres();

        // No guess comes back while the test runs, however slow the machine.
        string[] settings = ["--Accounts:PasswordIterations", "1", "--Accounts:AddressGuessInterval", "01:00:00",
            "--Accounts:AccountGuessInterval", "01:00:00"];
        using var first = StartProcess(database, settings);
        using var second = StartProcess(database, settings);
        var callers = new List<LoopbackCaller>();
        try
        {
            Uri[] servers = [await AddressOf(first), await AddressOf(second)];
            LoopbackCaller From(int server, int lastByte)
            {
                callers.Add(new LoopbackCaller(servers[server], (byte)lastByte));
                return callers[^1];
            }

            _ = new Customer(From(0, 1).Account, "Alice");
            _ = new Customer(From(1, 1).Account, "Bobby");

            // One address, its guesses side by side on both servers.
            LoopbackCaller[] guesser = [From(0, 2), From(1, 2)];
            // Guesses alternate between the servers. If the limit were 10, 40 guesses would go
            // out, 20 to each; separate counts would let 20 through where a shared one lets 10.
            var fromOne = Race(4 * rules.GuessesPerAddress, i => guesser[i % 2].LogIn("Alice", $"guess{i}").HttpCode);

            // Many addresses at one account, each address within its own limit and on both servers.
            var addresses = 2 * rules.GuessesPerAccount / rules.GuessesPerAddress;
            // Starts at 10 to keep clear of the addresses used above. With limits of, say, 100 per
            // account and 10 per address, there are 20 addresses and 40 callers, and 200 guesses
            // make 10 per address, so only the account limit can refuse the second hundred.
            var many = Enumerable.Range(10, addresses).SelectMany(n => (LoopbackCaller[])[From(0, n), From(1, n)]).ToList();
            var atOne = Race(addresses * rules.GuessesPerAddress, i => many[i % many.Count].LogIn("Bobby", $"guess{i}").HttpCode);

            Assert.Equal((rules.GuessesPerAddress, 3 * rules.GuessesPerAddress), (fromOne.Count(code => code == 401), fromOne.Count(code => code == 429)));
            Assert.Equal((rules.GuessesPerAccount, rules.GuessesPerAccount), (atOne.Count(code => code == 401), atOne.Count(code => code == 429)));
        }
        finally
        {
            callers.ForEach(caller => caller.Dispose());
            foreach (var process in (Process[])[first, second])
            {
                if (!process.HasExited)
                    process.Kill();
                await process.WaitForExitAsync();
            }
        }
    }

    [Fact]
    public void Web_sign_in_on_two_servers_allows_one_address_its_guesses_once()
    {
        var rules = new AccountOptions();
        string Digest(string password) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(password)));
        using var owner = new LoopbackCaller(hosts[0], 1);
        Assert.True(owner.Web("users.php", "create", ("Username", "Grace_Hopper"), ("Password", Digest("right"))).Reply["success"]!.GetValue<bool>());
        var guessers = hosts.ConvertAll(host => new LoopbackCaller(host, 2));
        try
        {
            // Each opens its session first, so that only the guesses race.
            guessers.ForEach(guesser => Assert.Equal(200, guesser.Web("server.php", "ping").Status));

            // The remainder by 2 picks the server and by 3 the action, so both actions reach both
            // servers: calls 0 and 3 delete, on the first and the second. Deleting with a wrong
            // password must use up the same guesses as logging in.
            var replies = Race(4 * rules.GuessesPerAddress, i =>
                guessers[i % 2].Web("users.php", i % 3 == 0 ? "delete" : "login", ("Username", "grace_hopper"), ("Password", Digest($"guess{i}"))));

            // A wrong password is answered 200 with success false, and a guess past the limit 429,
            // so the two counts separate guesses that were judged from those turned away.
            Assert.Equal(rules.GuessesPerAddress, replies.Count(reply => reply is (200, var body) && !body["success"]!.GetValue<bool>()));
            Assert.Equal(3 * rules.GuessesPerAddress, replies.Count(reply => reply.Status == 429));
        }
        finally
        {
            guessers.ForEach(guesser => guesser.Dispose());
        }
    }

    /// <summary>Runs the call on many threads released together, half of them against each server.</summary>
    private static List<T> Race<T>(Func<T> call) => Race(Racers, _ => call());

    /// <summary>Runs the calls, each on a thread of its own, all released together.</summary>
    private static List<T> Race<T>(int count, Func<int, T> call)
    {
        // No thread passes the barrier before all have arrived, so the calls overlap as far as
        // possible.
        using var start = new Barrier(count);
        // LongRunning asks for a thread outside the pool; on the pool, racers blocked at the
        // barrier would hold up those still to start.
        var racers = Enumerable.Range(0, count).Select(i => Task.Factory.StartNew(
            () =>
            {
                start.SignalAndWait();
                return call(i);
            },
            TaskCreationOptions.LongRunning)).ToArray();
        Task.WaitAll(racers);
        // Results stand in the order of i, not of finishing; a racer's exception has already been
        // thrown by WaitAll.
        return [.. racers.Select(racer => racer.Result)];
    }

    private Process StartProcess(string database, params string[] settings)
    {
        var folder = Directory.CreateTempSubdirectory("kelvarin-shared-");
        folders.Add(folder);
        // The caller owns the process and must end it before DisposeAsync deletes its folder.
        return Process.Start(new ProcessStartInfo(
            "dotnet",
            [typeof(ServerHost).Assembly.Location, "--urls", "http://127.0.0.1:0", "--DataFolder", folder.FullName,
                "--Database:ConnectionString", database, .. settings])
        {
            RedirectStandardOutput = true,
        })!;
    }

    private static async Task<Uri> AddressOf(Process server)
    {
        // Null means that the output has closed, so a process that fails at its start ends the
        // wait.
        while (await server.StandardOutput.ReadLineAsync() is { } line)
        {
            if (Regex.Match(line, @"listening on: (\S+)") is { Success: true } match)
                return new Uri(match.Groups[1].Value);
        }

        throw new InvalidOperationException("The server ended without listening.");
    }

    /// <summary>
    /// Racing threads share the counter, hence Interlocked. It starts at 0, so the first call goes
    /// to hosts[1] and the next to hosts[0].
    /// </summary>
    private AccountResponse EitherHost(AccountRequest request) =>
        Line(hosts[Interlocked.Increment(ref turn) % hosts.Count].Address)(request);

    private async Task<ServerHost> Start(string database)
    {
        var folder = Directory.CreateTempSubdirectory("kelvarin-shared-");
        folders.Add(folder);
        return await ServerHost.StartEmbeddedAsync(
            new ServerOptions { DataFolder = folder.FullName, Database = { ConnectionString = database } }, 0);
    }

    private Func<AccountRequest, AccountResponse> Line(Uri server) => HttpLine.To(http, server);
}
