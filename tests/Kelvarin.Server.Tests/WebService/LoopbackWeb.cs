using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Kelvarin.Protocol.WebService;
using Kelvarin.Server.Hosting;
using Kelvarin.Server.Storage;
using Kelvarin.Server.Tests.Storage;
using Kelvarin.Server.WebService;

namespace Kelvarin.Server.Tests.WebService;

/// <summary>The real host on loopback, and callers that speak its handshake and sealed envelope over HTTP.</summary>
public abstract class LoopbackWeb(DatabaseKind kind = DatabaseKind.Sqlite) : IAsyncLifetime
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("kelvarin-web-");
    private readonly string? shared = kind == DatabaseKind.Postgres ? TestDatabases.FreshPostgres() : null;

    protected ServerHost Host { get; private set; } = null!;

    public async Task InitializeAsync() => Host = await ServerHost.StartEmbeddedAsync(
        new ServerOptions { DataFolder = folder.FullName, Database = { ConnectionString = shared } }, 0);

    /// <summary>The host's own database, for rows that only an older server could have written.</summary>
    protected WebServiceDatabase OpenDatabase() => new(shared is null
        ? DatabaseSource.SqliteFile(Path.Combine(folder.FullName, "webservice.db"))
        : DatabaseSource.Postgres(shared));

    public async Task DisposeAsync()
    {
        await Host.DisposeAsync();
        folder.Delete(recursive: true);
    }

    /// <summary>A caller with a finished handshake, whose connections come from the given loopback address.</summary>
    protected async Task<Caller> Connect(string from = "127.0.0.1") =>
        await Caller.Open(Host, IPAddress.Parse(from)) ?? throw new InvalidOperationException("The handshake was refused.");

    /// <summary>A caller signed in on a new account of that name, whose password is "pass-word".</summary>
    protected async Task<Caller> SignedIn(string name)
    {
        var caller = await Connect();
        Assert.True((await caller.Call("users.php", "create", ("Username", name), ("Password", Caller.Digest("pass-word")))).Succeeded);
        Assert.True((await caller.Call("users.php", "login", ("Username", name), ("Password", Caller.Digest("pass-word")))).Succeeded);
        return caller;
    }

    /// <summary>One game's session: over HTTP from a loopback address, or straight into a server in this process.</summary>
    protected internal sealed class Caller : IDisposable
    {
        private readonly Func<string, Dictionary<string, string>, Task<(int Status, string Body)>> post;
        private readonly HttpClient? http;
        private readonly WebServiceSettings settings;
        private readonly byte[] key = RandomNumberGenerator.GetBytes(32);
        private readonly byte[] iv = RandomNumberGenerator.GetBytes(16);
        private string token = "";

        private Caller(ServerHost host, IPAddress from)
        {
            var root = new Uri(host.Address, WebServiceSettings.Path);
            settings = host.WebService.Settings;
            http = new HttpClient(new SocketsHttpHandler
            {
                ConnectCallback = async (context, cancel) =>
                {
                    var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                    socket.Bind(new IPEndPoint(from, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, cancel);
                    return new NetworkStream(socket, ownsSocket: true);
                },
            });
            post = async (script, form) =>
            {
                using var response = await http.PostAsync(new Uri(root, script), new FormUrlEncodedContent(form));
                return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
            };
        }

        private Caller(WebServiceServer server, IPAddress from)
        {
            settings = server.Settings;
            post = (script, form) =>
            {
                var reply = server.Handle(script, form, from);
                return Task.FromResult((reply.Status, reply.Body));
            };
        }

        public static string Digest(string password) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(password)));

        /// <summary>The token step alone: its status, and the caller when the server gave one.</summary>
        public static Task<(int Status, string Body, Caller? Caller)> Token(ServerHost host, IPAddress from) => Token(new Caller(host, from));

        public static Task<(int Status, string Body, Caller? Caller)> Token(WebServiceServer server, IPAddress from) =>
            Token(new Caller(server, from));

        public static async Task<Caller?> Open(ServerHost host, IPAddress from) => await Authorized(await Token(host, from));

        public static async Task<Caller?> Open(WebServiceServer server, IPAddress from) => await Authorized(await Token(server, from));

        private static async Task<Caller?> Authorized((int, string, Caller? Caller) opened) =>
            opened.Caller is { } caller && await caller.Authorize() ? caller : null;

        private static async Task<(int Status, string Body, Caller? Caller)> Token(Caller caller)
        {
            var (status, body) = await caller.post("server.php", new() { ["action"] = "token" });
            if (status != 200)
            {
                caller.Dispose();
                return (status, body, null);
            }

            caller.token = JsonNode.Parse(body)!["token"]!.GetValue<string>();
            caller.PublicXml = Encoding.UTF8.GetString(Convert.FromBase64String(JsonNode.Parse(body)!["xml"]!.GetValue<string>()));
            return (status, body, caller);
        }

        private string PublicXml { get; set; } = "";

        public async Task<bool> Authorize()
        {
            using var rsa = RSA.Create();
            rsa.FromXmlString(PublicXml);
            string Seal(string text) => Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(text), RSAEncryptionPadding.OaepSHA1));
            var (status, body) = await post("server.php", new()
            {
                ["action"] = "authorize",
                ["token"] = token,
                ["app"] = Seal(settings.AppId),
                ["secret"] = Seal(settings.AppSecret),
                ["key"] = Seal(Convert.ToBase64String(key)),
                ["iv"] = Seal(Convert.ToBase64String(iv)),
            });
            return status == 200 && body.Contains("\"success\":true", StringComparison.Ordinal);
        }

        /// <summary>Posts one sealed request and opens the sealed reply; a refusal comes back as it was sent.</summary>
        public async Task<Reply> Call(string script, string action, params (string Key, string Value)[] fields)
        {
            var data = new JsonObject
            {
                ["app_id"] = settings.AppId,
                ["app_secret"] = settings.AppSecret,
                ["sig_time"] = DateTime.Now.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["action"] = action,
            };
            foreach (var (name, value) in fields)
                data[name] = value;
            using var aes = Aes.Create();
            aes.Key = key;
            var sealedData = Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(data.ToJsonString()), iv));

            var (status, body) = await post(script, new() { ["token"] = token, ["data"] = sealedData });
            if (status != 200 || JsonNode.Parse(body)?["d"] is not { } sealedReply)
                return new Reply(status, JsonNode.Parse(body)!.AsObject());
            var opened = aes.DecryptCbc(Convert.FromBase64String(sealedReply.GetValue<string>()), iv);
            return new Reply(status, JsonNode.Parse(Encoding.UTF8.GetString(opened))!.AsObject());
        }

        public void Dispose() => http?.Dispose();
    }

    protected internal sealed record Reply(int Status, JsonObject Body)
    {
        public bool Succeeded => Status == 200 && Body["success"]?.ToString() is "true" or "True";

        public string Message => Body["message"]?.ToString() ?? "";

        /// <summary>The JSON text that a reply carries in "message".</summary>
        public JsonNode Payload => JsonNode.Parse(Message)!;
    }
}
