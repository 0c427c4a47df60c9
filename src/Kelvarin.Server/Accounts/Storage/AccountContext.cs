/*
 * Declares the account tables for Entity Framework Core, with their keys, unique indexes and
 * lookup indexes. AccountDatabase opens this context for SQLite, while PostgresAccountContext
 * inherits the model, so a change here needs a migration in both sets.
 */
using Kelvarin.Server.Storage;
using Microsoft.EntityFrameworkCore;

namespace Kelvarin.Server.Accounts;

/// <summary>The tables of the account database.</summary>
public class AccountContext(DbContextOptions options) : DbContext(options)
{
    public DbSet<Account> Accounts => Set<Account>();
    public DbSet<Item> Items => Set<Item>();
    public DbSet<Friendship> Friendships => Set<Friendship>();
    public DbSet<Session> Sessions => Set<Session>();
    public DbSet<UserValue> UserValues => Set<UserValue>();
    public DbSet<UsedReceipt> UsedReceipts => Set<UsedReceipt>();
    public DbSet<GuessCount> GuessCounts => Set<GuessCount>();

    protected override void OnModelCreating(ModelBuilder modelBuilder)
    {
        modelBuilder.Entity<Account>(account =>
        {
            // NameKey and DeviceDigest may be null, and a unique index lets many nulls stand side
            // by side: only accounts that have a value compete for it.
            account.HasIndex(row => row.NameKey).IsUnique();
            account.HasIndex(row => row.DeviceDigest).IsUnique();
            account.HasIndex(row => row.PlatformId);
            // Many accounts can share an Xp; Id gives such ties a fixed order in the index.
            account.HasIndex(row => new { row.Xp, row.Id });
        });

        // The last line of defence against granting one thing twice.
        modelBuilder.Entity<Item>().HasIndex(row => new { row.AccountId, row.Catalog, row.ItemId, row.Weapon }).IsUnique();
        modelBuilder.Entity<Friendship>().HasKey(row => new { row.AccountId, row.OtherId });
        modelBuilder.Entity<Session>().HasKey(row => row.Digest);
        modelBuilder.Entity<Session>().HasIndex(row => row.Expires);
        modelBuilder.Entity<UserValue>().HasKey(row => new { row.AccountId, row.Key });
        modelBuilder.Entity<UsedReceipt>().HasKey(row => row.OrderId);
        GuessCountTable.Configure(modelBuilder);
    }
}
