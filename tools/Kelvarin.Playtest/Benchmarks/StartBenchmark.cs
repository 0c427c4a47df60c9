using System.Diagnostics;
using System.Globalization;
using Kelvarin.Content.Maps;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>Times the real executable in a real window, with its own server, from outside.</summary>
public sealed class StartBenchmark : Benchmark
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public override string Name => "start";

    /// <summary>Seconds that the game plays on in a map before its memory is read.</summary>
    private const double InMapSeconds = 8;

    public override string Summary =>
        "From the process starting to the sign-in forms, from there to the menu, and to each map; the game's peak resident memory with its own server. Needs a display and xdotool.";

    public override void Run(Report report)
    {
        using var play = new Play();
        // The pause lets the form open. Each text goes alone, as the tool takes all that follows "type" for the text.
        string[][] register =
        [
            ["key", "Return", "sleep", "0.5"], ["type", "--delay", "100", "Starter"], ["key", "Tab"],
            ["type", "--delay", "100", "secret"], ["key", "Tab"], ["type", "--delay", "100", "secret"],
        ];
        var peaks = new List<double>
        {
            Start(report, "first-run", play.ScratchFolder, fillForm: register),
            Start(report, "remembered", play.ScratchFolder, fillForm: [["sleep", "1"]]),
        };
        peaks.AddRange(MapList.All.Select(map => OpenMap(report, map, play.ScratchFolder)));
        report.Figure("peak-rss", peaks.Max(), "MB");
    }

    /// <summary>Starts the game straight into the map, as a practice on its own, and plays there for a while.</summary>
    private static double OpenMap(Report report, Map map, string folder)
    {
        var name = map.Name.ToLowerInvariant();
        var clock = Stopwatch.StartNew();
        using var game = Launch(folder, "--scene", map.Scene.ToString());
        try
        {
            report.Figure($"{name}.shown", SecondsUntil(game, clock, map.Scene.ToString()), "s");
            // Read on, or a full pipe would stop the game.
            _ = game.StandardOutput.ReadToEndAsync();
            game.WaitForExit(TimeSpan.FromSeconds(InMapSeconds));
            var peak = ResidentMegabytes(game, "VmHWM");
            report.Figure($"{name}.peak-rss", peak, "MB");
            report.Figure($"{name}.rss", ResidentMegabytes(game, "VmRSS"), "MB");
            return peak;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static Process Launch(string folder, params string[] more)
    {
        string[] arguments = [PublishedGame, "--data", folder, "--port", $"{GameWindow.FreePort()}", "--size", "1280x720", .. more];
        return Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
    }

    /// <summary>The precompiled game that ./run.sh publishes, beside this tool's own build.</summary>
    private static string PublishedGame
    {
        get
        {
            var own = Path.GetDirectoryName(typeof(StartBenchmark).Assembly.Location)!;
            var game = Path.GetFullPath(Path.Combine(own, "../../../publish/Kelvarin.Desktop/release/Kelvarin.Desktop.dll"));
            return File.Exists(game)
                ? game
                : throw new ScenarioException($"There is no published game at {game}: ./playtest.sh bench start publishes it.");
        }
    }

    /// <returns>The peak resident memory of the game, in megabytes.</returns>
    private static double Start(Report report, string run, string folder, string[][] fillForm)
    {
        var clock = Stopwatch.StartNew();
        using var game = Launch(folder);
        try
        {
            report.Figure($"{run}.splash", SecondsUntil(game, clock, "start"), "s");
            report.Figure($"{run}.connection", SecondsUntil(game, clock, "connection"), "s");
            Send("search", "--pid", $"{game.Id}", "--all", "--name", "Kelvarin", "windowfocus", "--sync");
            Array.ForEach([.. fillForm, ["key", "Return"]], Send);
            clock.Restart();
            report.Figure($"{run}.signed-in", SecondsUntil(game, clock, "loader"), "s");
            report.Figure($"{run}.menu", SecondsUntil(game, clock, "menu"), "s");
            _ = game.StandardOutput.ReadToEndAsync();

            // Long enough for the settings to reach the disk.
            game.WaitForExit(TimeSpan.FromSeconds(2));
            var peak = ResidentMegabytes(game, "VmHWM");
            report.Figure($"{run}.peak-rss", peak, "MB");
            return peak;
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static double SecondsUntil(Process game, Stopwatch clock, string scene)
    {
        using var patience = new CancellationTokenSource(Patience);
        while (game.StandardOutput.ReadLineAsync(patience.Token).AsTask().Result is { } line)
        {
            if (line == $"Showing the scene '{scene}'.")
                return clock.Elapsed.TotalSeconds;
        }

        throw new ScenarioException($"The game ended before it showed the scene '{scene}'.");
    }

    /// <summary>The process's resident memory, now (VmRSS) or at its peak (VmHWM); 0 where the system does not say.</summary>
    private static double ResidentMegabytes(Process game, string figure)
    {
        var status = $"/proc/{game.Id}/status";
        if (!File.Exists(status))
            return 0;

        var line = File.ReadLines(status).FirstOrDefault(each => each.StartsWith(figure + ":", StringComparison.Ordinal));
        return line is null ? 0 : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
    }

    private static void Send(params string[] command)
    {
        using var xdotool = Process.Start("xdotool", command);
        xdotool.WaitForExit();
    }
}
