using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Kelvarin.Desktop.Hosting;

namespace Kelvarin.Playtest.Benchmarks;

/// <summary>
/// A real game process in a window of its own, watched through its output and driven with xdotool. Killed when disposed,
/// whatever happened.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private static readonly Stopwatch Clock = Stopwatch.StartNew();

    /// <summary>Where the battle page's first card, free for all, is, as a share of the window's width and height.</summary>
    private static readonly (double X, double Y) FreeForAllCard = (0.2, 0.45);

    private readonly Process process;
    private readonly BlockingCollection<string> lines = [];
    private readonly List<(TimeSpan At, double[] Milliseconds)> frameLines = [];
    private readonly ConcurrentQueue<string> lastWords = new();
    private string? heldKey;

    private GameWindow(string name, Process process)
    {
        (Name, this.process) = (name, process);
        Task.Run(ReadOutput);
        Task.Run(ReadErrors);
    }

    public string Name { get; }

    /// <summary>The window's id for xdotool, known once the first scene is shown.</summary>
    public string WindowId => field ??= Find();

    /// <summary>The precompiled game that ./run.sh publishes, beside this tool's own build.</summary>
    public static string PublishedGame
    {
        get
        {
            var own = Path.GetDirectoryName(typeof(GameWindow).Assembly.Location)!;
            var game = Path.GetFullPath(Path.Combine(own, "../../../publish/Kelvarin.Desktop/release/Kelvarin.Desktop.dll"));
            return File.Exists(game)
                ? game
                : throw new ScenarioException($"There is no published game at {game}: ./playtest.sh bench two-windows publishes it.");
        }
    }

    public static GameWindow Launch(string name, string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment[FrameTimeLog.Variable] = "1";
        return new GameWindow(name, Process.Start(start)!);
    }

    public static void Send(params string[] command)
    {
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", command) { RedirectStandardError = true })!;
        var complaint = xdotool.StandardError.ReadToEnd();
        xdotool.WaitForExit();
        if (xdotool.ExitCode != 0)
            throw new ScenarioException($"xdotool {string.Join(' ', command)} failed: {complaint.Trim()}");
    }

    /// <summary>
    /// A port free for both TCP and UDP: the game's server opens both on it, and other programs' UDP clients (a rooms
    /// bench beside this one) take ports that the system would still hand out for TCP.
    /// </summary>
    public static int FreePort()
    {
        while (true)
        {
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            var port = ((IPEndPoint)probe.LocalEndpoint).Port;
            try
            {
                using var twin = new UdpClient(new IPEndPoint(IPAddress.Loopback, port));
                return port;
            }
            catch (SocketException)
            {
                // Taken for UDP: the next probe gets another port.
            }
        }
    }

    /// <summary>Registers a new account on the sign-in form, as a newcomer types it, and waits for the menu.</summary>
    public void SignUp(string username)
    {
        UntilScene("connection", TimeSpan.FromSeconds(60));
        Focus();
        // A pause after each Tab: on a busy machine the letters typed in the same frame as a Tab can miss their field.
        string[][] form =
        [
            ["key", "Return", "sleep", "0.5"], ["type", "--delay", "100", username], ["key", "Tab", "sleep", "0.3"],
            ["type", "--delay", "100", "secret"], ["key", "Tab", "sleep", "0.3"], ["type", "--delay", "100", "secret"],
            ["key", "Return"],
        ];
        Array.ForEach(form, Send);
        UntilScene("menu", TimeSpan.FromSeconds(60));
    }

    /// <summary>Opens the battle page from the menu and chooses a free-for-all. Returns the scene of the map it went to.</summary>
    public string FindMatch()
    {
        Focus();
        Send("key", "Return", "sleep", "1.5");
        var (width, height) = Size();
        Send("mousemove", "--window", WindowId, $"{(int)(width * FreeForAllCard.X)}", $"{(int)(height * FreeForAllCard.Y)}", "sleep", "0.3", "click", "1");
        const string shown = "Showing the scene '";
        var line = Until(each => each.StartsWith(shown, StringComparison.Ordinal) && each.Contains("GameScene"),
            TimeSpan.FromSeconds(60), "show a map after the battle page's free for all");
        return line[shown.Length..^2];
    }

    public void UntilMatchStarts() => Until(line => line == "Joined Match", TimeSpan.FromSeconds(150), "start the match after the lobby");

    /// <summary>Holds one key down in this window, letting go of the last; none lets go.</summary>
    public void Hold(string? key)
    {
        if (heldKey is { } last)
            Send("keyup", "--window", WindowId, last);
        if ((heldKey = key) is { } next)
            Send("keydown", "--window", WindowId, next);
    }

    /// <summary>The frame times that the game printed between two moments, in milliseconds.</summary>
    public List<double> FramesBetween(TimeSpan from, TimeSpan to)
    {
        lock (frameLines)
            return [.. frameLines.Where(line => line.At > from && line.At <= to).SelectMany(line => line.Milliseconds)];
    }

    /// <summary>The processor time that the process has used so far, by its threads.</summary>
    public Usage Sample()
    {
        double main = 0, rasteriser = 0;
        var threads = 0;
        foreach (var task in Directory.EnumerateDirectories($"/proc/{process.Id}/task"))
        {
            if (ProcessorSeconds(Path.Combine(task, "stat")) is not var (name, seconds))
                continue;
            if (Path.GetFileName(task) == $"{process.Id}")
                main += seconds;
            else if (name.StartsWith("llvmpipe", StringComparison.Ordinal))
                (rasteriser, threads) = (rasteriser + seconds, threads + 1);
        }

        // The whole process's count keeps the time of threads that have ended.
        var all = ProcessorSeconds($"/proc/{process.Id}/stat")?.Seconds ?? 0;
        return new Usage(Clock.Elapsed, main, rasteriser, all - main - rasteriser, threads);
    }

    /// <summary>A thread's or a process's name and its user and system time, or null once it has gone.</summary>
    private static (string Name, double Seconds)? ProcessorSeconds(string statFile)
    {
        string stat;
        try
        {
            stat = File.ReadAllText(statFile);
        }
        catch (IOException)
        {
            return null;
        }

        // The name stands in brackets and may hold spaces; user and system time follow as the 12th and 13th field.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (stat[(stat.IndexOf('(') + 1)..stat.LastIndexOf(')')], (double.Parse(fields[11]) + double.Parse(fields[12])) / 100);
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
                process.Kill(entireProcessTree: true);
            process.WaitForExit(TimeSpan.FromSeconds(10));
        }
        catch (InvalidOperationException)
        {
            // It was never started.
        }

        process.Dispose();
    }

    private void UntilScene(string scene, TimeSpan patience) =>
        Until(line => line == $"Showing the scene '{scene}'.", patience, $"show the scene '{scene}'");

    private string Until(Func<string, bool> wanted, TimeSpan patience, string what)
    {
        var deadline = Clock.Elapsed + patience;
        while (Clock.Elapsed < deadline)
        {
            if (lines.TryTake(out var line, deadline - Clock.Elapsed) && wanted(line))
                return line;
            if (lines.IsCompleted)
                throw Failure($"ended (code {ExitCode()}) before it could {what}");
        }

        throw Failure($"did not {what} within {patience.TotalSeconds:0} s");
    }

    private ScenarioException Failure(string what)
    {
        var words = lastWords.IsEmpty ? "" : $" Its last errors: {string.Join(" | ", lastWords)}";
        return new ScenarioException($"The {Name} window {what}.{words}");
    }

    private string ExitCode() => process.WaitForExit(TimeSpan.FromSeconds(5)) ? $"{process.ExitCode}" : "unknown";

    /// <summary>Brings the window to the front and gives it the keyboard.</summary>
    public void Focus()
    {
        Send("windowraise", WindowId);
        Send("windowfocus", "--sync", WindowId);
    }

    private (int Width, int Height) Size()
    {
        var geometry = Query("getwindowgeometry", "--shell", WindowId).Split('\n');
        int Read(string key) => int.Parse(geometry.Single(line => line.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..]);
        return (Read("WIDTH"), Read("HEIGHT"));
    }

    private string Find()
    {
        var found = Query("search", "--sync", "--pid", $"{process.Id}", "--all", "--name", "Kelvarin").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return found.Length > 0 ? found[0] : throw Failure("has no window that xdotool can find");
    }

    private static string Query(params string[] command)
    {
        using var xdotool = Process.Start(new ProcessStartInfo("xdotool", command) { RedirectStandardOutput = true })!;
        var answer = xdotool.StandardOutput.ReadToEnd();
        xdotool.WaitForExit();
        return answer;
    }

    private void ReadOutput()
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (FrameTimeLog.Read(line) is { } frames)
            {
                lock (frameLines)
                    frameLines.Add((Clock.Elapsed, frames));
            }
            else
            {
                lines.Add(line);
            }
        }

        lines.CompleteAdding();
    }

    private void ReadErrors()
    {
        while (process.StandardError.ReadLine() is { } line)
        {
            lastWords.Enqueue(line);
            while (lastWords.Count > 5)
                lastWords.TryDequeue(out _);
        }
    }
}

/// <summary>A process's processor time by its threads: seconds so far in a sample, cores in the difference of two.</summary>
/// <param name="Main">The game's own thread, which steps the world and hands the frames to the device.</param>
/// <param name="Rasteriser">The software rasteriser's threads.</param>
/// <param name="Rest">Everything else: the server, the collector, the thread pool, sound.</param>
internal readonly record struct Usage(TimeSpan At, double Main, double Rasteriser, double Rest, int RasteriserThreads)
{
    public double All => Main + Rasteriser + Rest;

    /// <summary>The average of two differences that are as long as each other.</summary>
    public Usage Add(Usage other) =>
        new(At + other.At, (Main + other.Main) / 2, (Rasteriser + other.Rasteriser) / 2, (Rest + other.Rest) / 2, RasteriserThreads);

    public static Usage operator -(Usage after, Usage before)
    {
        var seconds = (after.At - before.At).TotalSeconds;
        return new Usage(after.At - before.At, (after.Main - before.Main) / seconds,
            (after.Rasteriser - before.Rasteriser) / seconds, (after.Rest - before.Rest) / seconds, after.RasteriserThreads);
    }
}
