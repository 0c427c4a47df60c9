/*
 * Answers weapon lookups with fixed values, null for records and 1 for a level whatever the
 * arguments, and turns weapons into title, catalogue and name lists. WeaponList builds a new list
 * on each call, one entry per weapon in list order.
 */
namespace Kelvarin.Game.Loadout;

// What the weapon manager keeps for the older weapon records, which no sign-in or match path fills.
public sealed partial class WeaponManager
{
    public Weapon? GetWeapon(int index, bool primary) => null;

    public Weapon? GetWeapon(string name, bool primary) => null;

    public Weapon? GetWeapon(string name, WeaponList weaponList) => null;

    public WeaponNetworkData? getSelectedWeaponNetworkData(bool primary) => null;

    public int GetWeaponLevel(string name, bool primary) => 1;
}

public sealed partial class WeaponList
{
    public List<WeaponTitleData> ToTitileData() => [.. weapons.Select(weapon => weapon.GetTitleData())];

    public List<DatabaseCatalogItem> ToCatalogData() => [.. weapons.Select(weapon => weapon.GetCatalogData())];

    public WeaponLocalList ToWeaponLocalList() => new() { localWeaponID = [.. weapons.Select(weapon => weapon.Name)] };

    public WeaponPartUserSaveData? ToPartSaveData() => null;
}

public sealed partial class WeaponScriptableObject
{
    public WeaponTitleData GetTitleData() => WeaponTitleData.Of(ID, Name, cost, requiredUserLevel, gunData);

    /// <summary>
    /// Only cost, required level and gun data are taken; ID and Name stay, so the caller must pair
    /// record and weapon.
    /// </summary>
    public void LoadData(WeaponTitleData data) =>
        (cost, requiredUserLevel, gunData) = (data.weaponCost, data.requiredUserLevel, data.weaponGunData);
}
