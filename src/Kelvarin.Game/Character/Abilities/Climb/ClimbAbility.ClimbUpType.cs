namespace Kelvarin.Game.Character;

public sealed partial class ClimbAbility
{
    /// <summary>How a hanging body gets up onto its ledge.</summary>
    public enum ClimbUpType
    {
        ClimbOver = 0,
        ClimbUp = 1,
    }
}
