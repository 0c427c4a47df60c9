namespace Kelvarin.Game.Character;

/// <summary>Running along walls.</summary>
public sealed partial class WallRunAbility : Ability
{
    /// <summary>The index of a wall-run state, and its sub-state byte on the wire.</summary>
    public enum WallRunStates
    {
        WallRun = 0,
        WallJump = 1,
        Fall = 2,
        AimFall = 3,
    }

    /// <summary>The state last entered: the locomotion lands aimed after an aimed fall.</summary>
    public WallRunStates wallRunState;
}
