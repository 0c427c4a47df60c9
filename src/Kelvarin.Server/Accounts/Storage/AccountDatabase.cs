using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;

namespace Kelvarin.Server.Accounts;

/// <summary>The SQLite database of all accounts. Each piece of work is one transaction: all of it is kept, or none.</summary>
public sealed class AccountDatabase : IDisposable
{
    private readonly DbContextOptions<AccountContext> options;

    // SQLite takes one writer at a time; queueing here is much quicker than its own sleep-and-retry.
    private readonly Lock writing = new();

    // Keeps an in-memory database alive, and spares a file from being recovered and checkpointed on every call.
    private readonly SqliteConnection anchor;

    private readonly Lazy<bool> migrated;

    private AccountDatabase(SqliteConnectionStringBuilder source)
    {
        anchor = new SqliteConnection(source.ToString());
        options = new DbContextOptionsBuilder<AccountContext>().UseSqlite(source.ToString()).Options;
        migrated = new Lazy<bool>(Migrate);
    }

    public static AccountDatabase InFile(string path) => new(new SqliteConnectionStringBuilder { DataSource = path });

    public static AccountDatabase InMemory() => new(new SqliteConnectionStringBuilder
    {
        DataSource = $"file:/{Guid.NewGuid():N}?vfs=memdb",
    });

    /// <summary>Creates or upgrades the tables. It takes a second or so, and happens by itself on first use.</summary>
    public void Prepare() => _ = migrated.Value;

    /// <summary>Sees one state throughout, so that no answer shows half of a purchase. It waits for no writer.</summary>
    public T Read<T>(Func<AccountContext, T> work)
    {
        Prepare();
        using var context = new AccountContext(options);
        context.Database.OpenConnection();
        using var snapshot = ((SqliteConnection)context.Database.GetDbConnection()).BeginTransaction(deferred: true);
        context.Database.UseTransaction(snapshot);
        return work(context);
    }

    public T Write<T>(Func<AccountContext, T> work)
    {
        Prepare();
        lock (writing)
        {
            using var context = new AccountContext(options);
            using var transaction = context.Database.BeginTransaction();
            var result = work(context);
            context.SaveChanges();
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        SqliteConnection.ClearPool(anchor);
        anchor.Dispose();
    }

    private bool Migrate()
    {
        using var context = new AccountContext(options);
        anchor.Open();
        context.Database.ExecuteSqlRaw("PRAGMA journal_mode = WAL");

        // One process owns the file, so a migration lock can only be a killed run's, and would be waited on for ever.
        context.Database.ExecuteSqlRaw("DROP TABLE IF EXISTS __EFMigrationsLock");
        if (context.Database.GetPendingMigrations().Any())
            context.Database.Migrate();
        return true;
    }
}
