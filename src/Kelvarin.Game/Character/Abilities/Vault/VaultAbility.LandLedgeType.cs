namespace Kelvarin.Game.Character;

public sealed partial class VaultAbility
{
    /// <summary>A ledge caught from the air.</summary>
    public enum LandLedgeType
    {
        None = 0,
        SoftLand = 1,
        HardLand = 2,
    }
}
