namespace Kelvarin.Game.OlderSet;

/// <summary>A weapon as a plain record, from before weapons were data assets. The weapon-part menu reads its level.</summary>
public sealed class Weapon
{
    public string WeaponName = "";

    /// <summary>Empty while the weapon is not owned.</summary>
    public string instanceID = "";
    public bool enabled;
    public int weaponXP;
    public int cost;
    public int requiredUserLevel;

    /// <summary>The display name, apart from <see cref="WeaponName"/>.</summary>
    public string weaponName = "";
    public GunData gunData = new();
    public List<WeaponSkin> weaponSkin = [];
    public List<WeaponAttachment> weaponAttachments = [];

    public bool unlocked => !string.IsNullOrEmpty(instanceID);

    /// <summary>On the players' curve, as a weapon asset's.</summary>
    public int Level => UserManager.GetLevelForExperience(weaponXP);

    public IconButtonData getIconButtonData() => new() { text = weaponName, locked = !unlocked };

    public WeaponData ToSaveData() => new() { weaponID = WeaponName, unlocked = unlocked, weaponXP = weaponXP };

    public WeaponTitleData GetTitleData() => WeaponTitleData.Of(0, WeaponName, cost, requiredUserLevel, gunData);

    public void SetCatalogData(WeaponCatalogData data)
    {
        (enabled, requiredUserLevel) = (data.enabled == 1, data.requiredUserLevel);
        gunData.ammoReserve = data.ammoReserve;
        gunData.capacity = data.capacity;
        gunData.maxSpread = data.maxSpread;
        gunData.minSpread = data.minSpread;
        gunData.pelletCount = data.pelletCount;
        gunData.range = data.range;
        gunData.reloadTime = data.reloadTime;
        gunData.spreadPerShot = data.spreadPerShot;
        gunData.weaponDamage = data.weaponDamage;

        // The catalog counts rounds a minute, the stat record seconds between shots.
        gunData.fireRate = 1000f / (data.fireRate / 60f * 1000f);
    }
}
