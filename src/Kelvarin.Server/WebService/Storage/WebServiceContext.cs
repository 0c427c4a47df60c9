/*
 * Maps the web service's row types to tables and sets the keys and indexes that its look-ups rely
 * on. SQLite uses this class as it is; PostgresWebServiceContext sets its schema first and then
 * calls this OnModelCreating. On PostgreSQL a change to the model also needs a migration.
 */
using Kelvarin.Server.Storage;
using Microsoft.EntityFrameworkCore;

namespace Kelvarin.Server.WebService;

/// <summary>The tables of the web service, in a database file of their own beside the accounts.</summary>
public class WebServiceContext(DbContextOptions options) : DbContext(options)
{
    public DbSet<WebSession> Sessions => Set<WebSession>();
    public DbSet<WebUser> Users => Set<WebUser>();
    public DbSet<WebPlatform> Platforms => Set<WebPlatform>();
    public DbSet<WebContact> Contacts => Set<WebContact>();
    public DbSet<WebStatistics> Statistics => Set<WebStatistics>();
    public DbSet<WebScore> Scores => Set<WebScore>();
    public DbSet<WebInventoryRow> Inventory => Set<WebInventoryRow>();
    public DbSet<WebCurrency> Currencies => Set<WebCurrency>();
    public DbSet<WebMail> Outbox => Set<WebMail>();
    public DbSet<GuessCount> GuessCounts => Set<GuessCount>();

    protected override void OnModelCreating(ModelBuilder modelBuilder)
    {
        // The key must be named, because no property here is called Id.
        modelBuilder.Entity<WebSession>().HasKey(row => row.Token);
        // Sessions without a GUID do not clash, as nulls count as different.
        modelBuilder.Entity<WebSession>().HasIndex(row => row.UserGuid).IsUnique();
        modelBuilder.Entity<WebUser>().HasIndex(row => row.NameKey).IsUnique();
        modelBuilder.Entity<WebPlatform>().HasIndex(row => new { row.PlatformKey, row.PlatformId }).IsUnique();
        // The order matters: (1, 2) and (2, 1) are two contacts.
        modelBuilder.Entity<WebContact>().HasKey(row => new { row.UserId, row.OtherId });
        modelBuilder.Entity<WebStatistics>().HasIndex(row => row.UserId).IsUnique();
        // Not unique, so that scores may tie and repeat.
        modelBuilder.Entity<WebScore>().HasIndex(row => new { row.LeaderboardId, row.Score });
        modelBuilder.Entity<WebInventoryRow>().HasIndex(row => row.UserId);
        modelBuilder.Entity<WebCurrency>().HasKey(row => new { row.UserId, row.CurrencyTypeId });
        GuessCountTable.Configure(modelBuilder);
    }
}
