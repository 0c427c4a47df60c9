namespace Kelvarin.Engine.Storage;

/// <summary>The current world's assets by kind and name (ignoring case). Each is made when it is first asked for.</summary>
public static class Resources
{
    public static void Register<T>(string name, Func<T> make) where T : class =>
        World.Get<Shelf<T>>()[name] = new Lazy<T>(make, LazyThreadSafetyMode.None);

    public static void Register(Template template) => Register(template.Name, () => template);

    /// <summary>Null when nothing of that kind has the name.</summary>
    public static T? Load<T>(string name) where T : class => World.Get<Shelf<T>>().GetValueOrDefault(name)?.Value;

    public static ResourceRequest<T> LoadAsync<T>(string name) where T : class => new(name);

    public static IReadOnlyCollection<string> NamesOf<T>() where T : class => World.Get<Shelf<T>>().Keys;

    private sealed class Shelf<T>() : Dictionary<string, Lazy<T>>(StringComparer.OrdinalIgnoreCase);
}
