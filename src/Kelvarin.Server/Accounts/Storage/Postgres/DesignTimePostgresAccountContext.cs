using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Design;

namespace Kelvarin.Server.Accounts;

/// <summary>Lets <c>dotnet ef migrations add</c> see the PostgreSQL model. Reference the EF design package while you run it.</summary>
internal sealed class DesignTimePostgresAccountContext : IDesignTimeDbContextFactory<PostgresAccountContext>
{
    public PostgresAccountContext CreateDbContext(string[] args) =>
        new(new DbContextOptionsBuilder<AccountContext>().UseNpgsql().Options);
}
