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

    // From each key to the next, the rate at which every float changes.
    private readonly List<float[]> secants = [];

    public bool IsEmpty => values.Count == 0;

    public T Last => values[^1];

    /// <summary>Keys come in order of time. A loop ends with its first key again.</summary>
    public Spline<T> Key(float time, T value)
    {
        if (!IsEmpty)
        {
            var rates = MemoryMarshal.Cast<T, float>([value]).ToArray();
            var previous = MemoryMarshal.Cast<T, float>([Last]);
            for (var i = 0; i < rates.Length; i++)
                rates[i] = (rates[i] - previous[i]) / (time - times[^1]);
            secants.Add(rates);
        }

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
        var (ease, bulge) = (Scalar.SmoothStep(0f, 1f, t), span * t * (1f - t));

        var result = values[key];
        var channels = MemoryMarshal.Cast<T, float>(new Span<T>(ref result));
        var last = secants.Count - 1;
        var (before, own, after) = (
            secants[key > 0 ? key - 1 : loops ? last : 0], secants[key], secants[key < last ? key + 1 : loops ? 0 : last]);
        for (var i = 0; i < channels.Length; i++)
        {
            if (own[i] != 0f)
                channels[i] += own[i] * span * ease + bulge * ((1f - t) * Slope(before[i], own[i]) - t * Slope(own[i], after[i]));
        }

        return result;
    }

    // The harmonic mean of the slopes on either side, and flat at a turning point.
    private static float Slope(float before, float after) => before * after > 0f ? 2f * before * after / (before + after) : 0f;
}
