using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using SQLitePCL;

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

    /// <summary>Null for a database in memory.</summary>
    private readonly string? file;

    protected SqliteDatabase(SqliteConnectionStringBuilder source)
    {
        file = source.DataSource.StartsWith("file:", StringComparison.Ordinal) ? null : source.DataSource;
        anchor = new SqliteConnection(source.ToString());
        Options = new DbContextOptionsBuilder<TContext>().UseSqlite(source.ToString()).Options;
        prepared = new Lazy<bool>(Open);
    }

    protected DbContextOptions<TContext> Options { get; }

    /// <summary>Creates or upgrades the tables. It takes a second or so, and happens by itself on first use.</summary>
    /// <exception cref="DataFileException">The file is damaged, or cannot be read or written. It is left as it is.</exception>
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
        if (file is null)
            return Start();

        MakePrivate(file);
        try
        {
            return Start();
        }
        catch (SqliteException fault)
        {
            throw new DataFileException(Describe(fault, file), fault);
        }
    }

    private bool Start()
    {
        anchor.Open();

        // A file that this user may not write is opened for reading only, and would fail only at the first purchase.
        if (raw.sqlite3_db_readonly(anchor.Handle, "main") == 1)
            throw new SqliteException("The database is read-only.", raw.SQLITE_READONLY);

        // Only reads, so a damaged file is left as it was found.
        using (var check = anchor.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check";
            if (check.ExecuteScalar() as string != "ok")
                throw new SqliteException("The database is damaged.", raw.SQLITE_CORRUPT);
        }

        using var context = NewContext();
        context.Database.ExecuteSqlRaw("PRAGMA journal_mode = WAL");
        CreateTables(context);
        return true;
    }

    /// <summary>
    /// A new file is made by hand, for its owner alone: SQLite gives its journals the mode of the database itself.
    /// </summary>
    private static void MakePrivate(string path)
    {
        try
        {
            if (!Path.Exists(path))
                PrivateFiles.CreateNew(path).Dispose();
        }
        catch (IOException) when (Path.Exists(path))
        {
            // Another process made it in the meantime.
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new DataFileException($"its database {path} cannot be created", fault);
        }

        foreach (var suffix in (ReadOnlySpan<string>)["", "-wal", "-shm", "-journal"])
            PrivateFiles.Tighten(path + suffix);
    }

    private static string Describe(SqliteException fault, string path) => fault.SqliteErrorCode switch
    {
        raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB => $"its database {path} is damaged",
        raw.SQLITE_CANTOPEN or raw.SQLITE_PERM or raw.SQLITE_AUTH => $"its database {path} cannot be opened",
        raw.SQLITE_READONLY => $"its database {path} cannot be written",
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED => $"its database {path} is in use by another program",
        raw.SQLITE_FULL => $"the disk of its database {path} is full",
        _ => $"its database {path} cannot be used ({fault.Message.Split('\n')[0].Trim().TrimEnd('.')})",
    };
}
