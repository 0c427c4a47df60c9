using Kelvarin.Server.Accounts;
using Kelvarin.Server.Storage;
using Kelvarin.Server.WebService;
using Npgsql;

namespace Kelvarin.Server.Tests.Storage;

public enum DatabaseKind
{
    Sqlite,
    Postgres,
}

/// <summary>An empty database of either kind for each test, so that no test sees another's rows.</summary>
public static class TestDatabases
{
    /// <summary>Names a PostgreSQL user who may create databases; ./test.sh starts a throwaway server and sets it.</summary>
    public const string Variable = "KELVARIN_TEST_POSTGRES";

    // Migrated once per run and copied for each test, which is much quicker than migrating each copy.
    private static readonly Lazy<string> Template = new(CreateTemplate);
    private static readonly Lock Copying = new();

    public static DatabaseSource Fresh(DatabaseKind kind) =>
        kind == DatabaseKind.Sqlite ? DatabaseSource.SqliteInMemory() : DatabaseSource.Postgres(FreshPostgres());

    /// <summary>The connection string of a new database with the tables of accounts and the web service.</summary>
    public static string FreshPostgres()
    {
        var name = NewName();
        lock (Copying)
            Execute(Server(), $"CREATE DATABASE {name} TEMPLATE {Template.Value}");
        return On(name);
    }

    /// <summary>The connection string of a new database without a table, as an operator makes it for a first start.</summary>
    public static string EmptyPostgres()
    {
        var name = NewName();
        Execute(Server(), $"CREATE DATABASE {name}");
        return On(name);
    }

    /// <summary>The test server's own address and user, for tests that stop or move it.</summary>
    public static NpgsqlConnectionStringBuilder Server()
    {
        var text = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new InvalidOperationException(
                $"These tests need a PostgreSQL server: set {Variable} to the connection string of a user who may create " +
                "databases. ./test.sh starts one by itself.");
        }

        return new NpgsqlConnectionStringBuilder(text) { Pooling = false };
    }

    private static string CreateTemplate()
    {
        var name = NewName();
        Execute(Server(), $"CREATE DATABASE {name}");
        var source = DatabaseSource.Postgres(On(name));
        using (var accounts = new AccountDatabase(source))
            accounts.Prepare();
        using (var web = new WebServiceDatabase(source))
            web.Prepare();
        return name;
    }

    private static string On(string database) => new NpgsqlConnectionStringBuilder(Server().ConnectionString)
    {
        Database = database,
        Pooling = true,
    }.ConnectionString;

    private static string NewName() => $"kelvarin_test_{Guid.NewGuid():N}";

    private static void Execute(NpgsqlConnectionStringBuilder server, string sql)
    {
        using var connection = new NpgsqlConnection(server.ConnectionString);
        connection.Open();
        using var command = new NpgsqlCommand(sql, connection);
        command.ExecuteNonQuery();
    }
}
