using System.Collections.Concurrent;
using System.Reflection;

namespace Kelvarin.Engine.Scenes;

/// <summary>A piece of behaviour or data on a scene object. An exception in a hook is logged and ends only that call.</summary>
public abstract partial class Component : SceneEntity
{
    private static readonly ConcurrentDictionary<Type, FrameHook[]> HooksByType = new();

    private SceneObject? owner;
    private bool enabled = true;
    private bool hasWoken;
    private bool hasStarted;
    private bool isDying;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"This {GetType().Name} is not on an object.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>A disabled component gets no start or frame hooks. Its routines and delayed calls go on.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;

            enabled = value;
            owner?.Graph.Notify(this);
        }
    }

    /// <summary>Enabled and on an active object: between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether the graph's hook lists hold this component; they drop it lazily.</summary>
    internal bool IsListed { get; set; }

    internal FrameHook[] Hooks => HooksByType.GetOrAdd(GetType(), OverriddenHooks);

    private protected override SceneObject Owner => SceneObject;

    /// <summary>Removes this component, not its object, at the end of the frame.</summary>
    public void DestroyComponent() => SceneObject.Graph.Condemn(this);

    public void DestroyComponentNow()
    {
        if (isDying)
            return;

        isDying = true;
        Refresh();
        if (hasWoken)
            Log.Guard(this, static component => component.OnDestroyed());

        EndSubscriptions();
        IsDestroyed = true;
        SceneObject.components.Remove(this);
    }

    public override string ToString() => $"{owner?.Name} ({GetType().Name})";

    internal void Attach(SceneObject sceneObject)
    {
        if (owner is not null)
            throw new InvalidOperationException($"{this} is already on an object.");

        owner = sceneObject;
        OnAttached();
    }

    /// <summary>For the engine's own components that must be right even while their object is inactive.</summary>
    internal virtual void OnAttached() { }

    internal virtual void OnReparented(bool keptWorldPose) { }

    /// <summary>Runs whichever of the wake, enable and disable hooks the current flags call for.</summary>
    internal void Refresh()
    {
        if (!SceneObject.IsActive)
            StopAllRoutines();

        if (!hasWoken && SceneObject.IsActive && !isDying)
        {
            hasWoken = true;
            Log.Guard(this, static component => component.Wake());
        }

        var shouldRun = hasWoken && enabled && SceneObject.IsActive && !isDying;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (!shouldRun)
        {
            Log.Guard(this, static component => component.OnDisabled());
            return;
        }

        SceneObject.Graph.Enlist(this, hasStarted);
        Log.Guard(this, static component => component.OnEnabled());
    }

    internal void StartOnce()
    {
        if (hasStarted || !IsRunning)
            return;

        hasStarted = true;
        Log.Guard(this, static component => component.Start());
        SceneObject.Graph.Enlist(this, hasStarted);
    }

    internal void Run(FrameHook hook)
    {
        if (hook == FrameHook.Update)
            Update();
        else if (hook == FrameHook.LateUpdate)
            LateUpdate();
        else
            PhysicsUpdate();
    }

    /// <summary>Once, when the object is first active and its template is complete; also when disabled.</summary>
    protected virtual void Wake() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before the first update and after everything created with it has woken.</summary>
    protected virtual void Start() { }

    /// <summary>Before each physics step. <see cref="Time.Delta"/> is the step's length.</summary>
    protected virtual void PhysicsUpdate() { }

    protected virtual void Update() { }

    /// <summary>After animation has posed the bones.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that has woken.</summary>
    protected virtual void OnDestroyed() { }

    // Once per type, so that the frame loop visits only components that have something to do.
    private static FrameHook[] OverriddenHooks(Type type) =>
    [
        .. Enum.GetValues<FrameHook>().Where(hook =>
            type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
            != typeof(Component)),
    ];
}
