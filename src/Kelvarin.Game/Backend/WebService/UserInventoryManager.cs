/*
 * Holds the clothing part of the web service's catalog and the player's inventory rows, and sends
 * purchases, unlocks and selections to the inventory script. Loading replaces the rows in
 * inventoryItems and passes the clothing among them to the character database; a player without
 * rows is first given a starting inventory. BuyInventory updates the balances and the list from
 * the server's reply, while the actions that go through Act report only success or a message and
 * leave inventoryItems as it is. OnPlayerLogin must run after each login, since the balance checks
 * read the user it stores.
 */
using System.Globalization;
using Kelvarin.Game.Tavrik;
using CatalogItem = Kelvarin.Game.Tavrik.CatalogItem;

namespace Kelvarin.Game.Backend;

/// <summary>The web service's catalog and the player's inventory there, and the actions of its inventory script.</summary>
public sealed class UserInventoryManager : Singleton<UserInventoryManager>
{
    public const string userInventoryAPIPath = "userInventory.php";

    /// <summary>Clothing is numbered from here.</summary>
    private const int FirstBodyItemId = 1000;

    public List<Inventory> inventoryItems = [];
    public List<CatalogItem> catalogItems = [];

    /// <summary>Whose balances <see cref="canBuyWithCash"/> and <see cref="canBuyWithGold"/> read.</summary>
    public Tavrik.User? userAccount;

    // For the no-argument actions of buttons.
    public int inventoryToBuy;
    /// <summary>
    /// Passed as the inventory row's id by the button actions for skins and attachments; it is not
    /// a catalog id.
    /// </summary>
    public int itemId;
    public int itemModifiererID;

    /// <summary>The clothing rows that the player owns.</summary>
    public IEnumerable<Inventory> BodyItems => inventoryItems.Where(item => item.catalogItemId >= FirstBodyItemId);

    /// <summary>
    /// Keeps a reference to the user at this moment; the balances in it are filled later by
    /// VirtualCurrencyManager.LoadCurrency.
    /// </summary>
    public void OnPlayerLogin() => userAccount = TavrikManager.localUser;

    /// <summary>
    /// Without a stored user the answer is false, whatever the amount.
    /// </summary>
    public bool canBuyWithCash(int cashAmount) => userAccount is { } user && user.Cash >= cashAmount;

    public bool canBuyWithGold(int goldAmount) => userAccount is { } user && user.Gold >= goldAmount;

    public void LoadAllCatalogItems(Action success, Action<string> failure) =>
        Tavrik.User.Post("catalog.php", "list", _ => { }, (text, error) =>
        {
            // A reported error, text that is not a JSON object and a reply without "results" all
            // count as failure.
            if (error.Length > 0 || text.hashtableFromJson() is not { } reply || !reply.ContainsKey("results"))
            {
                failure(error);
                return;
            }

            // A "results" value that is not a list is read as an empty one, and entries that are
            // not objects are skipped; the load still succeeds.
            foreach (var row in (reply["results"] as List<object?> ?? []).OfType<Dictionary<string, object?>>())
                HandleCatalogData(new CatalogItem(row));
            success();
        });

    /// <summary>Keeps the clothing rows, which price the body items; other classes are not sold here.</summary>
    public void HandleCatalogData(CatalogItem catalogItem)
    {
        if (catalogItem.IdCatalogClass != CatalogItem.CHARACTER_SKIN)
            return;

        // Removing the old entry of the same id first keeps one entry per item when the catalog is
        // loaded again, with the newest data.
        catalogItems.RemoveAll(item => item.Id == catalogItem.Id);
        catalogItems.Add(catalogItem);
        CharacterDatabase.GetInstance()?.AddCatalogItem(catalogItem);
    }

    public void LoadUserInventory(Action success, Action<string> failure) =>
        Inventory.Load(TavrikManager.localUser?.idLong ?? 0, (rows, error) =>
        {
            // No error and no rows means that the player has no inventory yet, so the starting one
            // is requested; both ways end in LoadInventorySuccess.
            if (error.Length > 0)
                failure(error);
            else if (rows.Length > 0)
                LoadInventorySuccess(rows, success);
            else
                InitUserInventory(success, failure);
        });

    /// <summary>A new player's starting inventory; the server grants it once.</summary>
    public void InitUserInventory(Action sucess, Action<string> failure) =>
        Tavrik.User.Post(userInventoryAPIPath, "init", _ => { }, (text, error) =>
        {
            if (error.Length > 0 || text.hashtableFromJson()?.GetValueOrDefault("results") is not List<object?> rows)
            {
                failure(error);
                return;
            }

            LoadInventorySuccess([.. rows.OfType<Dictionary<string, object?>>().Select(row => new Inventory(row))], sucess);
        });

