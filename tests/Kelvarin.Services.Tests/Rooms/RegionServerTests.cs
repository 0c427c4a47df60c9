/*
 * Runs two complete servers in this process and checks that a client reaches each region at the
 * right one. InitializeAsync starts the room server first, then the account server that refers to
 * it, and gives the world transports that point at the account server alone. The test registers,
 * fetches a room token with its list of region servers, and connects to "eu" and then to "us".
 * Nothing moves by itself: Do acts inside the world and Until steps it, while the listener methods
 * record what happened.
 */
using System.Diagnostics;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Transport;
using Kelvarin.Server.Accounts;
using Kelvarin.Server.Hosting;
using Kelvarin.Services.Accounts;
using Kelvarin.Services.Rooms;

namespace Kelvarin.Services.Tests.Rooms;

/// <summary>An account server that serves "us" itself and sends "eu" to a room server of its own, over real sockets.</summary>
public sealed class RegionServerTests : IAsyncLifetime, IRoomListener
{
    /// <summary>
    /// Both servers need the same key, because a token issued by one is presented to the other.
    /// </summary>
    private const string Key = "a room key that both servers were given";

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvarin-regions-");
    private readonly List<string> events = [];
    private readonly World world = new();
    private ServerHost europe = null!;
    private ServerHost accounts = null!;
    private RoomClient rooms = null!;

    public async Task InitializeAsync()
    {
        // Must be running before the account server is set up, since its port is chosen at start
        // and goes into that server's settings.
        europe = await ServerHost.StartEmbeddedAsync(new()
        {
            DataFolder = Path.Combine(folder.FullName, "eu"),
            Regions = ["eu"],
            RoomKey = Key,
            Accounts = new() { Enabled = false },
        }, port: 0);
        accounts = await ServerHost.StartEmbeddedAsync(new()
        {
            DataFolder = Path.Combine(folder.FullName, "accounts"),
            Regions = ["us"],
            RoomKey = Key,
            Accounts = new AccountOptions
            {
                PasswordIterations = 1,
                RegionServers = new() { ["eu"] = $"127.0.0.1:{europe.Address.Port}" },
            },
        }, port: 0);

        world.Provide<IAccountTransport>(new HttpAccountTransport(accounts.Address));
        world.Provide<IDialer>(new UdpDialer(accounts.Address.Host, accounts.Address.Port));
        // RoomClient.Current belongs to the world that is entered, so it is fetched inside the
        // scope and kept for later.
        using var scope = world.Enter();
        rooms = RoomClient.Current;
        rooms.AddListener(this);
    }

    public async Task DisposeAsync()
    {
        // The world goes first, while its servers still run, and the folder last, as both servers
        // keep their data in it.
        world.Dispose();
        await accounts.DisposeAsync();
        await europe.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_client_told_where_a_region_is_served_connects_there_with_its_token_and_elsewhere_at_home()
    {
        RoomToken? token = null;
        // The calls are nested because the token can be asked for only once the registration has
        // signed Alice in. Her account id comes from the first answer, the token and the region
        // list from the second.
        Do(() => AccountClient.Current.Call(AccountApi.Register, new("Alice", "correct horse", "Alice"), login =>
            AccountClient.Current.Call(AccountApi.GetRoomToken, new("app"), reply =>
            {
                token = reply;
                rooms.Credentials = new(login.AccountId, reply.Token);
                rooms.RegionServers = reply.RegionServers!;
            }, Fail), Fail));
        Until(() => token is not null);
        Assert.Equal(new Dictionary<string, string> { ["eu"] = $"127.0.0.1:{europe.Address.Port}" }, token!.RegionServers);

        // The account server hosts no "eu" rooms, so a welcome there is the region server's.
        Do(() => rooms.Connect("app", "1", "eu"));
        Until(() => events.Count > 0);
        Assert.Equal(["connected"], events);
        Assert.Equal("Alice", rooms.UserId);

        Do(() => rooms.Disconnect());
        // Follows the disconnection with no step in between, so the client must take a new
        // connection before it has reported the end of the old one.
        Do(() => rooms.Connect("app", "1", "us"));
        Until(() => events.Count > 2);
        Assert.Equal(["connected", "disconnected Requested", "connected"], events);
        Assert.Equal("Alice", rooms.UserId);
    }

    void IRoomListener.OnConnected() => events.Add("connected");

    void IRoomListener.OnDisconnected(DisconnectCause cause) => events.Add($"disconnected {cause}");

    private static void Fail(AccountError error) => Assert.Fail(error.ToString());

    private void Do(Action action)
    {
        using var scope = world.Enter();
        action();
    }

    /// <summary>Steps the world until the condition holds. Real sockets: twice their time-out tells a lost answer apart.</summary>
    private void Until(Func<bool> condition)
    {
        // The condition is tested before each step, so one that already holds costs no step.
        for (var patience = Stopwatch.StartNew(); !condition();)
        {
            Assert.True(patience.Elapsed.TotalSeconds < 2 * UdpSettings.TimeoutSeconds + 30, "No answer came.");
            // Answers reach the callbacks only through a step, so waiting without stepping would
            // never end.
            world.Step(TestWorld.FrameTime);
            // Lets the servers' threads run, as they share this process.
            Thread.Yield();
        }
    }
}
