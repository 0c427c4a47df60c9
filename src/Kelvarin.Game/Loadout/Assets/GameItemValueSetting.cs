namespace Kelvarin.Game.Loadout;

/// <summary>The authored rarity colours.</summary>
public sealed class GameItemValueSetting
{
    public List<ItemValueData> itemValueData = [];
}
