namespace Kelvarin.Engine.Timing;

/// <summary>Runs routines that, unlike <see cref="Component.StartRoutine"/>, outlast deactivation and scene loads.</summary>
public static class Scheduler
{
    /// <summary>Runs the first step at once. With an <paramref name="owner"/>, the routine ends when that is destroyed.</summary>
    public static RoutineHandle Run(IEnumerator<Wait> steps, Segment segment = Segment.Update, SceneEntity? owner = null) =>
        World.Current.Routines.Start(new Routine(steps, segment, owner));
}
