namespace Kelvarin.Protocol.Catalog;

/// <summary>The firing mechanism; chooses the shoot and reload animations and the damage type.</summary>
public enum WeaponFireType
{
    Revolver,
    Pistol,
    Automatic,
    Shotgun,
    GrenadeProjectile,
    RocketProjectile,
}
