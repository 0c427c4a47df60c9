using Kelvarin.Protocol.Rooms;
using Kelvarin.Protocol.Wire;

namespace Kelvarin.Services.Rooms;

public sealed partial class NetworkView
{
    private readonly Dictionary<string, Handler[]> handlers = [];
    private readonly PacketReader reader = new();

    /// <summary>The values list of the last call, emptied, for the next one; a call made inside a handler takes a new one.</summary>
    private List<object?>? spareValues;

    /// <summary>
    /// Makes a reliable call. The arguments keep their exact types and must match the handler's. On a destroyed view or
    /// outside a room nothing happens.
    /// </summary>
    public void Call(string name, CallTarget target, params ReadOnlySpan<object?> arguments) =>
        client.Call(this, name, target, receiver: null, arguments);

    /// <summary>Calls one player; nobody, if that is null.</summary>
    public void Call(string name, Player? receiver, params ReadOnlySpan<object?> arguments)
    {
        if (receiver is not null)
            client.Call(this, name, CallTarget.OnePlayer, receiver, arguments);
    }

    /// <summary>
    /// Lets a call reach a handler. Do this on waking: calls can arrive before the object starts. A last parameter of type
    /// <see cref="CallInfo"/> is filled in, and one name may have handlers of different parameters.
    /// </summary>
    public void On(string name, CallFrom from, Action handler) => Add(name, from, handler, [], _ => handler());

    /// <inheritdoc cref="On(string, CallFrom, Action)"/>
    public void On<T1>(string name, CallFrom from, Action<T1> handler) =>
        Add(name, from, handler, [typeof(T1)], a => handler(a.At<T1>(0)));

    /// <inheritdoc cref="On(string, CallFrom, Action)"/>
    public void On<T1, T2>(string name, CallFrom from, Action<T1, T2> handler) =>
        Add(name, from, handler, [typeof(T1), typeof(T2)], a => handler(a.At<T1>(0), a.At<T2>(1)));

    /// <inheritdoc cref="On(string, CallFrom, Action)"/>
    public void On<T1, T2, T3>(string name, CallFrom from, Action<T1, T2, T3> handler) =>
        Add(name, from, handler, [typeof(T1), typeof(T2), typeof(T3)], a => handler(a.At<T1>(0), a.At<T2>(1), a.At<T3>(2)));

    /// <inheritdoc cref="On(string, CallFrom, Action)"/>
    public void On<T1, T2, T3, T4>(string name, CallFrom from, Action<T1, T2, T3, T4> handler) =>
        Add(name, from, handler, [typeof(T1), typeof(T2), typeof(T3), typeof(T4)],
            a => handler(a.At<T1>(0), a.At<T2>(1), a.At<T3>(2), a.At<T4>(3)));

    /// <inheritdoc cref="On(string, CallFrom, Action)"/>
    public void On<T1, T2, T3, T4, T5>(string name, CallFrom from, Action<T1, T2, T3, T4, T5> handler) =>
        Add(name, from, handler, [typeof(T1), typeof(T2), typeof(T3), typeof(T4), typeof(T5)],
            a => handler(a.At<T1>(0), a.At<T2>(1), a.At<T3>(2), a.At<T4>(3), a.At<T5>(4)));

    internal void Run(string name, ReadOnlyMemory<byte> encoded, Room room, Stamp stamp) =>
        Run(name, encoded, InfoOf(room, stamp));

    // Own calls are decoded like any other, so that a handler never shares an array with the caller.
    internal void RunOwn(string name, ReadOnlyMemory<byte> encoded) => Run(name, encoded, OwnInfo());

    private void Add(string name, CallFrom from, Delegate handler, Type[] parameters, Action<CallArguments> invoke) =>
        handlers[name] = [.. handlers.GetValueOrDefault(name, []), new(from, handler.Target as Component, parameters, invoke)];

    private void Run(string name, ReadOnlyMemory<byte> encoded, CallInfo info)
    {
        var values = spareValues ?? [];
        spareValues = null;
        try
        {
            for (reader.Open(encoded); !reader.AtEnd;)
                values.Add(reader.Value());
            Run(name, values, info);
        }
        finally
        {
            // No handler keeps the list: each is given the values themselves.
            values.Clear();
            spareValues = values;
        }
    }

    private void Run(string name, List<object?> values, CallInfo info)
    {
        var arguments = new CallArguments(values, info);
        var objection = "no handler takes its arguments";
        foreach (var handler in handlers.GetValueOrDefault(name, []))
        {
            if (!arguments.Fit(handler.Parameters))
                continue;

            objection = arguments.Come(handler.From) ? null : "that sender may not make it";
            if (objection is null && handler.Component is not { IsDestroyed: true })
                Log.Guard(arguments, handler.Invoke);
        }

        if (objection is not null)
            Log.Warning($"Dropped the call '{name}' on '{Name}' from actor {info.SenderActor}: {objection}.");
    }

    private sealed record Handler(CallFrom From, Component? Component, Type[] Parameters, Action<CallArguments> Invoke);
}
