using System.Data;
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;
using Npgsql;
using Npgsql.EntityFrameworkCore.PostgreSQL.Infrastructure;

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
    public void Prepare()
    {
        if (prepared)
            return;

        lock (preparing)
        {
            if (prepared)
                return;

            Reaching(() =>
            {
                if (anchor is not null)
                    Open(anchor);
                using var context = NewContext();
                if (anchor is not null)
                    context.Database.ExecuteSqlRaw("PRAGMA journal_mode = WAL");
                CreateTables(context);
                return true;
            });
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
            return Reaching(() => Run(work, IsolationLevel.RepeatableRead));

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

    private static void Open(SqliteConnection connection)
    {
        if (connection.State != ConnectionState.Open)
            connection.Open();
    }

    private T Run<T>(Func<TContext, T> work, IsolationLevel isolation)
    {
        using var context = NewContext();
        using var transaction = context.Database.BeginTransaction(isolation);
        var result = work(context);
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
