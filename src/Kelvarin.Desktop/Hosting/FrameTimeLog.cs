using System.Globalization;
using System.Text;

namespace Kelvarin.Desktop.Hosting;

/// <summary>
/// The length of every frame, printed a line a second, for a bench that watches the game from outside. Only with
/// <see cref="Variable"/> set, so that a player's output stays quiet.
/// </summary>
public sealed class FrameTimeLog(TextWriter output)
{
    public const string Variable = "KELVARIN_FRAME_TIMES";

    private const string Prefix = "Frame times (ms):";

    private readonly StringBuilder line = new();
    private double lineSeconds;

    public static FrameTimeLog? FromEnvironment() =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)) ? null : new FrameTimeLog(Console.Out);

    /// <summary>The frame times in milliseconds of a line that this log printed, or null for any other line.</summary>
    public static double[]? Read(string printed) => printed.StartsWith(Prefix, StringComparison.Ordinal)
        ? [.. printed[Prefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(each => double.Parse(each, CultureInfo.InvariantCulture))]
        : null;

    public void Add(float seconds)
    {
        if (line.Length == 0)
            line.Append(Prefix);
        line.Append(CultureInfo.InvariantCulture, $" {seconds * 1000:0.##}");
        lineSeconds += seconds;
        if (lineSeconds < 1)
            return;

        // Flushed at once: the reader times each line by its arrival.
        output.WriteLine(line);
        output.Flush();
        line.Clear();
        lineSeconds = 0;
    }
}
