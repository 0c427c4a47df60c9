namespace Kelvarin.Engine.Maths;

/// <summary>A smooth function through keys. It holds its end values outside them and is 0 without any.</summary>
public sealed class Curve
{
    private readonly List<Key> keys = [];

    public Curve(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
            Add(key);
    }

    public IReadOnlyList<Key> Keys => keys;

    /// <summary>Straight lines between points given in order of time.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        float Slope(int from) => from < 0 || from + 1 >= points.Length
            ? 0f
            : (points[from + 1].Value - points[from].Value) / (points[from + 1].Time - points[from].Time);

        return new Curve([.. points.Select((point, i) => new Key(point.Time, point.Value, Slope(i - 1), Slope(i)))]);
    }

    /// <summary>Eases in and out of every point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new Key(point.Time, point.Value))]);

    /// <summary>Does nothing when a key already stands at that time.</summary>
    public void Add(Key key)
    {
        // A loop, not a predicate: keys are added on every shot's sound set-up.
        var index = 0;
        while (index < keys.Count && keys[index].Time < key.Time)
            index++;
        if (index == keys.Count)
            keys.Add(key);
        else if (keys[index].Time != key.Time)
            keys.Insert(index, key);
    }

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Count; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    private static float Between(Key a, Key b, float time)
    {
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var tangents = (1f - t) * a.OutSlope - t * b.InSlope;
        return Scalar.SmoothStep(a.Value, b.Value, t) + span * t * (1f - t) * tangents;
    }

    public readonly record struct Key(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);
}
