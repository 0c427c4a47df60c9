using System.Diagnostics;
using Kelvarin.Playtest.Scenarios;

namespace Kelvarin.Playtest.Tests;

/// <summary>It measures the whole process, so nothing else may run beside it.</summary>
[CollectionDefinition(nameof(MemoryTrendTests), DisableParallelization = true)]
public sealed class MemoryTrendCollection;

[Collection(nameof(MemoryTrendTests))]
public sealed class MemoryTrendTests
{
    private const int WarmUp = 5, Matches = 25, Piece = 1024;
    private const long Bound = 128 * 1024;

    /// <summary>
    /// Each pretend match builds a scene's worth of small objects, and now and then a world holds on to it until the next
    /// match, as the soak's worlds did; on top of that a leak keeps part of each match for good.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(Bound / 4, false)]
    [InlineData(2 * Bound, true)]
    [InlineData(8 * Bound, true)]
    public void Grows_only_with_what_is_kept_each_match_and_not_with_what_is_held_for_a_while(long keptEachMatch, bool grows)
    {
        for (var seed = 1; seed <= 4; seed++)
        {
            var trend = Soak(keptEachMatch, new Random(seed));
            Assert.True(trend.Grows == grows, $"seed {seed}: {trend}");
        }
    }

    [Fact]
    public void Judges_nothing_until_enough_matches_after_the_warm_up()
    {
        var trend = new MemoryTrend(WarmUp, Bound);
        for (var match = 0; match < WarmUp + MemoryTrend.Judged - 1; match++)
            trend.Add(match * 10 * Bound);

        Assert.False(trend.CanJudge);
        Assert.False(trend.Grows);
        trend.Add(Matches * 10 * Bound);
        Assert.True(trend.Grows);
    }

    private static MemoryTrend Soak(long keptEachMatch, Random random)
    {
        Settle();
        var trend = new MemoryTrend(WarmUp, Bound);
        var leaked = new List<byte[][]>();
        List<byte[]>? heldByAWorld = null;
        for (var match = 0; match < Matches; match++)
        {
            var scene = Scene(random.Next(2, 6) << 20);
            leaked.Add([.. scene.Take((int)(keptEachMatch / Piece))]);
            heldByAWorld = random.Next(3) == 0 ? scene : null;
            trend.Sample();
        }

        GC.KeepAlive(leaked);
        GC.KeepAlive(heldByAWorld);
        return trend;
    }

    /// <summary>
    /// Waits until what earlier tests left in the process has stopped shrinking (servers and pools let their memory go
    /// over a few seconds), so that it does not pass for a soak that keeps nothing.
    /// </summary>
    private static void Settle()
    {
        var patience = Stopwatch.StartNew();
        var last = MemoryTrend.Measure();
        while (patience.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(250);
            var now = MemoryTrend.Measure();
            if (Math.Abs(now - last) < Bound / 8)
                return;
            last = now;
        }
    }

    /// <summary>Pieces of a kilobyte each, with the array's own header.</summary>
    private static List<byte[]> Scene(int bytes) => [.. Enumerable.Range(0, bytes / Piece).Select(_ => new byte[Piece - 24])];
}
