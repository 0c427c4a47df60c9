/*
 * Checks and carries out purchases and equipment changes on the caller's account, using prices and
 * levels from GameTables and never from the request. Purchases of weapons, attachments and agents
 * end in Sell, which charges only for what is not yet held; skins have their own path, because a
 * skin's row may exist while it is still locked. Refusals are returned as replies with an error
 * set, so no exception stops the transaction: every check has to come before the first change.
 * TryCharge is shared with Loot.
 */
using Kelvarin.Protocol.Accounts;
using Kelvarin.Protocol.Catalog;
using ErrorType = Kelvarin.Protocol.Accounts.PurchaseObject.ErrorType;

namespace Kelvarin.Server.Accounts;

/// <summary>Sells and equips weapons, attachments, skins and agents. Only this enforces price, level and ownership.</summary>
internal static class Shop
{
    /// <summary>
    /// Can be repeated without making second copies, since Grant returns what is already held. The
    /// three user values are overwritten each time, though, so a repeat puts the selection back to
    /// the starter set.
    /// </summary>
    public static NewUserData GrantStarterSet(Caller caller)
    {
        var starter = new NewUserData();
        caller.Grant(CatalogClass.AGENTS, starter.SelectedCharacterID);
        caller.Grant(CatalogClass.WEAPON, starter.SelectedPrimaryWeaponID);
        caller.Grant(CatalogClass.WEAPON, starter.SelectedSecondaryWeaponID);
        caller.SetUserValue(userDataType.Character, starter.SelectedCharacterID);
        caller.SetUserValue(userDataType.PrimaryWeapon, starter.SelectedPrimaryWeaponID);
        caller.SetUserValue(userDataType.SecondaryWeapon, starter.SelectedSecondaryWeaponID);
        return starter;
    }

    public static PurchaseObject BuyWeapon(Caller caller, string catalog, string itemId, string currency)
    {
        if (catalog != CatalogClass.WEAPON || currency != VirtualCurrency.Cash)
            return Refuse(ErrorType.WrongParameter, "Weapons are sold for cash.");
        if (GameTables.FindWeapon(itemId) is not { } weapon)
            return Refuse(ErrorType.NotFound, "That weapon is not on sale.");
        // Tested before ownership, so even a weapon already held is refused below its level.
        if (LevelCurve.LevelFor(caller.Account.Xp) < weapon.Level)
            return Refuse(ErrorType.InsufficientLevel, $"Reach level {weapon.Level} first.");

        return Sell(caller, currency, weapon.Cost, catalog, weapon.ItemId);
    }

    /// <summary>
    /// Here weaponId names the caller's own copy of a weapon, while itemId names a kind of
    /// attachment. The purchase is stored under the weapon's item id, so an attachment bought for
    /// one weapon does not count for another.
    /// </summary>
    public static PurchaseObject BuyAttachment(Caller caller, string catalog, string itemId, string weaponId, string currency)
    {
        if (catalog != CatalogClass.WEAPON_ATTACHMENT || currency != VirtualCurrency.Cash)
            return Refuse(ErrorType.WrongParameter, "Attachments are sold for cash.");
        if (GameTables.FindAttachment(itemId) is not { } attachment)
            return Refuse(ErrorType.NotFound, "That attachment is not on sale.");
        if (caller.FindWeapon(weaponId) is not { } weapon)
            return WeaponNotOwned();
        // Comparing with true also refuses a weapon that the tables no longer list, for which the
        // left side is null.
        if (GameTables.FindWeapon(weapon.ItemId)?.Attachments.Contains(itemId) != true)
            return Refuse(ErrorType.WrongParameter, "That attachment does not fit this weapon.");
        // The level comes from the experience of this weapon, not of the account.
        if (LevelCurve.LevelFor(weapon.Xp) < attachment.Level)
            return Refuse(ErrorType.InsufficientLevel, $"Reach level {attachment.Level} with this weapon first.");

        return Sell(caller, currency, attachment.Cost, catalog, itemId, weapon.ItemId);
    }

    public static PurchaseObject UnlockAgent(Caller caller, string itemId) => GameTables.FindAgent(itemId) is { } agent
        ? Sell(caller, VirtualCurrency.CP, agent.Cost, CatalogClass.AGENTS, itemId)
        : Refuse(ErrorType.NotFound, "That agent is not on sale.");

