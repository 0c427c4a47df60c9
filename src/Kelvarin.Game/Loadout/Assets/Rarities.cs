namespace Kelvarin.Game.Loadout;

/// <summary>What the menus show of a rarity.</summary>
public static class Rarities
{
    extension(ItemValueType rarity)
    {
        public Color Color => GameSettingsManager.Instance.GetItemValuedata(rarity).color;
    }
}
