/*
 * Runs the server both inside the test and as a separate dotnet process, and checks failed starts,
 * refused requests, what is written to disk, and what remains after a kill or a signal. The hosts
 * within a test share one temporary folder, so a restarted host reads what the previous one left
 * there. StartProcess launches the separate server and AddressOf waits for the line of its output
 * that gives the address. Only then can the test connect to it.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Catalog;
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;
using Kelvarin.Server.Hosting;
using Kelvarin.Server.Tests.Accounts;

namespace Kelvarin.Server.Tests.Hosting;

public sealed class HostTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvarin-server-");
    private readonly HttpClient http = new();

    public void Dispose()
    {
        http.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task A_second_game_uses_the_running_server_and_a_stranger_on_the_port_is_reported()
    {
        await using var first = await StartEmbedded();
        // Null means that a server was found at this port and none was started, so there is
        // nothing for the caller to dispose.
        Assert.Null(await LocalServer.UseOrStartAsync(folder.FullName, first.Address.Port));

        using var stranger = new TcpListener(IPAddress.Loopback, 0);
        stranger.Start();
        var port = ((IPEndPoint)stranger.LocalEndpoint).Port;
        // Not awaited yet: the call can go on only after the code below has accepted its
        // connection and answered it. The answer is valid HTTP, but not what a Kelvarin server
        // would say.
        var starting = LocalServer.UseOrStartAsync(folder.FullName, port);
        using (var visitor = await stranger.AcceptTcpClientAsync())
            await visitor.GetStream().WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi"u8.ToArray());

        Assert.Contains($"{port}", (await Assert.ThrowsAsync<ServerStartException>(() => starting)).Message);
    }

    [Theory]
    [InlineData("nonsense", "", "'nonsense' is not an address")]
    [InlineData("http://127.0.0.1:99999", "", "99999")]
    [InlineData("https://127.0.0.1:0", "garbage", "certificate cannot be read")]
    [InlineData("http://127.0.0.1:0 --Accounts:PasswordIterations many", "", "'many'")]
    [InlineData("http://127.0.0.1:0 --Accounts:Enabled false", "", "room key, set as RoomKey")]
    [InlineData("http://127.0.0.1:0 --RoomKey short", "", "at least 32 characters")]
    [InlineData("http://127.0.0.1:0 --Accounts:RegionServers:eu nowhere", "", "'nowhere', the room server of region eu")]
    [InlineData("http://127.0.0.1:0 --Database:ConnectionString Host=127.0.0.1;Port=1;Username=nobody", "",
        "the database at 127.0.0.1:1/nobody cannot be reached")]
    [InlineData("http://127.0.0.1:0 --Database:ConnectionString Hoster=db", "", "is not a PostgreSQL connection string")]
    public async Task A_start_that_cannot_be_made_is_told_in_one_sentence(string urls, string certificate, string expected)
    {
        string[] args = [.. $"--DataFolder {folder.FullName} --urls {urls}".Split(' ')];
        if (certificate != "")
        {
            var path = Path.Combine(folder.FullName, "server.pfx");
            await File.WriteAllTextAsync(path, certificate);
            args = [.. args, "--Kestrel:Certificates:Default:Path", path];
        }

        var message = (await Assert.ThrowsAsync<ServerStartException>(() => ServerHost.StartStandaloneAsync(args))).Message;
        Assert.Contains(expected, message);
        Assert.Single(Regex.Matches(message, @"\.(\s|$)"));
    }

    [Theory]
    [InlineData("GET", "accounts/inventory", 405)]
    [InlineData("PUT", "accounts/register", 405)]
    [InlineData("POST", "accounts/nothing", 404)]
    [InlineData("POST", "elsewhere", 404)]
    public async Task A_stray_request_is_refused_in_words(string method, string path, int status)
    {
        await using var host = await StartEmbedded();
        using var response = await http.SendAsync(new HttpRequestMessage(new HttpMethod(method), new Uri(host.Address, path)));

        Assert.Equal(status, (int)response.StatusCode);
        // The refusal is readable as an AccountError even for a path outside the account calls.
        Assert.NotEmpty(AccountJson.TryRead<AccountError>(await response.Content.ReadAsStringAsync())!.ErrorMessage);
    }

    [Fact]
    public async Task No_secret_is_stored_in_the_clear_and_an_oversized_request_is_refused()
    {
        string ticket;
        await using (var host = await StartEmbedded())
        {
            var alice = new Customer(Line(host.Address));
            ticket = alice.Login.Ticket;
            Assert.Equal(413, alice.Refused(AccountApi.SetContactEmail, new(new string('x', 70_000))).HttpCode);
        }

        // Read after the host is disposed. Latin-1 turns each byte into one character, so plain
        // text can be found even in binary files; finding "Alice" proves that the search works
        // before the absence of the secrets is taken to mean anything.
        var stored = string.Concat(folder.GetFiles().Select(file => File.ReadAllText(file.FullName, Encoding.Latin1)));
        Assert.Contains("Alice", stored);
        Assert.DoesNotContain(Customer.Password, stored);
        Assert.DoesNotContain(ticket, stored);
    }

    [Fact]
    public async Task Killing_the_server_among_purchases_loses_nothing_confirmed_and_leaves_no_half_purchase()
    {
        const int Buyers = 4;
        var box = GameTables.Economy.CharacterBox;
        var confirmed = 0;
        InventoryContents before;

        using (var process = StartProcess())
        {
            Task[] buyers = [];
            try
            {
                var alice = new Customer(Line(await AddressOf(process)));
                // Far more gold than the purchases need, so that no buyer stops for lack of money
                // before the kill.
                alice.Call(AccountApi.AddCurrency, new(VirtualCurrency.Gold, 100_000_000));
                before = alice.Inventory;

                var enough = new TaskCompletionSource();
                buyers = [.. Enumerable.Range(0, Buyers)
                    .Select(_ => Task.Factory.StartNew(BuyUntilDead, TaskCreationOptions.LongRunning))];
                // The inner await yields whichever task ended first, and the outer one rethrows
                // its failure. Including the buyers keeps the test from waiting forever if they
                // all stop before 60 purchases.
                await await Task.WhenAny([enough.Task, .. buyers]);

                void BuyUntilDead()
                {
                    var call = Customer.Function(ServerFunction.PurchaseCharacterBox, "CatalogItemID=" + CharacterBoxItem.BoxId);
                    // Relies on a dead server being reported as a response other than Ok; an
                    // exception here would come out of Task.WhenAll below.
                    while (alice.Send(AccountApi.RunFunction, call).HttpCode == AccountResponse.Ok)
                    {
                        // Interlocked hands each number to one thread only, so exactly one buyer
                        // sees 60 and SetResult is called once.
                        if (Interlocked.Increment(ref confirmed) == 60)
                            enough.SetResult();
                    }
                }
            }
            finally
            {
                // The kill comes first, because the buyers end only when the server stops
                // answering. Standing in finally, it also runs when the set-up fails.
                process.Kill();
                await process.WaitForExitAsync();
                await Task.WhenAll(buyers);
            }
        }

        await using var restarted = await StartEmbedded();
        var after = new Customer(restarted.Accounts.Handle, isNew: false).Inventory;

        // Every box gave either a new agent or pieces, so what was granted can be counted against what was paid.
        var paid = (before.Balances[VirtualCurrency.Gold] - after.Balances[VirtualCurrency.Gold]) / box.Gold;
        var duplicates = (after.Balances[VirtualCurrency.CP] - before.Balances[VirtualCurrency.CP]) / box.DuplicatePieces;
        Assert.True(confirmed >= 60);
        // Each buyer can have one purchase that was stored but whose answer was lost in the kill.
        // With 63 confirmed, 63 to 67 may therefore have been paid.
        Assert.InRange(paid, confirmed, confirmed + Buyers);
        // With 65 boxes paid and 40 duplicates, for example, there must be 25 new items. Gold
        // taken without a grant, or a grant without payment, would upset the sum.
        Assert.Equal(paid, duplicates + after.Items.Count - before.Items.Count);
    }

    [Fact]
    public async Task A_signal_stops_the_server_cleanly_and_tells_the_room_players()
    {
        if (!OperatingSystem.IsLinux())
            return;

        using var process = StartProcess();
        var address = await AddressOf(process);
        _ = new Customer(Line(address));
        using var player = new UdpDialer(address.Host, address.Port).Dial();
        player.Send(new PacketWriter().Pack(new Hello("app", "1", "us", "Alice")), Delivery.Reliable);
        // Waits for a first packet from the server, so that the player is known there before the
        // signal is sent.
        Until(() => player.TryReceive(out _));

        using (var signal = Process.Start("kill", ["-TERM", $"{process.Id}"]))
            await signal.WaitForExitAsync();
        await process.WaitForExitAsync();

        Assert.Equal(0, process.ExitCode);
        Until(() => player.Ended is not null);
        Assert.Equal(DisconnectCause.ServerClosed, player.Ended);
        // A clean stop leaves no write-ahead log with content, so the data is in the database
        // files themselves.
        Assert.DoesNotContain(folder.GetFiles("*-wal"), file => file.Length > 0);
        await using var restarted = await StartEmbedded();
        Assert.Equal(3, new Customer(restarted.Accounts.Handle, isNew: false).Inventory.Items.Count);
    }

    private static void Until(Func<bool> condition)
    {
        // Real sockets: twice the time-out, so that a connection that merely timed out is told apart.
        var patience = Stopwatch.StartNew();
        // The condition runs again and again and may do work of its own, as TryReceive does. When
        // patience runs out, the test fails instead of hanging.
        while (!condition())
        {
            Assert.True(patience.Elapsed.TotalSeconds < 2 * UdpSettings.TimeoutSeconds, "No answer came.");
            Thread.Yield();
        }
    }

    private static async Task<Uri> AddressOf(Process server)
    {
        // The process is started on port 0, so the real port is known only from this output. A
        // null line means that the output has ended, which leads to the exception below.
        while (await server.StandardOutput.ReadLineAsync() is { } line)
        {
            if (Regex.Match(line, @"listening on: (\S+)") is { Success: true } match)
                return new Uri(match.Groups[1].Value);
        }

        throw new InvalidOperationException("The server ended without listening.");
    }

    private Task<ServerHost> StartEmbedded() =>
        ServerHost.StartEmbeddedAsync(new ServerOptions { DataFolder = folder.FullName }, 0);

    private Process StartProcess() => Process.Start(new ProcessStartInfo(
        "dotnet", [typeof(ServerHost).Assembly.Location, "--urls", "http://127.0.0.1:0", "--DataFolder", folder.FullName])
    {
        RedirectStandardOutput = true,
    })!;

    private Func<AccountRequest, AccountResponse> Line(Uri server) => HttpLine.To(http, server);
}
