using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>
/// Marks in a world's frame, after the phases that end each section, and the processor time of the thread: on a shared
/// machine the clock also counts the time that others had the core.
/// </summary>
internal sealed class FrameSections
{
    private const int ThreadCpuClock = 3;

    public static readonly string[] Names = ["input", "physics", "update", "late"];

    private static readonly FramePhase[] Ends = [FramePhase.Controls, FramePhase.BeforeUpdate, FramePhase.Animation, FramePhase.Present];

    private readonly long[] marks = new long[Ends.Length];
    private long started;

    /// <summary>Its marks are added last to each phase, so they fall after the world's own systems.</summary>
    public FrameSections(World world)
    {
        for (var i = 0; i < Ends.Length; i++)
        {
            var index = i;
            world.On(Ends[i], () => marks[index] = Stopwatch.GetTimestamp());
        }
    }

    /// <summary>Milliseconds of each section of the last frame.</summary>
    public double[] Last { get; } = new double[Ends.Length];

    /// <summary>Steps the world, and answers the milliseconds of the clock and of the thread's processor time.</summary>
    public (double Wall, double Processor) Step(World world)
    {
        var processor = ThreadSeconds();
        started = Stopwatch.GetTimestamp();
        world.Step(Play.FrameTime);
        var wall = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        processor = ThreadSeconds() - processor;
        for (var i = 0; i < marks.Length; i++)
            Last[i] = Stopwatch.GetElapsedTime(i == 0 ? started : marks[i - 1], marks[i]).TotalMilliseconds;
        return (wall, processor * 1000);
    }

    /// <summary>The calling thread's processor time so far.</summary>
    public static double ThreadSeconds()
    {
        if (!OperatingSystem.IsLinux())
            return 0;

        _ = ClockGetTime(ThreadCpuClock, out var time);
        return time.Seconds + time.Nanoseconds / 1e9;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
