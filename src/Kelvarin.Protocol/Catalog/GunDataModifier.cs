/*
 * Holds one attachment's changes as public fields that start at zero or false. Applied the way
 * GunData applies its p, as value + p * value, a zero multiplier leaves the stat alone, and -0.2
 * on a fireRate of 0.1 gives 0.08.
 */
namespace Kelvarin.Protocol.Catalog;

/// <summary>What an attachment changes, and its catalog custom data. A multiplier is a fraction: 0.1 adds a tenth.</summary>
public sealed class GunDataModifier
{
    public bool useDot;
    public bool useScope;
    public float zoomOffset;
    public bool soundSuppresed;
    public float aimDownSightSpeed;
    public float mobilityMultiplier;
    public float aimMobilityMultiplier;
    public float vaultOffset;
    public float weaponDamageMultiplier;
    public float reloadMultiplier;
    public float rangeMultiplier;
    public float fireRateMultiplier;
    public float capacityMultiplier;
    public float spreadPerShotMultiplier;
    public float minSpreadMultiplier;
    public float maxSpreadMultiplier;
    public float spreadIncreaseMultiplier;
    public float spreadDecreaseMultiplier;
    public float recoilYMultiplier;
    public float accuracyMultiplier;
    public float freeAimAccuracyMultipler;
    public float minFreeAimSpreadMultiplier;
    public float maxFreeAimSpreadMultiplier;

    /// <summary>
    /// A shallow clone is enough while every field is a value type; a field holding an array or
    /// object would be shared.
    /// </summary>
    public GunDataModifier Copy() => (GunDataModifier)MemberwiseClone();
}
