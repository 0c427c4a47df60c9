using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kelvarin.Protocol;
using Kelvarin.Protocol.WebService;
using Kelvarin.Server.Accounts;
using Kelvarin.Server.Storage;
using Microsoft.AspNetCore.Identity;
using Microsoft.EntityFrameworkCore;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Kelvarin.Server.WebService;

/// <summary>
/// The second back end: form posts to scripts, a plain handshake, then envelopes encrypted with the client's AES key.
/// One request in, one reply out, inside one transaction. Safe to call from any thread.
/// </summary>
public sealed partial class WebServiceServer : IDisposable
{
    public const string Version = "3.2.1";

    private static readonly TimeSpan SessionLifetime = TimeSpan.FromDays(7);

    // A client authorizes at once after it has its token, and a game on its log-in screen sends nothing.
    private static readonly TimeSpan HandshakeLifetime = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan AnonymousLifetime = TimeSpan.FromDays(1);
    private static readonly JsonObject Refused = Replies.Fail("The request was refused.");

    private readonly Dictionary<string, Func<WebCall, JsonNode>> actions = [];
    private readonly WebServiceDatabase database;
    private readonly WebServiceKey key;
    private readonly TimeProvider clock;
    private readonly ILogger log;

    // The sessions that each source address opened and that may still be waiting to sign in. Only touched inside a write.
    private readonly Dictionary<IPAddress, List<string>> waiting = [];

    public WebServiceServer(
        WebServiceDatabase database,
        WebServiceKey key,
        WebServiceSettings settings,
        TimeProvider clock,
        ILogger log,
        int passwordIterations = 100_000,
        GuessLimiter? guesses = null)
    {
        (this.database, this.key, this.clock, this.log) = (database, key, clock, log);
        Guesses = guesses ?? new GuessLimiter(new AccountOptions(), clock);
        Settings = settings;
        Hasher = new(Options.Create(new PasswordHasherOptions { IterationCount = passwordIterations }));
        Users.Register(this);
        Contacts.Register(this);
        Statistics.Register(this);
        Shop.Register(this);
        Add("server.php", "info", _ => Info());
        Add("server.php", "ping", Ping);
    }

    public WebServiceSettings Settings { get; }

    /// <summary>Told to every client in the server info; a client of another version stops there.</summary>
    public string GameVersion { get; set; } = ServerIdentity.GameVersion;

    /// <summary>Null leaves the state out of the server info, which a client takes as closed.</summary>
    public string? ServerState { get; set; } = "open";

    /// <summary>How many sessions that nobody has signed in on may be open, from one source address and in all.</summary>
    public AnonymousSessionLimits AnonymousSessions { get; set; } = new();

    public static WebServiceServer InMemory(WebServiceSettings settings, TimeProvider? clock = null) =>
        On(DatabaseSource.SqliteInMemory(), settings, clock);

    /// <summary>The same on a database of the caller's choice, such as an empty PostgreSQL database of a test.</summary>
    public static WebServiceServer On(DatabaseSource source, WebServiceSettings settings, TimeProvider? clock = null) => new(
        new WebServiceDatabase(source), WebServiceKey.Fresh(), settings, clock ?? TimeProvider.System, NullLogger.Instance, passwordIterations: 1);

    internal PasswordHasher<WebUser> Hasher { get; }

    /// <summary>Holds down password guesses at sign-in and deletion.</summary>
    internal GuessLimiter Guesses { get; }

    /// <summary>The public key document that a client receives in the handshake.</summary>
    public string PublicKeyXml => key.PublicXml;

    /// <summary>A request made in this process.</summary>
    public WebReply Handle(string script, IReadOnlyDictionary<string, string> form) => Handle(script, form, source: null);

    /// <param name="script">The path below the web-service root, such as "users.php".</param>
    /// <param name="source">The caller's address, by which sessions and password guesses are bounded; null for a caller inside this process, which has no bound of its own.</param>
    public WebReply Handle(string script, IReadOnlyDictionary<string, string> form, IPAddress? source)
    {
        try
        {
            return form.GetValueOrDefault("action") switch
            {
                "token" when script == "server.php" => Plain(database.Write(db => OpenSession(db, source))),
                "authorize" when script == "server.php" => Plain(database.Write(db => Authorize(db, form))),
                _ => database.Write(db => Run(db, script, form, source)),
            };
        }
        catch (WebRefusal refusal)
        {
            log.LogDebug("Refused a web-service request: {Reason}", refusal.Message);
            return new WebReply(refusal.Status, Replies.Fail(refusal.Message).ToJsonString());
        }
        catch (DatabaseUnavailableException fault)
        {
            log.LogWarning("Refused a web-service request: {Reason}", fault.Message);
            return new WebReply(503, Replies.Fail(UnavailableMessage).ToJsonString());
        }
    }