    /// <summary>The skin is found by item id: the game knows no instance id for pieces won since it signed in.</summary>
    public static PurchaseObject UnlockSkin(Caller caller, string itemId, string weaponId, string currency)
    {
        if (currency is not (VirtualCurrency.Cash or VirtualCurrency.Gold))
            return Refuse(ErrorType.WrongParameter, "Skins are sold for gold or cash.");
        if (GameTables.FindSkin(itemId) is not { IsDefault: false } skin)
            return Refuse(ErrorType.NotFound, "That skin is not on sale.");
        // A weapon that is not held gives null here, so this one test refuses both a missing
        // weapon and a skin made for a different one.
        if (caller.FindWeapon(weaponId)?.ItemId != skin.Weapon.ItemId)
            return WeaponNotOwned();

        var held = caller.FindItem(CatalogClass.WEAPON_SKIN, itemId);
        // A repeated unlock ends here, ahead of the level, piece and price checks, and costs
        // nothing.
        if (held is { Unlocked: true })
            return Receipt(caller, held, currency);
        if (LevelCurve.LevelFor(caller.Account.Xp) < skin.Finish.Level)
            return Refuse(ErrorType.InsufficientLevel, $"Reach level {skin.Finish.Level} first.");

        var piecesNeeded = GameTables.Economy.PiecesPerSkin;
        // Pieces only open the way to paying with cash; gold needs none. If 10 are needed, a
        // caller with 9 is refused for cash but may still pay gold. The pieces are not used up.
        if (currency == VirtualCurrency.Cash && (held?.Pieces ?? 0) < piecesNeeded)
            return Refuse(ErrorType.InsufficientOwnership, $"Collect {piecesNeeded} pieces to unlock this skin with cash.");
        if (!TryCharge(caller, currency, currency == VirtualCurrency.Cash ? skin.Finish.Cash : skin.Finish.Gold))
            return CannotAfford(currency);

        // Grant returns the row that holds the pieces, or adds one when gold is paid without any.
        // The row alone does not mean ownership, so Unlocked has to be set as well.
        var item = caller.Grant(CatalogClass.WEAPON_SKIN, itemId);
        item.Unlocked = true;
        return Receipt(caller, item, currency);
    }

    public static PurchaseObject SelectSkin(Caller caller, string itemId, string weaponId)
    {
        if (caller.FindWeapon(weaponId) is not { } weapon)
            return WeaponNotOwned();
        if (GameTables.FindSkin(itemId) is not { } skin || skin.Weapon.ItemId != weapon.ItemId)
            return Refuse(ErrorType.NotFound, "This weapon has no such skin.");
        // A default skin needs no row. For others, a row that only collects pieces is not enough.
        if (!skin.IsDefault && caller.FindItem(CatalogClass.WEAPON_SKIN, itemId) is not { Unlocked: true })
            return Refuse(ErrorType.InsufficientOwnership, "You have not unlocked that skin.");

        weapon.Skin = itemId;
        // Nothing is charged; the currency only chooses which balance the reply shows.
        return Receipt(caller, weapon, VirtualCurrency.Cash);
    }

    public static PurchaseObject SelectAttachments(Caller caller, string list, string weaponId)
    {
        if (caller.FindWeapon(weaponId) is not { } weapon)
            return WeaponNotOwned();

        var ids = list == AttachmentRow.NoneSelected ? [] : list.Split(',');
        // Checked before the ownership test, which looks up each id, so a long list costs no
        // lookups.
        if (ids.Length > AttachmentRow.MaxSelected)
            return Refuse(ErrorType.WrongParameter, $"A weapon carries at most {AttachmentRow.MaxSelected} attachments.");
        if (ids.Any(id => caller.FindItem(CatalogClass.WEAPON_ATTACHMENT, id, weapon.ItemId) is null))
            return Refuse(ErrorType.InsufficientOwnership, "You do not own that attachment for this weapon.");
        // Compares the number of different places with the number of ids: two sights on one place
        // give 1 < 2 and are refused, as is the same id sent twice.
        if (ids.DistinctBy(id => GameTables.FindAttachment(id)?.Point).Count() < ids.Length)
            return Refuse(ErrorType.WrongParameter, "Two attachments cannot share one place.");

        // The text is kept as it was sent, including its order or the marker for none.
        weapon.Attachments = list;
        return Receipt(caller, weapon, VirtualCurrency.Cash);
    }

    /// <summary>Buying what is already owned succeeds and costs nothing, so a repeated request is harmless.</summary>
    private static PurchaseObject Sell(
        Caller caller, string currency, int price, string catalog, string itemId, string weapon = "")
    {
        // The order matters: TryCharge runs only when the item is not held, and Grant below then
        // returns the held row or adds a new one.
        if (caller.FindItem(catalog, itemId, weapon) is null && !TryCharge(caller, currency, price))
            return CannotAfford(currency);

        return Receipt(caller, caller.Grant(catalog, itemId, weapon), currency);
    }

    /// <summary>
    /// Takes the price as well as testing it, so call it after every other check. A balance equal
    /// to the price is enough: 100 against 100 leaves 0. On false nothing has changed.
    /// </summary>
    public static bool TryCharge(Caller caller, string currency, int price)
    {
        if (caller.Account.Balance(currency) < price)
            return false;

        caller.Account.ChangeBalance(currency, -price);
        return true;
    }

    /// <summary>
    /// Reads the balance when called, so it must follow the charge to show what is left.
    /// </summary>
    private static PurchaseObject Receipt(Caller caller, Item item, string currency) =>
        new() { Result = item.ToInstance(), Balance = caller.Account.Balance(currency) };

    private static PurchaseObject WeaponNotOwned() => Refuse(ErrorType.InsufficientOwnership, "You do not own this weapon.");

    private static PurchaseObject CannotAfford(string currency) =>
        Refuse(ErrorType.InsufficientFunds, Account.NotEnough(currency));

    private static PurchaseObject Refuse(ErrorType error, string message) => new() { Error = error, ErrorMessage = message };
}
