/*
 * Two loops with fixed seeds send damaged requests to the account calls and the web service: Body
 * spoils a sound body, Garble now and then spoils the path, Post chooses the headers, and Send
 * moves the request to the host's real address and reports a missing answer as a test failure.
 * InitializeAsync has to run first, because it starts the host on a temporary folder and obtains
 * the ticket that the account calls carry. A third test holds a client to a single connection and
 * checks that a refused large body does not disturb the request after it.
 */
using System.Net.Http.Headers;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.WebService;
using Kelvarin.Server.Hosting;
using Kelvarin.Server.Tests.Accounts;
using Kelvarin.Server.WebService;

namespace Kelvarin.Server.Tests.Hosting;

/// <summary>
/// Random and damaged bodies posted over loopback to the real host, through its HTTP stack: every one is answered, with a
/// readable refusal below 500, and the server goes on serving.
/// </summary>
public sealed class DamagedBodyTests : IAsyncLifetime
{
    private const int Rounds = 400;

    /// <summary>
    /// A null entry sends no Content-Type at all. The others include unknown charsets and a
    /// missing, an empty and a 300-character boundary; only "boundary=b" agrees with the separators
    /// that Multipart writes.
    /// </summary>
    private static readonly string?[] ContentTypes =
    [
        null, "application/json", "text/plain", "application/octet-stream", "application/x-www-form-urlencoded",
        "application/x-www-form-urlencoded; charset=nonsense", "multipart/form-data", "multipart/form-data; boundary=b",
        "multipart/form-data; boundary=\"\"", "multipart/form-data; boundary=" + new string('b', 300), "text/plain; charset=utf-9",
    ];

    /// <summary>
    /// These characters carry structure in JSON, forms, percent escapes and header lines, so a
    /// single replaced byte tends to break the shape of a body and not just a value in it.
    /// </summary>
    private static readonly byte[] Marks = "{}[]\":,=&%\\\r\n-"u8.ToArray();

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvarin-bodies-");

    // A patient time-out: a request that gets no answer at all is a hang, not a slow machine.
    private readonly HttpClient http = new() { Timeout = TimeSpan.FromMinutes(2) };
    private ServerHost host = null!;
    private string ticket = "";

    public async Task InitializeAsync()
    {
        host = await ServerHost.StartEmbeddedAsync(new ServerOptions { DataFolder = folder.FullName }, 0);
        ticket = new Customer(host.Accounts.Handle).Login.Ticket;
    }

    public async Task DisposeAsync()
    {
        // The host must let go of its files before the folder is deleted, since open files can
        // block the deletion on some platforms.
        http.Dispose();
        await host.DisposeAsync();
        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task Account_calls_with_damaged_bodies_and_tickets_are_refused_in_words()
    {
        // The operation names come by reflection from the public static fields of AccountApi: a
        // field whose value has no string property called Name drops out at OfType, and a newly
        // added operation is covered without a change here.
        string[] operations = [.. typeof(AccountApi).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => field.GetValue(null)!.GetType().GetProperty("Name")?.GetValue(field.GetValue(null)) as string)
            .OfType<string>()];
        // The operation is drawn separately from the body, so even an undamaged body often reaches
        // a call it was not written for.
        byte[][] sound =
        [
            Encoding.UTF8.GetBytes(AccountJson.Write(new Registration("Bob", Customer.Password, "Bob"))),
            Encoding.UTF8.GetBytes(AccountJson.Write(new PasswordLogin("Alice", Customer.Password))),
            Encoding.UTF8.GetBytes(AccountJson.Write(Customer.Function(ServerFunction.NewUserRequest, ""))),
            "{}"u8.ToArray(),
        ];
        string?[] authorizations = [null, "Bearer " + ticket, "Bearer " + ticket[..^2], "Bearer ", "Basic " + ticket, "Bearer %ff"];

        var random = new Random(16);
        for (var round = 0; round < Rounds; round++)
        {
            var operation = random.Next(12) == 0 ? Garble(random, operations[random.Next(operations.Length)]) : operations[random.Next(operations.Length)];
            var body = Body(random, sound);
            using var request = Post(random, AccountApi.Path + operation, body);
            if (authorizations[random.Next(authorizations.Length)] is { } authorization)
                request.Headers.TryAddWithoutValidation("Authorization", authorization);

            var (status, text) = await Send(request);
            // Success has to be allowed too, because some rounds pair an undamaged body with the
            // real ticket.
            Assert.True(status is >= 200 and < 500, $"{operation} with {Describe(body)}: {status} {text}");
            if (status >= 400)
                Assert.False(string.IsNullOrEmpty(AccountJson.TryRead<AccountError>(text)?.ErrorMessage), $"{operation}: {status} '{text}'");
        }

        // The account made in InitializeAsync must still log in and hold its three items after all
        // the rounds.
        Assert.Equal(3, new Customer(host.Accounts.Handle, isNew: false).Inventory.Items.Count);
    }

