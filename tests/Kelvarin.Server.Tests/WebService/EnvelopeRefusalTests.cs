using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Kelvarin.Protocol.WebService;
using Kelvarin.Server.WebService;
using Kelvarin.Server.Tests.Storage;

namespace Kelvarin.Server.Tests.WebService;

/// <summary>Every way for an envelope to be wrong gets one and the same refusal, and changes nothing.</summary>
public abstract class EnvelopeRefusalTests : IDisposable
{
    private static readonly WebServiceSettings Settings = new("app-test", "secret-test");
    private readonly WebServiceServer server;
    private readonly byte[] key = RandomNumberGenerator.GetBytes(32);
    private readonly byte[] iv = RandomNumberGenerator.GetBytes(16);
    private readonly string token;

    protected EnvelopeRefusalTests(DatabaseKind kind)
    {
        server = WebServiceServer.On(TestDatabases.Fresh(kind), Settings);
        var opened = JsonNode.Parse(server.Handle("server.php", new Dictionary<string, string> { ["action"] = "token" }).Body)!;
        token = opened["token"]!.GetValue<string>();
        var xml = Encoding.UTF8.GetString(Convert.FromBase64String(opened["xml"]!.GetValue<string>()));
        using var rsa = RSA.Create();
        rsa.FromXmlString(xml);
        string Seal(string text) => Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(text), RSAEncryptionPadding.OaepSHA1));
        var authorized = server.Handle("server.php", new Dictionary<string, string>
        {
            ["action"] = "authorize",
            ["token"] = token,
            ["app"] = Seal(Settings.AppId),
            ["secret"] = Seal(Settings.AppSecret),
            ["key"] = Seal(Convert.ToBase64String(key)),
            ["iv"] = Seal(Convert.ToBase64String(iv)),
        });
        Assert.Contains("\"success\":true", authorized.Body);
    }

    public static TheoryData<string> Faults => ["token", "secret", "padding", "cut"];

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_wrong_envelope_is_refused_alike_and_creates_nothing(string fault)
    {
        var fields = Fields("create", ("Username", "Grace_Hopper"), ("Password", new string('a', 32)));
        if (fault == "secret")
            fields = fields.Replace("secret-test", "secret-tesT");
        var data = Seal(fields);
        var form = new Dictionary<string, string>
        {
            ["token"] = fault == "token" ? Convert.ToBase64String(Encoding.UTF8.GetBytes("someone-else")) : token,
            ["data"] = fault switch
            {
                "padding" => Convert.ToBase64String(Convert.FromBase64String(data)[..^1].Append((byte)0x5A).ToArray()),
                "cut" => Convert.ToBase64String(Convert.FromBase64String(data)[..16]),
                _ => data,
            },
        };

        var refused = server.Handle("users.php", form);

        Assert.Equal((403, """{"success":false,"message":"The request was refused."}"""), (refused.Status, refused.Body));
        var exists = Open(server.Handle("users.php", Envelope(Fields("exists", ("Username", "Grace_Hopper")))));
        Assert.Equal("false", exists["message"]!.GetValue<string>());
    }

    [Fact]
    public void A_sound_envelope_is_answered_sealed_with_the_servers_time()
    {
        var reply = server.Handle("users.php", Envelope(Fields("create", ("Username", "Grace_Hopper"), ("Password", new string('a', 32)))));
        var sealedReply = JsonNode.Parse(reply.Body)!;

        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d$", sealedReply["t"]!.GetValue<string>());
        Assert.Equal("Grace_Hopper", JsonNode.Parse(Open(reply)["message"]!.GetValue<string>())!["Username"]!.GetValue<string>());
    }

    [Fact]
    public void Random_fields_for_every_action_are_answered_or_refused()
    {
        string[] keys =
        [
            "AppCustomData", "CatalogItemId", "Code", "Count", "CustomData", "Email", "GroupPlayer", "Id", "IdLeaderboard",
            "IdUsers", "Ids", "Interval", "Limit", "Name", "NoReturnData", "Online", "Page", "Password", "PlatformId",
            "PlatformIds", "PlatformKey", "PlatformKeys", "Quantity", "ReplaceAppCustomData", "ReplaceCustomData", "Score",
            "State", "SumPlayer", "UserScope", "Username", "Usernames", "matchData", "weaponAttachmentId",
        ];
        string[] values =
        [
            "", "0", "1", "-1", "9223372036854775807", "-9223372036854775808", "1e309", "NaN", "x", "Grace_Hopper",
            new string('a', 32), new string('z', 5000), "1,2,3", ",,", "[]", "{}", "{\"a\":", "[1,{\"b\":[null]}]", "null", "\u0000",
        ];
        var actions = ((System.Collections.IDictionary)typeof(WebServiceServer)
            .GetField("actions", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!
            .GetValue(server)!).Keys.Cast<string>().Select(key => key.Split('|')).ToArray();
        Assert.True(actions.Length > 20);

        var random = new Random(16);
        for (var round = 0; round < 1500; round++)
        {
            var action = actions[random.Next(actions.Length)];
            var more = Enumerable.Range(0, random.Next(0, 6)).Select(_ => (keys[random.Next(keys.Length)], values[random.Next(values.Length)]));
            var reply = server.Handle(action[0], Envelope(Fields(action[1], [.. more.DistinctBy(field => field.Item1)])));
            Assert.True(reply.Status < 500, $"{string.Join(" ", action)}: {reply.Status}");
        }
    }

    public void Dispose() => server.Dispose();

    private static string Fields(string action, params (string Key, string Value)[] more)
    {
        var fields = new JsonObject { ["app_id"] = Settings.AppId, ["app_secret"] = Settings.AppSecret, ["sig_time"] = "1", ["action"] = action };
        foreach (var (name, value) in more)
            fields[name] = value;
        return fields.ToJsonString();
    }

    private Dictionary<string, string> Envelope(string fields) => new() { ["token"] = token, ["data"] = Seal(fields) };

    private string Seal(string text)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), iv));
    }

    private JsonNode Open(WebReply reply)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        var sealedText = JsonNode.Parse(reply.Body)!["d"]!.GetValue<string>();
        return JsonNode.Parse(Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(sealedText), iv)))!;
    }
}

public sealed class EnvelopeRefusalTestsOnSqlite() : EnvelopeRefusalTests(DatabaseKind.Sqlite);

public sealed class EnvelopeRefusalTestsOnPostgres() : EnvelopeRefusalTests(DatabaseKind.Postgres);
