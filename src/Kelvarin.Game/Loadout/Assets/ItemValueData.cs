namespace Kelvarin.Game.Loadout;

/// <summary>The colour of one rarity.</summary>
public sealed record ItemValueData(ItemValueType itemType, Color color);
