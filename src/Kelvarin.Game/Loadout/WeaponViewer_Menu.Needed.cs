namespace Kelvarin.Game.Loadout;

public sealed partial class WeaponViewer_Menu
{
    public string weaponID = "";
    public bool enabled = true;
    public Sprite? image;
}
