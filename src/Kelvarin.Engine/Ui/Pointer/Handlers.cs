namespace Kelvarin.Engine.Ui;

/// <summary>Finds and calls the components that handle a kind of pointer event.</summary>
internal static class Handlers
{
    public delegate void Call<in T>(T handler, in PointerEvent pointer);

    /// <summary>The nearest object, from a widget upwards, with a running handler.</summary>
    public static SceneObject? Nearest<T>(Widget? widget) where T : class
    {
        for (var node = widget?.Transform; node is not null; node = node.Parent)
        {
            foreach (var component in node.SceneObject.components)
            {
                if (component is T && component.IsRunning)
                    return node.SceneObject;
            }
        }

        return null;
    }

    public static void Send<T>(SceneObject? target, PointerEvent pointer, Call<T> call) where T : class
    {
        for (var i = 0; i < target?.components.Count; i++)
        {
            if (target.components[i] is { IsRunning: true } and T handler)
                Log.Guard((handler, pointer, call), static sending => sending.call(sending.handler, sending.pointer));
        }
    }
}
