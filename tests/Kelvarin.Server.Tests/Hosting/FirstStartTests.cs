/*
 * Lets several servers or schema preparers meet on an empty database and checks that all of them
 * end up with working tables. One test runs two server processes and reaches them over HTTP. The
 * other stays in the test process, where six threads wait at a barrier and then prepare both
 * schemas at once.
 */
using Kelvarin.Protocol.WebService;
using Kelvarin.Server.Accounts;
using Kelvarin.Server.Storage;
using Kelvarin.Server.Tests.Accounts;
using Kelvarin.Server.Tests.Storage;
using Kelvarin.Server.WebService;
using Microsoft.EntityFrameworkCore;

namespace Kelvarin.Server.Tests.Hosting;

/// <summary>Servers that meet an empty database at the same moment, as when an operator starts them together.</summary>
public sealed class FirstStartTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvarin-first-");
    private readonly HttpClient http = new();

    public void Dispose()
    {
        http.Dispose();
        folder.Delete(recursive: true);
    }

    /// <summary>On PostgreSQL each has a data folder of its own; on SQLite both have the same one.</summary>
    [Theory]
    [InlineData(DatabaseKind.Postgres)]
    [InlineData(DatabaseKind.Sqlite)]
    public async Task Two_server_processes_started_at_once_on_nothing_both_serve_one_set_of_tables(DatabaseKind kind)
    {
        // Null stands for SQLite from here on, both in Settings and where the account database is
        // opened at the end.
        var database = kind == DatabaseKind.Postgres ? TestDatabases.EmptyPostgres() : null;
        string[] Settings(string name) => database is null
            ? ["--DataFolder", Path.Combine(folder.FullName, "shared")]
            : ["--DataFolder", Path.Combine(folder.FullName, name), "--Database:ConnectionString", database];
        // Both processes are started before either address is awaited, so that their start-ups can
        // overlap.
        await using var first = ServerProcess.Start(Settings("first"));
        await using var second = ServerProcess.Start(Settings("second"));

        var servers = await Task.WhenAll(first.AddressAsync(), second.AddressAsync());

        // What one of them keeps, the other reads.
        var alice = new Customer(HttpLine.To(http, servers[0]));
        // This customer does not register but logs in through the second server, which works only
        // if that server reads the account the first one stored.
        var again = new Customer(HttpLine.To(http, servers[1]), isNew: false);
        Assert.Equal(alice.Login.AccountId, again.Login.AccountId);
        foreach (var server in servers)
        {
            using var token = await http.PostAsync(
                new Uri(server, WebServiceSettings.Path + "server.php"), new FormUrlEncodedContent([KeyValuePair.Create("action", "token")]));
            Assert.Equal(200, (int)token.StatusCode);
        }

        using var accounts = new AccountDatabase(database is null
            ? DatabaseSource.SqliteFile(Path.Combine(folder.FullName, "shared", "accounts.db"))
            : DatabaseSource.Postgres(database));
        // The left list holds the migrations defined in the code, the right one those recorded in
        // the database. Equality means that none is missing, repeated or out of order.
        Assert.Equal(
            accounts.Read(db => db.Database.GetMigrations().ToList()),
            accounts.Read(db => db.Database.GetAppliedMigrations().ToList()));
    }

    [Fact]
    public void Databases_prepared_side_by_side_on_an_empty_postgres_database_all_get_their_tables()
    {
        const int Preparers = 6;
        for (var round = 0; round < 3; round++)
        {
            var source = DatabaseSource.Postgres(TestDatabases.EmptyPostgres());
            using var start = new Barrier(Preparers);
            // LongRunning asks for a thread per preparer. On the pool, the barrier could wait for
            // threads that are slow to be added.
            var preparers = Enumerable.Range(0, Preparers).Select(i => Task.Factory.StartNew(
                () =>
                {
                    using var accounts = new AccountDatabase(source);
                    using var web = new WebServiceDatabase(source);
                    start.SignalAndWait();

                    // Half of them begin with the web service's schema, so that the two kinds also meet.
                    Action[] order = i % 2 == 0 ? [accounts.Prepare, web.Prepare] : [web.Prepare, accounts.Prepare];
                    Array.ForEach(order, prepare => prepare());
                    return accounts.Read(db => db.Accounts.Count()) + web.Read(db => db.Users.Count());
                },
                TaskCreationOptions.LongRunning)).ToArray();

            // Zero means that both tables exist and are empty; a failed Prepare or a missing table
            // throws, and GetResult passes that on.
            Assert.All(preparers, preparer => Assert.Equal(0, preparer.GetAwaiter().GetResult()));
        }
    }
}
