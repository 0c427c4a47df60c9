namespace Kelvarin.Protocol.Catalog;

/// <summary>Rarity. The names are shown to the player.</summary>
public enum ItemValueType
{
    Common,
    Uncommon,
    Rare,
    Epic,
    Lengendary,
}