    /// <summary>Ends in success also for no rows, or a chain waiting on it would wait for ever.</summary>
    public void LoadInventorySuccess(Inventory[] items, Action success)
    {
        // Replaces the whole list, so a reload adds no duplicates. It has to come before the loop,
        // because BodyItems filters inventoryItems afresh on each use: a row with catalogItemId
        // 1000 is passed on, one with 999 is not.
        inventoryItems = [.. items];
        if (CharacterDatabase.GetInstance() is { } clothing)
        {
            foreach (var row in BodyItems)
                clothing.LoadCharacterInventory(row);
        }

        success();
    }

    public void BuyInventory(int catalogId, Action<bool, long, string> callback) =>
        Tavrik.User.Post(userInventoryAPIPath, "BuyItem", form => form.AddField("CatalogItemId", Text(catalogId)), (text, error) =>
        {
            var (success, message, reply) = Tavrik.User.Read(text, error);
            // The reply's "message" is itself JSON text, whose "Currency" and "Inventory" entries
            // are again JSON text, so it is unpacked in steps. If either entry is missing, the
            // purchase is reported as failed with the id -1.
            var bought = success ? reply?.TextOf("message").hashtableFromJson() : null;
            if (bought?.TextOf("Currency") is not { } currency || bought.TextOf("Inventory") is not { } row)
            {
                callback(false, -1, message);
                return;
            }

            // The balance and the new row are stored before the callback runs, so the caller
            // already sees both.
            VirtualCurrencyManager.GetInstance()?.LoadCurrency(currency);
            var item = new Inventory(row);
            inventoryItems.Add(item);
            callback(true, item.id, "");
        });

    /// <summary>
    /// Sends the item to select together with the one it replaces. The reply is not logged.
    /// </summary>
    public void SelectInventory(int newId, int oldId, Action<bool, string> callback) => Act("SelectInventory", form =>
    {
        form.AddField("newItemId", Text(newId));
        form.AddField("oldItemId", Text(oldId));
    }, callback, logged: false);

    /// <summary>
    /// Takes the same fields as selecting a skin; only the action name tells the server which is
    /// meant.
    /// </summary>
    public void UnlockWeaponSkin(int inventoryId, int attachmentId, Action<bool, string> callback) =>
        Act("UnlockWeaponSkin", form => Modify(form, inventoryId, "weaponSkinId", attachmentId), callback);

    public void SelectkWeaponSkin(int inventoryId, int attachmentId, Action<bool, string> callback) =>
        Act("SelectWeaponSkin", form => Modify(form, inventoryId, "weaponSkinId", attachmentId), callback);

    public void BuyWeaponAttachment(long inventoryId, int attachmentId, Action<bool, string> callback) =>
        Act("BuyWeaponAttachment", form => Modify(form, inventoryId, "weaponAttachmentId", attachmentId), callback);

    public void SelectWeaponAttachment(long inventoryId, int attachmentId, Action<bool, string> callback) =>
        Act("SelectWeaponAttachment", form => Modify(form, inventoryId, "weaponAttachmentId", attachmentId), callback);

    public void DeselectWeaponAttachment(long inventoryId, int attachmentId, Action<bool, string> callback) =>
        Act("DeselectWeaponAttachment", form => Modify(form, inventoryId, "weaponAttachmentId", attachmentId), callback);

    /// <summary>
    /// The new row's id is dropped, as a button needs only the outcome.
    /// </summary>
    public void BuyInventory() => BuyInventory(inventoryToBuy, (success, _, error) => Report(success, error));

    public void UnlockWeaponSkinInventory() => UnlockWeaponSkin(itemId, itemModifiererID, Report);

    public void BuyWeaponAttachmentInventory() => BuyWeaponAttachment(itemId, itemModifiererID, Report);

    public void SelectWeaponSkinInventory() => SelectkWeaponSkin(itemId, itemModifiererID, Report);

    public void SelectWeaponAttachmentInventory() => SelectWeaponAttachment(itemId, itemModifiererID, Report);

    private static void Report(bool success, string error)
    {
        if (success)
            Log.Info(":)");
        else
            Log.Error(error);
    }

    /// <summary>
    /// The invariant culture keeps the number's form the same whatever the device's language, for
    /// instance in the minus sign.
    /// </summary>
    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Fills the two fields that the skin and attachment actions share; only the key of the second
    /// differs.
    /// </summary>
    private static void Modify(TavrikForm form, long inventoryId, string key, int modifierId)
    {
        form.AddField("inventoryId", Text(inventoryId));
        form.AddField(key, Text(modifierId));
    }

    /// <summary>
    /// Common path of the actions that answer with just success or a message. The reply is logged
    /// only if the request had no error, and goes through WithoutSessionValues first.
    /// </summary>
    private static void Act(string action, Action<TavrikForm> fill, Action<bool, string> callback, bool logged = true) =>
        Tavrik.User.Post(userInventoryAPIPath, action, fill, (text, error) =>
        {
            var (success, message, _) = Tavrik.User.Read(text, error);
            if (logged && error.Length == 0)
                Log.Info($"{(success ? "True" : "False")}: {TavrikManager.WithoutSessionValues(text)}");
            callback(success, message);
        });
}
