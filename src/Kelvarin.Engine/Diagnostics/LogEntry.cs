namespace Kelvarin.Engine.Diagnostics;

/// <summary>One line of a world's log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"[{Level}] {Exception?.ToString() ?? Message}";
}
