/*
 * Holds the weapons and what the current player owns and has selected. SingletonAwake sorts the
 * two carried lists and fills the lookups by number, name and item id, on which nearly every other
 * method here relies. ForgetAccount has to run before a new player's inventory is loaded, since it
 * resets the weapons and clears the instance ids that Own records. Selections are kept as item
 * ids: SelectWeapon changes and saves one, while LoadUserSaveData only changes it. Purchases go
 * through LoadoutFunction and report through callbacks.
 */
namespace Kelvarin.Game.Loadout;

/// <summary>Holds every weapon, applies the catalog and the player's inventory to them, and buys and selects them.</summary>
public sealed partial class WeaponManager : Singleton<WeaponManager>
{
    // The authored selections are what a guest plays with.
    public string primarySelectedWeaponId = "";
    public string secondarySelectedWeaponId = "";

    public WeaponList primaryWeapons = new();
    public WeaponList secondaryWeapons = new();

    /// <summary>Its first entry stands in the kill feed for every kill that no carried weapon made.</summary>
    public WeaponList explosiveWeapons = new();
    public WeaponIndexSelection weaponIndexSelection = new();

    /// <summary>
    /// The three string lookups ignore case, so ids differing only in case mean the same weapon.
    /// This one is filled in SingletonAwake; a weapon added to a list afterwards is not found.
    /// </summary>
    private readonly Dictionary<string, WeaponScriptableObject> allWeapon_Name = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, WeaponScriptableObject> allWeapon_ItemId = new(StringComparer.OrdinalIgnoreCase);
    /// <summary>
    /// Filled by Own as items are loaded or bought, and emptied by ForgetAccount, because instance
    /// ids belong to one account.
    /// </summary>
    private readonly Dictionary<string, WeaponScriptableObject> allWeapon_InstanceId = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<int, WeaponScriptableObject> allWeapon = [];
    private (string Primary, string Secondary) authoredSelection;

    /// <summary>
    /// Explosive weapons are not included, so they are neither reset with the account nor found by
    /// the lookups.
    /// </summary>
    private IEnumerable<WeaponScriptableObject> Carried => primaryWeapons.weapons.Concat(secondaryWeapons.weapons);

    public WeaponScriptableObject? GetWeapon_ByName(string ID) => allWeapon_Name.GetValueOrDefault(ID);

    public WeaponScriptableObject? GetWeapon_ItemId(string itemID) => allWeapon_ItemId.GetValueOrDefault(itemID);

    public WeaponScriptableObject? GetWeapon_InstanceId(string instanceId) => allWeapon_InstanceId.GetValueOrDefault(instanceId);

    public WeaponScriptableObject? GetWeapon(int ID) => allWeapon.GetValueOrDefault(ID);

    public WeaponScriptableObject? GetSelectedWeapon(bool primary) =>
        GetWeapon_ItemId(primary ? primarySelectedWeaponId : secondarySelectedWeaponId);

    /// <summary>
    /// Goes through the lookup instead of returning the stored string, so the result has the
    /// weapon's own spelling, and is empty when the selection matches no weapon.
    /// </summary>
    public string GetUserSaveData(bool primary) => GetSelectedWeapon(primary)?.itemId ?? "";

    public bool isPrimaryWeapon(int ID) => primaryWeapons.weapons.Exists(weapon => weapon.ID == ID);

    public bool isPrimaryWeapon(WeaponScriptableObject wep) => primaryWeapons.weapons.Contains(wep);

    public bool isSelected(int index, bool primary) =>
        index == (primary ? weaponIndexSelection.selectedPrimaryWeaponIndex : weaponIndexSelection.selectedSecondaryWeaponIndex);

    /// <summary>Whether the weapon of that item id is the side's selection.</summary>
    public bool isSelected(string wepID, bool primary) =>
        string.Equals(wepID, primary ? primarySelectedWeaponId : secondarySelectedWeaponId, StringComparison.OrdinalIgnoreCase);

    public static int GetLevelForExperience(int xp) => LevelCurve.LevelFor(xp);

    /// <summary>The log-out's turn for the loadout, which keeps nothing that must go at once: the next sign-in clears it.</summary>
    public void Logout() { }

