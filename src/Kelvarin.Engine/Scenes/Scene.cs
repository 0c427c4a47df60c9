namespace Kelvarin.Engine.Scenes;

/// <summary>Searches and builds among the current world's objects.</summary>
public static class Scene
{
    public static IReadOnlyList<Transform> Roots => World.Current.Graph.Roots;

    /// <summary>Runs <paramref name="build"/> to its end before any component it adds wakes, as a template does.</summary>
    public static void Build(Action build)
    {
        using var batch = World.Current.Graph.DeferHooks();
        build();
    }

    public static T? Find<T>(bool includeInactive = false) where T : class =>
        Searched(includeInactive).Select(root => root.GetInChildren<T>(includeInactive)).FirstOrDefault(found => found is not null);

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class =>
        [.. Searched(includeInactive).SelectMany(root => root.GetAllInChildren<T>(includeInactive))];

    /// <summary>The first object with that name, active or not.</summary>
    public static SceneObject? FindNamed(string name) =>
        Roots.Select(root => root.FindDeep(name)).FirstOrDefault(found => found is not null)?.SceneObject;

    /// <summary>Every active object with that tag.</summary>
    public static List<SceneObject> FindTagged(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var root in Roots)
        {
            root.SceneObject.Visit(node =>
            {
                if (node.IsActive && node.Tag == tag)
                    found.Add(node);
            });
        }

        return found;
    }

    private static IEnumerable<Transform> Searched(bool includeInactive) =>
        Roots.Where(root => includeInactive || root.SceneObject.IsActive);
}
