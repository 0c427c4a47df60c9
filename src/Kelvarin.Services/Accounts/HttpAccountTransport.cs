using System.Net.Http.Headers;
using System.Text;
using Kelvarin.Protocol;
using Kelvarin.Protocol.Accounts;

namespace Kelvarin.Services.Accounts;

/// <summary>
/// Reaches an account server over HTTP. A password leaves this machine only over HTTPS, unless the player allows more.
/// </summary>
public sealed class HttpAccountTransport : IAccountTransport, IDisposable
{
    private static readonly AccountError Insecure = new(
        403,
        AccountErrorCode.InsecureConnection,
        "This server does not use HTTPS, so your password was not sent. On a network you trust, start with --allow-http.");

    private readonly HttpClient http;
    private readonly bool mayCarryPasswords;
    private Task previous;

    /// <param name="serverReady">Calls wait for this, so that the game need not wait while its own server starts.</param>
    /// <param name="openAhead">Opens the connection to a server on this machine at once, for calls that will soon come.</param>
    public HttpAccountTransport(Uri server, bool allowPlainHttp = false, Task? serverReady = null, bool openAhead = false)
    {
        // A redirect or a proxy would take a password somewhere that was not checked here.
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, UseProxy = !server.IsLoopback };
        http = new HttpClient(handler) { BaseAddress = server };
        mayCarryPasswords = allowPlainHttp || server.IsLoopback || server.Scheme == Uri.UriSchemeHttps;
        previous = serverReady ?? Task.CompletedTask;

        // The first request of a process costs both ends about a tenth of a second (the connection, and the first run of
        // each side's HTTP code): paid now, before the player has filled in the forms. It holds memory, so only on request.
        if (openAhead && server.IsLoopback)
            _ = Task.Run(() => OpenAsync(previous));
    }

    public Func<AccountResponse?> Send(AccountRequest request)
    {
        if (!mayCarryPasswords && AccountApi.CarriesPassword(request.Operation))
            return () => AccountResponse.From(Insecure);

        var before = previous;
        var call = Task.Run(() => PostAsync(request, before));
        previous = call;
        return () => call.IsCompleted ? call.Result : null;
    }

    public void Dispose() => http.Dispose();

    private async Task OpenAsync(Task ready)
    {
        try
        {
            await Task.WhenAny(ready);
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(IAccountTransport.TimeoutSeconds));
            using var response = await http.GetAsync(ServerIdentity.StatusPath, timeout.Token);
        }
        catch (Exception fault) when (fault is HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            // The calls will find out for themselves.
        }
    }

    // One at a time: a later selection or balance must never be overtaken by an earlier one.
    private async Task<AccountResponse> PostAsync(AccountRequest request, Task before)
    {
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(IAccountTransport.TimeoutSeconds));
        using var message = new HttpRequestMessage(HttpMethod.Post, AccountApi.Path + request.Operation)
        {
            Content = new StringContent(request.Body, Encoding.UTF8, "application/json"),
        };

        try
        {
            if (request.Ticket is not null)
                message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", request.Ticket);

            await Task.WhenAny(before).WaitAsync(timeout.Token);
            using var response = await http.SendAsync(message, timeout.Token);
            return new AccountResponse((int)response.StatusCode, await response.Content.ReadAsStringAsync(timeout.Token));
        }
        catch (Exception fault) when (fault is HttpRequestException or OperationCanceledException or ObjectDisposedException)
        {
            return AccountResponse.From(AccountError.NoAnswer);
        }
    }
}