    /// <summary>Selects by name and saves the choice. Ownership is the caller's business.</summary>
    public void SelectWeapon(string ID, bool isPrimary)
    {
        // Takes a weapon's name, although the selection is stored as an item id, so it is
        // translated here. An unknown name neither changes nor saves anything.
        if (GetWeapon_ByName(ID) is not { } weapon)
            return;

        LoadUserSaveData(weapon.itemId, isPrimary);
        // Save is told only which entry to write, not its value, so the selection must already
        // have been changed.
        GameManager.Instance.Save(
            isPrimary ? UserDataType.primaryWeapon : UserDataType.SecondaryWeapon, GameManager.SaveType.Normal);
    }

    /// <summary>
    /// Sets the selection without saving it. An id that matches no weapon is ignored, and the
    /// earlier selection stays.
    /// </summary>
    public void LoadUserSaveData(string weaponId, bool isPrimary)
    {
        if (GetWeapon_ItemId(weaponId) is null)
            return;

        if (isPrimary)
            primarySelectedWeaponId = weaponId;
        else
            secondarySelectedWeaponId = weaponId;
    }

    /// <summary>Drops everything that belonged to the last account. Every sign-in begins with this.</summary>
    public void ForgetAccount()
    {
        foreach (var weapon in Carried)
        {
            weapon.Reset();
            weapon.InitData();
        }

        allWeapon_InstanceId.Clear();
        (primarySelectedWeaponId, secondarySelectedWeaponId) = authoredSelection;
    }

    public void AddCatalogWeapon(CatalogItem catalogItem)
    {
        if (GetWeapon_ItemId(catalogItem.ItemId) is not { } weapon)
            return;

        // Custom data that cannot be read keeps the present gun data; the price and level below
        // are updated all the same.
        if (Json.TryRead<GunData>(catalogItem.CustomData, out var gunData))
            weapon.gunData = gunData;
        weapon.cost = catalogItem.PriceOr(VirtualCurrency.Cash, weapon.cost);
        // The level requirement is stored in the catalog as a price in the LEVEL currency.
        weapon.requiredUserLevel = catalogItem.PriceOr(VirtualCurrency.LEVEL, weapon.requiredUserLevel);
    }

    public void LoadUserWeaponInventory(ItemInstance itemInstance)
    {
        if (GetWeapon_ItemId(itemInstance.ItemId) is not { } weapon)
        {
            Log.Error($"Weapon: {itemInstance.ItemId} does NOT exists!");
            return;
        }

        // The instance id is recorded even if the item has no custom data.
        Own(weapon, itemInstance);
        if (itemInstance.CustomData is { } data)
            weapon.LoadCustomData(data);
    }

    /// <summary>
    /// The item's custom data names the weapon it belongs to, and the instance id is stored on that
    /// weapon's own entry, not on the shared attachment. The tests run from attachment to weapon to
    /// entry; the first that fails is logged and nothing is stored.
    /// </summary>
    public void LoadUserWeaponAttachmentInventory(ItemInstance itemInstance)
    {
        var itemId = itemInstance.ItemId;
        if (WeaponAttachmentManager.Instance.GetAttachment(itemId) is null)
            Log.Error($"Attachment: {itemId} does NOT exists!");
        else if (GetWeapon_ItemId(itemInstance.CustomData?.GetValueOrDefault(ItemDataKey.Weapon) ?? "") is not { } weapon)
            Log.Error($"Weapon: {itemId} does NOT exists!");
        else if (weapon.GetAttachment(itemId) is not { } entry)
            Log.Error($"Weapon attachment: {itemId} does NOT exists!");
        else
            entry.instanceId = itemInstance.ItemInstanceId;
    }

    /// <param name="errorMethod">Gets the error code, and true when the call itself failed.</param>
    public bool UnlockWeapon(string itemId, Action methodWhenDone, Action<int, bool> errorMethod, string purchaseType)
    {
        // Throws for an unknown id before anything is sent. When the purchase yields an item, Own
        // records it just as an inventory load does.
        var weapon = RequireWeapon(itemId);
        LoadoutFunction.Buy(
            ServerFunction.PurchaseItem,
            new() { ["CatalogVersion"] = CatalogClass.WEAPON, ["ItemId"] = itemId, ["VirtualCurrency"] = purchaseType },
            weapon.itemId,
            purchaseType,
            item => Own(weapon, item),
            methodWhenDone,
            LoadoutFunction.WithFlag(errorMethod));
        // Means that the purchase was started, not that it succeeded.
        return true;
    }

