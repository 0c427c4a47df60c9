namespace Kelvarin.Engine.Scenes;

/// <summary>One player's whole game. The host steps it; everything else reaches it through <see cref="Current"/>.</summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? current;
    private static int slotCount;

    private readonly List<Action>[] systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private readonly List<IDisposable> owned = [];
    private object?[] slots = [];
    private bool isDisposed;

    public World(int? seed = null)
    {
        Random = seed is { } value ? new Random(value) : new Random();
        using var scope = Enter();
        Input = Get<InputFeed>();
    }

    public event Action<LogEntry>? Logged;

    /// <summary>The world that this thread is stepping or has entered.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world has been entered on this thread.");

    public Random Random { get; }

    /// <summary>Where the host reports keys, mouse and touches.</summary>
    public InputFeed Input { get; }

    internal bool LogEnabled { get; set; } = true;
    internal Clock Clock { get; } = new();
    internal SceneGraph Graph { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal DelayedCalls DelayedCalls { get; } = new();

    /// <summary>The current world's one instance of a type, made on first use. This replaces static state.</summary>
    public static T Get<T>() where T : class, new() => Find<T>() ?? Current.Provide(new T());

    /// <summary>What the host has provided or <see cref="Get{T}"/> has made, if anything.</summary>
    public static T? Find<T>() where T : class
    {
        var slots = Current.slots;
        return Slot<T>.Index < slots.Length ? (T?)slots[Slot<T>.Index] : null;
    }

    public static T Require<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The host has provided no {typeof(T).Name}.");

    /// <summary>Sets this world's instance of a type. A disposable one is disposed with the world.</summary>
    public T Provide<T>(T instance) where T : class
    {
        if (Slot<T>.Index >= slots.Length)
            Array.Resize(ref slots, Slot<T>.Index + 32);

        slots[Slot<T>.Index] = instance;
        if (instance is IDisposable disposable)
            owned.Add(disposable);
        return instance;
    }

    /// <summary>Runs a system in every frame, for the rest of the world's life.</summary>
    public void On(FramePhase phase, Action system) => systems[(int)phase].Add(system);

    /// <summary>Makes this the current world until the result is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(current);
        current = this;
        return scope;
    }

    /// <summary>Runs one frame.</summary>
    public void Step(float realSeconds)
    {
        using var scope = Enter();
        Clock.BeginFrame(realSeconds);
        SceneDirector.ApplyPendingLoad();
        Run(FramePhase.Network);
        Run(FramePhase.Input);
        Run(FramePhase.Pointer);
        Run(FramePhase.Controls);

        while (Clock.TryBeginPhysicsStep())
        {
            Graph.Run(FrameHook.PhysicsUpdate);
            Routines.Resume(Segment.Physics);
            Run(FramePhase.Physics);
        }

        Run(FramePhase.BeforeUpdate);
        Graph.Run(FrameHook.Update);
        DelayedCalls.FireDue();
        Routines.Resume(Segment.Update);
        Run(FramePhase.Animation);
        Graph.Run(FrameHook.LateUpdate);
        Routines.Resume(Segment.Late);
        Routines.Resume(Segment.FrameEnd);
        Graph.DestroyCondemned();
        Run(FramePhase.Present);
    }

    /// <summary>Quits: announces it, destroys every object and releases what the world owns.</summary>
    public void Dispose()
    {
        if (isDisposed)
            return;

        isDisposed = true;
        using var scope = Enter();
        Application.Quitting.Raise();
        Graph.DestroyRoots(includeKept: true);
        for (var i = owned.Count - 1; i >= 0; i--)
            Log.Guard(owned[i].Dispose);
    }

    internal void Write(LogEntry entry) => Logged?.Invoke(entry);

    private void Run(FramePhase phase)
    {
        // Not while presenting: a start hook there would miss the frame's updates and destruction.
        if (phase != FramePhase.Present)
            Graph.StartPending();

        var list = systems[(int)phase];
        for (var i = 0; i < list.Count; i++)
            Log.Guard(list[i]);
    }

    public readonly struct Scope(World? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
