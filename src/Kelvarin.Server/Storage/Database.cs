using System.Data;
using System.Diagnostics;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Npgsql;
using Npgsql.EntityFrameworkCore.PostgreSQL.Infrastructure;
using SQLitePCL;

namespace Kelvarin.Server.Storage;

/// <summary>
/// A database in which each piece of work is one transaction: all of it is kept, or none. On SQLite this process is the
/// only writer and queues its writes; on PostgreSQL other processes write too, so each piece of work runs serializable
/// and is run again when the server finds that it raced another.
/// </summary>
public abstract class Database<TContext> : IDisposable
    where TContext : DbContext
{
    // Fifty purchases at once on one account are each turned back a few times; a hundred tries is far from that.
    private const int MaxAttempts = 100;

    // SQLite takes one writer at a time; queueing here is much quicker than its own sleep-and-retry.
    private readonly Lock writing = new();

    // Keeps an in-memory database alive, and spares a file from being recovered and checkpointed on every call.
    private readonly SqliteConnection? anchor;

    /// <summary>Null for a database in memory or on a server.</summary>
    private readonly string? file;

    private readonly Lock preparing = new();
    private volatile bool prepared;

    /// <param name="postgres">Settings of the PostgreSQL provider, such as where the migrations are recorded.</param>
    protected Database(DatabaseSource source, Action<NpgsqlDbContextOptionsBuilder>? postgres = null)
    {
        Source = source;
        var options = new DbContextOptionsBuilder<TContext>();
        if (source.IsPostgres)
        {
            options.UseNpgsql(source.ConnectionString, postgres);
        }
        else
        {
            anchor = new SqliteConnection(source.ConnectionString);
            options.UseSqlite(source.ConnectionString);
            var path = new SqliteConnectionStringBuilder(source.ConnectionString).DataSource;
            file = path.StartsWith("file:", StringComparison.Ordinal) ? null : path;
        }

        Options = options.Options;
    }

    public DatabaseSource Source { get; }

    protected DbContextOptions<TContext> Options { get; }

    /// <summary>
    /// Creates or upgrades the tables. It takes a second or so, and happens by itself on first use; a database server
    /// that could not be reached is tried again on the next use.
    /// </summary>
    /// <exception cref="DatabaseUnavailableException">The database server cannot be reached.</exception>
    /// <exception cref="DataFileException">The file is damaged, or cannot be read or written. It is left as it is.</exception>
    public void Prepare()
    {
        if (prepared)
            return;

        lock (preparing)
        {
            if (prepared)
                return;

            if (anchor is null)
            {
                Reaching(() =>
                {
                    using var guard = LockSchema();
                    using var context = NewContext();
                    CreateTables(context);
                    return true;
                });
            }
            else
            {
                OpenSqlite(anchor);
            }

            prepared = true;
        }
    }

    /// <exception cref="DatabaseUnavailableException">The database server cannot be reached; nothing was kept.</exception>
    public T Write<T>(Func<TContext, T> work)
    {
        Prepare();
        if (!Source.IsPostgres)
        {
            lock (writing)
                return Run(work, IsolationLevel.Serializable);
        }

        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return Reaching(() => Run(work, IsolationLevel.Serializable));
            }
            catch (Exception fault) when (attempt < MaxAttempts && IsRace(fault))
            {
                // Both racers are told at once, so a short random wait keeps them from meeting again.
                Thread.Sleep(Random.Shared.Next(1, 2 + Math.Min(50, 2 * attempt)));
            }
        }
    }

    /// <summary>Sees one state throughout, so that no answer shows half of a purchase. It waits for no writer.</summary>
    /// <exception cref="DatabaseUnavailableException">The database server cannot be reached.</exception>
    public T Read<T>(Func<TContext, T> work)
    {
        Prepare();
        if (Source.IsPostgres)
            return Reaching(() => Run(work, IsolationLevel.RepeatableRead, save: false));

        using var context = NewContext();
        context.Database.OpenConnection();
        using var snapshot = ((SqliteConnection)context.Database.GetDbConnection()).BeginTransaction(deferred: true);
        context.Database.UseTransaction(snapshot);
        return work(context);
    }

    public void Dispose()
    {
        if (anchor is not null)
        {
            SqliteConnection.ClearPool(anchor);
            anchor.Dispose();
        }
        else
        {
            // The server's connections are not left open for a database that this process is done with.
            using var connection = new NpgsqlConnection(Source.ConnectionString);
            NpgsqlConnection.ClearPool(connection);
        }

        GC.SuppressFinalize(this);
    }

    protected abstract TContext NewContext();

    /// <summary>Brings the tables to the model's shape, on the database's first use.</summary>
    protected abstract void CreateTables(TContext context);

    /// <summary>
    /// Holds the making of the tables to one process at a time, since the migrations' own lock lets two servers that start
    /// together on an empty database run the same migration. The lock is the connection's, so that it ends with the
    /// process that took it, also when that is killed.
    /// </summary>
    private NpgsqlConnection LockSchema()
    {
        var connection = new NpgsqlConnection(new NpgsqlConnectionStringBuilder(Source.ConnectionString) { Pooling = false }.ConnectionString);
        try
        {
            connection.Open();
            using var command = new NpgsqlCommand($"SELECT pg_advisory_lock({SchemaLock})", connection);
            command.ExecuteNonQuery();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>"Kelvarin" in ASCII: any number will do, as long as every process takes the same.</summary>
    private const long SchemaLock = 0x4B656C766172696E;

    private void OpenSqlite(SqliteConnection connection)
    {
        if (file is null)
        {
            StartSqlite(connection);
            return;
        }

        MakePrivate(file);
        try
        {
            StartSqlite(connection);
        }
        catch (SqliteException fault)
        {
            throw new DataFileException(Describe(fault, file), fault);
        }
    }

    private void StartSqlite(SqliteConnection connection)
    {
        if (connection.State != ConnectionState.Open)
            connection.Open();

        // A file that this user may not write is opened for reading only, and would fail only at the first purchase.
        if (raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            throw new SqliteException("The database is read-only.", raw.SQLITE_READONLY);

        // Only reads, so a damaged file is left as it was found.
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check";
            if (check.ExecuteScalar() as string != "ok")
                throw new SqliteException("The database is damaged.", raw.SQLITE_CORRUPT);
        }

        using var guard = file is null ? null : LockFile(file + "-lock");
        using var context = NewContext();
        context.Database.ExecuteSqlRaw("PRAGMA journal_mode = WAL");
        CreateTables(context);
    }

    /// <summary>
    /// Holds the making of the tables to one process at a time, for servers that share a data folder and start together:
    /// a lock on a file beside the database, which the system lets go when the process ends, also when it is killed.
    /// </summary>
    private static FileStream LockFile(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = PrivateFiles.FileMode;

        for (var waiting = Stopwatch.StartNew(); ; Thread.Sleep(20))
        {
            try
            {
                return new FileStream(path, options);
            }
            catch (IOException) when (waiting.Elapsed < TimeSpan.FromMinutes(1) && File.Exists(path))
            {
                // The other process is making the tables; they will be there when it is done.
            }
        }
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

        foreach (var suffix in (ReadOnlySpan<string>)["", "-wal", "-shm", "-journal", "-lock"])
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

    private T Run<T>(Func<TContext, T> work, IsolationLevel isolation, bool save = true)
    {
        using var context = NewContext();
        using var transaction = context.Database.BeginTransaction(isolation);
        var result = work(context);
        if (save)
            context.SaveChanges();
        transaction.Commit();
        return result;
    }

    /// <summary>
    /// Tells a lost database server apart from a fault of the work. Idle connections from before the loss are dropped,
    /// so that the first requests after the server is back do not find them broken.
    /// </summary>
    private T Reaching<T>(Func<T> work)
    {
        try
        {
            return work();
        }
        catch (Exception fault) when (Source.IsPostgres && IsUnreachable(fault))
        {
            NpgsqlConnection.ClearAllPools();
            throw new DatabaseUnavailableException($"the database at {Source.Describe()}", fault);
        }
    }

    private static bool IsRace(Exception fault) => Causes(fault).OfType<PostgresException>().Any(error => error.SqlState is
        PostgresErrorCodes.SerializationFailure or PostgresErrorCodes.DeadlockDetected or PostgresErrorCodes.UniqueViolation);

    private static bool IsUnreachable(Exception fault) => Causes(fault).Any(cause => cause switch
    {
        PostgresException error => error.SqlState.StartsWith("08", StringComparison.Ordinal)
            || error.SqlState is PostgresErrorCodes.AdminShutdown or PostgresErrorCodes.CrashShutdown
                or PostgresErrorCodes.CannotConnectNow or PostgresErrorCodes.TooManyConnections,
        NpgsqlException { IsTransient: true } or SocketException => true,
        _ => false,
    });

    private static IEnumerable<Exception> Causes(Exception? fault)
    {
        for (; fault is not null; fault = fault.InnerException)
            yield return fault;
    }
}

/// <summary>The database server is gone for now; the request can be made again once it is back.</summary>
public sealed class DatabaseUnavailableException(string reached, Exception cause)
    : Exception($"{char.ToUpperInvariant(reached[0])}{reached[1..]} cannot be reached.", cause)
{
    /// <summary>What was not reached, such as "the database at db:5432/kelvarin".</summary>
    public string Reached { get; } = reached;
}
