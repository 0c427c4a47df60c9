namespace Kelvarin.Game.Weapons;

/// <summary>A gun's working copy of its weapon's stats for one match. The catalog record is never changed by play.</summary>
public sealed class EncrpytedGunData
{
    public int weaponDamage = 10;

    /// <summary>Rounds in a magazine; this and the reserve count pellets.</summary>
    public int capacity = 50;
    public int ammoReserve = 200;

    /// <summary>Seconds between two shots or volleys.</summary>
    public float fireRate = 0.1f;

    /// <summary>Least seconds between two harmless bullets of a remote copy.</summary>
    public float proxyfireRate = 1f;
    public float range = 100f;
    public Vector2 recoil = new(0.5f, 0.1f);
    public float spreadPerShot = 1f;
    public float aimSpreadPerShot = 1f;
    public float minSpread = 3f;
    public float maxSpread = 30f;
    public float spreadIncrease = 5f;
    public float spreadDecrease = 25f;

    /// <summary>0 to 1; 1 never strays.</summary>
    public float accuracy = 1f;

    /// <summary>Seeds a remote copy's spray pattern.</summary>
    public int seed = 12;
    public float freeAimAccuracyMultipler;
    public float minFreeAimSpreadMultiplier;
    public float maxFreeAimSpreadMultiplier;

    /// <summary>Multiplies the spray while aiming from the hip.</summary>
    public float freeAccuracy = 0.8f;
    public int pelletCount = 8;

    public float reloadTime { get; set; }

    /// <summary>A fresh record with the catalog's stats; the rest keep their defaults.</summary>
    public static EncrpytedGunData From(GunData data) => new()
    {
        accuracy = data.accuracy,
        ammoReserve = data.ammoReserve,
        capacity = data.capacity,
        fireRate = data.fireRate,
        recoil = new Vector2(data.recoilX, data.recoilY),
        maxSpread = data.maxSpread,
        minSpread = data.minSpread,
        pelletCount = data.pelletCount,
        range = data.range,
        reloadTime = data.reloadTime,
        spreadIncrease = data.spreadIncrease,
        spreadDecrease = data.spreadDecrease,
        spreadPerShot = data.spreadPerShot,
        weaponDamage = data.weaponDamage,
    };
}
