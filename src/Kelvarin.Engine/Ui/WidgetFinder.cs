namespace Kelvarin.Engine.Ui;

/// <summary>Reads the screen as a player would, for scripted players and tests.</summary>
public static class WidgetFinder
{
    /// <summary>A widget that is fainter than this is still coming or going.</summary>
    private const float ReadableOpacity = 0.25f;

    /// <summary>From the bottom to the top.</summary>
    public static List<VisibleWidget> Visible()
    {
        var system = World.Get<UiSystem>();
        system.LayOut();
        var arranged = system.Arrange().ToArray();
        var byWidget = arranged.ToDictionary(place => place.Widget);
        var found = new List<VisibleWidget>();
        foreach (var place in arranged)
        {
            if (place.Opacity < ReadableOpacity || place.Bounds.Intersect(place.Clip) is not { Width: > 0f, Height: > 0f })
                continue;

            var text = place.Widget.Get<Label>() is { Enabled: true, Text.Length: > 0 } label ? label.PlainText : null;
            var target = text is not null && place.Widget.GetInParent<Interactive>() is { } owner
                ? byWidget[owner.Widget]
                : place;
            found.Add(new VisibleWidget(place.Widget, place.Bounds, text, UiSystem.FindReachablePoint(arranged, target)));
        }

        return found;
    }

    public static List<string> VisibleTexts() => TextsOf(Visible());

    /// <summary>
    /// The topmost visible widget with that object name, name path ("Login/Back") or text, whatever the case. One that
    /// can be clicked is preferred.
    /// </summary>
    public static VisibleWidget? Find(string nameOrText)
    {
        var matches = Visible().FindAll(each =>
            nameOrText.Equals(each.Text, StringComparison.OrdinalIgnoreCase) || IsAtPath(each.Widget.Transform, nameOrText));
        return matches.FindLast(each => each.ClickPoint is not null && each.Widget.GetInParent<Interactive>() is not null)
            ?? matches.FindLast(each => each.ClickPoint is not null)
            ?? matches.LastOrDefault();
    }

    /// <summary>The visible texts that do not fit their labels.</summary>
    public static List<string> OverflowingTexts() =>
        TextsOf(Visible().Where(each => each.Widget.Get<Label>() is { IsOverflowing: true }));

    private static List<string> TextsOf(IEnumerable<VisibleWidget> widgets) =>
        [.. widgets.Select(each => each.Text).OfType<string>()];

    /// <summary>Names before the last may be those of any ancestors, in order.</summary>
    private static bool IsAtPath(Transform node, string path)
    {
        var names = new Stack<string>(path.Split('/'));
        if (!node.Name.Equals(names.Pop(), StringComparison.OrdinalIgnoreCase))
            return false;

        for (var ancestor = node.Parent; ancestor is not null && names.Count > 0; ancestor = ancestor.Parent)
        {
            if (ancestor.Name.Equals(names.Peek(), StringComparison.OrdinalIgnoreCase))
                names.Pop();
        }

        return names.Count == 0;
    }
}
