using Kelvarin.Server.Storage;
using Microsoft.EntityFrameworkCore;

namespace Kelvarin.Server.Accounts;

/// <summary>The account tables on PostgreSQL: the same model, with migrations of their own.</summary>
public sealed class PostgresAccountContext(DbContextOptions options) : AccountContext(options)
{
    protected override void ConfigureConventions(ModelConfigurationBuilder configurationBuilder) =>
        UtcTimes.Configure(configurationBuilder);
}
