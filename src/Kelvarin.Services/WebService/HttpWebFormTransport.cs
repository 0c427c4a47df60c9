using System.Net.Http.Headers;

namespace Kelvarin.Services.WebService;

/// <summary>Posts forms over HTTP. A status other than 2xx is an error with an empty body (the server's message, or the status line), as is no answer in time.</summary>
public sealed class HttpWebFormTransport : IWebFormTransport, IDisposable
{
    private readonly HttpClient http;
    private readonly Task serverReady;
    private readonly TimeSpan timeout;

    /// <param name="serverReady">Posts wait for this, so that the game need not wait while its own server starts.</param>
    /// <param name="timeout">How long a post may take; the service's own limit when not given.</param>
    public HttpWebFormTransport(Task? serverReady = null, TimeSpan? timeout = null)
    {
        http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };
        this.serverReady = serverReady ?? Task.CompletedTask;
        this.timeout = timeout ?? TimeSpan.FromSeconds(IWebFormTransport.TimeoutSeconds);
    }

    public WebPost Post(Uri url, WireForm form) => new WebPost().Run(abort => Task.Run(() => PostAsync(url, form, abort)));

    public void Dispose() => http.Dispose();

    private async Task<(string Text, string Error)> PostAsync(Uri url, WireForm form, CancellationToken abort)
    {
        using var expiry = CancellationTokenSource.CreateLinkedTokenSource(abort);
        expiry.CancelAfter(timeout);
        try
        {
            await Task.WhenAny(serverReady).WaitAsync(expiry.Token);
            using var content = Content(form);
            using var response = await http.PostAsync(url, content, expiry.Token);
            if (!response.IsSuccessStatusCode)
            {
                var status = $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}";
                return ("", WebPost.Refusal(status, await response.Content.ReadAsStringAsync(expiry.Token)));
            }

            return (await response.Content.ReadAsStringAsync(expiry.Token), "");
        }
        catch (OperationCanceledException) when (abort.IsCancellationRequested)
        {
            return ("", "Request aborted");
        }
        catch (OperationCanceledException)
        {
            return ("", "Request timeout");
        }
        catch (HttpRequestException fault)
        {
            return ("", fault.Message);
        }
    }

    private static HttpContent Content(WireForm form)
    {
        if (form.Files.Count == 0)
            return new FormUrlEncodedContent(form.Fields);

        var multipart = new MultipartFormDataContent();
        foreach (var (key, value) in form.Fields)
            multipart.Add(new StringContent(value), key);
        foreach (var (key, bytes) in form.Files)
        {
            var file = new ByteArrayContent(bytes);
            file.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            multipart.Add(file, key, key);
        }

        return multipart;
    }
}
