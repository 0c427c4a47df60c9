using System.Net;
using Kelvarin.Protocol;

namespace Kelvarin.Server.Hosting;

/// <summary>The server of a game that names none: the one already running on this machine, or else one of its own.</summary>
public static class LocalServer
{
    private static readonly TimeSpan ProbeTimeout = TimeSpan.FromSeconds(3);

    public static Uri AddressOf(int port) => new($"http://{IPAddress.Loopback}:{port}/");

    /// <summary>Returns the host that it started, for the caller to dispose, or null when one was already running.</summary>
    /// <exception cref="ServerStartException">Another program has the port, or the folder cannot be written.</exception>
    public static async Task<ServerHost?> UseOrStartAsync(string dataFolder, int port)
    {
        // Starting first, rather than asking first, settles it when two games are launched together.
        try
        {
            return await ServerHost.StartEmbeddedAsync(new ServerOptions { DataFolder = dataFolder }, port).ConfigureAwait(false);
        }
        catch (ServerStartException)
        {
            if (await IsOursAsync(port).ConfigureAwait(false))
                return null;
            throw;
        }
    }

    private static async Task<bool> IsOursAsync(int port)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = ProbeTimeout };
        try
        {
            var status = new Uri(AddressOf(port), ServerIdentity.StatusPath);
            return await http.GetStringAsync(status).ConfigureAwait(false) == ServerIdentity.Name;
        }
        catch (Exception fault) when (fault is HttpRequestException or TaskCanceledException)
        {
            return false;
        }
    }
}
