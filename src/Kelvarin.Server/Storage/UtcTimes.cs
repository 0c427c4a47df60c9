using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Storage.ValueConversion;

namespace Kelvarin.Server.Storage;

/// <summary>
/// Every time the server keeps is UTC, but a default or a value read back from SQLite carries no kind, which PostgreSQL's
/// time-zone-aware column refuses; this says that they are UTC.
/// </summary>
internal static class UtcTimes
{
    public static void Configure(ModelConfigurationBuilder conventions)
    {
        conventions.Properties<DateTime>().HaveConversion<AsUtc>();
        conventions.Properties<DateTime?>().HaveConversion<AsUtc>();
    }

    private sealed class AsUtc() : ValueConverter<DateTime, DateTime>(
        time => DateTime.SpecifyKind(time, DateTimeKind.Utc), time => DateTime.SpecifyKind(time, DateTimeKind.Utc));
}
