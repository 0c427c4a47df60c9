/*
 * Times how long a world with ten bodies takes to step and to draw, on each map in turn. Run opens
 * a fresh Play per map and registers a scene built by Build, which lays out the map, picks ten
 * spots and adds a Fighting source. That source spawns nine bodies beside the viewer's and feeds
 * the movement and fire controls. Run waits until all ten are initialised before it times
 * anything, then hides the other nine and draws again for comparison.
 */
using System.Diagnostics;
using Kelvarin.Content.Agents;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>Ten bodies that run, turn and fire round each map's middle point, seen from behind one of them.</summary>
public sealed class MapFightBenchmark : Benchmark
{
    private const int Bodies = 10;
    private const int Frames = 120;

    /// <summary>Metres from the middle point at which the bodies start, evenly round it.</summary>
    private const float Ring = 9f;

    public override string Name => "map-fight";

    public override string Summary =>
        "A frame of a ten-player fight on each map at 1280 x 720, medium quality: drawn, and stepped. Needs a display.";

    public override void Run(Report report)
    {
        foreach (var (index, map) in MapList.All.Index())
        {
            using var play = new Play();
            var scene = $"{map.Name.ToLowerInvariant()}-fight";
            var player = play.Launch(scene, prepare: _ => SceneDirector.Register(new SceneDefinition(940 + index, scene, () => Build(map))));
            player.Resize(1280, 720).Arrange(() => GraphicsQuality.Current.Level = QualityLevel.Medium);
            player.Until(() => Scene.FindAll<PlayerController>().Count(body => body.isInitialize) == Bodies, 10f, "ten bodies");
            player.Wait(3f);
            // An untimed draw, so that what a first frame has to prepare stays out of the samples.
            play.Renderer.Draw(player.World);

            var name = map.Name.ToLowerInvariant();
            var drawn = new List<double>();
            var stepped = new List<double>();
            for (var frame = 0; frame < Frames; frame++)
            {
                var start = Stopwatch.GetTimestamp();
                // The step's time is read before the draw begins, which keeps the two costs apart,
                // and each draw shows a freshly stepped world.
                player.World.Step(Play.FrameTime);
                stepped.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                drawn.Add(play.Renderer.Draw(player.World).TotalMilliseconds);
            }

            report.Times($"{name}.draw", drawn);
            report.Times($"{name}.step", stepped);
            // Adds the two medians: 6 ms to draw and 4 ms to step give 1000 / 10 = 100 fps.
            report.Figure($"{name}.fps", 1000 / (Report.Percentile(drawn, 0.5) + Report.Percentile(stepped, 0.5)), "fps");
            report.Figure($"{name}.draw-calls", play.Renderer.LastFrame.DrawCalls, "calls");
            report.Figure($"{name}.triangles", play.Renderer.LastFrame.Triangles, "triangles");
            report.Figure($"{name}.bodies", player.Read(() => Scene.FindAll<PlayerController>().Count(body => body.isInitialize)), "bodies");


            // What the fight adds to the map: the same view with the nine others gone.
            player.Arrange(() =>
            {
                foreach (var other in Scene.FindAll<NetworkPlayer>().Skip(1))
                    other.SceneObject.SetActive(false);
            });
            report.Times($"{name}.alone.draw", [.. Enumerable.Range(0, Frames / 2).Select(_ => play.Renderer.Draw(player.World).TotalMilliseconds)]);
            report.Figure($"{name}.alone.draw-calls", play.Renderer.LastFrame.DrawCalls, "calls");
        }
    }

    // The map as a match has it, with ten bodies spread round the middle point, the first of them the viewer's.
    private static void Build(Map map)
    {
        PersistentObject.Ensure();
        map.Build();
        MatchPlaces.Build(map);
        var middle = map.Points[1].Position;
        var spots = new List<Vector3>();
        for (var i = 0; i < Bodies; i++)
        {
            // Bodies stand 36 degrees apart: i = 3 is turned 108 degrees from forward, 9 m out.
            var round = Quaternion.Euler(0f, i * 360f / Bodies, 0f) * Vector3.Forward * Ring;
            // Where no ground is found in reach, the middle point stands in, so the list keeps ten
            // entries and spots[0] exists.
            spots.Add(map.Navigation.TryNearest(middle + round, Ring, out var ground) ? ground : middle);
        }

        CameraRig.Template.Instantiate(spots[0] + Vector3.Up * 1.5f, Quaternion.Identity);
        RangeScene.AddRules("Fight Rules", spots[0]);
        var spawner = Scene.Find<NetworkPlayerManager>()!;
        var rules = spawner.SceneObject;
        rules.Add(new Fighting { spots = spots.Skip(1).ToList(), spawner = spawner });
    }

    /// <summary>Spawns the others once the viewer's body is in, then keeps every body running in circles and firing.</summary>
    private sealed class Fighting : ControlSource
    {
        public required List<Vector3> spots;
        public required NetworkPlayerManager spawner;
        private bool spawned;

        protected override void Feed()
        {
            // Waits for the viewer's body, and the flag keeps later calls from spawning the nine
            // again.
            if (!spawned && Scene.FindAll<PlayerController>().Any(body => body.isInitialize))
            {
                spawned = true;
                foreach (var spot in spots)
                    spawner.Spawn(new SpawnManager.SpawnInfo { position = spot, forward = Vector3.Forward });
            }

            // A quarter turn per second: at 1 s the push is fully sideways, at 2 s straight back,
            // and the circle closes at 4 s.
            var angle = Time.Now * MathF.PI / 2f;
            Controls.Push("Horizontal", MathF.Sin(angle));
            Controls.Push("Vertical", MathF.Cos(angle));
            Controls.Push("Mouse X", 2f);
            // Fires for 1.2 s of every 2 s: at 4.5 s the remainder 0.5 fires, at 3.5 s the
            // remainder 1.5 does not.
            if (Time.Now % 2f < 1.2f)
                Controls.Hold("Fire1");
        }
    }
}
