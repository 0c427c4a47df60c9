using System.Diagnostics;

namespace Kelvarin.Desktop.Tests;

internal static class Signals
{
    /// <summary>Asks a process to end, where <see cref="Process.Kill()"/> would give it no say.</summary>
    public static void Terminate(Process process)
    {
        using var kill = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        kill.WaitForExit();
    }
}
