namespace Kelvarin.Game.Character;

public sealed partial class WallRunAbility
{
    /// <summary>The index of a wall-run state, and its sub-state byte on the wire.</summary>
    public enum WallRunStates
    {
        WallRun = 0,
        WallJump = 1,
        Fall = 2,
        AimFall = 3,
    }
}
