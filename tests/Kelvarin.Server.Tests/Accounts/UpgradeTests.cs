/*
 * Takes a database back one migration, plants a room token in the older table layout, upgrades
 * again and checks that the token does not work as a ticket. The server and Alice's session exist
 * before the schema is changed, so the test also shows that a real ticket survives both steps.
 */
using System.Security.Cryptography;
using System.Text;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Server.Accounts;
using Kelvarin.Server.Tests.Storage;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;
using Microsoft.EntityFrameworkCore.Migrations;

namespace Kelvarin.Server.Tests.Accounts;

/// <summary>What a database that an older server wrote holds once the tables are brought up to date.</summary>
public sealed class UpgradeTests
{
    [Theory]
    [InlineData(DatabaseKind.Sqlite)]
    [InlineData(DatabaseKind.Postgres)]
    public void A_room_token_that_an_older_server_kept_passes_for_no_ticket_after_the_upgrade(DatabaseKind kind)
    {
        var source = TestDatabases.Fresh(kind);
        using var server = AccountService.On(source);
        var alice = new Customer(server.Handle);
        const string RoomToken = "a room token that an older server kept beside the tickets";
        var options = new DbContextOptionsBuilder<AccountContext>();
        using var older = source.IsPostgres
            ? new PostgresAccountContext(options.UseNpgsql(source.ConnectionString).Options)
            : new AccountContext(options.UseSqlite(source.ConnectionString).Options);
        var migrator = older.GetService<IMigrator>();
        // Migrating to an earlier target undoes the newest migration. The target is counted from
        // the end of the list, and the insert below needs it to have the ForRooms column.
        migrator.Migrate(older.Database.GetMigrations().SkipLast(1).Last());
        // The table holds the hex SHA-256 digest, not the token itself. Expiry is a day ahead, so
        // age cannot explain the refusal.
        older.Database.ExecuteSqlRaw(
            """INSERT INTO "Sessions" ("Digest", "AccountId", "ForRooms", "Expires") VALUES ({0}, {1}, {2}, {3})""",
            Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(RoomToken))), alice.Login.AccountId, true, DateTime.UtcNow.AddDays(1));

        // Without a target, this applies every pending migration.
        migrator.Migrate();

        var asTicket = server.Handle(new AccountRequest(AccountApi.GetInventory.Name, RoomToken, AccountJson.Write(new Nothing())));
        Assert.Equal(401, asTicket.HttpCode);
        // Alice's ticket still works, so the upgrade did not pass merely by emptying the table.
        Assert.Equal(200, alice.Send(AccountApi.GetInventory, new()).HttpCode);
    }
}
