namespace Kelvarin.Engine.Input;

/// <summary>The window as the game knows it. The host writes its size and follows the game's wishes.</summary>
public static class Screen
{
    /// <summary>In pixels.</summary>
    public static Vector2 Size
    {
        get => Data.size;
        set => Data.size = Vector2.Max(value, Vector2.One);
    }

    /// <summary>The cursor is hidden and held in the window, and only its motion counts.</summary>
    public static bool IsCursorCaptured
    {
        get => Data.isCursorCaptured;
        set => Data.isCursorCaptured = value;
    }

    /// <summary>The cursor moves freely, but something else is drawn in its place.</summary>
    public static bool IsCursorHidden
    {
        get => Data.isCursorHidden;
        set => Data.isCursorHidden = value;
    }

    private static State Data => World.Get<State>();

    private sealed class State
    {
        public Vector2 size = new(1280f, 720f);
        public bool isCursorCaptured;
        public bool isCursorHidden;
    }
}