    [Fact]
    public async Task Web_service_posts_with_damaged_forms_are_refused_in_words()
    {
        // The keys of this private field have the form "script|action", so Split yields the script
        // at index 0 and the action at index 1. Renaming the field or changing the separator
        // breaks this test.
        var actions = ((System.Collections.IDictionary)typeof(WebServiceServer)
            .GetField("actions", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(host.WebService)!)
            .Keys.Cast<string>().Select(key => key.Split('|')).ToArray();
        var token = JsonDocument.Parse(host.WebService.Handle("server.php", new Dictionary<string, string> { ["action"] = "token" }).Body)
            .RootElement.GetProperty("token").GetString()!;
        // Sixty-four pseudo-random bytes from a fixed seed: the text decodes as Base64, but its
        // content was not produced by any encryption.
        var sealedData = Convert.ToBase64String(new Random(1).GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], 64));

        var random = new Random(16);
        for (var round = 0; round < Rounds; round++)
        {
            // Script and action are drawn from separate entries, so a round may join an action to
            // a script that does not offer it.
            var (script, action) = (actions[random.Next(actions.Length)][0], actions[random.Next(actions.Length)][1]);
            if (random.Next(12) == 0)
                script = Garble(random, script);
            byte[][] sound =
            [
                Encoding.UTF8.GetBytes($"action={action}"),
                Encoding.UTF8.GetBytes($"action={action}&token={Uri.EscapeDataString(token)}&data={Uri.EscapeDataString(sealedData)}"),
                Encoding.UTF8.GetBytes($"token={Uri.EscapeDataString(token)}&data=%%%&data=x"),
                Multipart(("action", "authorize"), ("token", token), ("app", sealedData), ("secret", "x"), ("key", ""), ("iv", sealedData)),
            ];
            var body = Body(random, sound);
            using var request = Post(random, WebServiceSettings.Path + script, body);
            var (status, text) = await Send(request);
            Assert.True(status is >= 200 and < 500, $"{script} with {Describe(body)}: {status} {text}");
            if (status >= 400)
                Assert.True(text.StartsWith("{\"success\":false,\"message\":\"", StringComparison.Ordinal), $"{script} with {Describe(body)}: {status} '{text}'");
        }

