namespace Kelvarin.Engine.Ui;

/// <summary>Hands the keyboard to the focused widget, and then to the Tab order and the buttons' shortcuts.</summary>
internal sealed class KeyRouter(UiSystem system)
{
    private readonly List<Interactive> reachable = [];

    public Interactive? Focused
    {
        get;
        set
        {
            if (field == value)
                return;

            (var previous, field) = (field, value);
            previous?.OnFocusChanged(false);
            value?.OnFocusChanged(true);
            Keyboard.IsTyping |= value is TextField;
        }
    }

    public void Route()
    {
        // Judged before the keys are, so that the key which ends the typing does not reach play as well.
        Keyboard.IsTyping = Focused is TextField;
        var feed = World.Get<InputFeed>();
        if (feed.KeyEvents.Count == 0)
            return;

        // One at a time and in order: the focus that a Tab moves is where the letters after it go.
        try
        {
            for (var i = 0; i < feed.KeyEvents.Count; i++)
            {
                // A key before this one may have opened a form, whose fields have no places until they are laid out.
                if (i > 0)
                    system.LayOut();
                feed.Routed = feed.KeyEvents[i];
                RouteOne();
            }
        }
        finally
        {
            feed.Routed = null;
            // Found again for each key: kept, the list would hold a scene that has gone, such as a match left by its
            // pause menu, until the next key.
            reachable.Clear();
        }
    }

    private void RouteOne()
    {
        // Each key may have pressed a button that changed the screen.
        FindReachable();
        if (Keyboard.IsStruck(Key.Tab))
            MoveFocus(Keyboard.IsHeld(Key.LeftShift) || Keyboard.IsHeld(Key.RightShift) ? -1 : 1);
        else if (Focused is null || !reachable.Contains(Focused) || !Focused.TakeKeys())
            PressShortcut();

        if (Keyboard.IsDown(Key.Escape))
            Focused = null;
    }

    private void FindReachable()
    {
        reachable.Clear();
        var arranged = system.Arrange();
        foreach (ref readonly var place in arranged)
        {
            if (place is { TakesHits: true, Widget.Interactive: { IsUsable: true } widget } && CanReach(arranged, place))
                reachable.Add(widget);
        }
    }

    private static bool CanReach(ReadOnlySpan<Placement> arranged, in Placement place)
    {
        if (UiSystem.FindReachablePoint(arranged, place) is not null)
            return true;

        // What has been scrolled out of sight is as reachable as its scroll view.
        return !place.Clip.Contains(place.Bounds.Center) && place.Widget.GetInParent<ScrollView>() is { } view
            && UiSystem.HitTest(arranged, place.Clip.Center) is { } hit && hit.Transform.IsWithin(view.Transform);
    }

    private void MoveFocus(int step)
    {
        var stops = reachable.FindAll(widget => widget.GetInParent<Canvas>()!.HasTabOrder && widget.FocusMark is not null);
        if (stops.Count == 0)
        {
            PressShortcut();
            return;
        }

        var index = Focused is null ? -1 : stops.IndexOf(Focused);
        Focused = stops[index < 0 ? (step > 0 ? 0 : stops.Count - 1) : (index + step + stops.Count) % stops.Count];
        Focused.GetInParent<ScrollView>()?.Reveal(Focused.Widget);
    }

    private void PressShortcut()
    {
        for (var i = reachable.Count - 1; i >= 0; i--)
        {
            if (reachable[i] is Button button && (Keyboard.IsDown(button.Shortcut) || Keyboard.IsDown(button.SecondShortcut)))
            {
                button.Press();
                return;
            }
        }
    }
}
