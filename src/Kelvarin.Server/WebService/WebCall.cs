using System.Globalization;
using System.Text.Json.Nodes;

namespace Kelvarin.Server.WebService;

/// <summary>One decrypted request inside its transaction: the session, its user, and the fields sent.</summary>
internal sealed class WebCall(WebServiceContext db, WebSession session, IReadOnlyDictionary<string, string> fields, DateTime now)
{
    private WebUser? user;

    public WebServiceContext Db => db;
    public WebSession Session => session;
    public DateTime Now => now;

    /// <summary>The caller's address; null for a request made in this process.</summary>
    public System.Net.IPAddress? Source { get; init; }

    public bool IsSignedIn => session.UserId is not null;

    /// <summary>The caller: every write starts from here, never from an id that the request names.</summary>
    public WebUser User => user ??= session.UserId is { } id && db.Users.Find(id) is { } found ? found : throw WebRefusal.NotSignedIn();

    public string Text(string key) => fields.TryGetValue(key, out var value) ? value : "";

    public long Long(string key) => long.TryParse(Text(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    public int Int(string key) => (int)Math.Clamp(Long(key), int.MinValue, int.MaxValue);

    public bool Flag(string key) => Text(key) == "1";

    public JsonNode? JsonOf(string key)
    {
        try
        {
            return JsonNode.Parse(Text(key));
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    public void SignIn(WebUser signedIn)
    {
        user = signedIn;
        session.UserId = signedIn.Id;
        session.UserGuid = System.Security.Cryptography.RandomNumberGenerator.GetHexString(32, lowercase: true);
        signedIn.LastSeen = now;
    }
}
