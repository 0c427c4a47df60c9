namespace Kelvarin.Game.Backend;

/// <summary>The selections that can be saved with the account.</summary>
public enum UserDataType
{
    primaryWeapon,
    SecondaryWeapon,
    WeaponParts,
    Character,
}
