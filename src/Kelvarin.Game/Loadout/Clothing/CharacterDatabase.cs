namespace Kelvarin.Game.Loadout;

/// <summary>The clothing that a body can be assembled from.</summary>
public sealed partial class CharacterDatabase
{
    public enum CharacterSex
    {
        Male,
        Female,
    }
}
