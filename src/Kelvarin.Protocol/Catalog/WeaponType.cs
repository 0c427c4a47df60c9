/*
 * Sorts weapons into classes, numbered from 0 in declaration order.
 */
namespace Kelvarin.Protocol.Catalog;

/// <summary>The weapon's class.</summary>
public enum WeaponType
{
    Assault,
    SubMachine,
    Shotgun,
    Sniper,
    HandGun,
}
