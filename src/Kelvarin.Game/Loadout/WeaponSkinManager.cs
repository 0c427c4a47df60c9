/*
 * Holds the skins and the current player's pieces and unlocks, and sends purchases and choices to
 * the server. Ownership is kept in two places: the skin's own data, and the entry on the weapon
 * that wears it. LoadSkinInventory fills both at sign-in, after ForgetAccount has cleared the last
 * player's values, while a purchase updates the weapon's entry and the instance id only. Selecting
 * changes nothing here, so the caller updates the weapon. The remaining methods number, check and
 * export the list for asset builders.
 */
using System.Globalization;

namespace Kelvarin.Game.Loadout;

/// <summary>Holds every weapon skin, applies their catalog and the player's pieces, and unlocks and selects them.</summary>
public sealed class WeaponSkinManager : Singleton<WeaponSkinManager>
{
    private const int FirstId = 100;
    private const string ExportedCatalog = "WEAPON CAMO";

    /// <summary>A skin's position is sent to other players as one byte.</summary>
    public List<WeaponSkinScriptableObject> allWeaponSkins = [];

    public WeaponSkinScriptableObject? GetWeaponSkin_ByName(string skinId) =>
        allWeaponSkins.Find(skin => skin.weaponSkinData.Name == skinId);

    public WeaponSkinScriptableObject? GetWeaponSkin_ByItemItemId(string itemId) =>
        allWeaponSkins.Find(skin => skin.weaponSkinData.itemId == itemId);

    /// <summary>
    /// Searches by the stored ID, which SetIds starts at 100, whereas GetWeaponSkin_ByIndex takes
    /// the position in the list. After SetIds the first skin is 100 here and 0 there. Both give
    /// null when nothing matches.
    /// </summary>
    public WeaponSkinScriptableObject? GetWeaponSkin(int Id) => allWeaponSkins.Find(skin => skin.weaponSkinData.ID == Id);

    public WeaponSkinScriptableObject? GetWeaponSkin_ByIndex(int Id) => allWeaponSkins.ElementAtOrDefault(Id);

    /// <summary>0 for an unknown skin.</summary>
    public int GetWeaponSkinIndex(string skinId) =>
        Math.Max(
            allWeaponSkins.FindIndex(skin => skin.weaponSkinData.itemId.Equals(skinId, StringComparison.OrdinalIgnoreCase)), 0);

    /// <summary>Drops the last account's pieces and unlocks. Every sign-in begins with this.</summary>
    public void ForgetAccount() => allWeaponSkins.ForEach(skin => skin.InitData());

    public void AddCatalogWeapon(CatalogItem catalogItem)
    {
        // Items that match no skin are ignored. For the rest, each present value is passed as the
        // fallback for a price the item lacks.
        if (GetWeaponSkin_ByItemItemId(catalogItem.ItemId)?.weaponSkinData is not { } data)
            return;

        data.GoldCost = catalogItem.PriceOr(VirtualCurrency.Gold, data.GoldCost);
        data.CashCost = catalogItem.PriceOr(VirtualCurrency.Cash, data.CashCost);
        data.requiredLevel = catalogItem.PriceOr(VirtualCurrency.LEVEL, data.requiredLevel);
    }

    public void LoadSkinInventory(ItemInstance itemInstance)
    {
        var itemId = itemInstance.ItemId;
        if (GetWeaponSkin_ByItemItemId(itemId) is not { } skin)
        {
            Log.Error($"skin : {itemId} does NOT exists!");
            return;
        }

        Log.Info(itemId + " keys: ");
        foreach (var key in itemInstance.CustomData?.Keys ?? [])
            Log.Info(key);

        var data = skin.weaponSkinData;
        // Stored even for a skin that is still locked, because UnlockWeaponSkin sends this id.
        data.instanceId = itemInstance.ItemInstanceId;
        // A missing or unreadable count leaves the present one, which is why the last account's
        // pieces must be cleared beforehand.
        data.piece = ReadNumber(itemInstance, ItemDataKey.Pieces) ?? data.piece;
        // Only 1 unlocks; any other number, such as 0, locks the skin, and a missing flag leaves
        // it as it was.
        if (ReadNumber(itemInstance, ItemDataKey.Unlocked) is { } flag)
            data.unlocked = flag == 1;
        // A skin of which the player has only pieces ends here, and the weapon's entry is not
        // touched.
        if (!data.unlocked)
            return;

        // The weapon's own entry is what the skin panel reads for ownership, so an unlocked skin
        // must be passed on to it. A missing weapon or entry is logged, and the skin's data stays
        // as loaded.
        if (skin.weaponScriptableObject is not { } weapon)
            Log.Error($"Weapon: {itemId} does NOT exists!");
        else if (weapon.GetWeaponSkin_ByItemId(itemId) is not { } entry)
            Log.Error($"Weapon skin: {itemId} does NOT exists!");
        else
            entry.Unlock(itemInstance.ItemInstanceId);
    }

