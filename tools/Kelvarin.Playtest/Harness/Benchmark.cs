namespace Kelvarin.Playtest;

/// <summary>A measurement. It reports figures and judges nothing.</summary>
public abstract class Benchmark
{
    public abstract string Name { get; }

    public abstract string Summary { get; }

    public abstract void Run(Report report);
}