    public const string UnavailableMessage = "The web service cannot reach its database just now. Try again in a moment.";

    /// <inheritdoc cref="Database{TContext}.Prepare"/>
    public void Prepare() => database.Prepare();

    public void Dispose()
    {
        database.Dispose();
        key.Dispose();
    }

    internal void Add(string script, string action, Func<WebCall, JsonNode> work) => actions.Add(script + "|" + action, work);

    private static WebReply Plain(JsonObject body) => new(200, body.ToJsonString());

    private JsonObject OpenSession(WebServiceContext db, IPAddress? source)
    {
        // A client pings every half minute once signed in, so a session unused for days belongs to no running game.
        var (now, limits) = (Now, AnonymousSessions);
        var (stale, staleAnonymous, staleHandshake) = (now - SessionLifetime, now - AnonymousLifetime, now - HandshakeLifetime);
        db.Sessions.Where(row => row.LastUsed < stale
            || (row.UserId == null && row.LastUsed < staleAnonymous)
            || (!row.Authorized && row.LastUsed < staleHandshake)).ExecuteDelete();

        var mine = source is null ? null : Waiting(db, Bucket(source));
        var pushedOut = new List<string>();
        if (mine is not null && mine.Count >= limits.PerAddress)
        {
            pushedOut.Add(Oldest(mine, "Too many sessions from your address are waiting to sign in. Try again in a minute.", 429));
        }
        else if (db.Sessions.Count(row => row.UserId == null) >= limits.InTotal)
        {
            var all = db.Sessions.Where(row => row.UserId == null).OrderBy(row => row.LastUsed).Take(1)
                .Select(row => new Waiter(row.Token, row.LastUsed)).ToList();
            pushedOut.Add(Oldest(all, "The web service is busy. Try again in a minute.", 503));
        }

        db.Sessions.Where(row => pushedOut.Contains(row.Token)).ExecuteDelete();
        var token = RandomNumberGenerator.GetHexString(48, lowercase: true);
        db.Sessions.Add(new WebSession { Token = token, LastUsed = now });
        if (source is not null)
            Remember(db, Bucket(source), token, pushedOut);

        return new JsonObject
        {
            ["token"] = Convert.ToBase64String(Encoding.UTF8.GetBytes(token)),
            ["xml"] = Convert.ToBase64String(Encoding.UTF8.GetBytes(key.PublicXml)),
        };

        string Oldest(List<Waiter> candidates, string refusal, int status)
        {
            var oldest = candidates.MinBy(waiter => waiter.LastUsed)!;
            return oldest.LastUsed <= now - limits.Grace ? oldest.Token : throw new WebRefusal(status, refusal);
        }
    }

    /// <summary>The sessions that this address opened and that nobody has signed in on yet.</summary>
    private List<Waiter> Waiting(WebServiceContext db, IPAddress bucket)
    {
        if (!waiting.TryGetValue(bucket, out var tokens))
            return [];

        return [.. db.Sessions.Where(row => tokens.Contains(row.Token) && row.UserId == null).Select(row => new Waiter(row.Token, row.LastUsed))];
    }

    private void Remember(WebServiceContext db, IPAddress bucket, string token, List<string> pushedOut)
    {
        var live = Waiting(db, bucket).Select(waiter => waiter.Token).Except(pushedOut).Append(token).ToList();
        waiting[bucket] = live;

        // Addresses that went away leave lists behind; no more addresses can have a waiting session than there are sessions.
        if (waiting.Count <= AnonymousSessions.InTotal)
            return;
        var anonymous = db.Sessions.Where(row => row.UserId == null).Select(row => row.Token).ToHashSet();
        anonymous.Add(token);
        foreach (var (address, tokens) in waiting.ToList())
        {
            tokens.RemoveAll(held => !anonymous.Contains(held));
            if (tokens.Count == 0)
                waiting.Remove(address);
        }
    }

    /// <summary>An IPv6 network hands its hosts a /64, so that is one source; an IPv4 address inside IPv6 is itself.</summary>
    private static IPAddress Bucket(IPAddress source)
    {
        if (source.IsIPv4MappedToIPv6)
            return source.MapToIPv4();
        if (source.AddressFamily != AddressFamily.InterNetworkV6)
            return source;

        var bytes = source.GetAddressBytes();
        Array.Clear(bytes, 8, 8);
        return new IPAddress(bytes);
    }

