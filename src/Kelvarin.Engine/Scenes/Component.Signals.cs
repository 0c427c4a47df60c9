namespace Kelvarin.Engine.Scenes;

public abstract partial class Component
{
    private Action? unsubscribe;

    /// <summary>Adds a handler that is removed when this component is destroyed.</summary>
    public void Listen<THandler>(SignalBase<THandler> signal, THandler handler) where THandler : Delegate
    {
        signal.Add(handler);
        unsubscribe += () => signal.Remove(handler);
    }

    private void EndSubscriptions()
    {
        unsubscribe?.Invoke();
        unsubscribe = null;
    }
}
