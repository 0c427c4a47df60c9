using System.Diagnostics;

namespace Kelvarin.Desktop.Windowing;

/// <summary>Holds the loop to a frame rate and measures each frame.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastFrame;
    private TimeSpan due;

    /// <summary>The last frame had no time to spare.</summary>
    public bool IsBehind { get; private set; }

    /// <summary>Waits until the next frame is due and returns the seconds since the last one.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        // Counted from when the last was due, so that oversleeping does not add up; but a slow frame earns no fast ones.
        due += TimeSpan.FromSeconds(1.0 / framesPerSecond);
        var now = clock.Elapsed;
        IsBehind = due <= now;
        if (IsBehind)
            due = now;
        else
            SDL.SDL3.SDL_DelayPrecise((ulong)(due - now).TotalNanoseconds);

        now = clock.Elapsed;
        var seconds = (float)(now - lastFrame).TotalSeconds;
        lastFrame = now;
        return seconds;
    }
}
