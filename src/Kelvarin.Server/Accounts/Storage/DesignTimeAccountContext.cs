using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Design;

namespace Kelvarin.Server.Accounts;

/// <summary>Lets <c>dotnet ef migrations add</c> see the model. Reference the EF design package while you run it.</summary>
internal sealed class DesignTimeAccountContext : IDesignTimeDbContextFactory<AccountContext>
{
    public AccountContext CreateDbContext(string[] args) =>
        new(new DbContextOptionsBuilder<AccountContext>().UseSqlite().Options);
}
