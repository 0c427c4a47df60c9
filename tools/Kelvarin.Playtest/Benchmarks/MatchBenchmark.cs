using System.Diagnostics;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>The frame of the first player's game in a real fight (logic, physics, animation, interface; nothing drawn), for a few sizes of match.</summary>
public sealed class MatchBenchmark : Benchmark
{
    private const int Frames = 1800, AllocationFrames = 600;

    /// <summary>Bodies that fall one after another in the first player's world, and the frames timed after each death.</summary>
    private const int Falls = 6, FallFrames = 120;

    /// <summary>Seconds of fighting before the measure, so that pools, caches and the compiler have settled.</summary>
    private const float WarmUpSeconds = 40f;

    public override string Name => "match";

    public override string Summary =>
        "One client's frame in a free-for-all of 2, 5 and 10 scripted players on Dockside: time, bytes allocated, full collections, and the frames while bodies fall. Takes a few minutes.";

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
        // A window builds every model it shows in its first frame; here nothing draws, so a foot's first step onto a
        // piece would build it in the counted frames, which no real client pays in play.
        first.Arrange(() => Scene.FindAll<Renderer>(includeInactive: true).ForEach(each => _ = each.Materials));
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
        var fullBefore = GC.CollectionCount(2);
        for (var frame = 0; frame < Frames; frame++)
        {
            Step(play, testers, () => (times[frame], processor[frame]) = sections.Step(first.World));
            split[frame] = [.. sections.Last];
        }

        var fullCollections = GC.CollectionCount(2) - fullBefore;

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

        report.Figure($"{name}.full-collections", fullCollections, "collections");
        report.Figure($"{name}.sounds", sounds, "sounds");
        report.Figure($"{name}.kills", kills, "kills");
        report.Figure($"{name}.allocated", Allocated(play, testers), "B");
        first.Expect(MatchFight.InGame, "the match still on");
        Falling(report, name, play, testers, sections);
    }

    /// <summary>Everyone's frame, as the play steps them, with the first player's own step done by the caller: its pilot's choices left out.</summary>
    private static void Step(Play play, List<Tester> testers, Action stepFirst)
    {
        play.Network.Step(Play.FrameTime);
        if (testers[0].Autopilot is { } pilot)
            testers[0].Arrange(pilot);
        stepFirst();
        foreach (var other in testers.Skip(1))
            other.StepAlone();
    }

    /// <summary>Bytes that the first player's frame allocates, on average, over frames of their own that are not timed.</summary>
    /// <remarks>
    /// The thread's counter also counts the unused rest of an allocation block when the runtime takes that block back, which
    /// may happen in any frame. A gen-0 collection just before each reading hands the block back at that point, so that
    /// what is counted between the two readings is what the frame allocated, to the byte.
    /// </remarks>
    private static double Allocated(Play play, List<Tester> testers)
    {
        var allocated = 0L;
        for (var frame = 0; frame < AllocationFrames; frame++)
        {
            Step(play, testers, () =>
            {
                GC.Collect(0);
                var before = GC.GetAllocatedBytesForCurrentThread();
                testers[0].World.Step(Play.FrameTime);
                GC.Collect(0);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            });
        }

        return (double)allocated / AllocationFrames;
    }

    /// <summary>
    /// The frames while a body falls, which the fight alone may or may not bring into the measure: other players die one
    /// after another, each by its own hand as in a fall into a pit, and the first player's world sees their bodies drop.
    /// </summary>
    private static void Falling(Report report, string name, Play play, List<Tester> testers, FrameSections sections)
    {
        var first = testers[0];
        var (times, physics) = (new List<double>(), new List<double>());
        var seen = 0;
        int Dead() => first.Read(() => Scene.FindAll<NetworkPlayer>().Count(body => body.isDead));
        foreach (var victim in testers.Skip(1).Take(Falls))
        {
            var dead = Dead();
            victim.Arrange(() => Scene.FindAll<NetworkPlayer>().First(body => body.isMine).KillSelf());
            for (var frame = 0; frame < FallFrames; frame++)
            {
                Step(play, testers, () => times.Add(sections.Step(first.World).Wall));
                physics.Add(sections.Last[1]);
                if (frame == FallFrames / 4)
                    seen += Dead() > dead ? 1 : 0;
            }
        }

        report.Figure($"{name}.falls", seen, "bodies");
        report.Times($"{name}.falling.frame", times);
        report.Times($"{name}.falling.physics", physics);
    }
}
