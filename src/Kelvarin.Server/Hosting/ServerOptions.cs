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

    /// <summary>
    /// The secret that signs room tokens, the same on the account server and on every room server of its players; at
    /// least 32 characters. When unset, a server with accounts keeps a key of its own in the data folder.
    /// </summary>
    public string? RoomKey { get; set; }

    public AccountOptions Accounts { get; set; } = new();

    /// <summary>Where accounts and the web service are kept: SQLite files in the data folder, unless a server is named.</summary>
    public DatabaseOptions Database { get; set; } = new();
}

public sealed class DatabaseOptions
{
    /// <summary>
    /// A PostgreSQL connection string, such as "Host=db;Database=kelvarin;Username=kelvarin;Password=...". Every
    /// account-server process given the same one shares the same players.
    /// </summary>
    public string? ConnectionString { get; set; }
}
