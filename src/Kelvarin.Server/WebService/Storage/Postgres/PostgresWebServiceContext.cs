using Kelvarin.Server.Storage;
using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Migrations;
using Npgsql.EntityFrameworkCore.PostgreSQL.Infrastructure;

namespace Kelvarin.Server.WebService;

/// <summary>
/// The web service's tables on PostgreSQL, in a schema of their own, since they share the database with the accounts
/// and some names (sessions, users) are the same.
/// </summary>
public sealed class PostgresWebServiceContext(DbContextOptions options) : WebServiceContext(options)
{
    public const string Schema = "webservice";

    /// <summary>Keeps the record of this schema's migrations apart from the accounts' record.</summary>
    public static void RecordMigrations(NpgsqlDbContextOptionsBuilder postgres) =>
        postgres.MigrationsHistoryTable(HistoryRepository.DefaultTableName, Schema);

    protected override void ConfigureConventions(ModelConfigurationBuilder configurationBuilder) =>
        UtcTimes.Configure(configurationBuilder);

    protected override void OnModelCreating(ModelBuilder modelBuilder)
    {
        modelBuilder.HasDefaultSchema(Schema);
        base.OnModelCreating(modelBuilder);
    }
}
