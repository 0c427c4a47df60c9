namespace Kelvarin.Engine.Animation;

/// <summary>The end of a limb that inverse kinematics can place.</summary>
public enum IkGoal
{
    LeftFoot = 0,
    RightFoot = 1,
    LeftHand = 2,
    RightHand = 3,
}
