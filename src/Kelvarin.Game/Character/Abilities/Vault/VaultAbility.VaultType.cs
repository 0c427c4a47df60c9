namespace Kelvarin.Game.Character;

public sealed partial class VaultAbility
{
    /// <summary>An obstacle by height, and whether the body goes over it (even) or onto it (odd).</summary>
    public enum VaultType
    {
        LowVault = 0,
        LowClimb = 1,
        MediumVault = 2,
        MediumClimb = 3,
        HighVault = 4,
        HighClimb = 5,
        None = 6,
    }
}
