namespace Kelvarin.Game.OlderSet;

public sealed class WeaponViewManager : Singleton<WeaponViewManager>
{
    public List<WeaponViewer_Menu> primaryWeaponView = [];
    public List<WeaponViewer_Menu> secondaryWeaponView = [];

    /// <summary>Letter case is ignored; an unknown id gets the first primary weapon's image.</summary>
    public Sprite? GetWeaponImage(string ID) =>
        (primaryWeaponView.Concat(secondaryWeaponView).FirstOrDefault(view => string.Equals(view.weaponID, ID, StringComparison.OrdinalIgnoreCase))
            ?? primaryWeaponView.FirstOrDefault())?.image;
}
