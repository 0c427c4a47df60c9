using System.Collections.Concurrent;

namespace Kelvarin.Engine.Timing;

/// <summary>
/// Work that a process does once, whichever world asks first, such as running code before its first use in play: the
/// compiler's work is the process's, not a world's.
/// </summary>
public static class ProcessOnce
{
    private static readonly ConcurrentDictionary<string, bool> Done = new();

    /// <summary>Runs the work unless something under the same name has run in this process.</summary>
    public static void Run(string name, Action work)
    {
        if (Done.TryAdd(name, true))
            work();
    }
}
