namespace Kelvarin.Game.Foundation;

/// <summary>A world's registered instance of a manager.</summary>
internal sealed class SingletonSlot<T> where T : Component
{
    private T? instance;

    public static T? Instance
    {
        get => World.Get<SingletonSlot<T>>().instance.Alive;
        set => World.Get<SingletonSlot<T>>().instance = value;
    }
}
