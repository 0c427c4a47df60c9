/*
 * Carries the weapon id and image that WeaponViewManager's image lookup reads.
 */
namespace Kelvarin.Game.OlderSet;

public sealed class WeaponViewer_Menu
{
    public string weaponID = "";
    public bool enabled = true;
    public Sprite? image;
    public string gameObjectName = "";
}
