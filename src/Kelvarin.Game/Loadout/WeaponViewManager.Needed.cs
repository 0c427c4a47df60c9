namespace Kelvarin.Game.Loadout;

public sealed partial class WeaponViewManager
{
    /// <summary>Letter case is ignored; an unknown id gets the first primary weapon's image.</summary>
    public Sprite? GetWeaponImage(string ID) =>
        primaryWeaponView.Concat(secondaryWeaponView).FirstOrDefault(view => string.Equals(view.weaponID, ID, StringComparison.OrdinalIgnoreCase))?.image
        ?? primaryWeaponView.FirstOrDefault()?.image;
}
