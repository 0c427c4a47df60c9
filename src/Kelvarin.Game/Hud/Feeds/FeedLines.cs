namespace Kelvarin.Game.Hud;

/// <summary>A line of a HUD feed, shown until its timer runs out.</summary>
public abstract class FeedLine
{
    /// <summary>Seconds left; the widget's opacity follows it over the last second.</summary>
    public float m_Timer;
    public string message = "";
}

/// <summary>A widget that shows one feed line and fades with it.</summary>
public abstract class FeedLineWidget : Component
{
    public CanvasGroup? _canvas;
    public SceneObject? gObject;

    public CanvasGroup? getCanvas() => _canvas ??= Get<CanvasGroup>();

    public SceneObject GetGameObject() => gObject ??= SceneObject;

    protected override void Wake() => _canvas ??= Get<CanvasGroup>();
}

/// <summary>How the feeds run their lines over a fixed set of widgets, newest on top.</summary>
internal static class FeedLines
{
    /// <summary>
    /// Counts the shown lines down, fading each widget with its line, and shows a line again when it is new or the lines
    /// moved (<paramref name="refresh"/>). A line that runs out goes; the one below it moves up and waits a frame.
    /// </summary>
    public static void Tick<TLine, TWidget>(
        List<TLine> lines, List<TWidget> widgets, bool refresh, bool fadeSpent, Action<TWidget, TLine> show)
        where TLine : FeedLine
        where TWidget : FeedLineWidget
    {
        for (var i = 0; i < lines.Count && i < widgets.Count; i++)
        {
            var line = lines[i];
            var widget = widgets[i];
            if (line.m_Timer <= 0f && !refresh)
            {
                if (fadeSpent && widget.getCanvas() is { } faded)
                    faded.Alpha = 0f;
                continue;
            }

            line.m_Timer -= Time.Delta;
            if (widget.getCanvas() is { } canvas)
                canvas.Alpha = line.m_Timer;
            if (line.m_Timer <= 0f)
            {
                if (widget.GetGameObject().IsActiveSelf)
                    widget.GetGameObject().SetActive(false);
                lines.RemoveAt(i);
                continue;
            }

            if (!widget.GetGameObject().IsActiveSelf || refresh)
            {
                widget.GetGameObject().SetActive(true);
                show(widget, line);
            }
        }
    }
}