    /// <summary>The weapon may wear the skin at once; the skin's own pieces and flag wait for the next sign-in.</summary>
    public bool UnlockWeaponSkin(
        string itemId, string weaponItemId, Action methodWhenDone, Action<int, string> errorMethod, string purchaseType)
    {
        // An unknown weapon throws, but an unknown skin does not: data is then null, the request
        // goes out with an empty instance id, and Record skips the skin's data.
        var weapon = WeaponManager.Instance.RequireWeapon(weaponItemId);
        var data = GetWeaponSkin_ByItemItemId(itemId)?.weaponSkinData;
        var arguments = new Dictionary<string, string>
        {
            ["ItemInstanceId"] = data?.instanceId ?? "",
            ["WeaponInstanceId"] = weapon.ItemInstanceId,
            ["VirtualCurrency"] = purchaseType,
            ["ItemId"] = itemId,
        };
        LoadoutFunction.Buy(
            ServerFunction.UnlockWeaponSkin,
            arguments,
            weapon.itemId,
            purchaseType,
            Record,
            methodWhenDone,
            LoadoutFunction.WithMessage(errorMethod));
        return true;

        void Record(ItemInstance item)
        {
            // The id is stored on both the skin and the weapon's entry, so that a later request
            // for this skin sends the one just received.
            data?.instanceId = item.ItemInstanceId;
            weapon.GetWeaponSkin_ByItemId(itemId)?.Unlock(item.ItemInstanceId);
        }
    }

    /// <summary>Records the choice on the server. The caller changes the weapon's own selection.</summary>
    public bool SelectWeaponSkin(string skinItemId, string weaponItemId, Action methodWhenDone, Action<int, string> errorMethod)
    {
        // Throws for an unknown weapon. The returned true says only that the call was started; its
        // result comes through the callbacks.
        var weapon = WeaponManager.Instance.RequireWeapon(weaponItemId);
        LoadoutFunction.Run(
            ServerFunction.SelectWeaponSkin,
            new() { ["skinItemId"] = skinItemId, ["weaponInstanceId"] = weapon.ItemInstanceId },
            weapon.itemId,
            (_, _) =>
            {
                Log.Info($"{skinItemId} was selected as weapon skin for {weapon.Name}");
                methodWhenDone();
            },
            LoadoutFunction.WithMessage(errorMethod));
        return true;
    }

    // Aids for whoever builds the assets.
    public void AddSkinToWeapon() => allWeaponSkins.ForEach(skin => skin.weaponScriptableObject?.AddSkin(skin));

    public void SetIds()
    {
        // Ids follow list order, so the third skin gets 102, and reordering the list before
        // another run changes them.
        foreach (var (position, skin) in allWeaponSkins.Index())
            skin.weaponSkinData.ID = FirstId + position;
    }

    /// <summary>Only reports repeated item ids.</summary>
    public void RemoveDuplicate()
    {
        // Compares with case, unlike GetWeaponSkinIndex. For ids A, B, A only the second A is
        // reported, at index 2.
        var seen = new HashSet<string>();
        foreach (var (position, skin) in allWeaponSkins.Index())
        {
            if (!seen.Add(skin.weaponSkinData.itemId))
                Log.Info($"Duplicate: {skin.weaponSkinData.itemId} at index {position}");
        }
    }

    public void CreateWeaponTitleData() =>
        Log.Info(Json.Write(new WeaponSkinCatalog(allWeaponSkins.ConvertAll(skin => skin.GetCatalogData()))));

    /// <summary>Also rewrites every item id as the skin's name in upper case.</summary>
    public void GenerateCatalogData()
    {
        var skins = allWeaponSkins.ConvertAll(skin => skin.weaponSkinData);
        // Runs before the export, so the catalog carries the new ids: a skin named "Red Tiger"
        // gets "RED TIGER". Lookups by a former id fail afterwards. The invariant form gives the
        // same result under every system language.
        skins.ForEach(data => data.itemId = data.Name.ToUpperInvariant());
        GameManager.CatalogItem.Export(ExportedCatalog, skins.Select(data => (data.itemId, ExportedCatalog, data.Name, "")));
    }

    /// <summary>
    /// Puts the skins in the same state at start-up as at the beginning of a sign-in.
    /// </summary>
    protected override void SingletonAwake() => ForgetAccount();

    /// <summary>
    /// Gives null for missing custom data, a missing key or text that is not a whole number, so
    /// callers can tell "no value" from 0. "12" gives 12 and "1.5" gives null.
    /// </summary>
    private static int? ReadNumber(ItemInstance item, string key) =>
        int.TryParse(item.CustomData?.GetValueOrDefault(key), CultureInfo.InvariantCulture, out var number) ? number : null;

    private sealed record WeaponSkinCatalog(List<DatabaseCatalogItem> allweaponSkinCatalogItem);
}
