/*
 * Serves the catalog, inventory, currency and match scripts out of the calling user's own rows.
 * Inventory actions fetch a row through OwnRow; paid ones look up the price in WebCatalog and take
 * it through Pay before they grant anything. A row's CustomData is JSON text, so a change parses
 * it, edits the object and writes the whole text back. Finalize turns a match report into
 * experience and hands the caller's new totals to Statistics. Init and Buy save at once because
 * their replies carry the ids of new rows; the other actions leave their changes tracked on
 * call.Db.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json.Nodes;
using Kelvarin.Protocol.Catalog;

namespace Kelvarin.Server.WebService;

/// <summary>The catalog, a player's inventory and balances, purchases, and the reckoning of a finished match.</summary>
internal static class Shop
{
    public const int Cash = 1;
    public const int Gold = 2;
    private const int StartingCash = 2000;
    private const int StartingGold = 200;
    private const string Inventory = "inventory.php";
    private const string Actions = "userInventory.php";
    private const int MaxPlayers = 64;
    private const int MaxCount = 10_000;
    /// <summary>
    /// These limits also keep the experience sum within an int: 10,000 kills and a score of
    /// 10,000,000 give 100,000 + 1,000,000 + 100 before the cap.
    /// </summary>
    private const int MaxScore = 10_000_000;

    /// <summary>What a row owns and wears: written by the paid actions alone, never by a save.</summary>
    private static readonly string[] OwnedKeys = ["Skins", "Attachments", "Skin", "Selected"];

    public static void Register(WebServiceServer server)
    {
        server.Add("catalog.php", "list", _ => Replies.Results(WebCatalog.Items.Select(item => (JsonNode)item.ToJson())));
        server.Add("virtualcurrency.php", "getVirtualCurrency", call => Replies.Results(
            call.Db.Currencies.Where(row => row.UserId == call.User.Id).ToList().Select(row => (JsonNode)CurrencyJson(row))));
        server.Add(Inventory, "list", call => Replies.Results(Rows(call).Select(row => (JsonNode)RowJson(row))));
        server.Add(Inventory, "save", Save);
        server.Add(Inventory, "delete", Delete);
        server.Add(Actions, "init", Init);
        server.Add(Actions, "BuyItem", Buy);
        server.Add(Actions, "SelectInventory", Select);
        // The four skin and attachment actions share Modify: the first name is the request field
        // with the catalog id, the second the CustomData list that records ownership.
        server.Add(Actions, "UnlockWeaponSkin", call => Modify(call, "weaponSkinId", "Skins", unlock: true));
        server.Add(Actions, "SelectWeaponSkin", call => Modify(call, "weaponSkinId", "Skins", unlock: false));
        server.Add(Actions, "BuyWeaponAttachment", call => Modify(call, "weaponAttachmentId", "Attachments", unlock: true));
        server.Add(Actions, "SelectWeaponAttachment", call => Modify(call, "weaponAttachmentId", "Attachments", unlock: false));
        server.Add(Actions, "DeselectWeaponAttachment", Deselect);
        server.Add("gameMatch.php", "finalize", Finalize);
    }

    /// <summary>A new user's balances and zeroed statistics. The starting inventory is granted by "init".</summary>
    public static void Open(WebCall call, WebUser user)
    {
        // The rows copy user.Id here and now, so the user must have its final id before this is
        // called.
        call.Db.Currencies.Add(new WebCurrency { UserId = user.Id, CurrencyTypeId = Cash, Amount = StartingCash });
        call.Db.Currencies.Add(new WebCurrency { UserId = user.Id, CurrencyTypeId = Gold, Amount = StartingGold });
        Statistics.Of(call, user.Id);
    }

    private static List<WebInventoryRow> Rows(WebCall call)
    {
        var me = call.User.Id;
        return [.. call.Db.Inventory.Where(row => row.UserId == me).OrderBy(row => row.Id)];
    }

    /// <summary>
    /// Id and owner are matched in one query, so another player's row gives null, just like an id
    /// that does not exist.
    /// </summary>
    private static WebInventoryRow? OwnRow(WebCall call, string key)
    {
        var (me, id) = (call.User.Id, call.Long(key));
        return call.Db.Inventory.FirstOrDefault(row => row.Id == id && row.UserId == me);
    }

    private static JsonObject Save(WebCall call)
    {
        if (OwnRow(call, "Id") is not { } row)
            return Replies.Fail("Item not found");

        // The quantity and what the row owns are the server's; the reply tells the client the stored values back.
        if (call.Text("Name") is { Length: > 0 } name)
            row.Name = name;
        // Anything but a JSON object leaves the stored data as it was.
        if (call.JsonOf("CustomData") is JsonObject data)
        {
            var stored = Replies.ObjectOf(row.CustomData);
            // Each owned key is dropped from the sent data, then restored from the stored data if
            // it was there. Stored {"Skins":[5]} and sent {"Skins":[5,9],"a":1} become
            // {"a":1,"Skins":[5]}.
            foreach (var key in OwnedKeys)
            {
                data.Remove(key);
                // A JsonNode can have only one parent, so a node still attached to stored has to
                // be cloned before data can hold it.
                if (stored[key] is { } kept)
                    data[key] = kept.DeepClone();
            }

            row.CustomData = data.ToJsonString();
        }

        return Replies.Ok(RowJson(row));
    }

    private static JsonObject Delete(WebCall call)
    {
        if (OwnRow(call, "Id") is not { } row)
            return Replies.Fail("Item not found");

        call.Db.Inventory.Remove(row);
        return Replies.Ok("Item removed.");
    }

    private static JsonObject Init(WebCall call)
    {
        var rows = Rows(call);
        // The empty inventory itself is the sign of a new player. While any row remains, a
        // repeated "init" only lists.
        if (rows.Count == 0)
        {
            foreach (var item in WebCatalog.StartingItems())
                rows.Add(Grant(call, item, enabled: 1));
            // Grant sets no Id; saving has the database assign them, and the reply below needs
            // them.
            call.Db.SaveChanges();
        }

        return Replies.Results(rows.Select(row => (JsonNode)RowJson(row)));
    }

    private static JsonObject Buy(WebCall call)
    {
        if (WebCatalog.Find(call.Int("CatalogItemId")) is not { } item)
            return Replies.Fail("Item not found");
        // Only Generic items can be bought again, and each purchase makes a new row of quantity 1
        // instead of raising a count.
        if (Rows(call).Exists(row => row.CatalogItemId == item.Id) && item.Class != WebCatalog.Generic)
            return Replies.Fail("You own this already.");
        if (LevelCurve.LevelFor(Statistics.Of(call, call.User.Id).Xp) < item.RequiredUserLevel)
            return Replies.Fail($"You need level {item.RequiredUserLevel} for this.");
        // Paying comes after every other check because it lowers the balance: a refusal after it
        // would leave the price deducted with nothing granted.
        if (Pay(call, item.Currency, item.Cost) is not { } balance)
            return Replies.Fail("You cannot afford this.");

        var row = Grant(call, item, enabled: 0);
        call.Db.SaveChanges();
        // Both values are JSON text inside a payload that Replies.Ok turns into text again, so the
        // client has to parse in stages.
        return Replies.Ok(new JsonObject
        {
            ["Currency"] = CurrencyJson(balance).ToJsonString(),
            ["Inventory"] = RowJson(row).ToJsonString(),
        });
    }

    private static JsonObject Select(WebCall call)
    {
        if (OwnRow(call, "newItemId") is not { } chosen)
            return Replies.Fail("Item not found");

        // The old item is optional. It is switched off before the new one is switched on, so a
        // request naming the same row twice leaves it enabled.
        if (OwnRow(call, "oldItemId") is { } previous)
            previous.Enabled = 0;
        chosen.Enabled = 1;
        return Replies.Ok("Selected.");
    }

    /// <summary>Unlocking a skin or buying an attachment pays its price; selecting needs it unlocked first.</summary>
    private static JsonObject Modify(WebCall call, string field, string list, bool unlock)
    {
        if (OwnRow(call, "inventoryId") is not { } row || WebCatalog.Find(call.Int(field)) is not { } item)
            return Replies.Fail("Item not found");

        var data = Replies.ObjectOf(row.CustomData);
        var owned = data[list] as JsonArray ?? [];
        // Comparing as text recognises an id whether the list holds it as the number 7 or the
        // string "7".
        var isOwned = owned.Any(entry => entry?.ToString() == item.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (unlock)
        {
            if (isOwned)
                return Replies.Fail("You own this already.");
            // Ownership is tested first, so a repeated request is refused without charging again.
            if (Pay(call, item.Currency, item.Cost) is null)
                return Replies.Fail("You cannot afford this.");
            owned.Add(item.Id);
            // The clone has no parent and can be attached whether owned came out of data or was
            // made new above. Unlocking does not select: "Skin" and "Selected" stay as they are.
            data[list] = owned.DeepClone();
        }
        else if (!isOwned)
        {
            return Replies.Fail("Unlock this first.");
        }
        else if (list == "Skins")
        {
            // One skin is worn at a time, so the new id replaces the old one; attachments below
            // add up in a list.
            data["Skin"] = item.Id;
        }
        else
        {
            // Ids gives a cleaned copy, and the array is rebuilt from it: selecting 4 with
            // [3,"x",3] stored writes [3,4].
            var selected = Ids(data["Selected"]);
            if (!selected.Contains(item.Id))
                selected.Add(item.Id);
            data["Selected"] = new JsonArray([.. selected.Select(id => (JsonNode)id)]);
        }

        row.CustomData = data.ToJsonString();
        return Replies.Ok(RowJson(row));
    }

    private static JsonObject Deselect(WebCall call)
    {
        if (OwnRow(call, "inventoryId") is not { } row)
            return Replies.Fail("Item not found");

        var data = Replies.ObjectOf(row.CustomData);
        var id = call.Int("weaponAttachmentId");
        // Rebuilds the list without the id. An id that was not selected changes nothing and still
        // succeeds.
        data["Selected"] = new JsonArray([.. Ids(data["Selected"]).Where(entry => entry != id).Select(entry => (JsonNode)entry)]);
        row.CustomData = data.ToJsonString();
        return Replies.Ok(RowJson(row));
    }

    /// <summary>
    /// "matchData" is a JSON array of {id, kills, deaths, score, won}. Each player's experience is reckoned, but only the
    /// caller's own statistics change: every player finalises their own match.
    /// </summary>
    private static JsonObject Finalize(WebCall call)
    {
        if (call.JsonOf("matchData") is not JsonArray players)
            return Replies.Fail("The match data cannot be read.");

        // Each player once, with numbers a match can hold, so that no total is counted twice or runs over.
        var entries = players.OfType<JsonObject>().ToList();
        if (entries.Count > MaxPlayers)
            return Replies.Fail($"A match has at most {MaxPlayers} players.");
        // Number reads a missing or unreadable id as 0, so two such entries count as the same
        // player and are refused.
        if (entries.Select(player => Number(player["id"])).Distinct().Count() != entries.Count)
            return Replies.Fail("Each player may appear only once in a match.");
        // Checked as long values, before the casts to int below, so an oversized number is refused
        // here and cannot wrap. A missing count reads as 0 and passes.
        if (!entries.TrueForAll(player => Number(player["kills"]) is >= 0 and <= MaxCount && Number(player["deaths"]) is >= 0 and <= MaxCount
            && Number(player["score"]) is >= 0 and <= MaxScore))
            return Replies.Fail($"Kills and deaths are 0 to {MaxCount} and a score 0 to {MaxScore}.");

        var me = call.User.Id;
        var gained = new JsonArray();
        foreach (var player in entries)
        {
            var id = Number(player["id"]);
            // A win may arrive as a JSON boolean, as text or as 1; anything else, or nothing, is a
            // loss.
            var (kills, deaths, score, won) = ((int)Number(player["kills"]), (int)Number(player["deaths"]), (int)Number(player["score"]),
                player["won"]?.ToString() is "true" or "True" or "1");
            // A win with 12 kills and a score of 857 gives 120 + 85 + 100 = 305, as the division
            // drops the remainder; the same match lost gives 230. No match yields over 5000.
            var xp = Math.Clamp((kills * 10) + (score / 10) + (won ? 100 : 25), 0, 5000);
            gained.Add(new JsonObject { ["id"] = id, ["xpGained"] = xp });
            if (id != me)
                continue;

            var row = Statistics.Of(call, me);
            (row.Xp, row.Kills, row.Deaths, row.Matches, row.Wins) =
                (Add(row.Xp, xp), Add(row.Kills, kills), Add(row.Deaths, deaths), Add(row.Matches, 1), Add(row.Wins, won ? 1 : 0));
            // The boards receive the running total after the match, not what this match added.
            Statistics.AddScore(call, "XP", row.Xp);
            Statistics.AddScore(call, "KILLS", row.Kills);
        }

        var text = new JsonObject { ["allPlayerData"] = gained }.ToJsonString();
        using var packed = new MemoryStream();
        // The inner scope matters: disposing the ZLibStream writes the last of the compressed
        // data, so reading packed any earlier would give a truncated stream. ToArray still works
        // on a MemoryStream that this has closed.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal))
            zlib.Write(Encoding.UTF8.GetBytes(text));
        return Replies.Ok(Convert.ToBase64String(packed.ToArray()));
    }

    /// <summary>The ids of a list. Older rows may hold anything there: what is not an id is dropped, not choked on.</summary>
    private static List<int> Ids(JsonNode? list) => [.. (list as JsonArray ?? []).Select(entry =>
        int.TryParse(entry is JsonValue ? entry.ToString() : "", System.Globalization.CultureInfo.InvariantCulture, out var id) ? id : 0)
        .Where(id => id > 0).Distinct()];

    /// <summary>
    /// Stops at the largest int instead of wrapping: the sum is made as a long, so 2,147,483,000 +
    /// 1,000 gives 2,147,483,647.
    /// </summary>
    private static int Add(int total, int more) => (int)Math.Min((long)total + more, int.MaxValue);

    /// <summary>
    /// Whole numbers only, written as JSON numbers or strings. A missing node, "12.5" or a value
    /// too large for a long gives 0.
    /// </summary>
    private static long Number(JsonNode? node) =>
        long.TryParse(node?.ToString(), System.Globalization.CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// Null when the player has no row for the currency or too little in it, and then nothing has
    /// changed. A balance equal to the cost is enough and ends at 0. The new amount is only
    /// tracked, not saved.
    /// </summary>
    private static WebCurrency? Pay(WebCall call, int currency, int cost)
    {
        var me = call.User.Id;
        if (call.Db.Currencies.Find(me, currency) is not { } balance || balance.Amount < cost)
            return null;

        balance.Amount -= cost;
        return balance;
    }

    /// <summary>
    /// Returns the tracked row, so the caller sees its Id once the context has saved. Starting
    /// items come enabled, bought ones not until they are selected.
    /// </summary>
    private static WebInventoryRow Grant(WebCall call, WebCatalog.Item item, int enabled) => call.Db.Inventory.Add(new WebInventoryRow
    {
        UserId = call.User.Id,
        CatalogItemId = item.Id,
        Name = item.Name,
        Quantity = 1,
        Enabled = enabled,
    }).Entity;

    private static JsonObject CurrencyJson(WebCurrency row) => new() { ["Amount"] = row.Amount, ["CurrencyTypeId"] = row.CurrencyTypeId };

    /// <summary>
    /// CustomData goes out as an object, not text; stored text that is not a JSON object goes out
    /// as an empty one.
    /// </summary>
    private static JsonObject RowJson(WebInventoryRow row) => new()
    {
        ["Id"] = row.Id,
        ["CatalogItemId"] = row.CatalogItemId,
        ["Name"] = row.Name,
        ["Quantity"] = row.Quantity,
        ["Enabled"] = row.Enabled,
        ["CustomData"] = Replies.ObjectOf(row.CustomData),
    };
}
