using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kelvarin.Desktop;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>Times the real executable in a real window, with its own server, from outside.</summary>
public sealed class StartBenchmark : Benchmark
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public override string Name => "start";

    public override string Summary =>
        "From the process starting to the sign-in forms, and from there to the menu. Needs a display and xdotool.";

    public override void Run(Report report)
    {
        using var play = new Play();
        string[] register = ["key", "Return", "sleep", "0.5", "type", "--delay", "100", "Starter\tsecret\tsecret"];
        Start(report, "first-run", play.ScratchFolder, fillForm: register);
        Start(report, "remembered", play.ScratchFolder, fillForm: ["sleep", "1"]);
    }

    private static void Start(Report report, string run, string folder, string[] fillForm)
    {
        string[] arguments =
            [typeof(StartupException).Assembly.Location, "--data", folder, "--port", $"{FreePort()}", "--size", "1280x720"];
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        try
        {
            report.Figure($"{run}.splash", SecondsUntil("start"), "s");
            report.Figure($"{run}.connection", SecondsUntil("connection"), "s");
            Send("search", "--pid", $"{game.Id}", "--all", "--name", "Kelvarin", "windowfocus", "--sync");
            Array.ForEach([fillForm, ["key", "Return"]], Send);
            clock.Restart();
            report.Figure($"{run}.signed-in", SecondsUntil("loader"), "s");
            report.Figure($"{run}.menu", SecondsUntil("menu"), "s");

            // Long enough for the settings to reach the disk.
            game.WaitForExit(TimeSpan.FromSeconds(2));
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }

        double SecondsUntil(string scene)
        {
            using var patience = new CancellationTokenSource(Patience);
            while (game.StandardOutput.ReadLineAsync(patience.Token).AsTask().Result is { } line)
            {
                if (line == $"Showing the scene '{scene}'.")
                    return clock.Elapsed.TotalSeconds;
            }

            throw new ScenarioException($"The game ended before it showed the scene '{scene}'.");
        }
    }

    private static void Send(params string[] command)
    {
        using var xdotool = Process.Start("xdotool", command);
        xdotool.WaitForExit();
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
