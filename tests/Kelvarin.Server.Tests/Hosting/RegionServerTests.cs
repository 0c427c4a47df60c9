/*
 * Checks room servers that run without accounts, and the key by which they recognise tokens from
 * account servers. Servers run either embedded in the test or as dotnet processes whose address is
 * read from their output. The usual path is StartAccounts, TokenOf for a signed token, then
 * Present, which carries it to a room server over UDP and returns either the welcomed user id or
 * the cause of the disconnect. A test's data folders lie under one temporary folder that Dispose
 * deletes, so its servers must have stopped by then.
 */
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.Wire;
using Kelvarin.Server.Accounts;
using Kelvarin.Server.Hosting;
using Kelvarin.Server.Rooms;
using Kelvarin.Server.Tests.Accounts;

namespace Kelvarin.Server.Tests.Hosting;

/// <summary>One of them holds thousands of the machine's UDP ports, which the other tests' servers would have to pick round.</summary>
[CollectionDefinition(nameof(RegionServerTests), DisableParallelization = true)]
public sealed class RegionServerCollection;

/// <summary>Room servers of chosen regions, without accounts, that check the account server's tokens by a shared key.</summary>
[Collection(nameof(RegionServerTests))]
public sealed class RegionServerTests : IDisposable
{
    private const string Key = "the key that the account server and its room servers share";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvarin-regions-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task A_room_server_process_admits_the_account_servers_token_and_names_the_other_key_when_they_differ()
    {
        using var process = Process.Start(new ProcessStartInfo("dotnet", [
            typeof(ServerHost).Assembly.Location, "--urls", "http://127.0.0.1:0", "--DataFolder", Folder("eu"),
            "--Accounts:Enabled", "false", "--Regions:0", "eu", "--RoomKey", Key])
        {
            RedirectStandardOutput = true,
        })!;
        try
        {
            var (address, output) = await AddressOf(process);
            await using (var accounts = await StartAccounts(Key, "home"))
            {
                var (userId, ended) = Present(TokenOf(accounts), address);
                Assert.Equal(("Alice", null), (userId, ended));
            }

            await using (var stranger = await StartAccounts("a key that somebody else set up on another server", "other"))
                Assert.Equal((null, DisconnectCause.AuthenticationFailed), Present(TokenOf(stranger), address));

            // Reading goes on after the line where AddressOf stopped, so a mention of RoomKey
            // written before the address would not be found here.
            var line = await output.ReadUntil("RoomKey");
            Assert.Contains("signed with room key", line);
            Assert.Contains("must have the same RoomKey", line);
        }
        finally
        {
            // Kill returns before the process is gone; the wait keeps it from still using the
            // folder that Dispose deletes.
            process.Kill();
            await process.WaitForExitAsync();
        }
    }

    [Fact]
    public async Task Rooms_without_accounts_answer_no_account_call_and_turn_other_regions_away()
    {
        await using var europe = await ServerHost.StartEmbeddedAsync(
            new() { DataFolder = Folder("eu"), Regions = ["eu"], RoomKey = Key, Accounts = new() { Enabled = false } }, 0);
        using var http = new HttpClient();
        using var response = await http.PostAsync(new Uri(europe.Address, AccountApi.Path + AccountApi.LogIn.Name), new StringContent("{}"));

        Assert.Equal(404, (int)response.StatusCode);
        Assert.Contains("rooms only", AccountJson.TryRead<AccountError>(await response.Content.ReadAsStringAsync())!.ErrorMessage);
        Assert.Throws<InvalidOperationException>(() => europe.Accounts);
        // Folder only joins the path and creates nothing, so a directory here could only come from
        // the server.
        Assert.False(Directory.Exists(Folder("eu")));
        // The token is no real one either, yet the cause must be the region: a server for "eu"
        // answers UnknownRegion, not a failed authentication, to a player asking for "us".
        Assert.Equal((null, DisconnectCause.UnknownRegion), Present(new("1", "any"), europe.Address, region: "us"));
    }

    [Fact]
    public async Task A_server_with_accounts_keeps_its_own_room_key_private_and_across_restarts()
    {
        RoomCredentials token;
        // The block disposes the first server before the second opens the same folder. Neither is
        // given a key, so only that folder can carry the key with which the second verifies the
        // first one's token.
        await using (var first = await StartAccounts(key: null, "home"))
            token = TokenOf(first);

        var file = Path.Combine(Folder("home"), "room-key");
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        await using var restarted = await StartAccounts(key: null, "home");
        Assert.Equal("Alice", restarted.Accounts.VerifyRoomToken(token.Username, token.Token));
    }

