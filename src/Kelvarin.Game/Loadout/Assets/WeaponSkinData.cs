namespace Kelvarin.Game.Loadout;

/// <summary>A skin's identity and prices, and the player's progress towards it.</summary>
public sealed class WeaponSkinData
{
    /// <summary>With this many pieces a skin sells for cash, and with fewer for gold.</summary>
    public const int PiecesNeeded = 100;

    public string itemId = "";
    public string instanceId = "";

    /// <summary>Position in the skin manager's list, plus 100.</summary>
    public int ID;
    public string weaponItemId = "";

    /// <summary>A name that contains "default" marks a weapon's default skin.</summary>
    public string Name = "";
    public int GoldCost = 1000;
    public int CashCost = 1000;
    public ItemValueType rarity;
    public int requiredLevel;

    /// <summary>Pieces collected from crates.</summary>
    public int piece;
    public bool unlocked;
}
