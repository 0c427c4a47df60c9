namespace Kelvarin.Game.Loadout;

/// <summary>An authored pair of positions in the two weapon lists.</summary>
public sealed class WeaponIndexSelection
{
    public int selectedPrimaryWeaponIndex;
    public int selectedSecondaryWeaponIndex;
}
