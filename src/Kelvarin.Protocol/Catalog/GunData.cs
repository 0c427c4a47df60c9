namespace Kelvarin.Protocol.Catalog;

/// <summary>A weapon's stats, and the catalog custom data of a weapon. The field names are the JSON keys.</summary>
public sealed class GunData
{
    /// <summary>Damage of one bullet or pellet.</summary>
    public int weaponDamage = 10;

    /// <summary>Rounds in a magazine. This and the reserve count pellets.</summary>
    public int capacity = 50;
    public int ammoReserve = 200;

    /// <summary>Seconds between two shots.</summary>
    public float fireRate = 0.1f;
    public float range = 80f;
    public float recoilX = 0.3f;
    public float recoilY = 0.1f;
    public float spreadPerShot = 1f;
    public float reloadTime = 2.5f;
    public float mobilityMultipier;
    public float additiveWeight = 1f;
    public float minSpread = 3f;
    public float maxSpread = 30f;
    public float spreadIncrease = 5f;
    public float spreadDecrease = 25f;

    /// <summary>0 to 1; 1 never strays.</summary>
    public float accuracy = 0.5f;
    public int pelletCount = 8;

    private bool FiresPellets => pelletCount >= 2;

    public GunData Copy() => (GunData)MemberwiseClone();

    // The six stat bars, full at 100. p is an attachment's multiplier, or 0 for the weapon alone.
    public float getDamageStats(float p)
    {
        var pelletBonus = FiresPellets ? (p * 3f + 3f) * pelletCount : 0f;
        return (Modified(p, weaponDamage) + pelletBonus) / 70f * 100f;
    }

    public float getRecoilStats(float p) => Modified(p, recoilY) / (FiresPellets ? 6f : 0.35f) * 100f;

    public float getFireRateStats(float p)
    {
        var speed = (0.65f - Modified(p, fireRate)) * 100f;
        return speed <= 0f ? 10f : speed;
    }

    public float getRangeStats(float p) => Modified(p, range) / 200f * 100f;

    public float getAccuracyStats(float p) => Modified(p, accuracy) * 100f;

    public float getCapacityStats(float p) => Modified(p, capacity) / 100f * 100f;

    public float getPercentage(float p, float value) => p * value;

    private float Modified(float p, float value) => value + getPercentage(p, value);
}
