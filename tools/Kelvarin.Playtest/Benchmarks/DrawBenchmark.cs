using System.Diagnostics;
using System.Globalization;
using Kelvarin.Content.Effects;
using Kelvarin.Content.Sounds;
using Kelvarin.Game.Tools;
using MapView = Kelvarin.Content.Maps.View;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>
/// A frame of a real ten-player fight, stepped and drawn, as the first player sees it: on each quality level, beside an empty
/// frame, and the frames of the first shot and the first blast against the calm ones before. Then the gallery.
/// </summary>
public sealed class DrawBenchmark : Benchmark
{
    private const int Players = 10, Frames = 180, WarmUpFrames = 90;

    /// <summary>The frames after a first shot or blast over which its cost is looked for: the flash and the smoke come later.</summary>
    private const int AfterFrames = 6;

    private const int SmokeFrames = 5 * 60;

    /// <summary>The frames of fighting between the moments that every level draws, and draws unmeasured after a change of level.</summary>
    private const int MomentFrames = 120, WarmUpDraws = 5;

    /// <summary>
    /// Where the viewer's camera stands at each moment: at a player's eye height round the fight in the middle of Dockside,
    /// across the yards and the quay, and down from a deck.
    /// </summary>
    private static readonly MapView[] Views =
    [
        new(new Vector3(20, 1.9f, 4), new Vector3(0, 1.2f, 0)),
        new(new Vector3(-20, 1.9f, -4), new Vector3(0, 1.2f, 0)),
        new(new Vector3(3, 1.9f, 18), new Vector3(0, 1.2f, -10)),
        new(new Vector3(-3, 1.9f, -18), new Vector3(0, 1.2f, 10)),
        new(new Vector3(-6, 1.8f, 6), new Vector3(30, 1.5f, 0)),
        new(new Vector3(32, 4.6f, 27), new Vector3(0, 1.2f, 0)),
    ];

    public override string Name => "draw";

    public override string Summary =>
        "A ten-player fight on Dockside at 1280 x 720 on each quality level beside an empty frame, the first shot's and first blast's frames, and the gallery. Needs a display.";

    public override void Run(Report report)
    {
        using (var play = new Play())
            Fight(report, play);
        Gallery(report);
    }

