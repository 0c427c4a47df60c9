using Kelvarin.Server.Storage;
using Microsoft.Data.Sqlite;

namespace Kelvarin.Server.WebService;

/// <summary>The SQLite database of the web service. Each request is one transaction, kept whole or not at all.</summary>
public sealed class WebServiceDatabase : SqliteDatabase<WebServiceContext>
{
    private WebServiceDatabase(SqliteConnectionStringBuilder source)
        : base(source)
    {
    }

    public static WebServiceDatabase InFile(string path) => new(InFileSource(path));

    public static WebServiceDatabase InMemory() => new(InMemorySource());

    protected override WebServiceContext NewContext() => new(Options);

    protected override void CreateTables(WebServiceContext context) => context.Database.EnsureCreated();
}