    public bool BuyWeaponAddon(
        string itemId,
        string weaponItemId,
        Action methodWhenDone,
        Action<int, string> errorMethod,
        string CatalogVersion,
        string purchaseType)
    {
        // The server is given the weapon's instance id, so the weapon has to be recorded as owned
        // before an addon is bought for it.
        var weapon = RequireWeapon(weaponItemId);
        var arguments = new Dictionary<string, string>
        {
            ["ItemId"] = itemId,
            ["weaponInstanceId"] = weapon.ItemInstanceId,
            ["CatalogVersion"] = CatalogVersion,
            ["VirtualCurrency"] = purchaseType,
        };
        LoadoutFunction.Buy(
            ServerFunction.PurchaseWeaponAddon,
            arguments,
            weapon.itemId,
            purchaseType,
            Record,
            methodWhenDone,
            LoadoutFunction.WithMessage(errorMethod));
        return true;

        void Record(ItemInstance item)
        {
            // Only an attachment has an instance id to store here; an item of another class is
            // left to the caller. If the weapon has no such entry, the assignment is skipped.
            if (item.ItemClass == CatalogClass.WEAPON_ATTACHMENT)
                weapon.GetAttachment(itemId)?.instanceId = item.ItemInstanceId;
        }
    }

    /// <summary>Orders both lists by level; weapons of one level keep their authored order.</summary>
    public void Sort()
    {
        // OrderBy is stable, which List.Sort is not: levels 5, 1, 5 become 1, 5, 5 with the two
        // fives in their old order. Each list is replaced by a new one, so a reference taken
        // earlier keeps the old order.
        foreach (var list in (WeaponList[])[primaryWeapons, secondaryWeapons])
            list.weapons = [.. list.weapons.OrderBy(weapon => weapon.requiredUserLevel)];
    }

    /// <summary>An authoring aid: drops the disabled primary weapons.</summary>
    public void RemoveInActives()
    {
        // Lookups by name and number find nothing after this, because they are filled in
        // SingletonAwake; lookups by item id are left as they are.
        allWeapon_Name.Clear();
        allWeapon.Clear();
        primaryWeapons.weapons.RemoveAll(weapon => !weapon.enabled);
    }

    /// <summary>An authoring aid: gives each primary weapon the last image whose name is part of its own.</summary>
    public void GetIcons(List<Sprite> allSprite)
    {
        foreach (var weapon in primaryWeapons.weapons)
        {
            // The match is case-sensitive, and a weapon without a match keeps its icon. For a
            // weapon "Rifle Gold", images "Rifle" and then "Gold" give "Gold".
            weapon.weaponIcon = allSprite.FindLast(sprite => weapon.Name.Contains(sprite.Name, StringComparison.Ordinal))
                ?? weapon.weaponIcon;
        }
    }

    /// <summary>
    /// For callers that cannot go on without the weapon: it throws where GetWeapon_ItemId would
    /// give null.
    /// </summary>
    internal WeaponScriptableObject RequireWeapon(string itemId) =>
        GetWeapon_ItemId(itemId) ?? throw new ArgumentException($"There is no weapon '{itemId}'.", nameof(itemId));

    protected override void SingletonAwake()
    {
        // Taken before a saved choice can replace the selections, since ForgetAccount restores
        // these values.
        authoredSelection = (primarySelectedWeaponId, secondarySelectedWeaponId);
        Sort();
        foreach (var weapon in Carried)
        {
            weapon.InitData();
            // On a shared key the first weapon wins: primary before secondary and, because Sort
            // ran first, the lower level within a side.
            allWeapon.TryAdd(weapon.ID, weapon);
            allWeapon_Name.TryAdd(weapon.Name, weapon);
            allWeapon_ItemId.TryAdd(weapon.itemId, weapon);
        }
    }

    private void Own(WeaponScriptableObject weapon, ItemInstance item)
    {
        weapon.ItemInstanceId = item.ItemInstanceId;
        // The indexer replaces an existing entry, so loading the same item twice does no harm,
        // where Add would throw.
        allWeapon_InstanceId[item.ItemInstanceId] = weapon;
    }
}
