using Microsoft.Data.Sqlite;
using Microsoft.EntityFrameworkCore;

namespace Kelvarin.Server.WebService;

/// <summary>The SQLite database of the web service. Each request is one transaction, kept whole or not at all.</summary>
public sealed class WebServiceDatabase : IDisposable
{
    private readonly DbContextOptions<WebServiceContext> options;

    // SQLite takes one writer at a time; most requests write (a last-seen time at least), so all take turns here.
    private readonly Lock writing = new();

    // Keeps an in-memory database alive between requests.
    private readonly SqliteConnection anchor;
    private readonly Lazy<bool> created;

    private WebServiceDatabase(SqliteConnectionStringBuilder source)
    {
        anchor = new SqliteConnection(source.ToString());
        options = new DbContextOptionsBuilder<WebServiceContext>().UseSqlite(source.ToString()).Options;
        created = new Lazy<bool>(Create);
    }

    public static WebServiceDatabase InFile(string path) => new(new SqliteConnectionStringBuilder { DataSource = path });

    public static WebServiceDatabase InMemory() =>
        new(new SqliteConnectionStringBuilder { DataSource = $"file:/{Guid.NewGuid():N}?vfs=memdb" });

    public T Write<T>(Func<WebServiceContext, T> work)
    {
        _ = created.Value;
        lock (writing)
        {
            using var context = new WebServiceContext(options);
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
    }

    private bool Create()
    {
        anchor.Open();
        using var context = new WebServiceContext(options);
        context.Database.ExecuteSqlRaw("PRAGMA journal_mode = WAL");
        context.Database.EnsureCreated();
        return true;
    }
}
