/*
 * Resumes the routines whose current segment matches the one being run, and drops ended ones only
 * after the FrameEnd pass, so indices stay valid while steps run.
 */
namespace Kelvarin.Engine.Timing;

/// <summary>Resumes a world's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    public RoutineHandle Start(Routine routine)
    {
        routines.Add(routine);
        routine.Resume(World.Current.Clock);
        return new RoutineHandle(routine);
    }

    public void Resume(Segment segment)
    {
        var clock = World.Current.Clock;
        // The count is fixed beforehand: a routine started by a step has already had its first
        // Resume in Start.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].Segment == segment)
                routines[i].ResumeIfDue(clock);
        }

        if (segment == Segment.FrameEnd)
            routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
