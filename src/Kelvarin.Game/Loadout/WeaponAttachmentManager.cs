/*
 * Keeps the list of attachments, overlays catalog values on them and sends a weapon's chosen
 * attachments to the server. Lookups search the list by Index or item id and give null when
 * nothing matches. The Generate methods number and export the list while assets are being built.
 */
namespace Kelvarin.Game.Loadout;

/// <summary>Holds every attachment, applies their catalog, and tells the server which ones a weapon carries.</summary>
public sealed class WeaponAttachmentManager : Singleton<WeaponAttachmentManager>
{
    private const int FirstId = 2001;

    public List<WeaponAttachmentSO> allWeaponAttachment = [];

    public WeaponAttachmentSO? GetAttachmentFromIndex(int index)
    {
        Log.Info($"finding index: {index}");
        return allWeaponAttachment.Find(attachment => attachment.Index == index);
    }

    public WeaponAttachmentSO? GetAttachment(string itemId) =>
        allWeaponAttachment.Find(attachment => attachment.itemId == itemId);

    public void AddCatalogWeapon(CatalogItem catalogItem)
    {
        if (GetAttachment(catalogItem.ItemId) is not { } attachment)
            return;

        // Custom data that cannot be read leaves the present modifier in place.
        if (Json.TryRead<GunDataModifier>(catalogItem.CustomData, out var modifier))
            attachment.gunDataModifier = modifier;
        attachment.cost = catalogItem.PriceOr(VirtualCurrency.Cash, attachment.cost);
        // The required level travels in the catalog as a price in the LEVEL currency; the present
        // value is passed as the fallback.
        attachment.requiredUserLevel = catalogItem.PriceOr(VirtualCurrency.LEVEL, attachment.requiredUserLevel);
    }

    /// <summary>The caller has already changed the weapon's entries; a failure does not undo that.</summary>
    public bool SelectWeaponAttachment(
        string attachmentList, string weaponItemId, Action methodWhenDone, Action<int, string> errorMethod)
    {
        // An unknown weapon throws here, before anything is sent.
        var weapon = WeaponManager.Instance.RequireWeapon(weaponItemId);
        LoadoutFunction.Run(
            ServerFunction.SelectWeaponAttachment,
            new() { ["attachmentList"] = attachmentList, ["weaponInstanceId"] = weapon.ItemInstanceId },
            weapon.itemId,
            (_, _) =>
            {
                Log.Info($"Attachment list: {attachmentList} was selected for {weapon.Name}");
                methodWhenDone();
            },
            LoadoutFunction.WithMessage(errorMethod));
        // Says only that the call was started; its outcome arrives through the two callbacks.
        return true;
    }

    // Aids for whoever builds the assets.
    public void GenerateId()
    {
        // Ids follow list order from 2001, so the third attachment gets 2003. Running this after a
        // reordering changes them.
        foreach (var (position, attachment) in allWeaponAttachment.Index())
            attachment.ID = FirstId + position;
    }

    /// <summary>
    /// GetAttachmentFromIndex searches for this stored number rather than using the list position,
    /// so the two agree only until the list is reordered.
    /// </summary>
    public void GenerateIndexs()
    {
        foreach (var (position, attachment) in allWeaponAttachment.Index())
            attachment.Index = position;
    }

    public void GenerateCatalogData() => GameManager.CatalogItem.Export(
        CatalogClass.WEAPON_ATTACHMENT,
        allWeaponAttachment.Select(attachment => (attachment.itemId, CatalogClass.WEAPON_ATTACHMENT, attachment.Name, "")));
}
