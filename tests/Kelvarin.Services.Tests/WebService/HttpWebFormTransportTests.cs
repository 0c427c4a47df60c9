/*
 * Checks the HTTP transport against real sockets on the local machine. One test starts an embedded
 * server and compares a good reply, a refusal, an unknown path and a port without a server. The
 * other uses a listener that accepts and stays silent, to force a time-out. Both start a post and
 * wait for it through Finished, then look at its Text and Error, of which exactly one is expected
 * to be filled.
 */
using Kelvarin.Server.Hosting;
using Kelvarin.Services.WebService;

namespace Kelvarin.Services.Tests.WebService;

/// <summary>What the game sees of HTTP: a body, or an error and no body.</summary>
public sealed class HttpWebFormTransportTests
{
    [Fact]
    public async Task A_reply_comes_with_its_body_and_a_refusal_or_no_server_as_an_error_without_one()
    {
        var folder = Directory.CreateTempSubdirectory("kelvarin-web-");
        try
        {
            // Port 0 lets the system choose a free port, and server.Address then tells which.
            // Declared inside the try, the server is disposed before the finally block deletes its
            // data folder.
            await using var server = await ServerHost.StartEmbeddedAsync(new ServerOptions { DataFolder = folder.FullName }, port: 0);
            // A busy machine can take longer than the game's limit over a first request; this test is about the answers.
            using var http = new HttpWebFormTransport(timeout: TimeSpan.FromMinutes(5));
            var token = new WireForm();
            token.Add("action", "token");
            var envelope = new WireForm();
            envelope.Add("token", "bm9ib2R5");
            envelope.Add("data", "AAAA");

            var opened = await Finished(http.Post(new Uri(server.Address, "webservice/server.php"), token));
            var refused = await Finished(http.Post(new Uri(server.Address, "webservice/users.php"), envelope));
            var unknown = await Finished(http.Post(new Uri(server.Address, "nothing-here"), token));
            var nowhere = await Finished(http.Post(new Uri("http://127.0.0.1:1/webservice/server.php"), token));

            Assert.Equal("", opened.Error);
            Assert.Contains("\"xml\"", opened.Text);
            // The server's words, not the status line: a player reads them.
            Assert.Equal(("", "The request was refused."), (refused.Text, refused.Error));
            Assert.Equal("", unknown.Text);
            Assert.StartsWith("HTTP/1.1 404", unknown.Error);
            Assert.Equal("", nowhere.Text);
            // Only that there is an error is checked, since its wording is left to the platform.
            Assert.NotEqual("", nowhere.Error);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_server_that_never_answers_ends_the_post_with_a_time_out_and_no_body()
    {
        // Takes the connection and says nothing.
        using var silent = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        silent.Start();
        var port = ((System.Net.IPEndPoint)silent.LocalEndpoint).Port;
        using var http = new HttpWebFormTransport(timeout: TimeSpan.FromMilliseconds(200));
        var form = new WireForm();
        form.Add("action", "token");

        // Not awaited yet, because the test itself still has to accept the connection.
        var post = http.Post(new Uri($"http://127.0.0.1:{port}/webservice/server.php"), form);
        // Held open until the test ends, so that the post fails by its 200 ms limit and not
        // because the connection was closed.
        using var held = await silent.AcceptTcpClientAsync();
        var ended = await Finished(post);

        Assert.Equal(("", "Request timeout"), (ended.Text, ended.Error));
    }

    private static async Task<WebPost> Finished(WebPost post)
    {
        // Polls, with no limit of its own: it relies on the transport finishing each post, by its
        // time-out at the latest.
        while (!post.IsDone)
            await Task.Delay(5);
        return post;
    }
}
