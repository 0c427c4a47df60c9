using Kelvarin.Server.WebService;
using Kelvarin.Server.Tests.Storage;

namespace Kelvarin.Server.Tests.WebService;

/// <summary>
/// Nobody signs in as another or changes another's password with what anybody can look up: the public numeric id, a
/// link's key, a name.
/// </summary>
public abstract class AccountTakeoverTests(DatabaseKind kind) : LoopbackWeb(kind)
{
    [Fact]
    public async Task A_site_sign_in_links_an_id_of_its_own_and_the_public_id_reaches_no_account()
    {
        using var victim = await SignedIn("Grace_Hopper");
        var site = await victim.Call("extra/login_wordpress.php", "login", ("Username", "Grace_Hopper"), ("Password", "pass-word"));
        Assert.True(site.Succeeded, site.Message);
        var (victimId, siteId) = (site.Payload["Id"]!.ToString(), site.Payload["Platforms"]![0]!["PlatformId"]!.ToString());
        Assert.Equal("Site", site.Payload["Platforms"]![0]!["PlatformKey"]!.ToString());
        Assert.NotEqual(victimId, siteId);
        Assert.True(siteId.Length >= 16, siteId);

        // A second sign-in on the site keeps the link it made.
        var again = await victim.Call("extra/login_wordpress.php", "login", ("Username", "Grace_Hopper"), ("Password", "pass-word"));
        Assert.Equal(siteId, again.Payload["Platforms"]![0]!["PlatformId"]!.ToString());

        using var stranger = await Connect();
        var seen = await stranger.Call("users.php", "load", ("Ids", victimId));
        Assert.Null(seen.Payload[0]!["Platforms"]);
        foreach (var (key, id) in new[] { ("Site", victimId), ("Site", siteId), ("site", siteId) })
        {
            var platform = await stranger.Call("users.php", "login_platform", ("PlatformKey", key), ("PlatformId", id));
            Assert.False(platform.Succeeded, $"{key} {id}: {platform.Message}");
            Assert.False((await stranger.Call("users.php", "link_platform", ("PlatformKey", key), ("PlatformId", id))).Succeeded);
        }

        await AssertSignsIn("Grace_Hopper", "pass-word");
    }

    [Fact]
    public async Task A_site_link_that_an_older_server_made_from_the_public_id_reaches_nobody_and_is_renewed()
    {
        using var victim = await SignedIn("Grace_Hopper");
        var victimId = (await victim.Call("server.php", "ping")).Payload["Id"]!.GetValue<long>();
        using (var database = OpenDatabase())
        {
            database.Write(db => db.Platforms.Add(new WebPlatform
            {
                UserId = victimId,
                PlatformKey = "Site",
                PlatformId = $"{victimId}",
            }));
        }

        using var stranger = await Connect();
        var platform = await stranger.Call("users.php", "login_platform", ("PlatformKey", "Site"), ("PlatformId", $"{victimId}"));
        Assert.False(platform.Succeeded, platform.Message);

        var site = await victim.Call("extra/login_wordpress.php", "login", ("Username", "Grace_Hopper"), ("Password", "pass-word"));
        var links = site.Payload["Platforms"]!.AsArray();
        Assert.Single(links);
        Assert.NotEqual($"{victimId}", links[0]!["PlatformId"]!.ToString());
    }

    [Theory]
    [InlineData("Id", "victim")]
    [InlineData("Id", "Grace_Hopper")]
    [InlineData("Username", "grace_hopper")]
    public async Task Without_a_reset_code_naming_another_user_changes_no_password(string field, string value)
    {
        using var victim = await SignedIn("Grace_Hopper");
        var victimId = (await victim.Call("server.php", "ping")).Payload["Id"]!.ToString();
        using var attacker = await SignedIn("Mallory");

        var changed = await attacker.Call(
            "users.php", "change_pwd", ("Password", Caller.Digest("taken-over")), (field, value == "victim" ? victimId : value), ("Code", ""));

        Assert.False(changed.Succeeded, changed.Message);
        await AssertSignsIn("Grace_Hopper", "pass-word");
        await AssertSignsIn("Mallory", "pass-word");
    }

    [Fact]
    public async Task A_password_changes_for_the_caller_alone_or_for_the_holder_of_its_reset_code()
    {
        using var owner = await SignedIn("Grace_Hopper");
        var ownId = (await owner.Call("server.php", "ping")).Payload["Id"]!.ToString();
        Assert.True((await owner.Call("users.php", "change_pwd", ("Password", Caller.Digest("second-word")))).Succeeded);
        Assert.True((await owner.Call("users.php", "change_pwd", ("Password", Caller.Digest("third-word")), ("Id", ownId))).Succeeded);
        await AssertSignsIn("Grace_Hopper", "third-word");

        using var forgetful = await Connect();
        Assert.True((await forgetful.Call("users.php", "reset_pwd", ("Username", "Grace_Hopper"))).Succeeded);
        using var database = OpenDatabase();
        var code = database.Write(db => db.Outbox.OrderBy(mail => mail.Id).Last().Body);
        (string, string)[] wrong = [("Password", Caller.Digest("fourth-word")), ("Username", "Grace_Hopper"), ("Code", code + "X")];
        (string, string)[] right = [("Password", Caller.Digest("fourth-word")), ("Username", "Grace_Hopper"), ("Code", code)];

        Assert.False((await forgetful.Call("users.php", "change_pwd", wrong)).Succeeded);
        Assert.True((await forgetful.Call("users.php", "change_pwd", right)).Succeeded);
        Assert.False((await forgetful.Call("users.php", "change_pwd", right)).Succeeded);
        await AssertSignsIn("Grace_Hopper", "fourth-word");
    }

    private async Task AssertSignsIn(string name, string password)
    {
        using var caller = await Connect();
        var login = await caller.Call("users.php", "login", ("Username", name), ("Password", Caller.Digest(password)));
        Assert.True(login.Succeeded, $"{name}: {login.Message}");
    }
}

public sealed class AccountTakeoverTestsOnSqlite() : AccountTakeoverTests(DatabaseKind.Sqlite);

public sealed class AccountTakeoverTestsOnPostgres() : AccountTakeoverTests(DatabaseKind.Postgres);
