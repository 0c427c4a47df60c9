using System.Runtime;

namespace Kelvarin.Playtest.Scenarios;

/// <summary>
/// Whether memory grows from match to match. Its figure is the median of the slopes between every two samples after the
/// warm-up: a leak moves every slope, while a sample that caught something held for a while, such as a world that still
/// has its last match, moves only the slopes to and from it, and fewer than half of them.
/// </summary>
/// <param name="warmUp">Samples that are not judged, while what is made once, on first need, is made.</param>
/// <param name="boundPerMatch">The most that memory may grow for each match, in bytes.</param>
public sealed class MemoryTrend(int warmUp, long boundPerMatch)
{
    /// <summary>Too few samples leave the median to chance.</summary>
    public const int Judged = 10;

    private readonly List<long> samples = [];

    public IReadOnlyList<long> Samples => samples;

    public bool CanJudge => samples.Count >= warmUp + Judged;

    /// <summary>Bytes for each match; 0 while it cannot judge.</summary>
    public double Slope
    {
        get
        {
            if (!CanJudge)
                return 0;

            var slopes = new List<double>();
            for (var i = warmUp; i < samples.Count; i++)
            {
                for (var j = i + 1; j < samples.Count; j++)
                    slopes.Add((double)(samples[j] - samples[i]) / (j - i));
            }

            slopes.Sort();
            var middle = slopes.Count / 2;
            return slopes.Count % 2 == 1 ? slopes[middle] : (slopes[middle - 1] + slopes[middle]) / 2;
        }
    }

    public bool Grows => Slope > boundPerMatch;

    /// <summary>What is live after full collections that also compact the large objects.</summary>
    public static long Measure()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    public long Add(long bytes)
    {
        samples.Add(bytes);
        return bytes;
    }

    public long Sample() => Add(Measure());

    public override string ToString() =>
        $"{Slope / 1024:0} kB a match over {Math.Max(0, samples.Count - warmUp)} matches after {warmUp}, against {boundPerMatch / 1024} kB";
}
