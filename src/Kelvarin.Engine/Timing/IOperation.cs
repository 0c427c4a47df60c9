namespace Kelvarin.Engine.Timing;

/// <summary>Work that finishes in some later frame, and that a routine can wait for.</summary>
public interface IOperation
{
    bool IsDone { get; }
}