    private sealed record Waiter(string Token, DateTime LastUsed);

    private JsonObject Authorize(WebServiceContext db, IReadOnlyDictionary<string, string> form)
    {
        var session = FindSession(db, form.GetValueOrDefault("token"), authorized: false);
        var app = key.Decrypt(form.GetValueOrDefault("app") ?? "");
        var secret = key.Decrypt(form.GetValueOrDefault("secret") ?? "");
        var aesKey = FromBase64(key.Decrypt(form.GetValueOrDefault("key") ?? ""));
        var iv = FromBase64(key.Decrypt(form.GetValueOrDefault("iv") ?? ""));
        if (session is null || !IsApp(app, secret) || aesKey is not { Length: 32 } || iv is not { Length: 16 })
            throw Refusal();

        (session.Key, session.Iv, session.Authorized, session.LastUsed) = (aesKey, iv, true, Now);
        return Replies.Ok("Authorized");
    }

    private WebReply Run(WebServiceContext db, string script, IReadOnlyDictionary<string, string> form, IPAddress? source)
    {
        // Every way for the envelope to be wrong gets the same answer, so that none tells which part was.
        var session = FindSession(db, form.GetValueOrDefault("token"), authorized: true) ?? throw Refusal();
        var fields = SessionCipher.Decrypt(session, form.GetValueOrDefault("data") ?? "") is { } json ? ReadFields(json) : null;
        if (fields is null || !IsApp(fields.GetValueOrDefault("app_id"), fields.GetValueOrDefault("app_secret")))
            throw Refusal();

        var action = fields.GetValueOrDefault("action") ?? "";
        if (!actions.TryGetValue(script + "|" + action, out var work))
            throw new WebRefusal(404, "The web service has no such action.");

        // A shared database server keeps no NUL in text, so none is taken on either kind of database.
        if (fields.Values.Any(value => value.Contains('\0', StringComparison.Ordinal)))
            throw new WebRefusal(400, "Text may not hold a NUL character.");

        session.LastUsed = Now;
        var reply = work(new WebCall(db, session, fields, Now) { Source = source }).ToJsonString();

        // The client can read nothing encrypted before it has the server info, which says that replies are.
        if (action == "info")
            return new WebReply(200, reply);

        var sealedReply = new JsonObject { ["d"] = SessionCipher.Encrypt(session, reply), ["t"] = Replies.Time(Now) };
        return new WebReply(200, sealedReply.ToJsonString());
    }

    private DateTime Now => clock.GetUtcNow().UtcDateTime;

    private bool IsApp(string? app, string? secret) =>
        app is not null && secret is not null
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(app), Encoding.UTF8.GetBytes(Settings.AppId))
        && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(Settings.AppSecret));

    private static WebSession? FindSession(WebServiceContext db, string? base64, bool authorized)
    {
        if (FromBase64(base64) is not { Length: > 0 } bytes)
            return null;

        var token = Encoding.UTF8.GetString(bytes);
        var session = db.Sessions.FirstOrDefault(row => row.Token == token || row.UserGuid == token);
        return session is not null && session.Authorized == authorized ? session : null;
    }

    private static byte[]? FromBase64(string? text)
    {
        try
        {
            return text is null ? null : Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>All values as text, as the client sends them. Null unless the text is a JSON object.</summary>
    private static Dictionary<string, string>? ReadFields(string json)
    {
        try
        {
            return JsonNode.Parse(json) is JsonObject fields
                ? fields.ToDictionary(
                    field => field.Key,
                    field => field.Value is JsonValue value && value.TryGetValue<string>(out var text) ? text : field.Value?.ToJsonString() ?? "")
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static WebRefusal Refusal() => new(403, Refused["message"]!.GetValue<string>());

    private JsonObject Info()
    {
        var settings = new JsonObject { ["GAME_VERSION"] = GameVersion };
        if (ServerState is not null)
            settings["SERVER_STATE"] = ServerState;

        return new JsonObject
        {
            ["success"] = true,
            ["version"] = Version,
            ["requireUpdate"] = false,
            ["time"] = Replies.Time(Now),
            ["responseEncrypted"] = true,
            ["settings"] = settings.ToJsonString(),
        };
    }

    private static JsonObject Ping(WebCall call)
    {
        if (!call.IsSignedIn)
            return Replies.Fail("Not signed in.");

        call.User.LastSeen = call.Now;
        return Replies.Ok(Replies.User(call, call.User));
    }
}
