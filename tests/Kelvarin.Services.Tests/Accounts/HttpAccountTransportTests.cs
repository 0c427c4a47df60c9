/*
 * Checks over a real loopback socket that the HTTP transport connects early and that a stalled
 * first request does not hold up later calls. A tiny hand-written HTTP server runs in the
 * background from the constructor on: Serve accepts connections and hands each to its own Answer
 * task. Answer notes every request in a queue shared with the test, replies to posts and leaves
 * the rest hanging. Disposal cancels the token that all the server's waits observe.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Services.Accounts;

namespace Kelvarin.Services.Tests.Accounts;

public sealed class HttpAccountTransportTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> requests = new();
    private readonly CancellationTokenSource stop = new();

    public HttpAccountTransportTests()
    {
        // The port was given as 0, so the system picks a free one; Address can read it only once
        // the listener has started.
        listener.Start();
        _ = Task.Run(Serve);
    }

    private Uri Address => new($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        listener.Dispose();
    }

    [Fact]
    public void The_connection_to_this_machines_server_is_opened_before_the_first_call_and_holds_up_none()
    {
        using var transport = new HttpAccountTransport(Address, openAhead: true);
        Assert.True(SpinWait.SpinUntil(() => requests.Contains("GET /status"), Patience), string.Join(", ", requests));

        // The server never answers that first request: calls go their own way all the same.
        var answer = transport.Send(new AccountRequest("catalog", null, "{}"));
        AccountResponse? response = null;
        // The delegate returns null until the reply has arrived, so it is polled.
        Assert.True(SpinWait.SpinUntil(() => (response = answer()) is not null, Patience));
        Assert.Equal((AccountResponse.Ok, "{\"answered\":true}"), (response!.HttpCode, response.Body));
        Assert.Contains("POST /" + AccountApi.Path + "catalog", requests);
    }

    /// <summary>Answers every post, and leaves every other request waiting.</summary>
    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception fault) when (fault is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }

            // Not awaited, as a connection left hanging would otherwise keep the next one from
            // being accepted.
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        var reader = new StreamReader(stream, Encoding.ASCII);
        try
        {
            // One connection may carry several posts in turn. A closed connection gives null and
            // ends the loop, as an empty line does.
            while (await reader.ReadLineAsync(stop.Token) is { Length: > 0 } requestLine)
            {
                var length = 0;
                while (await reader.ReadLineAsync(stop.Token) is { Length: > 0 } header)
                {
                    if (header.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                        length = int.Parse(header["Content-Length:".Length..].Trim());
                }

                // Keeps method and path, so "GET /status HTTP/1.1" becomes "GET /status". It is
                // queued before the reply goes out, so a test that has its answer also finds the
                // request here.
                requests.Enqueue(string.Join(' ', requestLine.Split(' ')[..2]));
                if (!requestLine.StartsWith("POST ", StringComparison.Ordinal))
                {
                    await Task.Delay(Timeout.Infinite, stop.Token);
                    return;
                }

                // The body must be read in full, or its text would be taken for the next request
                // line. Counting characters as bytes holds for ASCII only.
                var body = new char[length];
                await reader.ReadBlockAsync(body, stop.Token);

                const string reply = "{\"answered\":true}";
                var head = $"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {reply.Length}\r\n\r\n{reply}";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop.Token);
            }
        }
        catch (Exception fault) when (fault is OperationCanceledException or IOException or ObjectDisposedException)
        {
            // The test is over, or the client went.
        }
    }
}
