/*
 * Opens a half-done handshake and two sessions, moves a hand-driven clock past one lifetime after
 * another, and checks which of them still answer. Clearing happens only as another session opens,
 * so a Token call with an unused result follows each clock jump. The abstract class holds the
 * test, and its sealed subclasses run it against a fresh database of their kind.
 */
using System.Net;
using Kelvarin.Protocol.WebService;
using Kelvarin.Server.WebService;
using Caller = Kelvarin.Server.Tests.WebService.LoopbackWeb.Caller;
using Kelvarin.Server.Tests.Storage;

namespace Kelvarin.Server.Tests.WebService;

/// <summary>
/// A handshake left half done lasts minutes, a session that nobody signed in on a day, a signed-in one a week of
/// silence; each is cleared when the next session opens.
/// </summary>
public abstract class SessionExpiryTests : IDisposable
{
    private readonly ManualClock clock = new();
    private readonly WebServiceServer server;

    protected SessionExpiryTests(DatabaseKind kind) =>
        server = WebServiceServer.On(TestDatabases.Fresh(kind), new WebServiceSettings("app-test", "secret-test"), clock);

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task Each_kind_of_session_lasts_as_long_as_a_game_could_still_be_using_it()
    {
        var halfDone = (await Caller.Token(server, IPAddress.Loopback)).Caller!;
        var waiting = (await Caller.Open(server, IPAddress.Loopback))!;
        var guest = (await Caller.Open(server, IPAddress.Loopback))!;
        Assert.True((await guest.Call("users.php", "create_guest")).Succeeded);

        // Three minutes outlast the unauthorized handshake but neither of the opened sessions.
        clock.Advance(TimeSpan.FromMinutes(3));
        await Caller.Token(server, IPAddress.Loopback);
        Assert.False(await halfDone.Authorize());
        Assert.True((await waiting.Call("server.php", "info")).Succeeded);

        // 25 hours is over the one day allowed to a session without a sign-in and well under the
        // guest's week.
        clock.Advance(TimeSpan.FromHours(25));
        await Caller.Token(server, IPAddress.Loopback);
        Assert.Equal(403, (await waiting.Call("server.php", "info")).Status);
        // This is the guest's last call before the next jump, so those eight days of silence
        // exceed the week on their own.
        Assert.True((await guest.Call("server.php", "ping")).Succeeded);

        clock.Advance(TimeSpan.FromDays(8));
        await Caller.Token(server, IPAddress.Loopback);
        Assert.Equal(403, (await guest.Call("server.php", "ping")).Status);
    }

    private sealed class ManualClock : TimeProvider
    {
        private DateTimeOffset now = new(2026, 12, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => now;

        public void Advance(TimeSpan by) => now += by;
    }
}

public sealed class SessionExpiryTestsOnSqlite() : SessionExpiryTests(DatabaseKind.Sqlite);

public sealed class SessionExpiryTestsOnPostgres() : SessionExpiryTests(DatabaseKind.Postgres);
