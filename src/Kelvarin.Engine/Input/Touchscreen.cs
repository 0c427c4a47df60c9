namespace Kelvarin.Engine.Input;

/// <summary>The fingers on the screen.</summary>
public static class Touchscreen
{
    public static IReadOnlyList<Touch> Touches => World.Get<InputFeed>().Touches;

    /// <summary>The player's last press was a touch, not a key or a click.</summary>
    public static bool IsInUse => World.Get<InputFeed>().IsTouchInUse;
}
