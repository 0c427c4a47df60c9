namespace Kelvarin.Game.Foundation;

/// <summary>A manager that exists once. The first to wake is the instance; a later one destroys its whole object.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>For callers that cannot work without the manager.</summary>
    public static T Instance => GetInstance() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    /// <summary>Null when there is none, or it has been destroyed.</summary>
    public static T? GetInstance() => SingletonSlot<T>.Instance;

    protected sealed override void Wake()
    {
        if (GetInstance())
        {
            SceneObject.DestroyNow();
            return;
        }

        SingletonSlot<T>.Instance = (T)this;
        SingletonAwake();
    }

    /// <summary>Runs once, on the instance, which is already registered.</summary>
    protected virtual void SingletonAwake() { }
}
