using System.Diagnostics;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>The frame of the first player's game in a real fight (logic, physics, animation, interface; nothing drawn), for a few sizes of match.</summary>
public sealed class MatchBenchmark : Benchmark
{
    private const int Frames = 1800;

    /// <summary>Seconds of fighting before the measure, so that pools, caches and the compiler have settled.</summary>
    private const float WarmUpSeconds = 40f;

    public override string Name => "match";

    public override string Summary =>
        "One client's frame in a free-for-all of 2, 5 and 10 scripted players on Dockside: time, bytes allocated and full collections. Takes a few minutes.";

    public override void Run(Report report)
    {
        foreach (var players in (int[])[2, 5, 10])
            Fight(report, players);
    }

    private static void Fight(Report report, int count)
    {
        using var play = new Play(new PlayOptions(Seed: count));
        var testers = MatchFight.Start(play, count).ConvertAll(each => each.Player);
        var first = testers[0];
        play.Run(WarmUpSeconds);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var (sounds, kills) = (0, 0);
        first.Arrange(() =>
        {
            Mixer.Current.Started.Add((_, _) => sounds++);
            MatchEvents.Current.OnKillFeed.Add((_, _, _, _) => kills++);
        });
        var sections = new FrameSections(first.World);
        var (times, processor) = (new double[Frames], new double[Frames]);
        var split = new double[Frames][];
        var (allocated, fullBefore) = (0L, GC.CollectionCount(2));
        for (var frame = 0; frame < Frames; frame++)
        {
            // As the play steps everyone, with the first player's own frame timed alone, its pilot's choices left out.
            play.Network.Step(Play.FrameTime);
            if (first.Autopilot is { } pilot)
                first.Arrange(pilot);
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            (times[frame], processor[frame]) = sections.Step(first.World);
            allocated += GC.GetAllocatedBytesForCurrentThread() - bytes;
            split[frame] = [.. sections.Last];
            foreach (var other in testers.Skip(1))
                other.StepAlone();
        }

        var name = $"players-{count}";
        report.Times($"{name}.frame", times);
        report.Times($"{name}.processor", processor);

        // Where the slowest hundredth of the frames spent their time, and where the median one did.
        var slowest = Enumerable.Range(0, Frames).OrderByDescending(frame => times[frame]).Take(Frames / 100).ToList();
        for (var i = 0; i < FrameSections.Names.Length; i++)
        {
            report.Figure($"{name}.{FrameSections.Names[i]}.median", Report.Percentile(split.Select(each => each[i]), 0.5), "ms");
            report.Figure($"{name}.{FrameSections.Names[i]}.slowest", slowest.Average(frame => split[frame][i]), "ms");
        }

        report.Figure($"{name}.allocated", (double)allocated / Frames, "B");
        report.Figure($"{name}.full-collections", GC.CollectionCount(2) - fullBefore, "collections");
        report.Figure($"{name}.sounds", sounds, "sounds");
        report.Figure($"{name}.kills", kills, "kills");
        first.Expect(MatchFight.InGame, "the match still on");
    }
}
