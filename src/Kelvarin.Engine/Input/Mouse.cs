namespace Kelvarin.Engine.Input;

/// <summary>The mouse, in pixels from the bottom left. Its buttons are keys: see <see cref="Key.MouseLeft"/>.</summary>
public static class Mouse
{
    public static Vector2 Position => World.Get<InputFeed>().MousePosition;

    /// <summary>Motion since the last frame, also while captured.</summary>
    public static Vector2 Delta => World.Get<InputFeed>().MouseDelta;

    /// <summary>Notches since the last frame, positive away from the player.</summary>
    public static float Wheel => World.Get<InputFeed>().Wheel;
}
