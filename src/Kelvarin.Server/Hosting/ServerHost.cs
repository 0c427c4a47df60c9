using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using Kelvarin.Protocol;
using Kelvarin.Protocol.Transport;
using Kelvarin.Server.Accounts;
using Kelvarin.Protocol.WebService;
using Kelvarin.Server.Rooms;
using Kelvarin.Server.Storage;
using Kelvarin.Server.WebService;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Kelvarin.Server.Hosting;

/// <summary>
/// A running server: accounts over HTTP, and rooms over UDP on the same address and port number; or, with accounts off,
/// the rooms of its regions alone.
/// </summary>
public sealed partial class ServerHost : IAsyncDisposable, IDisposable
{
    private const int MaxForeignKeys = 16;

    private readonly WebApplication app;
    private readonly ILoggerFactory logs;
    private readonly TimeProvider clock;
    private readonly RoomTokenKey roomKey;

    /// <summary>The other keys that tokens have come with; touched only on the room server's thread.</summary>
    private readonly HashSet<string> foreignKeys = [];
    private readonly AccountDatabase? accountsDatabase;
    private readonly WebServiceDatabase? webServiceDatabase;
    private readonly AccountService? accounts;
    private readonly WebServiceServer? webService;
    private UdpListener? rooms;
    private Task warmUp = Task.CompletedTask;

    private ServerHost(WebApplication app, ServerOptions options, TimeProvider clock)
    {
        this.app = app;
        logs = app.Services.GetRequiredService<ILoggerFactory>();
        this.clock = clock;
        foreach (var (region, address) in options.Accounts.RegionServers)
        {
            if (!UdpDialer.TryParse(address, out _, out _))
                throw new ArgumentException($"'{address}', the room server of region {region}, is not a host:port.");
        }

        if (!options.Accounts.Enabled)
        {
            roomKey = options.RoomKey is { } setting
                ? RoomTokenKey.FromSetting(setting)
                : throw new ArgumentException("rooms without accounts need the account server's room key, set as RoomKey.");
            app.MapRoomsOnly();
            return;
        }

        var folder = options.DataFolder;
        PrivateFiles.PrepareFolder(folder);
        var settings = Path.Combine(folder, WebServiceSettings.FileName);
        PrivateFiles.Tighten(settings);
        roomKey = options.RoomKey is { } key
            ? RoomTokenKey.FromSetting(key)
            : RoomTokenKey.LoadOrCreate(Path.Combine(folder, "room-key"));

        var shared = options.Database.ConnectionString is { Length: > 0 } text ? SharedDatabase(text) : null;
        accountsDatabase = new AccountDatabase(shared ?? DatabaseSource.SqliteFile(Path.Combine(folder, "accounts.db")));
        accounts = new AccountService(
            accountsDatabase, options.Accounts, clock, Random.Shared, logs.CreateLogger("Accounts"), roomKey);
        var gate = new CallGate(Math.Max(2, Environment.ProcessorCount / 2));
        app.MapAccounts(accounts, gate);
        webServiceDatabase = new WebServiceDatabase(shared ?? DatabaseSource.SqliteFile(Path.Combine(folder, "webservice.db")));
        webService = new WebServiceServer(
            webServiceDatabase,
            WebServiceKey.LoadOrCreate(Path.Combine(folder, "webservice-key.pem")),
            WebServiceSettings.LoadOrCreate(settings),
            clock,
            logs.CreateLogger("WebService"),
            guesses: new GuessLimiter(options.Accounts, clock));
        app.MapWebService(webService, gate);
    }

    /// <exception cref="InvalidOperationException">The server was started for rooms only.</exception>
    public AccountService Accounts => accounts ?? throw new InvalidOperationException("This server holds no accounts.");

    /// <summary>The second back end, reached by encrypted form posts.</summary>
    /// <exception cref="InvalidOperationException">The server was started for rooms only.</exception>
    public WebServiceServer WebService => webService ?? throw new InvalidOperationException("This server holds no accounts.");

    /// <summary>The first address listened on, with the port that was really opened.</summary>
    public Uri Address => new(app.Urls.First());

