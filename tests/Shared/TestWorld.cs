namespace Kelvarin.Tests;

/// <summary>
/// A world that is current until it is disposed, steps at 60 frames a second and fails on any logged exception.
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly World.Scope scope;

    public TestWorld(int seed = 1)
    {
        World = new World(seed);
        World.Logged += Entries.Add;
        scope = World.Enter();
    }

    public World World { get; }

    public List<LogEntry> Entries { get; } = [];

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(FrameTime);
    }

    public void Run(float seconds) => Step(Scalar.RoundToInt(seconds / FrameTime));

    public void RunUntil(Func<bool> condition, float seconds = 10f)
    {
        for (var end = Time.Real + seconds; !condition() && Time.Real < end;)
            Step();

        ThrowLogged();
        Assert.True(condition(), "The condition did not come true in time.");
    }

    /// <summary>Hands over the exceptions logged so far, for a test that expects them.</summary>
    public List<Exception> TakeExceptions()
    {
        List<Exception> exceptions = [.. Entries.Select(entry => entry.Exception).OfType<Exception>()];
        Entries.RemoveAll(entry => entry.Exception is not null);
        return exceptions;
    }

    public void Dispose()
    {
        World.Dispose();
        scope.Dispose();
        ThrowLogged();
    }

    private void ThrowLogged()
    {
        if (TakeExceptions() is [var first, ..])
            throw new InvalidOperationException("The world logged an exception.", first);
    }
}
