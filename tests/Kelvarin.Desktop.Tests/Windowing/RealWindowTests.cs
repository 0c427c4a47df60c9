using System.Diagnostics;
using Kelvarin.Desktop.Hosting;
using Kelvarin.Playtest;

namespace Kelvarin.Desktop.Tests.Windowing;

/// <summary>These start the real executable.</summary>
public sealed class RealWindowTests : IDisposable
{
    // Only a last guard: every step waits on what the screen shows, however slowly a loaded machine draws it.
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("kelvarin-data-");
    private readonly List<Process> games = [];

    public void Dispose()
    {
        foreach (var game in games)
        {
            game.Kill();
            game.WaitForExit();
            game.Dispose();
        }

        data.Delete(recursive: true);
    }

    [LinuxFact]
    public void The_picture_answers_a_click_and_a_key()
    {
        var button = Locate("Dialog");
        using var display = new VirtualDisplay();
        var game = Start(display.Name, "gallery");
        bool SkyIsClear() => display.ColorAt(60, 60, radius: 20).B > 0.65f;
        Await(game, SkyIsClear, "the sky");
        display.Send("search --name Kelvarin windowfocus --sync");

        // The panel slides in first; a second click on the open dialog's veil does nothing.
        Await(game, () =>
        {
            display.Send($"mousemove {(int)button.X} {VirtualDisplay.Height - (int)button.Y} click 1");
            return display.ColorAt(60, 60, radius: 20).B < 0.45f;
        }, "the dialog to dim the sky");
        // Until the card has finished arriving its button cannot be reached, so the key is struck again until it closes.
        Await(game, () =>
        {
            display.Send("key Escape");
            return SkyIsClear();
        }, "the dialog to close");

        Signals.Terminate(game);
        Assert.Equal((0, ""), Outcome(game));
    }

    [LinuxFact]
    public void Without_a_display_or_the_scene_it_says_so_in_one_line()
    {
        Assert.Equal((1, "Kelvarin needs a display to open its window on, and found none."), Outcome(Start("", "gallery")));

        var (code, message) = Outcome(Start("", "nowhere"));
        Assert.Equal(1, code);
        Assert.Matches("^There is no scene 'nowhere'. The scenes are: .*gallery.*$", message);
    }

    private static Vector2 Locate(string widget)
    {
        using var play = new Play();
        return play.Launch("gallery").Wait(1).Locate(widget);
    }

    private static void Await(Process game, Func<bool> condition, string what)
    {
        for (var waited = Stopwatch.StartNew(); !condition();)
        {
            if (game.WaitForExit(milliseconds: 100))
                Assert.Fail($"The game ended before {what}: {Outcome(game)}");
            Assert.True(waited.Elapsed < Patience, $"Waited in vain for {what}.");
        }
    }

    private static (int Code, string Errors) Outcome(Process game)
    {
        Assert.True(game.WaitForExit(Patience), "The game did not end.");
        // What the system's own libraries have to say is not the game's output.
        var lines = game.StandardError.ReadToEnd().Split('\n')
            .Where(line => !line.Contains("XDG_RUNTIME_DIR") && !line.StartsWith("ALSA"));
        return (game.ExitCode, string.Join('\n', lines).Trim());
    }

    private Process Start(string display, string scene)
    {
        // A named server that is never called, so that the test takes no port.
        string[] arguments =
            [typeof(CommandLine).Assembly.Location, "--scene", scene, "--data", data.FullName, "--server", "localhost"];
        games.Add(Process.Start(new ProcessStartInfo("dotnet", arguments)
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = "none", ["SDL_AUDIO_DRIVER"] = "dummy" },
        })!);
        return games[^1];
    }
}
