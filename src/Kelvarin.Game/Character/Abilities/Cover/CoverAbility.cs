namespace Kelvarin.Game.Character;

/// <summary>Taking cover behind low and high walls.</summary>
public sealed partial class CoverAbility : Ability
{
    /// <summary>The index of a local cover state.</summary>
    public enum CoverState
    {
        EnteringCover_Left = 0,
        EnteringCover_Right = 1,
        Stationary_Left = 2,
        Stationary_Right = 3,
        MovingLeft = 4,
        MovingRight = 5,
        AimCenter = 6,
        AimLeft = 7,
        AimRight = 8,
        AimTransition = 9,
    }

    /// <summary>The local state last asked for.</summary>
    public CoverState coverState;

    public bool isAiming;

    /// <summary>The length of the stick along the wall.</summary>
    public float forwardAmount;

    /// <summary>Camera pitch recorded while aiming.</summary>
    public float vSpineAngle;
}
