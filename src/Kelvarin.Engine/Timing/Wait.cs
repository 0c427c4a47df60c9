namespace Kelvarin.Engine.Timing;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    /// <summary>The next frame; in the physics segment, the next step.</summary>
    public static Wait Frame => default;

    /// <summary>The end of this frame, after the late updates.</summary>
    public static Wait FrameEnd => new() { Segment = Timing.Segment.FrameEnd };

    public static Wait PhysicsStep => new() { Segment = Timing.Segment.Physics };

    internal Segment? Segment { get; private init; }
    internal float Duration { get; private init; }
    internal bool IsRealTime { get; private init; }
    internal Func<bool>? Condition { get; private init; }
    internal IOperation? Operation { get; private init; }

    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    public static Wait RealSeconds(float seconds) => new() { Duration = seconds, IsRealTime = true };

    /// <summary>Does not wait at all if the condition already holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };

    public static Wait For(IOperation operation) => new() { Operation = operation };

    /// <summary>Until that routine has ended or been stopped.</summary>
    public static Wait For(RoutineHandle routine) => Until(() => !routine.IsRunning);
}
