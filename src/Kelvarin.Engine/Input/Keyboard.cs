namespace Kelvarin.Engine.Input;

/// <summary>
/// Raw keys and mouse buttons, for widgets and tools. Play reads <see cref="Controls"/> instead. While the focused
/// widget takes the keys, these answer for one stroke or text at a time, in the order typed: a frame that came late
/// may hold letters on both sides of a Tab, and each side belongs to its own field.
/// </summary>
public static class Keyboard
{
    /// <summary>The characters typed since the last frame.</summary>
    public static string Text => Feed.Routed is { } one ? one.Text : Feed.Text;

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

    public static bool IsAnyStruck => Feed.Routed is { } one
        ? one.Key != Key.None
        : Feed.Strokes.AsSpan().Contains(true) || Array.Exists(Feed.Keys, static key => key.IsDown);

    private static InputFeed Feed => World.Get<InputFeed>();

    /// <summary>Went down in this frame.</summary>
    public static bool IsDown(Key key) => Feed.Routed is { } one ? one.Key == key && one.IsFresh : Feed.Keys[(int)key].IsDown;

    public static bool IsHeld(Key key) =>
        Feed.Routed is { } one ? (one.Held & InputFeed.Bit(key)) != UInt128.Zero : Feed.Keys[(int)key].IsHeld;

    /// <summary>Went down or auto-repeated in this frame.</summary>
    public static bool IsStruck(Key key) => Feed.Routed is { } one ? one.Key == key : Feed.Strokes[(int)key];
}
