namespace Kelvarin.Engine.Timing;

/// <summary>A world's pending named calls. Those due in one frame fire in order of their due times.</summary>
internal sealed class DelayedCalls
{
    /// <summary>Keeps rounding from making a whole number of frames one frame longer.</summary>
    public const double Slack = 1e-5;

    private readonly List<Call> calls = [];
    private int pass;

    public void Add(SceneEntity owner, string name, Action action, float delay, float interval) =>
        Insert(new Call(owner, name, action, World.Current.Clock.Now + delay, interval, pass));

    public void Cancel(SceneEntity owner, string? name)
    {
        for (var i = calls.Count - 1; i >= 0; i--)
        {
            if (calls[i].Owner == owner && (name is null || calls[i].Name == name))
                calls.RemoveAt(i);
        }
    }

    public bool IsPending(SceneEntity owner, string name)
    {
        foreach (var call in calls)
        {
            if (call.Owner == owner && call.Name == name)
                return true;
        }

        return false;
    }

    public void FireDue()
    {
        var now = World.Current.Clock.Now;
        pass++;

        // A call made during this pass waits for the next, or one that renews itself without delay would never end.
        while (calls.Count > 0 && calls[0] is var call && call.Due <= now + Slack && call.Pass != pass)
        {
            calls.RemoveAt(0);
            if (call.Owner.IsDestroyed)
                continue;

            if (call.Interval > 0f)
                Insert(call with { Due = Math.Max(call.Due + call.Interval, now), Pass = pass });
            Log.Guard(call.Action);
        }
    }

    private void Insert(Call call)
    {
        var index = calls.Count;
        while (index > 0 && calls[index - 1].Due > call.Due)
            index--;
        calls.Insert(index, call);
    }

    private readonly record struct Call(SceneEntity Owner, string Name, Action Action, double Due, float Interval, int Pass);
}
