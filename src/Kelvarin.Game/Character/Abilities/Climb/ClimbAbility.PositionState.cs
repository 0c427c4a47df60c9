namespace Kelvarin.Game.Character;

public sealed partial class ClimbAbility
{
    /// <summary>Where the hang point stands against the ends of the ledge after the last shimmy request.</summary>
    public enum PositionState
    {
        LeftEdgeOut = -2,
        LeftEdgeIn = -1,
        Middle = 0,
        RightEdgeIn = 1,
        RightEdgeOut = 2,
    }
}
