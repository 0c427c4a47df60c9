namespace Kelvarin.Engine.Scenes;

/// <summary>
/// A multicast event. Handlers run in the order they were added, may be added or removed while it is raised, and one that
/// throws is logged without stopping the others.
/// </summary>
public abstract class SignalBase<THandler> where THandler : Delegate
{
    private THandler[] handlers = [];

    public int Count => handlers.Length;

    public void Add(THandler handler) => handlers = [.. handlers, handler];

    /// <summary>Removes the handler once; an absent one is harmless.</summary>
    public void Remove(THandler handler)
    {
        if (Array.LastIndexOf(handlers, handler) is var index and >= 0)
            handlers = [.. handlers.AsSpan(0, index), .. handlers.AsSpan(index + 1)];
    }

    public void Clear() => handlers = [];

    private protected void Raise<TArguments>(TArguments arguments, Action<(THandler Handler, TArguments Values)> call)
    {
        foreach (var handler in handlers)
            Log.Guard((handler, arguments), call);
    }
}

public sealed class Signal : SignalBase<Action>
{
    public void Raise() => Raise(0, static call => call.Handler());
}

public sealed class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value) => Raise(value, static call => call.Handler(call.Values));
}

public sealed class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 a, T2 b) => Raise((a, b), static call => call.Handler(call.Values.a, call.Values.b));
}

public sealed class Signal<T1, T2, T3> : SignalBase<Action<T1, T2, T3>>
{
    public void Raise(T1 a, T2 b, T3 c) =>
        Raise((a, b, c), static call => call.Handler(call.Values.a, call.Values.b, call.Values.c));
}

public sealed class Signal<T1, T2, T3, T4> : SignalBase<Action<T1, T2, T3, T4>>
{
    public void Raise(T1 a, T2 b, T3 c, T4 d) =>
        Raise((a, b, c, d), static call => call.Handler(call.Values.a, call.Values.b, call.Values.c, call.Values.d));
}
