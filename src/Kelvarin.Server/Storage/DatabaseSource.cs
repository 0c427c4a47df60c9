using Microsoft.Data.Sqlite;
using Npgsql;

namespace Kelvarin.Server.Storage;

/// <summary>Where a database lives: a SQLite file or memory of this process, or a PostgreSQL server that many share.</summary>
public sealed class DatabaseSource
{
    private DatabaseSource(string connectionString, bool isPostgres)
    {
        ConnectionString = connectionString;
        IsPostgres = isPostgres;
    }

    public string ConnectionString { get; }

    public bool IsPostgres { get; }

    public static DatabaseSource SqliteFile(string path) => new(new SqliteConnectionStringBuilder { DataSource = path }.ToString(), false);

    public static DatabaseSource SqliteInMemory() =>
        new(new SqliteConnectionStringBuilder { DataSource = $"file:/{Guid.NewGuid():N}?vfs=memdb" }.ToString(), false);

    /// <exception cref="ArgumentException">The text is no connection string.</exception>
    public static DatabaseSource Postgres(string connectionString) =>
        new(new NpgsqlConnectionStringBuilder(connectionString).ConnectionString, true);

    /// <summary>The server and database, for messages; never the password.</summary>
    public string Describe()
    {
        if (!IsPostgres)
            return new SqliteConnectionStringBuilder(ConnectionString).DataSource;

        var parts = new NpgsqlConnectionStringBuilder(ConnectionString);
        // Without a database named, the server takes the user's own.
        return $"{parts.Host}:{parts.Port}/{parts.Database ?? parts.Username}";
    }
}
