namespace Kelvarin.Game.Foundation;

/// <summary>A world's registered instance of a manager.</summary>
internal sealed class SingletonSlot<T> where T : Component
{
    // Weakly: the scene holds a live manager, and a destroyed one must not keep the scene it came from, which would stay
    // in memory until the next instance woke.
    private WeakReference<T>? instance;

    public static T? Instance
    {
        get => World.Get<SingletonSlot<T>>().instance is { } held && held.TryGetTarget(out var manager) ? manager.Alive : null;
        set => World.Get<SingletonSlot<T>>().instance = value is null ? null : new(value);
    }
}
