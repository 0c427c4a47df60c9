/*
 * Holds weapon data for saving, for the catalog and for the network, with almost no logic of its
 * own. Weapon builds WeaponData and WeaponTitleData from its fields and takes its numbers from
 * WeaponCatalogData. Field names are also the JSON keys, so renaming a field changes the stored
 * form.
 */
namespace Kelvarin.Game.OlderSet;

// The save, title-data and catalog records of the older weapon records. Their JSON keys are their field names, in order.

public sealed class WeaponData
{
    public string weaponID = "";
    /// <summary>
    /// Weapon.ToSaveData derives this from its instanceID holding text.
    /// </summary>
    public bool unlocked;
    public int weaponXP;
}

public sealed class WeaponTitleData
{
    public int ID;
    public string weaponName = "";
    public byte enabled = 1;
    public int weaponCost;
    public int requiredUserLevel;
    public GunData weaponGunData = new();

    /// <summary>
    /// Sets enabled to 1 whatever the caller's state. Weapon.GetTitleData passes 0 as the id, so
    /// its records are told apart by weaponName.
    /// </summary>
    public static WeaponTitleData Of(int id, string name, int cost, int requiredUserLevel, GunData gunData) =>
        new() { ID = id, weaponName = name, enabled = 1, weaponCost = cost, requiredUserLevel = requiredUserLevel, weaponGunData = gunData };
}

public sealed class WeaponCatalogData
{
    /// <summary>
    /// Weapon.SetCatalogData treats exactly 1 as enabled and any other number as disabled.
    /// </summary>
    public int enabled;
    public int requiredUserLevel = 1;
    public int weaponDamage = 10;
    public int capacity = 50;
    public int ammoReserve = 200;

    /// <summary>Rounds a minute.</summary>
    public float fireRate = 0.1f;
    public float range = 80f;
    public float kickAmount = 10f;
    public float spreadPerShot = 1f;
    public float reloadTime = 2.5f;
    public float additiveWeight = 1f;
    public float minSpread = 3f;
    public float maxSpread = 30f;
    public float accuracy = 1f;
    public int seed = 12;
    public int pelletCount = 8;
}

public sealed class WeaponCatalogTitleData
{
    public int requiredUserLevel = 1;
    public GunData gunData = new();
}

public sealed class WeaponGunData
{
    public string weaponID = "";
    public GunData GunData = new();
}

public sealed class GunSaveData
{
    public string ID = "";
    public GunData data = new();
}

public sealed class WeaponCatalog
{
    public List<DatabaseCatalogItem> allweaponCatalogItem = [];
}

public sealed class WeaponSaveData
{
    public WeaponSelection selectedWeapons = new();
}

public sealed class WeaponSelection
{
    public string primarySelection = "";
    public string secondarySelection = "";
}

public sealed class WeaponSaveTitleData
{
    public List<WeaponTitleData> primaryWeaponData = [];
    public List<WeaponTitleData> secondaryWeaponData = [];
    public WeaponPartViewHolderManager? partHolder;
}

public sealed class WeaponLocalList
{
    /// <summary>Weapon names.</summary>
    public List<string> localWeaponID = [];
}

public sealed class WeaponLocalListSaveData
{
    public WeaponLocalList primaryWeaponList = new();
    public WeaponLocalList secondaryWeaponList = new();
}

/// <summary>The parts chosen for a weapon, as sent to other players.</summary>
public sealed class WeaponNetworkData
{
    /// <summary>No part of that kind.</summary>
    public const byte NoPart = 200;

    /// <summary>
    /// Starts at 200 and not at a byte's default of 0, so a fresh record says that no part is
    /// chosen.
    /// </summary>
    public byte selectedCamo = NoPart;
    public byte selectedMuzzle = NoPart;
    public byte selectedSight = NoPart;
    public byte selectedGrip = NoPart;
}

/// <summary>
/// Members are numbered by position, from FIRERATE at 0 to DAMAGE at 4. Inserting one before the
/// end shifts those after it, which changes the meaning of any stored number.
/// </summary>
public enum weaponUpgradeType
{
    FIRERATE,
    STARTSPREAD,
    MAXSPREAD,
    DISTANCE,
    DAMAGE,
}

/// <summary>
/// Numbered apart from weaponUpgradeType: damage is 0 here and 4 there, so a number from one must
/// not be cast to the other.
/// </summary>
public enum VisualStatsList
{
    Damage,
    Recoil,
    Accuracy,
    Range,
    FireRate,
    Capacity,
}

public sealed class WeaponUpgrade
{
    public weaponUpgradeType upragde;
    public float amount;
}

public sealed class WeaponVisualStat
{
    public VisualStatsList statsToUpdate;
    public StatsUpdate statsUpdate;
    public float value;
}
