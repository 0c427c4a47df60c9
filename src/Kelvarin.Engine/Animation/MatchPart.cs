namespace Kelvarin.Engine.Animation;

/// <summary>The part of the body that target matching brings to its target.</summary>
public enum MatchPart
{
    Root,
    Body,
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
