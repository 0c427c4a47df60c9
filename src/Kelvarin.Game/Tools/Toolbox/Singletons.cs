namespace Kelvarin.Game.Tools;

/// <summary>Components by name, each made on an object of its own when first asked for.</summary>
public static class Singletons
{
    private static Dictionary<string, BaseBehavior> m_singletons => World.Get<Dictionary<string, BaseBehavior>>();

    /// <summary>Null when the name belongs to a component of another type.</summary>
    public static T? Get<T>(string name) where T : BaseBehavior, new() =>
        (m_singletons[name] = m_singletons.GetValueOrDefault(name).Alive ?? new SceneObject(name).Add<T>()) as T;

    public static void Destroy(string name)
    {
        if (m_singletons.Remove(name, out var component))
            component.SceneObject.DestroyNow();
    }

    public static void Clear() => m_singletons.Keys.ToList().ForEach(Destroy);
}
