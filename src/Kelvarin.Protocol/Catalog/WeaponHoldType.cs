namespace Kelvarin.Protocol.Catalog;

/// <summary>Chooses the hold, aim and holster animations.</summary>
public enum WeaponHoldType
{
    OneHanded,
    TwoHanded,
}
