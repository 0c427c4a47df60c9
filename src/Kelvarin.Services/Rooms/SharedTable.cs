using Kelvarin.Protocol.Rooms;

namespace Kelvarin.Services.Rooms;

/// <summary>A property table that shows its own writes at once, and ends up equal to the server's.</summary>
internal sealed class SharedTable
{
    private readonly PropertyTable confirmed = [];
    private readonly Dictionary<string, int> unanswered = [];

    public PropertyTable Shown { get; } = [];

    public void Reset(PropertyTable values)
    {
        unanswered.Clear();
        confirmed.Clear();
        confirmed.Merge(values);
        Shown.Clear();
        Shown.Merge(values);
    }

    public void Predict(PropertyTable changes)
    {
        Shown.Merge(changes);
        foreach (var key in changes.Keys)
            unanswered[key] = unanswered.GetValueOrDefault(key) + 1;
    }

    public void Confirm(PropertyTable changes, bool isOwn)
    {
        confirmed.Merge(changes);
        Settle(changes, isOwn);
    }

    public void TakeBack(PropertyTable changes) => Settle(changes, isOwn: true);

    private void Settle(PropertyTable changes, bool isOwn)
    {
        foreach (var key in changes.Keys)
        {
            // An own write that is still on its way reaches the server after this one, so it will win.
            if (unanswered.TryGetValue(key, out var count) && (!isOwn || (unanswered[key] = count - 1) > 0))
                continue;

            unanswered.Remove(key);
            if (confirmed.ContainsKey(key))
                Shown[key] = confirmed[key];
            else
                Shown.Remove(key);
        }
    }
}