    private static void Fight(Report report, Play play)
    {
        // A window draws the map in the frame that builds it, behind the loader: that draw bakes, and is measured apart.
        var fighters = MatchFight.Start(play, Players, arrived: tester =>
        {
            if (tester != play.Players[0])
                return;

            tester.Resize(1280, 720).Arrange(() => (GraphicsQuality.Current.Level, GraphicsQuality.Current.AntiAliasing) = (QualityLevel.Medium, 1));
            report.Figure("fight.loading-draw", play.Renderer.Draw(tester.World).TotalMilliseconds, "ms");
        });
        var viewer = fighters[0].Player;
        fighters.ForEach(each => each.Pilot.Shoots = false);

        using (var empty = new World(seed: 1))
        {
            using (empty.Enter())
                Screen.Size = new Vector2(1280, 720);
            for (var frame = 0; frame < WarmUpFrames; frame++)
                play.Renderer.Draw(empty);
            report.Times("empty.draw", [.. Enumerable.Range(0, Frames).Select(_ => play.Renderer.Draw(empty).TotalMilliseconds)]);
        }

        var (stepped, drawn) = Frame(play, viewer);
        report.Figure("fight.first-frame", stepped + drawn, "ms");
        report.Figure("fight.first-frame.step", stepped, "ms");
        report.Figure("fight.first-frame.draw", drawn, "ms");
        report.Figure("fight.first-frame.programs", play.Renderer.LastFrame.ProgramsBuilt, "programs");
        report.Figure("fight.first-frame.uploads", play.Renderer.LastFrame.TexturesUploaded, "textures");

        // Before anyone fires: what a first shot's frame is set against.
        for (var frame = 0; frame < WarmUpFrames; frame++)
            Frame(play, viewer);
        var calm = Enumerable.Range(0, Frames).Select(_ => Frame(play, viewer)).Select(frame => frame.Step + frame.Draw).ToList();
        report.Times("calm.frame", calm);

        var shots = 0;
        var blasts = 0;
        var guns = GameTables.Weapons.Select(row => row.ItemId + " ").ToList();
        viewer.Arrange(() => Mixer.Current.Started.Add((clip, _) =>
        {
            shots += guns.Exists(clip.Name.StartsWith) ? 1 : 0;
            blasts += ExplosionSounds.Blasts.Contains(clip) ? 1 : 0;
        }));
        fighters.ForEach(each => each.Pilot.Shoots = true);
        Hitch(report, "first-shot", play, viewer, () => shots > 0, calm);

        // The viewer takes up a launcher and fires at the ground in the middle of the fight, rather than waiting for an enemy to
        // come into sight, which may take longer than the bench waits.
        TakeLauncher(viewer);
        var (pilot, isEnemy) = (fighters[0].Pilot, fighters[0].Pilot.IsEnemy);
        (pilot.IsEnemy, pilot.Quarry) = ((_, _) => false, _ => Vector3.Zero);
        var blasted = Hitch(report, "first-blast", play, viewer, () => blasts > 0, calm);
        (pilot.IsEnemy, pilot.Quarry) = (isEnemy, null);
        if (blasted)
        {
            // Another at the same place, from the pool and the caches: what any blast costs there.
            var heard = blasts;
            viewer.Arrange(() =>
            {
                var first = Scene.FindAll<ExplosionScript>().First().Transform;
                PoolManager.Spawn(Explosions.Explosion, first.Position, first.Rotation);
            });
            Hitch(report, "later-blast", play, viewer, () => blasts > heard, calm);
        }

        report.Figure("fight.shots-heard", shots, "shots");

        // The blasts' smoke lingers for seconds, and would weigh on whichever level came first.
        for (var frame = 0; frame < SmokeFrames; frame++)
            Frame(play, viewer);

        // Every level draws the same moments of the fight, from the same places: what the view holds changes a frame's cost
        // more than a level does, and the viewer's own path would change with every change to how the bodies move.
        var levels = Enum.GetValues<QualityLevel>().SelectMany(level => ((int[])[1, 2]).Select(antiAliasing => (level, antiAliasing))).ToList();
        var (steps, draws, calls) = (new List<double>(), levels.ToDictionary(each => each, _ => new List<double>()), levels.ToDictionary(each => each, _ => 0));
        var rasterised = levels.ToDictionary(each => each, _ => 0.0);
        // The calling thread's own share: it shades the vertices and sorts the triangles, while the rasteriser's threads fill.
        var (processor, triangles) = (levels.ToDictionary(each => each, _ => new List<double>()), levels.ToDictionary(each => each, _ => new List<double>()));
        for (var moment = 0; moment < Views.Length; moment++)
        {
            for (var frame = 0; frame < MomentFrames; frame++)
                steps.Add(Frame(play, viewer).Step);
            var rig = viewer.Read(() => (Camera.Main!.Transform.Position, Camera.Main.Transform.Rotation));
            viewer.Arrange(() => Camera.Main!.Transform.SetPose(Views[moment].Eye, Views[moment].Rotation));
            foreach (var (level, antiAliasing) in levels)
            {
                viewer.Arrange(() => (GraphicsQuality.Current.Level, GraphicsQuality.Current.AntiAliasing) = (level, antiAliasing));
                var rasteriserBefore = 0.0;
                for (var draw = -WarmUpDraws; draw < Frames / Views.Length; draw++)
                {
                    if (draw == 0)
                        rasteriserBefore = RasteriserMilliseconds();
                    var before = FrameSections.ThreadSeconds();
                    var time = play.Renderer.Draw(viewer.World).TotalMilliseconds;
                    if (draw < 0)
                        continue;

                    draws[(level, antiAliasing)].Add(time);
                    processor[(level, antiAliasing)].Add((FrameSections.ThreadSeconds() - before) * 1000);
                    triangles[(level, antiAliasing)].Add(play.Renderer.LastFrame.Triangles);
                }

                rasterised[(level, antiAliasing)] += RasteriserMilliseconds() - rasteriserBefore;

                calls[(level, antiAliasing)] = Math.Max(calls[(level, antiAliasing)], play.Renderer.LastFrame.DrawCalls);
                if (report.ShotsFolder is { } folder)
                    viewer.Read(() => play.Renderer.Capture(viewer.World)).SavePng(Path.Combine(folder, $"view{moment + 1}-{LevelName(level, antiAliasing)}.png"));
            }

            viewer.Arrange(() => Camera.Main!.Transform.SetPose(rig.Position, rig.Rotation));
        }

        foreach (var each in levels)
        {
            var name = LevelName(each.level, each.antiAliasing);
            report.Times($"{name}.draw", draws[each]);
            report.Figure($"{name}.draw.processor", Report.Percentile(processor[each], 0.5), "ms");
            report.Figure($"{name}.triangles", Report.Percentile(triangles[each], 0.5), "triangles");
            report.Figure($"{name}.fps", 1000 / (Report.Percentile(draws[each], 0.5) + Report.Percentile(steps, 0.5)), "fps");
            report.Figure($"{name}.draw-calls", calls[each], "calls");
            // What the pixels cost, whatever share of the machine the load left the bench.
            report.Figure($"{name}.rasteriser-per-draw", rasterised[each] / draws[each].Count, "ms");
        }

        viewer.Expect(MatchFight.InGame, "the match still on");
    }

