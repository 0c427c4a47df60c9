using System.Net;
using System.Text.Json.Nodes;
using Kelvarin.Server.WebService;
using Kelvarin.Server.Tests.Storage;

namespace Kelvarin.Server.Tests.WebService;

/// <summary>Damaged rows, impossible match reports and floods of sessions get a refusal in words or a bound, never a fault.</summary>
public abstract class BoundsTests(DatabaseKind kind) : LoopbackWeb(kind)
{
    [Fact]
    public async Task A_row_whose_selection_holds_text_is_worked_on_without_a_fault()
    {
        using var player = await SignedIn("Grace_Hopper");
        var rows = (await player.Call("userInventory.php", "init")).Body["results"]!.AsArray();
        var weapon = rows.First(row => row!["CatalogItemId"]!.GetValue<int>() < 300)!["Id"]!.GetValue<long>();
        using (var database = OpenDatabase())
            database.Write(db => db.Inventory.Find(weapon)!.CustomData = """{"Attachments":[300,301],"Selected":["x",{"y":1},"301"]}""");

        var selected = await player.Call("userInventory.php", "SelectWeaponAttachment", ("inventoryId", $"{weapon}"), ("weaponAttachmentId", "300"));
        var deselected = await player.Call("userInventory.php", "DeselectWeaponAttachment", ("inventoryId", $"{weapon}"), ("weaponAttachmentId", "301"));

        Assert.True(selected.Succeeded, $"{selected.Status} {selected.Message}");
        Assert.True(deselected.Succeeded, $"{deselected.Status} {deselected.Message}");
        Assert.Equal("[300]", deselected.Payload["CustomData"]!["Selected"]!.ToJsonString());
    }

    public static TheoryData<string, string> Matches => new()
    {
        { """[{"id":ME,"kills":3},{"id":ME,"kills":3}]""", "only once" },
        { """[{"id":ME,"kills":3},{"id":"ME","kills":3}]""", "only once" },
        { """[{"id":ME,"kills":2147483647}]""", "Kills and deaths" },
        { """[{"id":ME,"kills":4294967298}]""", "Kills and deaths" },
        { """[{"id":ME,"deaths":-1}]""", "Kills and deaths" },
        { """[{"id":ME,"score":9223372036854775807}]""", "Kills and deaths" },
        { "[" + string.Join(",", Enumerable.Range(1, 65).Select(id => $$"""{"id":{{id}}}""")) + "]", "at most 64 players" },
    };

    [Theory]
    [MemberData(nameof(Matches))]
    public async Task An_impossible_match_report_is_refused_and_counts_nothing(string report, string refusal)
    {
        using var player = await SignedIn("Grace_Hopper");
        var me = (await player.Call("server.php", "ping")).Payload["Id"]!.ToString();
        var before = (await player.Call("statistics.php", "LoadScore", ("Id", me))).Message;

        var finalized = await player.Call("gameMatch.php", "finalize", ("matchData", report.Replace("ME", me, StringComparison.Ordinal)));

        Assert.False(finalized.Succeeded);
        Assert.Contains(refusal, finalized.Message, StringComparison.Ordinal);
        Assert.Equal(before, (await player.Call("statistics.php", "LoadScore", ("Id", me))).Message);
        var honest = await player.Call("gameMatch.php", "finalize", ("matchData", $$"""[{"id":{{me}},"kills":3,"won":true},{"id":7,"kills":1}]"""));
        Assert.True(honest.Succeeded, honest.Message);
        Assert.Equal(3, JsonNode.Parse((await player.Call("statistics.php", "LoadScore", ("Id", me))).Message)!["Kills"]!.GetValue<int>());
    }

    [Fact]
    public async Task One_address_holds_a_few_sessions_that_nobody_signed_in_on_and_is_told_when_it_asks_too_fast()
    {
        using var signedIn = await SignedIn("Grace_Hopper");
        Host.WebService.AnonymousSessions = new AnonymousSessionLimits(PerAddress: 3, InTotal: 100) { Grace = TimeSpan.FromDays(1) };
        var held = new List<Caller>();
        for (var opened = 0; opened < 3; opened++)
            held.Add((await Caller.Token(Host, IPAddress.Loopback)).Caller!);

        var refused = await Caller.Token(Host, IPAddress.Loopback);
        var elsewhere = await Caller.Token(Host, IPAddress.Parse("127.0.0.2"));

        Assert.Equal(429, refused.Status);
        Assert.Contains("Too many sessions from your address", refused.Body, StringComparison.Ordinal);
        Assert.Equal(200, elsewhere.Status);
        Assert.True((await signedIn.Call("server.php", "ping")).Succeeded);

        // Once the oldest has sat idle past the grace, it gives way to the newcomer.
        Host.WebService.AnonymousSessions = new AnonymousSessionLimits(PerAddress: 3, InTotal: 100) { Grace = TimeSpan.Zero };
        var newcomer = await Caller.Token(Host, IPAddress.Loopback);
        Assert.Equal(200, newcomer.Status);
        Assert.False(await held[0].Authorize());
        Assert.True(await held[1].Authorize());
        Assert.True(await newcomer.Caller!.Authorize());
        foreach (var caller in held.Append(newcomer.Caller).Append(elsewhere.Caller!))
            caller.Dispose();
    }

    [Fact]
    public async Task Sessions_that_nobody_signed_in_on_are_bounded_in_all_and_the_idlest_gives_way()
    {
        Host.WebService.AnonymousSessions = new AnonymousSessionLimits(PerAddress: 10, InTotal: 3) { Grace = TimeSpan.FromDays(1) };
        var held = new List<Caller>();
        foreach (var address in (string[])["127.0.0.2", "127.0.0.3", "127.0.0.4"])
            held.Add((await Caller.Open(Host, IPAddress.Parse(address)))!);
        Assert.True((await held[1].Call("server.php", "info")).Succeeded);

        var refused = await Caller.Token(Host, IPAddress.Parse("127.0.0.5"));
        Assert.Equal((503, true), (refused.Status, refused.Body.Contains("busy", StringComparison.Ordinal)));

        Host.WebService.AnonymousSessions = new AnonymousSessionLimits(PerAddress: 10, InTotal: 3) { Grace = TimeSpan.Zero };
        using var newcomer = await Caller.Open(Host, IPAddress.Parse("127.0.0.5"));
        Assert.NotNull(newcomer);
        Assert.Equal(403, (await held[0].Call("server.php", "info")).Status);
        Assert.True((await held[1].Call("server.php", "info")).Succeeded);
        held.ForEach(caller => caller.Dispose());
    }
}

public sealed class BoundsTestsOnSqlite() : BoundsTests(DatabaseKind.Sqlite);

public sealed class BoundsTestsOnPostgres() : BoundsTests(DatabaseKind.Postgres);
