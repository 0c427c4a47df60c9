namespace Kelvarin.Game.Character;

public sealed partial class ClimbAbility
{
    /// <summary>A remote copy's states, in the order of <see cref="allNetworkStates"/>; also the sub-state byte.</summary>
    public enum NetworkClimbState
    {
        Grab = 0,
        Locomotion = 1,
        ConerTransfer = 2,
        ClimbTransfer = 3,
        ClimbPivot = 4,
    }
}
