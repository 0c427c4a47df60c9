/*
 * Checks that ProcessOnce.Run does its work a single time per name, under 64 parallel calls and on
 * a later one. New GUIDs keep the names unused, as the record of names lasts beyond one test.
 */
namespace Kelvarin.Engine.Tests.Timing;

public sealed class ProcessOnceTests
{
    [Fact]
    public void Work_runs_once_for_its_name_even_when_many_threads_ask_at_once()
    {
        var (first, second) = ($"{nameof(ProcessOnceTests)}-{Guid.NewGuid()}", $"{nameof(ProcessOnceTests)}-{Guid.NewGuid()}");
        var runs = 0;

        Parallel.For(0, 64, _ => ProcessOnce.Run(first, () => Interlocked.Increment(ref runs)));
        ProcessOnce.Run(first, () => Interlocked.Increment(ref runs));
        Assert.Equal(1, runs);

        ProcessOnce.Run(second, () => Interlocked.Increment(ref runs));
        Assert.Equal(2, runs);
    }
}
