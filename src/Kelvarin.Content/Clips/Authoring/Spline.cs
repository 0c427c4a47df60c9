using System.Runtime.InteropServices;

namespace Kelvarin.Content.Clips;

/// <summary>
/// A smooth path over the times 0 to 1 through values made only of floats. It never overshoots a key, so whatever two keys
/// agree on (a planted foot) stays exactly still between them.
/// </summary>
public sealed class Spline<T>(bool loops = false) where T : unmanaged
{
    private readonly List<float> times = [];
    private readonly List<T> values = [];

    public bool IsEmpty => values.Count == 0;

    public T Last => values[^1];

    /// <summary>Keys come in order of time. A loop ends with its first key again.</summary>
    public Spline<T> Key(float time, T value)
    {
        times.Add(time);
        values.Add(value);
        return this;
    }

    public T At(float time)
    {
        if (time <= times[0] || time >= times[^1])
            return time <= times[0] ? values[0] : values[^1];

        var key = times.FindLastIndex(other => other <= time);
        var span = times[key + 1] - times[key];
        var t = (time - times[key]) / span;

        var result = default(T);
        var channels = MemoryMarshal.Cast<T, float>(new Span<T>(ref result));
        for (var channel = 0; channel < channels.Length; channel++)
        {
            var tangents = (1f - t) * Slope(key, channel) - t * Slope(key + 1, channel);
            channels[channel] = Scalar.SmoothStep(Value(key, channel), Value(key + 1, channel), t) + span * t * (1f - t) * tangents;
        }

        return result;
    }

    private float Value(int key, int channel) => MemoryMarshal.Cast<T, float>(CollectionsMarshal.AsSpan(values).Slice(key, 1))[channel];

    private float Secant(int from, int channel) => (Value(from + 1, channel) - Value(from, channel)) / (times[from + 1] - times[from]);

    // The harmonic mean of the slopes on either side, and flat at a turning point.
    private float Slope(int key, int channel)
    {
        var last = times.Count - 1;
        var before = Secant(key > 0 ? key - 1 : loops ? last - 1 : 0, channel);
        var after = Secant(key < last ? key : loops ? 0 : last - 1, channel);
        return before * after > 0f ? 2f * before * after / (before + after) : 0f;
    }
}
