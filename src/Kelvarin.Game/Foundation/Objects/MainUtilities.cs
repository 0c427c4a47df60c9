namespace Kelvarin.Game.Foundation;

/// <summary>Per-frame loops, and small operations on players, hierarchies and records.</summary>
public static class MainUtilities
{
    /// <summary>Starts <see cref="_EmulateUpdate"/> in a segment of the frame. Kill the handle to end the loop.</summary>
    public static RoutineHandle StartLoop(this Component owner, Action func, Segment segment = Segment.Update) =>
        Scheduler.Run(_EmulateUpdate(func, owner), segment, owner);

    /// <summary>Calls <paramref name="func"/> in every frame from the next on, while the component is running.</summary>
    public static IEnumerator<Wait> _EmulateUpdate(Action func, Component scr)
    {
        yield return Wait.Frame;
        while (scr)
        {
            // One bad frame must not leave a player without controls for the rest of the match.
            if (scr.IsRunning)
                Log.Guard(func);
            yield return Wait.Frame;
        }
    }

    /// <summary>The default when the key is absent. Values are not converted.</summary>
    public static T? GetPlayerProperty<T>(this Player p, string key) => p.Properties.Get<T>(key);

    public static bool isKeyInHash(PropertyTable table, params string[] keys) => keys.Any(table.ContainsKey);

    public static void ChangeLayersRecursively(this Transform root, int layer) => root.SceneObject.Visit(node => node.Layer = layer);

    /// <summary>The first object, depth first and starting with the root, whose name contains the text.</summary>
    public static SceneObject? SearchRecursively(Transform root, string subTex) =>
        root.Name.Contains(subTex, StringComparison.Ordinal)
            ? root.SceneObject
            : root.Children.Select(child => SearchRecursively(child, subTex)).FirstOrDefault(found => found is not null);

    /// <summary>A copy of a record that shares no record or collection with it.</summary>
    public static T DeepCopy<T>(T other) => (T)new GraphCopier().Copy(other)!;

    public static void Shuffle<T>(this IList<T> list)
    {
        for (var n = list.Count; n > 1;)
        {
            var i = Rng.Range(0, n--);
            (list[i], list[n]) = (list[n], list[i]);
        }
    }
}
