using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;

namespace Kelvarin.Server.Storage;

/// <summary>A SQLite database in which each piece of work is one transaction: all of it is kept, or none.</summary>
public abstract class SqliteDatabase<TContext> : IDisposable
    where TContext : DbContext
{
    // SQLite takes one writer at a time; queueing here is much quicker than its own sleep-and-retry.
    private readonly Lock writing = new();

    // Keeps an in-memory database alive, and spares a file from being recovered and checkpointed on every call.
    private readonly SqliteConnection anchor;

    private readonly Lazy<bool> prepared;

    protected SqliteDatabase(SqliteConnectionStringBuilder source)
    {
        anchor = new SqliteConnection(source.ToString());
        Options = new DbContextOptionsBuilder<TContext>().UseSqlite(source.ToString()).Options;
        prepared = new Lazy<bool>(Open);
    }

    protected DbContextOptions<TContext> Options { get; }

    /// <summary>Creates or upgrades the tables. It takes a second or so, and happens by itself on first use.</summary>
    public void Prepare() => _ = prepared.Value;

    public T Write<T>(Func<TContext, T> work)
    {
        Prepare();
        lock (writing)
        {
            using var context = NewContext();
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
        GC.SuppressFinalize(this);
    }

    protected static SqliteConnectionStringBuilder InFileSource(string path) => new() { DataSource = path };

    protected static SqliteConnectionStringBuilder InMemorySource() => new() { DataSource = $"file:/{Guid.NewGuid():N}?vfs=memdb" };

    protected abstract TContext NewContext();

    /// <summary>Brings the tables to the model's shape, on the database's first use.</summary>
    protected abstract void CreateTables(TContext context);

    private bool Open()
    {
        anchor.Open();
        using var context = NewContext();
        context.Database.ExecuteSqlRaw("PRAGMA journal_mode = WAL");
        CreateTables(context);
        return true;
    }
}
