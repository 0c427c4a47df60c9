namespace Kelvarin.Game.Loadout;

/// <summary>One weapon of the menu's viewers.</summary>
public sealed class WeaponViewer_Menu
{
    /// <summary>The resource name of the weapon's view model.</summary>
    public string gameObjectName = "";
}
