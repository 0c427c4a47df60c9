using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Design;

namespace Kelvarin.Server.WebService;

/// <summary>Lets <c>dotnet ef migrations add</c> see the PostgreSQL model. Reference the EF design package while you run it.</summary>
internal sealed class DesignTimePostgresWebServiceContext : IDesignTimeDbContextFactory<PostgresWebServiceContext>
{
    public PostgresWebServiceContext CreateDbContext(string[] args) =>
        new(new DbContextOptionsBuilder<WebServiceContext>().UseNpgsql(
            PostgresWebServiceContext.RecordMigrations).Options);
}
