namespace Kelvarin.Game.Loadout;

/// <summary>The menu's weapon viewers.</summary>
public sealed class WeaponViewManager : Singleton<WeaponViewManager>
{
    public List<WeaponViewer_Menu> primaryWeaponView = [];
    public List<WeaponViewer_Menu> secondaryWeaponView = [];
}
