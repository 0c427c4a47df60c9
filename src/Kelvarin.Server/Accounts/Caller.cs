namespace Kelvarin.Server.Accounts;

/// <summary>The signed-in account of one call, inside that call's transaction. Everything a caller changes starts here.</summary>
internal sealed class Caller(AccountContext db, Account account, Random random)
{
    public AccountContext Db => db;
    public Account Account => account;

    /// <summary>Draws ids and loot, never secrets.</summary>
    public Random Random => random;

    public IQueryable<Item> Items => db.Items.Where(item => item.AccountId == account.Id);

    /// <summary>Also finds what this transaction has granted and not yet saved.</summary>
    public Item? FindItem(string catalog, string itemId, string weapon = "") =>
        db.Items.Local.FirstOrDefault(item => item.Catalog == catalog && item.ItemId == itemId && item.Weapon == weapon)
        ?? Items.FirstOrDefault(item => item.Catalog == catalog && item.ItemId == itemId && item.Weapon == weapon);

    public Item? FindWeapon(string instanceId) =>
        Items.FirstOrDefault(item => item.Id == instanceId && item.Catalog == Protocol.Catalog.CatalogClass.WEAPON);

    /// <summary>Gives the item, unless the caller has it already.</summary>
    public Item Grant(string catalog, string itemId, string weapon = "") =>
        FindItem(catalog, itemId, weapon) ?? db.Items.Add(new Item
        {
            Id = random.GetHexString(16),
            AccountId = account.Id,
            Catalog = catalog,
            ItemId = itemId,
            Weapon = weapon,
        }).Entity;

    public void SetUserValue(string key, string value)
    {
        if (db.UserValues.Find(account.Id, key) is { } stored)
            stored.Value = value;
        else
            db.UserValues.Add(new UserValue { AccountId = account.Id, Key = key, Value = value });
    }
}
