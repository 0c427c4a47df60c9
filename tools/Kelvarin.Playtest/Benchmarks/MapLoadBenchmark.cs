using System.Diagnostics;
using Kelvarin.Content.Maps;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>Each map's scene, from the call that loads it in a running game to its first frame on the screen.</summary>
public sealed class MapLoadBenchmark : Benchmark
{
    public override string Name => "map-load";

    public override string Summary => "Each map from the start of its load to its first frame drawn at 1280 x 720, medium quality. Needs a display.";

    public override void Run(Report report)
    {
        using var play = new Play();

        // A game that has started and drawn: what a load costs from then on is the map's own.
        var player = play.Launch("range").Resize(1280, 720).Wait(2f);
        player.Arrange(() => GraphicsQuality.Current.Level = QualityLevel.Medium);
        play.Renderer.Draw(player.World);
        foreach (var map in MapList.All)
        {
            var scene = map.Scene.ToString();
            var start = Stopwatch.GetTimestamp();
            player.Arrange(() => SceneDirector.Load((int)map.Scene));
            while (player.SceneName != scene)
                player.World.Step(Play.FrameTime);
            player.World.Step(Play.FrameTime);
            play.Renderer.Draw(player.World);
            report.Figure($"{map.Name.ToLowerInvariant()}.load", Stopwatch.GetElapsedTime(start).TotalSeconds, "s");
        }
    }
}
