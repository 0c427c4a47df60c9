using Kelvarin.Server.Storage;
using Microsoft.EntityFrameworkCore;

namespace Kelvarin.Server.Accounts;

/// <summary>The database of all accounts. Each piece of work is one transaction: all of it is kept, or none.</summary>
public sealed class AccountDatabase(DatabaseSource source) : Database<AccountContext>(source)
{
    public static AccountDatabase InFile(string path) => new(DatabaseSource.SqliteFile(path));

    public static AccountDatabase InMemory() => new(DatabaseSource.SqliteInMemory());

    protected override AccountContext NewContext() =>
        Source.IsPostgres ? new PostgresAccountContext(Options) : new AccountContext(Options);

    protected override void CreateTables(AccountContext context)
    {
        // Only one process at a time makes a SQLite file's tables (Database holds a lock for it), so a migration lock found
        // here can only be a killed run's, and would be waited on for ever. PostgreSQL's lock ends with its connection.
        if (!Source.IsPostgres)
            context.Database.ExecuteSqlRaw("DROP TABLE IF EXISTS __EFMigrationsLock");
        if (context.Database.GetPendingMigrations().Any())
            context.Database.Migrate();
    }
}