        var reply = host.WebService.Handle("server.php", new Dictionary<string, string> { ["action"] = "token" });
        Assert.Equal(200, reply.Status);
    }

    /// <summary>A refusal that leaves the body unread must not spoil the next request, which comes on the same connection.</summary>
    [Theory]
    [InlineData("webservice/users.php", "text/plain")]
    [InlineData("webservice/users.php", "multipart/form-data; boundary=" + "bbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb")]
    [InlineData("elsewhere", "application/json")]
    public async Task A_refused_body_leaves_the_connection_fit_for_the_next_request(string path, string type)
    {
        // With one connection at most, the next request has to reuse the one that carried the
        // refused body, unless that one has been closed.
        using var single = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 1 }) { Timeout = http.Timeout };
        for (var round = 0; round < 3; round++)
        {
            using var refused = new ByteArrayContent(new byte[300 * 1024]);
            refused.Headers.TryAddWithoutValidation("Content-Type", type);
            using (var response = await single.PostAsync(new Uri(host.Address, path), refused))
                Assert.InRange((int)response.StatusCode, 400, 499);

            using var form = new FormUrlEncodedContent([new("action", "token")]);
            using var next = await single.PostAsync(new Uri(host.Address, WebServiceSettings.Path + "server.php"), form);
            Assert.Equal(200, (int)next.StatusCode);
        }
    }

    /// <summary>A sound body as it is, damaged, cut, doubled, or replaced by noise, now and then far too large.</summary>
    private static byte[] Body(Random random, byte[][] sound)
    {
        // The copy matters: the edits below write into the array, and without it they would pile
        // up in the shared sound bodies.
        var body = sound[random.Next(sound.Length)].ToArray();
        switch (random.Next(6))
        {
            case 0:
                return body;
            case 1:
                // Next(1, 4) gives one to three edits. They may hit the same place, or put back
                // the character already there.
                for (var edits = random.Next(1, 4); edits > 0; edits--)
                    body[random.Next(body.Length)] = Marks[random.Next(Marks.Length)];
                return body;
            case 2:
                // The upper bound is exclusive, so something is cut off each time: "{}" becomes
                // either nothing or "{".
                return body[..random.Next(body.Length)];
            case 3:
                // Repeats the tail from a random offset; "{}" with offset 1 becomes "{}}".
                return [.. body, .. body.AsSpan(random.Next(body.Length))];
            case 4:
                // One in twenty of these is 300 KB of zeros, which makes about one body in 120
                // overall. The rest are 0 to 1999 bytes of noise.
                return random.Next(20) == 0 ? new byte[300 * 1024] : random.GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], random.Next(2000));
            default:
                // Inserts one to seven bytes at a random place. 0xFF does not occur in UTF-8, and
                // 0x80 and 0xC3 are valid there only inside a longer sequence.
                var at = random.Next(body.Length);
                return [.. body[..at], .. random.GetItems<byte>([0, 0x80, 0xC3, 0xFF, (byte)'"', (byte)'\\'], random.Next(1, 8)), .. body[at..]];
        }
    }

    private static HttpRequestMessage Post(Random random, string path, byte[] body)
    {
        var content = new ByteArrayContent(body);
        if (ContentTypes[random.Next(ContentTypes.Length)] is { } type)
            content.Headers.TryAddWithoutValidation("Content-Type", type);
        else
            content.Headers.ContentType = null;

        // Without a length the body comes in chunks, which the host reads differently.
        if (random.Next(4) == 0)
            content.Headers.ContentLength = null;
        // This static method does not know the host's port, so Send later keeps only the path and
        // query of this address.
        return new HttpRequestMessage(HttpMethod.Post, new Uri(new Uri("http://127.0.0.1/"), path)) { Content = content };
    }

    private async Task<(int Status, string Text)> Send(HttpRequestMessage request)
    {
        request.RequestUri = new Uri(host.Address, request.RequestUri!.PathAndQuery);
        // Read before sending, so that the failure message can show the body even when the
        // exchange breaks off.
        var body = await request.Content!.ReadAsByteArrayAsync();
        try
        {
            using var response = await http.SendAsync(request);
            return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
        }
        catch (HttpRequestException fault)
        {
            // A connection closed without a reply arrives here as HttpRequestException. A time-out
            // is a different exception and fails the test directly.
            throw new Xunit.Sdk.XunitException(
                $"No answer to {request.RequestUri.PathAndQuery} ({request.Content.Headers.ContentType}, length {request.Content.Headers.ContentLength}) with {Describe(body)}: {fault.Message}");
        }
    }

    private static byte[] Multipart(params (string Name, string Value)[] fields)
    {
        var text = new StringBuilder();
        foreach (var (name, value) in fields)
            text.Append($"--b\r\nContent-Disposition: form-data; name=\"{name}\"\r\n\r\n{value}\r\n");
        return Encoding.UTF8.GetBytes(text.Append("--b--\r\n").ToString());
    }

    /// <summary>
    /// For "users.php" the three results are "users.php/%2e%2e/users.php", "USERS.PHP" and a cut
    /// such as "use~".
    /// </summary>
    private static string Garble(Random random, string path) =>
        random.Next(3) switch
        {
            0 => path + "/%2e%2e/" + path,
            1 => path.ToUpperInvariant(),
            _ => path[..random.Next(path.Length)] + "~",
        };

    private static string Describe(byte[] body) =>
        $"{body.Length} bytes '{Encoding.UTF8.GetString(body, 0, Math.Min(body.Length, 120)).ReplaceLineEndings(" ")}'";
}
