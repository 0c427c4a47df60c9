/*
 * Edits a weapon's authored data in place: it reorders the skin list, lowers damage, and copies
 * asset names into the fields that loading by name reads.
 */
namespace Kelvarin.Game.Loadout;

// Aids for whoever edits the assets; the game does not call them.
public sealed partial class WeaponScriptableObject
{
    public void SetDefault()
    {
        if (FindSkinNamed("default") is not { } entry)
            return;

        // Taken out first, so that the entry moves to the front instead of standing in the list
        // twice.
        weaponSkin.Remove(entry);
        weaponSkin.Insert(0, entry);
        (entry.instanceId, entry.selected) = ("", true);
    }

    public void SetGold()
    {
        if (FindSkinNamed("gold") is not { } entry)
            return;

        weaponSkin.Remove(entry);
        weaponSkin.Add(entry);
    }

    public void SubtractDamage() => gunData.weaponDamage -= 6;

    public void SetData()
    {
        // A missing asset leaves the name already stored.
        prefabName = weaponGameObject?.Name ?? prefabName;
        iconName = weaponIcon?.Name ?? iconName;
    }

    public void ExportCatalogData() => Log.Info(Json.Write(gunData));

    public DatabaseCatalogItem GetCatalogData() => new(0, DatabaseCatalogItem.Weapons, Name, cost, requiredUserLevel);
}