    /// <summary>The processor time of the software rasteriser's threads so far, or 0 on a device without them.</summary>
    private static double RasteriserMilliseconds()
    {
        var nanoseconds = 0L;
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                if (File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal))
                    nanoseconds += long.Parse(File.ReadAllText(Path.Combine(task, "schedstat")).Split(' ')[0], CultureInfo.InvariantCulture);
            }
            catch (IOException)
            {
                // A thread that ended took its count along.
            }
        }

        return nanoseconds / 1e6;
    }

    private static string LevelName(QualityLevel level, int antiAliasing) =>
        level.ToString().ToLowerInvariant() + (antiAliasing > 1 ? "-smoothed" : "");

    /// <summary>A launcher with a full magazine in the viewer's hands.</summary>
    private static void TakeLauncher(Tester viewer)
    {
        var launcher = GameTables.Weapons.First(row => row.FireType == WeaponFireType.RocketProjectile).ItemId;
        viewer.Arrange(() =>
        {
            var inventory = Scene.FindAll<PlayerController>().First(body => body.isLocal).playerInventory!;
            inventory.AddItem(0, launcher);
            inventory.ResetWeapon();
        });
    }

    /// <summary>Steps until the event, and reports the slowest of its frame and the few after it against the calm median.</summary>
    /// <remarks>
    /// Whether it happened within half a minute: the viewer fires only at an enemy in sight, and the fight does not always
    /// come its way. A miss is reported as such, and the levels are drawn all the same.
    /// </remarks>
    private static bool Hitch(Report report, string name, Play play, Tester viewer, Func<bool> happened, List<double> calm)
    {
        // The frame in which it happens, and a few after it.
        var frame = Frame(play, viewer);
        for (var waited = 0; !happened(); waited++)
        {
            if (waited > 30 * 60)
            {
                report.Figure($"{name}.missed", 1, "times");
                return false;
            }

            frame = Frame(play, viewer);
        }

        var after = Enumerable.Range(1, AfterFrames).Select(_ => Frame(play, viewer)).Prepend(frame).ToList();
        var worst = after.Max(frame => frame.Step + frame.Draw);
        report.Figure($"{name}.frame", worst, "ms");
        report.Figure($"{name}.step", after.Max(frame => frame.Step), "ms");
        report.Figure($"{name}.draw", after.Max(frame => frame.Draw), "ms");
        report.Figure($"{name}.over-median", worst / Report.Percentile(calm, 0.5), "x");
        return true;
    }

    /// <summary>Everyone's frame, with the viewer's step and draw timed.</summary>
    private static (double Step, double Draw) Frame(Play play, Tester viewer)
    {
        play.Network.Step(Play.FrameTime);
        if (viewer.Autopilot is { } pilot)
            viewer.Arrange(pilot);
        var start = Stopwatch.GetTimestamp();
        viewer.World.Step(Play.FrameTime);
        var step = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var draw = play.Renderer.Draw(viewer.World).TotalMilliseconds;
        foreach (var other in play.Players)
        {
            if (other != viewer)
                other.StepAlone();
        }

        return (step, draw);
    }

    /// <summary>The sample gallery of models and materials, as measured before there was a fight to draw.</summary>
    private static void Gallery(Report report)
    {
        using var play = new Play();
        var gallery = play.Launch("gallery").Wait(12);
        foreach (var level in Enum.GetValues<QualityLevel>())
        {
            gallery.Arrange(() => (GraphicsQuality.Current.Level, GraphicsQuality.Current.AntiAliasing) = (level, 1));
            report.Measure($"gallery.{level.ToString().ToLowerInvariant()}", Frames / 2, () => play.Renderer.Draw(gallery.World));
        }

        report.Figure("gallery.draw-calls", play.Renderer.LastFrame.DrawCalls, "calls");
    }
}
