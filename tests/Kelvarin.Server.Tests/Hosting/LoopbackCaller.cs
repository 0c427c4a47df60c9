/*
 * Sends account and web-service requests from a chosen loopback address, so that tests can act as
 * several clients of one server. Both kinds of call go through one HttpClient whose connections
 * are bound to that address. Account calls are plain posts. Web-service calls first open a
 * session, in which the server hands out a token and an RSA key and receives this caller's AES key
 * under it, and then carry AES-encrypted JSON. The token is kept for later web calls.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.WebService;
using Kelvarin.Server.Hosting;

namespace Kelvarin.Server.Tests.Hosting;

/// <summary>
/// A caller at one address of its own, 127.0.0.N: every such address reaches the server over loopback, and the server
/// sees it as the caller's.
/// </summary>
internal sealed class LoopbackCaller : IDisposable
{
    private readonly HttpClient http;
    private readonly Uri server;
    private readonly byte[] aesKey = RandomNumberGenerator.GetBytes(32);
    private readonly byte[] iv = RandomNumberGenerator.GetBytes(16);
    private readonly WebServiceSettings? web;
    /// <summary>
    /// Null until the first Web call has opened a session, and only read after that. Make one Web
    /// call before several threads share the caller, or each may open a session.
    /// </summary>
    private string? webToken;

    public LoopbackCaller(ServerHost host, byte lastByte)
        : this(host.Address, lastByte, host.WebService.Settings)
    {
    }

    /// <param name="web">The server's web-service settings, for <see cref="Web"/>; none for account calls alone.</param>
    public LoopbackCaller(Uri server, byte lastByte, WebServiceSettings? web = null)
    {
        (this.server, this.web) = (server, web);
        var local = new IPAddress([127, 0, 0, lastByte]);
        http = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = async (context, token) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
                try
                {
                    // Binding the local end before connecting is what sets the source address;
                    // port 0 leaves the port to the system.
                    socket.Bind(new IPEndPoint(local, 0));
                    await socket.ConnectAsync(context.DnsEndPoint, token);
                    return new NetworkStream(socket, ownsSocket: true);
                }
                catch
                {
                    // Until the NetworkStream owns the socket, nothing else closes it when binding
                    // or connecting fails.
                    socket.Dispose();
                    throw;
                }
            },
        });
    }

    /// <summary>An account call, for <see cref="Accounts.Customer"/> or by itself.</summary>
    public AccountResponse Account(AccountRequest request)
    {
        // Nothing is caught here, so a failed connection surfaces as an exception, whereas
        // HttpLine answers NoAnswer.
        using var message = new HttpRequestMessage(HttpMethod.Post, new Uri(server, AccountApi.Path + request.Operation));
        message.Content = new StringContent(request.Body);
        message.Headers.TryAddWithoutValidation("Authorization", "Bearer " + request.Ticket);
        using var response = http.Send(message);
        using var body = new StreamReader(response.Content.ReadAsStream());
        return new AccountResponse((int)response.StatusCode, body.ReadToEnd());
    }

    public AccountResponse LogIn(string name, string password) =>
        Account(new AccountRequest(AccountApi.LogIn.Name, null, AccountJson.Write(new PasswordLogin(name, password))));

    /// <summary>A web-service action in a session of this caller's own; the reply is opened, a refusal read as it is.</summary>
    public (int Status, JsonObject Reply) Web(string script, string action, params (string Key, string Value)[] fields)
    {
        var web = this.web ?? throw new InvalidOperationException("This caller was made without the web service's settings.");
        webToken ??= OpenWebSession(web);
        var data = new JsonObject { ["app_id"] = web.AppId, ["app_secret"] = web.AppSecret, ["sig_time"] = "1", ["action"] = action };
        // These come after the four fixed entries, so a field of the same name replaces one.
        foreach (var (key, value) in fields)
            data[key] = value;

        using var aes = Aes.Create();
        aes.Key = aesKey;
        var sealedData = Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(data.ToJsonString()), iv));
        var (status, body) = Post(script, [("token", webToken), ("data", sealedData)]);
        // Only a 200 reply is encrypted, its JSON in "d"; other replies are returned as the plain
        // JSON they are.
        if (status != 200)
            return (status, body);

        var opened = aes.DecryptCbc(Convert.FromBase64String(body["d"]!.GetValue<string>()), iv);
        return (status, JsonNode.Parse(opened)!.AsObject());
    }

    public void Dispose() => http.Dispose();

    private string OpenWebSession(WebServiceSettings web)
    {
        var opened = Post("server.php", [("action", "token")]).Body;
        var token = opened["token"]!.GetValue<string>();
        using var rsa = RSA.Create();
        rsa.FromXmlString(Encoding.UTF8.GetString(Convert.FromBase64String(opened["xml"]!.GetValue<string>())));
        // Each value is sealed by itself because RSA with OAEP takes only a text shorter than the
        // key; the AES key goes as 44 Base64 characters, the IV as 24.
        string Seal(string text) => Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(text), RSAEncryptionPadding.OaepSHA1));
        var authorized = Post("server.php",
        [
            ("action", "authorize"), ("token", token), ("app", Seal(web.AppId)), ("secret", Seal(web.AppSecret)),
            ("key", Seal(Convert.ToBase64String(aesKey))), ("iv", Seal(Convert.ToBase64String(iv))),
        ]);
        // A failure here leaves webToken null, so a refused session is not kept for a later call.
        Assert.Equal(200, authorized.Status);
        return token;
    }

    private (int Status, JsonObject Body) Post(string script, (string Key, string Value)[] fields)
    {
        var url = new Uri(server, WebServiceSettings.Path + script);
        using var content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Key, field.Value)));
        using var response = http.PostAsync(url, content).GetAwaiter().GetResult();
        return ((int)response.StatusCode, JsonNode.Parse(response.Content.ReadAsStringAsync().GetAwaiter().GetResult())!.AsObject());
    }
}