    /// <summary>For other machines: set up by arguments, environment and appsettings.json, and stopped by a signal.</summary>
    public static Task<ServerHost> StartStandaloneAsync(string[] args)
    {
        var urls = WebApplication.CreateBuilder(args).Configuration[WebHostDefaults.ServerUrlsKey];
        var picksPort = urls is not null && urls.TrimEnd('/').EndsWith(":0", StringComparison.Ordinal);
        return WithFreePortAsync(picksPort, picked =>
        {
            var builder = WebApplication.CreateBuilder(args);
            builder.Logging.AddFilter("Microsoft.AspNetCore", LogLevel.Warning);

            // The host would say where it listens before the rooms' UDP port is known to be free, and so name a port that
            // a moved start leaves: the server says it itself once both are its own.
            builder.Logging.AddFilter("Microsoft.Hosting.Lifetime", LogLevel.Warning);
            if (urls is null)
                builder.WebHost.UseUrls($"http://0.0.0.0:{ServerIdentity.DefaultPort}");
            else if (picksPort)
                builder.WebHost.UseUrls(string.Join(';', urls.Split(';').Select(url => PortZero().Replace(url.Trim(), $":{picked}"))));

            var options = () => builder.Configuration.Get<ServerOptions>() ?? new ServerOptions();
            return StartAsync(builder, options, TimeProvider.System, picksPort);
        });
    }

    /// <summary>Inside another program, for this machine only. Port 0 picks a free one.</summary>
    /// <param name="clock">The system's unless given, for tickets, sessions and the pauses between password guesses.</param>
    public static Task<ServerHost> StartEmbeddedAsync(ServerOptions options, int port, TimeProvider? clock = null) =>
        WithFreePortAsync(port == 0, picked => StartEmbedded(options, port == 0 ? picked : port, clock ?? TimeProvider.System, picksPort: port == 0));

    public Task WaitForShutdownAsync() => app.WaitForShutdownAsync();

    public async ValueTask DisposeAsync()
    {
        rooms?.Dispose();
        rooms = null;
        await app.StopAsync().ConfigureAwait(false);
        await warmUp.ConfigureAwait(false);
        await app.DisposeAsync().ConfigureAwait(false);
        accounts?.Dispose();
        webService?.Dispose();
    }

    public void Dispose() => DisposeAsync().AsTask().GetAwaiter().GetResult();

