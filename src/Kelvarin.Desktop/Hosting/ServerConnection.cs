using Kelvarin.Protocol.Transport;
using Kelvarin.Protocol.WebService;
using Kelvarin.Server.Hosting;
using Kelvarin.Services.Accounts;
using Kelvarin.Services.WebService;

namespace Kelvarin.Desktop.Hosting;

/// <summary>
/// Points a world at its server. Unless one is named, this machine's is used, and started behind the first frames.
/// </summary>
internal sealed class ServerConnection(LaunchOptions options) : IDisposable
{
    private readonly Task<ServerHost?>? starting = options.Server == null
        ? Task.Run(() => LocalServer.UseOrStartAsync(Path.Combine(options.DataFolder, "server"), options.Port))
        : null;

    /// <summary>The web service's app id and secret: the local server's own, or a copy of another server's.</summary>
    private WebServiceSettings? WebServiceSettings => options.Server == null
        ? WebServiceSettings.LoadOrCreate(Path.Combine(options.DataFolder, "server", WebServiceSettings.FileName))
        : WebServiceSettings.TryLoad(Path.Combine(options.DataFolder, WebServiceSettings.FileName));

    public void ProvideTo(World world)
    {
        var address = options.Server ?? LocalServer.AddressOf(options.Port);
        // A game that opens on the sign-in forms calls its server within seconds; one started into a scene may never.
        var signsIn = options.Scene is null;
        world.Provide<IAccountTransport>(
            new HttpAccountTransport(address, options.AllowsHttp, serverReady: starting, openAhead: signsIn));
        world.Provide<IDialer>(new UdpDialer(address.Host, address.Port));
        world.Provide<IWebFormTransport>(new HttpWebFormTransport(serverReady: starting));
        if (WebServiceSettings is { } web)
            world.Provide(web with { UrlRootProduction = web.RootOf(address, stage: false), UrlRootStage = web.RootOf(address, stage: true) });
    }

    public void ThrowIfStartFailed()
    {
        if (starting?.Exception?.InnerException is { } fault)
            throw new StartupException(fault.Message);
    }

    public void Dispose()
    {
        if (starting == null)
            return;

        // Waits without throwing: a failed start has been reported already.
        Task.WaitAny(starting);
        if (starting.IsCompletedSuccessfully)
            starting.Result?.DisposeAsync().AsTask().Wait();
    }
}
