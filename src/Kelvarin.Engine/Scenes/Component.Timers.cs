using System.Runtime.CompilerServices;

namespace Kelvarin.Engine.Scenes;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Calls after a delay in game time, even if the object is inactive by then, unless it has been destroyed. The call goes
    /// by the method's name: <c>CallLater(Explode, 1f)</c> is cancelled by <c>CancelCalls(nameof(Explode))</c>.
    /// </summary>
    public void CallLater(Action call, float delay, [CallerArgumentExpression(nameof(call))] string name = "") =>
        World.Current.DelayedCalls.Add(this, name, call, delay, interval: 0f);

    public void CallRepeatedly(Action call, float delay, float interval, [CallerArgumentExpression(nameof(call))] string name = "") =>
        World.Current.DelayedCalls.Add(this, name, call, delay, interval);

    /// <summary>Drops every pending call of that name, or all of them.</summary>
    public void CancelCalls(string? name = null) => World.Current.DelayedCalls.Cancel(this, name);

    public bool HasPendingCall(string name) => World.Current.DelayedCalls.IsPending(this, name);

    /// <summary>Runs the first step at once. The routine stops when the object is deactivated, and cannot start on an inactive one.</summary>
    public RoutineHandle StartRoutine(IEnumerator<Wait> steps, string? name = null)
    {
        if (!SceneObject.IsActive)
        {
            Log.Warning($"A routine cannot start on the inactive {this}.");
            return default;
        }

        var routine = new Routine(steps, Segment.Update, this, name);
        routines ??= [];
        routines.RemoveAll(static other => !other.IsRunning);
        routines.Add(routine);
        return World.Current.Routines.Start(routine);
    }

    public void StopRoutines(string name)
    {
        for (var i = 0; i < routines?.Count; i++)
        {
            if (routines[i].Name == name)
                routines[i].Stop();
        }
    }

    public void StopAllRoutines() => routines?.ForEach(static routine => routine.Stop());
}