    private static Task<ServerHost> StartEmbedded(ServerOptions options, int port, TimeProvider clock, bool picksPort)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls($"http://{IPAddress.Loopback}:{port}");
        builder.Logging.AddSimpleConsole().SetMinimumLevel(LogLevel.Warning);
        builder.Services.AddRoutingCore().AddSingleton<IHostLifetime, GuestLifetime>();
        return StartAsync(builder, () => options, clock, picksPort);
    }

    /// <param name="picksPort">The system picked the port, so that a taken UDP twin moves the start to another one.</param>
    private static async Task<ServerHost> StartAsync(
        WebApplicationBuilder builder, Func<ServerOptions> readOptions, TimeProvider clock, bool picksPort)
    {
        // A failed start is reported once, in plain words, by the caller.
        builder.Logging.AddFilter("Microsoft.Extensions.Hosting", LogLevel.Critical);
        ServerHost? host = null;
        try
        {
            var options = readOptions();
            host = new ServerHost(builder.Build(), options, clock);
            await host.app.StartAsync().ConfigureAwait(false);

            // Only once the port is ours, since then no other server has the files. One that cannot be used, or a
            // database server that cannot be reached, stops the start rather than every call after it.
            host.accountsDatabase?.Prepare();
            host.webServiceDatabase?.Prepare();
            host.OpenRooms(options, picksPort);
            if (host.accounts is { } accounts)
                host.warmUp = Task.Run(accounts.WarmUp);
            host.Announce();
            return host;
        }
        catch (Exception fault) when (fault is not ServerStartException)
        {
            // Whatever stops the start is the operator's to mend, so it is said in plain words and without a trace.
            var addresses = builder.Configuration[WebHostDefaults.ServerUrlsKey] ?? "";
            if (host is not null)
                await host.DisposeAsync().ConfigureAwait(false);
            throw new ServerStartException(Describe(fault, addresses), fault);
        }
    }

    private static string Describe(Exception fault, string addresses) => fault switch
    {
        { InnerException: AddressInUseException } =>
            $"The server cannot start because another program is using the port of {addresses}.",
        FormatException or ArgumentOutOfRangeException =>
            $"The server cannot start: '{addresses}' is not an address to listen on.",
        DatabaseUnavailableException unreachable => $"The server cannot start: {unreachable.Reached} cannot be reached.",
        ArgumentException { ParamName: DatabaseSetting } =>
            $"The server cannot start: {DatabaseSetting} is not a PostgreSQL connection string.",
        DataFileException => $"The server cannot start: {fault.Message}.",
        CryptographicException => "The server cannot start: its certificate cannot be read, or its password is wrong.",
        InvalidOperationException when addresses.Contains("https:", StringComparison.OrdinalIgnoreCase) =>
            "The server cannot start: HTTPS needs a certificate, named by Kestrel:Certificates:Default:Path.",
        _ => $"The server cannot start: {fault.Message.Split('\n')[0].Trim()}",
    };

    /// <summary>
    /// A port to be picked is asked of the system for UDP, whose ports a machine of many players' clients holds by the
    /// thousand, and then used for TCP too: a TCP port picked first has a taken UDP twin all too often, and the system's
    /// next pick often lies near it. Either may yet be taken before the server has both, so such a start is tried
    /// again on another port. A named port fails at once.
    /// </summary>
    /// <param name="start">Starts on the port picked; given 0 when the port is named.</param>
    private static async Task<ServerHost> WithFreePortAsync(bool picksPort, Func<int, Task<ServerHost>> start)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return await start(picksPort ? FreeUdpPort() : 0).ConfigureAwait(false);
            }
            catch (ServerStartException fault) when (picksPort && fault.InnerException is IOException && attempt < 5)
            {
                // Another port is picked on the next try.
            }
        }
    }

    /// <summary>A UDP port that nothing holds on any address just now.</summary>
    private static int FreeUdpPort()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Any, 0));
        return ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    [GeneratedRegex(":0/?$")]
    private static partial Regex PortZero();

    private const string DatabaseSetting = "Database:ConnectionString";

    private static DatabaseSource SharedDatabase(string connectionString)
    {
        try
        {
            return DatabaseSource.Postgres(connectionString);
        }
        catch (ArgumentException fault)
        {
            throw new ArgumentException(fault.Message, DatabaseSetting, fault);
        }
    }

    private void OpenRooms(ServerOptions options, bool picksPort)
    {
        var log = logs.CreateLogger("Rooms");
        var server = new RoomServer(
            (accountId, token) => Task.FromResult(CheckRoomToken(accountId, token, log)), options.Regions, log);
        var address = IPAddress.TryParse(Address.DnsSafeHost, out var bound) ? bound : IPAddress.Loopback;
        try
        {
            rooms = new UdpListener(server, address, Address.Port);
        }
        catch (IOException) when (picksPort)
        {
            log.LogInformation("UDP port {Port}, the twin of the TCP port picked, is taken by another program.", Address.Port);
            throw;
        }

        if (accounts is { IsShared: true } && options.RoomKey is null)
        {
            // Without the setting each server signs with a key of its own, which the others do not know.
            log.LogWarning(
                "Room tokens are signed with this server's own key: give every server of the shared database the same RoomKey, or a player's token works only in this server's rooms.");
        }

        if (accounts is null)
        {
            log.LogInformation(
                "Serving the rooms of {Regions} without accounts, with room key {KeyId}.",
                string.Join(", ", options.Regions ?? RoomServer.DefaultRegions),
                roomKey.Id);
        }
    }

    /// <summary>Says where the server listens, once the port is its own for HTTP and for rooms alike.</summary>
    private void Announce()
    {
        var log = logs.CreateLogger("Server");
        foreach (var url in app.Urls)
            log.LogInformation("Now listening on: {Address}", url);
        log.LogInformation("Rooms on UDP port {Port}. Press Ctrl+C to shut down.", Address.Port);
    }

    private string? CheckRoomToken(string accountId, string token, ILogger log)
    {
        var verdict = roomKey.Check(accountId, token, clock.GetUtcNow().UtcDateTime);

        // Said as an error once for each other key, since anybody can make up a token that names one.
        if (verdict.IsOtherKey && foreignKeys.Count < MaxForeignKeys && foreignKeys.Add(token.Split('.')[1]))
        {
            log.LogError(
                "A room token was refused because {Reason}: the account server and this room server must have the same RoomKey.",
                verdict.Reason);
        }
        else if (verdict.UserId is null)
        {
            log.LogInformation("A room token was refused because {Reason}.", verdict.Reason);
        }

        return verdict.UserId;
    }

    /// <summary>Leaves signals to the program that the server lives in.</summary>
    private sealed class GuestLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
