namespace Kelvarin.Engine.Input;

/// <summary>Raw keys and mouse buttons, for widgets and tools. Play reads <see cref="Controls"/> instead.</summary>
public static class Keyboard
{
    /// <summary>The characters typed since the last frame.</summary>
    public static string Text => Feed.Text;

    /// <summary>Set by a text field while it has focus. Key bindings are dead meanwhile.</summary>
    public static bool IsTyping
    {
        get => Feed.IsTyping;
        set => Feed.IsTyping = value;
    }

    public static string Clipboard
    {
        get => Feed.ReadClipboard();
        set => Feed.WriteClipboard(value);
    }

    public static bool IsAnyStruck => Feed.Strokes.AsSpan().Contains(true) || Array.Exists(Feed.Keys, static key => key.IsDown);

    private static InputFeed Feed => World.Get<InputFeed>();

    /// <summary>Went down in this frame.</summary>
    public static bool IsDown(Key key) => Feed.Keys[(int)key].IsDown;

    public static bool IsHeld(Key key) => Feed.Keys[(int)key].IsHeld;

    /// <summary>Went down or auto-repeated in this frame.</summary>
    public static bool IsStruck(Key key) => Feed.Strokes[(int)key];
}
