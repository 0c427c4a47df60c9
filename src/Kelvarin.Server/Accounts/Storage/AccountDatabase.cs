using Kelvarin.Server.Storage;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;

namespace Kelvarin.Server.Accounts;

/// <summary>The SQLite database of all accounts. Each piece of work is one transaction: all of it is kept, or none.</summary>
public sealed class AccountDatabase : SqliteDatabase<AccountContext>
{
    private AccountDatabase(SqliteConnectionStringBuilder source)
        : base(source)
    {
    }

    public static AccountDatabase InFile(string path) => new(InFileSource(path));

    public static AccountDatabase InMemory() => new(InMemorySource());

    /// <summary>Sees one state throughout, so that no answer shows half of a purchase. It waits for no writer.</summary>
    public T Read<T>(Func<AccountContext, T> work)
    {
        Prepare();
        using var context = NewContext();
        context.Database.OpenConnection();
        using var snapshot = ((SqliteConnection)context.Database.GetDbConnection()).BeginTransaction(deferred: true);
        context.Database.UseTransaction(snapshot);
        return work(context);
    }

    protected override AccountContext NewContext() => new(Options);

    protected override void CreateTables(AccountContext context)
    {
        // One process owns the file, so a migration lock can only be a killed run's, and would be waited on for ever.
        context.Database.ExecuteSqlRaw("DROP TABLE IF EXISTS __EFMigrationsLock");
        if (context.Database.GetPendingMigrations().Any())
            context.Database.Migrate();
    }
}
