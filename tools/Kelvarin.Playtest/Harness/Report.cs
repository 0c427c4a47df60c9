using System.Diagnostics;

namespace Kelvarin.Playtest;

/// <summary>Prints a benchmark's figures.</summary>
/// <param name="shotsFolder">Where a benchmark that draws saves what it drew, to be compared with another run's; none saves nothing.</param>
public sealed class Report(TextWriter output, string? shotsFolder = null)
{
    public string? ShotsFolder { get; } = shotsFolder is null ? null : Directory.CreateDirectory(shotsFolder).FullName;

    public static double Percentile(IEnumerable<double> samples, double share)
    {
        var sorted = samples.Order().ToList();
        return sorted[(int)Math.Min(sorted.Count * share, sorted.Count - 1)];
    }

    public void Figure(string name, double value, string unit) => output.WriteLine($"{name} {value:0.###} {unit}");

    /// <summary>Says in words why a figure has no value, where a number would be misread.</summary>
    public void Note(string name, string words) => output.WriteLine($"{name} {words}");

    /// <summary>Reports the median and p99 of some times in milliseconds.</summary>
    public void Times(string name, IReadOnlyCollection<double> milliseconds)
    {
        Figure($"{name}.median", Percentile(milliseconds, 0.5), "ms");
        Figure($"{name}.p99", Percentile(milliseconds, 0.99), "ms");
    }

    /// <summary>Runs <paramref name="work"/> until the compiler has optimised it, then reports its time and allocation.</summary>
    public void Measure(string name, int repeats, Action work)
    {
        for (var warming = Stopwatch.StartNew(); warming.Elapsed.TotalSeconds < 1.5;)
            work();

        var times = new double[repeats];
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < repeats; i++)
        {
            var start = Stopwatch.GetTimestamp();
            work();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Times(name, times);
        Figure($"{name}.allocated", (double)allocated / repeats, "B");
    }
}