    [Fact]
    public async Task Room_servers_that_pick_their_port_beside_thousands_of_taken_udp_ports_admit_players_where_they_say()
    {
        // A bench of region processes holds a few thousand players' UDP ports on one machine, and the UDP twin of a TCP
        // port that the system picks is then often taken. Each server is dialed where it says it listens.
        const int Servers = 12;
        using var taken = HoldUdpPorts(5_000);
        // Signed here with the shared key, so no account server is needed and one token serves for
        // all twelve room servers.
        var token = new RoomCredentials("1", RoomTokenKey.FromSetting(Key).Issue("1", "Alice", DateTime.UtcNow.AddHours(1)));
        // ToList starts the processes now and once; a lazy sequence would start twelve more at
        // each enumeration.
        var servers = Enumerable.Range(0, Servers)
            .Select(_ => ServerProcess.Start("--Accounts:Enabled", "false", "--Regions:0", "eu", "--RoomKey", Key))
            .ToList();
        try
        {
            var addresses = await Task.WhenAll(servers.Select(server => server.AddressAsync()));

            Assert.All(addresses, address => Assert.Equal(("Alice", null), Present(token, address)));
            // Said ends with the line that gave the address, so a second match would be an earlier
            // line that already spoke of listening.
            Assert.All(servers, server => Assert.Single(server.Said, line => line.Contains("listening on", StringComparison.Ordinal)));
        }
        finally
        {
            foreach (var server in servers)
                await server.DisposeAsync();
        }
    }

    /// <summary>
    /// Binds UDP sockets on odd ports of the ephemeral range, skipping those already taken: a TCP port that a server asks
    /// the system for is an odd one of that range (the even ones are kept for outgoing connections).
    /// </summary>
    private static Sockets HoldUdpPorts(int count)
    {
        // Linux gives the range as two numbers, lowest and highest; where that file is missing,
        // the usual dynamic range is assumed.
        int[] range = File.Exists(PortRange)
            ? [.. File.ReadAllText(PortRange).Split(['\t', ' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(text => int.Parse(text, CultureInfo.InvariantCulture))]
            : [49152, 65535];
        var held = new Sockets();
        // Setting the lowest bit makes the start odd, 49152 becoming 49153, and steps of two keep
        // it odd. If no port is taken, 5,000 sockets reach from there to 59151. Fewer are held
        // when the range runs out first.
        for (var port = range[0] | 1; port <= range[1] && held.Count < count; port += 2)
        {
            var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            try
            {
                socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
                held.Add(socket);
            }
            catch (SocketException)
            {
                socket.Dispose();
            }
        }

        return held;
    }

    private const string PortRange = "/proc/sys/net/ipv4/ip_local_port_range";

    private sealed class Sockets : List<Socket>, IDisposable
    {
        public void Dispose() => ForEach(socket => socket.Dispose());
    }

    private string Folder(string name) => Path.Combine(folder.FullName, name);

    /// <summary>
    /// A null key leaves the server to make its own. One password iteration keeps signing in quick.
    /// </summary>
    private Task<ServerHost> StartAccounts(string? key, string name) => ServerHost.StartEmbeddedAsync(new()
    {
        DataFolder = Folder(name),
        RoomKey = key,
        Accounts = new AccountOptions { PasswordIterations = 1 },
    }, 0);

    private static RoomCredentials TokenOf(ServerHost accounts)
    {
        // Calls the server's handler directly, without HTTP. The user name in the credentials is
        // the account id, not the name Alice.
        var alice = new Customer(accounts.Accounts.Handle);
        return new(alice.Login.AccountId, alice.Call(AccountApi.GetRoomToken, new("app")).Token);
    }

    /// <summary>Says hello with the token, and gives the user id of the welcome, or how the connection ended.</summary>
    private static (string? UserId, DisconnectCause? Ended) Present(RoomCredentials credentials, Uri server, string region = "eu")
    {
        // UDP is dialed at the port number of the HTTP address, so the server must take both on
        // the same number.
        using var connection = new UdpDialer(server.Host, server.Port).Dial();
        connection.Send(new PacketWriter().Pack(new Hello("app", "1", region, "Alice", credentials)), Delivery.Reliable);

        // Real sockets: twice the time-out, so that a connection that merely timed out is told apart.
        for (var patience = Stopwatch.StartNew(); patience.Elapsed.TotalSeconds < 2 * UdpSettings.TimeoutSeconds; Thread.Yield())
        {
            // Packets that are not a welcome are dropped and the wait goes on.
            if (connection.TryReceive(out var arrival) && new PacketReader().Open(arrival.Packet) is var reader && reader.Op() == Op.Welcome)
                return (Welcome.Read(reader).UserId, null);
            if (connection.Ended is { } ended && !connection.TryReceive(out _))
                return (null, ended);
        }

        throw new TimeoutException("No answer came.");
    }

    private static async Task<(Uri Address, ProcessOutput Output)> AddressOf(Process server)
    {
        var output = new ProcessOutput(server);
        var line = await output.ReadUntil("listening on:");
        return (new Uri(Regex.Match(line, @"listening on: (\S+)").Groups[1].Value), output);
    }

    /// <summary>The lines that a server process writes, read as they come.</summary>
    private sealed class ProcessOutput(Process process)
    {
        public async Task<string> ReadUntil(string text)
        {
            // One minute covers the whole wait, not each line; after it the read is cancelled with
            // an exception.
            using var patience = new CancellationTokenSource(TimeSpan.FromMinutes(1));
            // Lines passed over are gone for later calls, so texts must be awaited in the order in
            // which they are written. Null means that the output has closed.
            while (await process.StandardOutput.ReadLineAsync(patience.Token) is { } line)
            {
                if (line.Contains(text, StringComparison.Ordinal))
                    return line;
            }

            throw new InvalidOperationException($"The server ended without writing '{text}'.");
        }
    }
}
