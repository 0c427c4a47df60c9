using Kelvarin.Server.Accounts;

namespace Kelvarin.Server.Hosting;

/// <summary>The server's own settings. Addresses and certificates are those of any ASP.NET Core application.</summary>
public sealed class ServerOptions
{
    /// <summary>Where the database is kept.</summary>
    public string DataFolder { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Kelvarin",
        "server");

    /// <summary>The region codes that this process serves; all of them when unset.</summary>
    public string[]? Regions { get; set; }

    public AccountOptions Accounts { get; set; } = new();
}
