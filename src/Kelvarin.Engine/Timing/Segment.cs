namespace Kelvarin.Engine.Timing;

/// <summary>The part of the frame in which a routine takes its steps.</summary>
public enum Segment
{
    Update,
    Late,
    Physics,
    FrameEnd,
}
