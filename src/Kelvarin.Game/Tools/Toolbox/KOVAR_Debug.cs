/*
 * Forwards messages to the engine's log as information, warnings or errors; LogAtFrame puts the
 * frame number in front and goes through Log.
 */
using EngineLog = Kelvarin.Engine.Diagnostics.Log;

namespace Kelvarin.Game.Tools;

/// <summary>The tool set's way to the log.</summary>
public static class KOVAR_Debug
{
    public static void LogAtFrame(string infor) => Log($"[{Time.Frame}]{infor}");

    public static void Log(string infor) => EngineLog.Info(infor);

    public static void LogWarning(string infor) => EngineLog.Warning(infor);

    public static void LogError(string infor) => EngineLog.Error(infor);
}
