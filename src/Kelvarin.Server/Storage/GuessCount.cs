using Microsoft.EntityFrameworkCore;

namespace Kelvarin.Server.Storage;

/// <summary>
/// The wrong-password guesses left to one address or on one account, kept in the database so that every server process
/// on it counts against the same limit.
/// </summary>
public sealed class GuessCount
{
    /// <summary>"@" and the address, or "#" and the digest of the account's name.</summary>
    public required string Key { get; init; }

    public double Tokens { get; set; }

    public DateTime Updated { get; set; }

    /// <summary>When it has filled up again and knows nothing that a new one would not, so that it can be let go.</summary>
    public DateTime Full { get; set; }
}

/// <summary>The table of guess counts, the same in every database that checks passwords.</summary>
public static class GuessCountTable
{
    public static void Configure(ModelBuilder modelBuilder)
    {
        modelBuilder.Entity<GuessCount>().HasKey(row => row.Key);
        modelBuilder.Entity<GuessCount>().HasIndex(row => row.Full);
    }
}
