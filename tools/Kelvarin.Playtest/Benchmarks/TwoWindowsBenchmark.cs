using System.Diagnostics;
using System.Globalization;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>
/// Two real windows of the game on this machine, as ./run.sh publishes it, in one free-for-all: the first runs its own
/// server as a newcomer would, the second plays on that server. Driven from outside with xdotool.
/// </summary>
public sealed class TwoWindowsBenchmark : Benchmark
{
    /// <summary>Seconds played before the frames are counted, and seconds counted, with each window in front in turn.</summary>
    private const int WarmSeconds = 4, CountedSeconds = 15;

    public override string Name => "two-windows";

    public override string Summary =>
        "Two real windows at 1280 x 720, medium quality, in one free-for-all on the first one's server, both moving: each one's frame times and processor time. Needs a display and xdotool.";

    public override void Run(Report report)
    {
        using var play = new Play();
        var load = LoadAverage();
        var port = GameWindow.FreePort();
        using var first = GameWindow.Launch("first", [.. Common(play, "first"), "--port", $"{port}"]);
        first.SignUp("First");
        var map = first.FindMatch();
        // The same window alone, waiting in the lobby, for the difference that the second makes.
        Figures(report, "alone.", Measure(first, [first])[0]);

        // Only once the first is in its map is its server sure to be up.
        using var second = GameWindow.Launch("second", [.. Common(play, "second"), "--server", $"http://127.0.0.1:{port}", "--allow-http"]);
        second.SignUp("Second");
        var joined = second.FindMatch();
        if (joined != map)
            throw new ScenarioException($"The windows went into different maps, the first into '{map}' and the second into '{joined}'.");
        Console.Error.WriteLine($"Both windows are in '{map}'; the match starts after the lobby's countdown.");
        first.UntilMatchStarts();
        second.UntilMatchStarts();

        // Each window half the time in front, since a window behind another might be held back.
        GameWindow[] both = [first, second];
        var halves = both.Select(front => Measure(front, both)).ToList();
        foreach (var (index, window) in both.Index())
        {
            foreach (var half in halves)
                report.Figure($"{window.Name}.{(half[index].Front ? "front" : "behind")}.fps", Fps(half[index].Frames), "fps");
            Figures(report, "", new Played(window, false, [.. halves.SelectMany(half => half[index].Frames)],
                halves[0][index].Cores.Add(halves[1][index].Cores)));
        }

        report.Figure("load.start", load, "");
        report.Figure("load.end", LoadAverage(), "");
    }

    private static void Figures(Report report, string phase, Played played)
    {
        var name = $"{played.Window.Name}.{phase}";
        report.Times($"{name}frame", played.Frames);
        report.Figure($"{name}fps", Fps(played.Frames), "fps");
        report.Figure($"{name}cores", played.Cores.All, "cores");
        // What a frame costs whatever the machine's load lets the window have.
        report.Figure($"{name}processor-per-frame", played.Cores.All * 1000 / Fps(played.Frames), "ms");
        report.Figure($"{name}main-thread-cores", played.Cores.Main, "cores");
        report.Figure($"{name}rasteriser-cores", played.Cores.Rasteriser, "cores");
        report.Figure($"{name}other-cores", played.Cores.Rest, "cores");
        report.Figure($"{name}rasteriser-threads", played.Cores.RasteriserThreads, "threads");
    }

    private static double Fps(List<double> frames) => frames.Count / (frames.Sum() / 1000);

    /// <summary>Every window plays for a while with one of them in front; then its frames are counted for a while.</summary>
    private static List<Played> Measure(GameWindow front, GameWindow[] windows)
    {
        front.Focus();
        var walking = Task.Run(() => Walk(windows, TimeSpan.FromSeconds(WarmSeconds + CountedSeconds)));
        Thread.Sleep(TimeSpan.FromSeconds(WarmSeconds));
        var before = windows.Select(each => each.Sample()).ToList();
        walking.GetAwaiter().GetResult();
        return [.. windows.Select((window, i) =>
        {
            var after = window.Sample();
            return new Played(window, window == front, window.FramesBetween(before[i].At, after.At), after - before[i]);
        })];
    }

    private sealed record Played(GameWindow Window, bool Front, List<double> Frames, Usage Cores);

    private static string[] Common(Play play, string name) =>
        [GameWindow.PublishedGame, "--data", Path.Combine(play.ScratchFolder, name), "--size", "1280x720"];

    /// <summary>Every player walks a small loop, each with its own keys, so that every frame shows play.</summary>
    private static void Walk(GameWindow[] windows, TimeSpan time)
    {
        string[] steps = ["w", "a", "s", "d"];
        var clock = Stopwatch.StartNew();
        for (var step = 0; clock.Elapsed < time; step++)
        {
            foreach (var (i, window) in windows.Index())
                window.Hold(steps[(step + 2 * i) % steps.Length]);
            Thread.Sleep(TimeSpan.FromSeconds(1.5));
        }

        Array.ForEach(windows, window => window.Hold(null));
    }

    /// <summary>The machine's load, averaged over the last minute.</summary>
    private static double LoadAverage() =>
        double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);
}
