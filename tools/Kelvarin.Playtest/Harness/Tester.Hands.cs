namespace Kelvarin.Playtest;

public sealed partial class Tester
{
    private Vector2 cursor;

    /// <summary>The raw input, through which no time passes.</summary>
    public InputFeed Feed => World.Input;

    /// <summary>The keys stay down until released. No time passes.</summary>
    public Tester Hold(params Key[] keys)
    {
        Array.ForEach(keys, Feed.Press);
        return this;
    }

    /// <summary>Lets go of those keys, or of all. No time passes.</summary>
    public Tester Release(params Key[] keys)
    {
        if (keys.Length == 0)
            Feed.ReleaseAll();
        Array.ForEach(keys, Feed.Release);
        return this;
    }

    /// <summary>Presses and releases a key, by default as briefly as a finger does.</summary>
    public Tester Press(Key key, float seconds = 0.05f) => Hold(key).Wait(seconds).Release(key).Wait(Play.FrameTime);

    /// <summary>Moves the captured mouse by that many pixels, y up. No time passes.</summary>
    public Tester Look(Vector2 pixels)
    {
        Feed.MoveMouse(cursor, pixels);
        return this;
    }

    public Tester PointAt(Vector2 point)
    {
        Feed.MoveMouse(point, point - cursor);
        cursor = point;
        return Wait(Play.FrameTime);
    }

    public Tester Scroll(float notches)
    {
        Feed.Scroll(notches);
        return Wait(Play.FrameTime);
    }

    public Tester Type(string text)
    {
        Feed.Type(text);
        return Wait(Play.FrameTime);
    }

    /// <summary>Waits until a widget with that text, name or name path has come to rest within reach, and gives its point.</summary>
    public Vector2 Locate(string widget, float seconds = 10f)
    {
        Vector2? point = null;
        bool IsAtRest()
        {
            var before = point;
            point = WidgetFinder.Find(widget)?.ClickPoint;
            return point is { } now && before is { } then && Vector2.Distance(now, then) < 1f;
        }

        Until(IsAtRest, seconds, $"to be able to click '{widget}'");
        return point!.Value;
    }

    public Tester Click(string widget, float seconds = 10f) => PointAt(Locate(widget, seconds)).Press(Key.MouseLeft);

    /// <summary>Clicks into a text field and replaces what it holds.</summary>
    public Tester Fill(string field, string text) =>
        Click(field).Hold(Key.LeftControl).Press(Key.A).Release(Key.LeftControl).Press(Key.Backspace).Type(text);

    public Tester Drag(string widget, Vector2 pixels)
    {
        const int steps = 8;
        var from = Locate(widget);
        PointAt(from).Hold(Key.MouseLeft).Wait(Play.FrameTime);
        for (var step = 1; step <= steps; step++)
            PointAt(from + pixels * step / steps);
        return Release(Key.MouseLeft).Wait(Play.FrameTime);
    }

    /// <summary>Whether any visible label contains the text, in any case.</summary>
    public bool Sees(string text) => Read(WidgetFinder.VisibleTexts).Any(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    public Tester UntilSees(string text, float seconds = 10f) => Until(() => Sees(text), seconds, $"to see '{text}'");

    /// <summary>Fails if a visible text does not fit its label, then saves a picture.</summary>
    public Tester Review(string title) => Read(WidgetFinder.OverflowingTexts) is [_, ..] clipped
        ? throw Failure($"every text of '{title}' to fit, but not: {string.Join(" | ", clipped)}")
        : Shot(title);
}
