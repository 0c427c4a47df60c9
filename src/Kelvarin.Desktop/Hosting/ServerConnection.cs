using Kelvarin.Protocol.Transport;
using Kelvarin.Server.Hosting;
using Kelvarin.Services.Accounts;

namespace Kelvarin.Desktop.Hosting;

/// <summary>
/// Points a world at its server. Unless one is named, this machine's is used, and started behind the first frames.
/// </summary>
internal sealed class ServerConnection(LaunchOptions options) : IDisposable
{
    private readonly Task<ServerHost?>? starting = options.Server == null
        ? Task.Run(() => LocalServer.UseOrStartAsync(Path.Combine(options.DataFolder, "server"), options.Port))
        : null;

    public void ProvideTo(World world)
    {
        var address = options.Server ?? LocalServer.AddressOf(options.Port);
        world.Provide<IAccountTransport>(new HttpAccountTransport(address, options.AllowsHttp, serverReady: starting));
        world.Provide<IDialer>(new UdpDialer(address.Host, address.Port));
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
