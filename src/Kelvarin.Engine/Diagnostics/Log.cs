namespace Kelvarin.Engine.Diagnostics;

/// <summary>The current world's log. The host listens through <see cref="World.Logged"/>.</summary>
public static class Log
{
    /// <summary>Switches everything but exceptions on or off.</summary>
    public static bool Enabled
    {
        get => World.Current.LogEnabled;
        set => World.Current.LogEnabled = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Reports a fault in the program. It fails any test or scenario in which it happens.</summary>
    public static void Exception(Exception exception) =>
        World.Current.Write(new LogEntry(LogLevel.Error, exception.Message, exception));

    /// <summary>Runs a callback so that an exception is logged and ends only that call.</summary>
    public static void Guard(Action? call) => Guard(call, static call => call?.Invoke());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T argument, Action<T> call)
    {
        try
        {
            call(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogLevel level, string message)
    {
        if (Enabled)
            World.Current.Write(new LogEntry(level, message));
    }
}
