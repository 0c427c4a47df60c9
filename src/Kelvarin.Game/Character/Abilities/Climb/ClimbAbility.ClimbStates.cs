namespace Kelvarin.Game.Character;

public sealed partial class ClimbAbility
{
    /// <summary>The owner's states, in the order of <see cref="allStates"/>.</summary>
    public enum ClimbStates
    {
        GrabLedge = 0,
        Stationary = 1,
        MoveLeft = 2,
        MoveRight = 3,
        CornerTransferLeft = 4,
        CornerTransferRight = 5,
        PivotTransfer = 6,
        ClimbTransfer = 7,
    }
}
