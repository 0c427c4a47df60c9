using System.Text.Json.Nodes;
using Kelvarin.Server.Tests.Storage;

namespace Kelvarin.Server.Tests.WebService;

/// <summary>What a row owns and how many of it there are is the server's: a save keeps the client's own notes only.</summary>
public abstract class InventorySaveTests(DatabaseKind kind) : LoopbackWeb(kind)
{
    [Fact]
    public async Task A_save_that_claims_a_skin_an_attachment_and_a_quantity_unlocks_nothing_and_costs_nothing()
    {
        using var player = await SignedIn("Grace_Hopper");
        var (weapon, skin, attachment) = await Stock(player);
        var balances = await Balances(player);

        var claimed = new JsonObject { ["Skins"] = new JsonArray(skin), ["Attachments"] = new JsonArray(attachment), ["Slot"] = 2 };
        var saved = await player.Call("inventory.php", "save",
            ("Id", $"{weapon}"), ("Name", "Mine"), ("Quantity", "2147483647"), ("CustomData", claimed.ToJsonString()));

        Assert.True(saved.Succeeded, saved.Message);
        Assert.Equal((1, 2, null, null), (saved.Payload["Quantity"]!.GetValue<int>(), saved.Payload["CustomData"]!["Slot"]!.GetValue<int>(),
            saved.Payload["CustomData"]!["Skins"], saved.Payload["CustomData"]!["Attachments"]));
        Assert.Equal("Unlock this first.", (await player.Call("userInventory.php", "SelectWeaponSkin",
            ("inventoryId", $"{weapon}"), ("weaponSkinId", $"{skin}"))).Message);
        Assert.Equal("Unlock this first.", (await player.Call("userInventory.php", "SelectWeaponAttachment",
            ("inventoryId", $"{weapon}"), ("weaponAttachmentId", $"{attachment}"))).Message);
        Assert.Equal(balances, await Balances(player));
        var listed = (await player.Call("inventory.php", "list")).Body["results"]!.AsArray().Single(row => row!["Id"]!.GetValue<long>() == weapon)!;
        Assert.Equal((1, "{\"Slot\":2}"), (listed["Quantity"]!.GetValue<int>(), listed["CustomData"]!.ToJsonString()));
    }

    [Fact]
    public async Task A_save_from_a_stale_copy_keeps_what_was_paid_for_and_worn()
    {
        using var player = await SignedIn("Grace_Hopper");
        var (weapon, _, attachment) = await Stock(player);
        string[] steps = ["BuyWeaponAttachment", "SelectWeaponAttachment"];
        foreach (var step in steps)
            Assert.True((await player.Call("userInventory.php", step, ("inventoryId", $"{weapon}"), ("weaponAttachmentId", $"{attachment}"))).Succeeded);

        var saved = await player.Call("inventory.php", "save",
            ("Id", $"{weapon}"), ("Name", "Mine"), ("Quantity", "1"), ("CustomData", """{"Selected":[],"Slot":1}"""));

        Assert.Equal($$"""{"Slot":1,"Attachments":[{{attachment}}],"Selected":[{{attachment}}]}""", saved.Payload["CustomData"]!.ToJsonString());
    }

    /// <summary>A weapon row of the starting inventory, and the first skin and attachment of the catalog.</summary>
    private static async Task<(long Weapon, int Skin, int Attachment)> Stock(Caller player)
    {
        var rows = (await player.Call("userInventory.php", "init")).Body["results"]!.AsArray();
        var catalog = (await player.Call("catalog.php", "list")).Body["results"]!.AsArray();
        int First(int catalogClass) => catalog.First(item => item!["IdCatalogClass"]!.GetValue<int>() == catalogClass)!["Id"]!.GetValue<int>();
        var weapon = rows.First(row => row!["CatalogItemId"]!.GetValue<int>() < 300)!["Id"]!.GetValue<long>();
        return (weapon, First(13), First(12));
    }

    private static async Task<string> Balances(Caller player) =>
        (await player.Call("virtualcurrency.php", "getVirtualCurrency")).Body["results"]!.ToJsonString();
}

public sealed class InventorySaveTestsOnSqlite() : InventorySaveTests(DatabaseKind.Sqlite);

public sealed class InventorySaveTestsOnPostgres() : InventorySaveTests(DatabaseKind.Postgres);
