namespace Kelvarin.Engine.Timing;

/// <summary>A running sequence of steps, and what it is waiting for.</summary>
internal sealed class Routine(IEnumerator<Wait> steps, Segment home, SceneEntity? owner, string? name = null)
{
    private Wait wait;
    private double dueTime;
    private int lastFrame;
    private bool isStopped;

    public string? Name => name;

    public bool IsRunning => !isStopped && owner is not { IsDestroyed: true };

    public Segment Segment => wait.Segment ?? home;

    public void Stop() => isStopped = true;

    public void ResumeIfDue(Clock clock)
    {
        var oncePerFrame = wait.Segment is null && home != Segment.Physics;
        if (oncePerFrame && lastFrame == clock.Frame)
            return;
        if (Reading(clock) < dueTime || wait.Operation is { IsDone: false })
            return;

        Resume(clock);
    }

    public void Resume(Clock clock)
    {
        try
        {
            while (IsRunning && wait.Condition?.Invoke() != false)
            {
                // A step may stop its own routine; read the flag only after the step, or the stop is written over.
                var more = steps.MoveNext();
                isStopped |= !more;
                wait = steps.Current;
                dueTime = Reading(clock) + wait.Duration - DelayedCalls.Slack;
                lastFrame = clock.Frame;
                if (wait.Condition is null)
                    break;
            }
        }
        catch (Exception exception)
        {
            isStopped = true;
            Log.Exception(exception);
        }
    }

    private double Reading(Clock clock) => wait.IsRealTime ? clock.Real : clock.Now;
}
