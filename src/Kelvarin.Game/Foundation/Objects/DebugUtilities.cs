namespace Kelvarin.Game.Foundation;

/// <summary>The test by which components that log selectively decide.</summary>
public static class DebugUtilities
{
    public enum DebugState
    {
        Minor,
        Critical,
        All,
        None,
    }

    public static bool ShouldShouldDebug(DebugState current, DebugState level) => current >= level && current != DebugState.None;
}
