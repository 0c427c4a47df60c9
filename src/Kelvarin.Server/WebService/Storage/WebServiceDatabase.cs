using Kelvarin.Server.Storage;
using Microsoft.EntityFrameworkCore;

namespace Kelvarin.Server.WebService;

/// <summary>The database of the web service. Each request is one transaction, kept whole or not at all.</summary>
public sealed class WebServiceDatabase(DatabaseSource source)
    : Database<WebServiceContext>(source, PostgresWebServiceContext.RecordMigrations)
{
    public static WebServiceDatabase InFile(string path) => new(DatabaseSource.SqliteFile(path));

    public static WebServiceDatabase InMemory() => new(DatabaseSource.SqliteInMemory());

    protected override WebServiceContext NewContext() =>
        Source.IsPostgres ? new PostgresWebServiceContext(Options) : new WebServiceContext(Options);

    protected override void CreateTables(WebServiceContext context)
    {
        // Its SQLite file has always been made whole at once; on a shared server the tables are migrated, beside others.
        if (Source.IsPostgres)
        {
            if (context.Database.GetPendingMigrations().Any())
                context.Database.Migrate();
            return;
        }

        // A file from before the guesses were counted here gains their table, which is all that it lacks.
        if (!context.Database.EnsureCreated())
        {
            context.Database.ExecuteSqlRaw("""
                CREATE TABLE IF NOT EXISTS "GuessCounts" (
                    "Key" TEXT NOT NULL CONSTRAINT "PK_GuessCounts" PRIMARY KEY,
                    "Tokens" REAL NOT NULL, "Updated" TEXT NOT NULL, "Full" TEXT NOT NULL);
                CREATE INDEX IF NOT EXISTS "IX_GuessCounts_Full" ON "GuessCounts" ("Full");
                """);
        }
    }
}
