using System.Diagnostics;

namespace Kelvarin.Playtest.Benchmarks;

public sealed class DrawBenchmark : Benchmark
{
    private const int Frames = 120;

    public override string Name => "draw";

    public override string Summary => "The gallery at 1280 x 720 on each quality level. Needs a display.";

    public override void Run(Report report)
    {
        using var play = new Play();
        var viewer = play.Launch("gallery").Wait(12);
        var start = Stopwatch.GetTimestamp();
        play.Renderer.Draw(viewer.World);
        report.Figure("first-frame", Stopwatch.GetElapsedTime(start).TotalMilliseconds, "ms");

        foreach (var level in Enum.GetValues<QualityLevel>())
        {
            foreach (var antiAliasing in (int[])[1, 2])
            {
                viewer.Arrange(() =>
                    (GraphicsQuality.Current.Level, GraphicsQuality.Current.AntiAliasing) = (level, antiAliasing));
                var name = level.ToString().ToLowerInvariant() + (antiAliasing > 1 ? "-smoothed" : "");
                report.Measure(name, Frames, () => play.Renderer.Draw(viewer.World));
            }
        }

        report.Figure("draw-calls", play.Renderer.LastFrame.DrawCalls, "calls");
        report.Figure("triangles", play.Renderer.LastFrame.Triangles, "triangles");
    }
}
