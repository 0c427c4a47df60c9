namespace Kelvarin.Game.Character;

public sealed partial class VaultAbility
{
    /// <summary>How the current vault began.</summary>
    public enum VaultStyleType
    {
        Default = 0,
        ClimbUp = 1,
        LedgeLand = 2,
    }
}
