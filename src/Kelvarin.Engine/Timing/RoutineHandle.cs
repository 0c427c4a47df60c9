namespace Kelvarin.Engine.Timing;

/// <summary>Refers to a started routine. A default or stale handle is harmless.</summary>
public readonly struct RoutineHandle
{
    private readonly Routine? routine;

    internal RoutineHandle(Routine routine) => this.routine = routine;

    public bool IsRunning => routine is { IsRunning: true };

    /// <summary>Acts at once. A routine that kills itself finishes its current step.</summary>
    public void Kill() => routine?.Stop();
}
