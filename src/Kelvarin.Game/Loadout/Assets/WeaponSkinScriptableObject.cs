/*
 * Ties a skin's data to its weapon and loads its material and icon by name through AssetLoader.
 * InitData drops the direct references, so SetData has to copy their names while they are still
 * set.
 */
namespace Kelvarin.Game.Loadout;

/// <summary>One skin of one weapon.</summary>
public sealed class WeaponSkinScriptableObject
{
    public WeaponSkinData weaponSkinData = new();
    public WeaponScriptableObject? weaponScriptableObject;

    // Dropped at start; both are loaded by name.
    public Sprite? icon;
    public Material? material;

    public string iconName = "";
    public string materialName = "";

    public void GetMaterial(Action<Material?> callback, bool async) => AssetLoader.Load(materialName, callback, async);

    public void GetIcon(Action<Sprite?> callback, bool async) => AssetLoader.Load(iconName, callback, async);

    public void InitData()
    {
        (icon, material) = (null, null);
        Unset();
    }

    /// <summary>
    /// Clears the instance id, the pieces and the unlocked flag together; identity, prices and
    /// rarity stay as authored.
    /// </summary>
    public void Unset() => (weaponSkinData.instanceId, weaponSkinData.piece, weaponSkinData.unlocked) = ("", 0, false);

    // Aids for whoever edits the assets; the game does not call them.
    public DatabaseCatalogItem GetCatalogData() =>
        new(weaponSkinData.ID, DatabaseCatalogItem.Skins, weaponSkinData.Name, weaponSkinData.GoldCost, 0);

    public void SetId() => weaponSkinData.weaponItemId = weaponScriptableObject?.itemId ?? weaponSkinData.weaponItemId;

    public void SetData()
    {
        iconName = icon?.Name ?? iconName;
        materialName = material?.Name ?? materialName;
    }

    public void FixItemId()
    {
        // Takes off one space per call, so an id that ends in two spaces keeps one.
        if (weaponSkinData.itemId.EndsWith(' '))
            weaponSkinData.itemId = weaponSkinData.itemId[..^1];
    }
}
