namespace Kelvarin.Game.Character;

public sealed partial class LocomotiveAbility
{
    /// <summary>Read by the animator's root-motion callback while this ability is current.</summary>
    public bool useBuilltInRootMotion { get; set; }

    public bool useBuilltInRootMotionRotation { get; set; }
}
