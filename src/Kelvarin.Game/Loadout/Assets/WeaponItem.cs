namespace Kelvarin.Game.Loadout;

/// <summary>One weapon slot of a player's inventory.</summary>
public sealed class WeaponItem
{
    /// <summary>Resolved as a weapon's name.</summary>
    public string ID = "";
    public bool hasItem;

    public void SetItem(string ID) => (this.ID, hasItem) = (ID, true);
}
