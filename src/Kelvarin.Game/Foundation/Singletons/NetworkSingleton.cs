namespace Kelvarin.Game.Foundation;

/// <summary>A manager on a networked object. A later one removes only itself, since the object's view must stay.</summary>
public abstract class NetworkSingleton<T> : NetworkComponent where T : NetworkSingleton<T>
{
    /// <summary>For callers that cannot work without the manager.</summary>
    public static T Instance => GetInstance() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>Null when there is none, or it has been destroyed.</summary>
    public static T? GetInstance() => SingletonSlot<T>.Instance;

    protected sealed override void Wake()
    {
        if (GetInstance())
        {
            DestroyComponentNow();
            return;
        }

        SingletonSlot<T>.Instance = (T)this;
        SingletonAwake();
    }

    /// <summary>Runs once, on the instance, which is already registered.</summary>
    protected virtual void SingletonAwake() { }
}
