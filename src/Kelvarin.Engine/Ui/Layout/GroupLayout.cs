namespace Kelvarin.Engine.Ui;

/// <summary>
/// Places the active children in their order. They end up anchored to the top left corner, so their y is negative.
/// </summary>
public abstract class GroupLayout : Layout
{
    private readonly List<(Widget Child, Vector2 Size, float Flex)> settled = [];
    private Vector2 settledSize = new(float.NaN);

    public float Spacing { get; init; }

    public Padding Padding { get; init; }

    /// <summary>The group grows and shrinks with its children, as the content of a scroll view must.</summary>
    public bool FitsContent { get; init; }

    private protected List<Widget> Children { get; } = [];

    internal override bool Settle()
    {
        if (!FindChanges())
            return false;

        var size = Widget.Size;
        PlaceChildren(size - Padding.Total);
        settledSize = size;
        settled.Clear();
        foreach (var child in Children)
            settled.Add((child, child.SizeDelta, child.Flex));

        return true;
    }

    private protected abstract void PlaceChildren(Vector2 room);

    /// <summary>The corner counts right and down from the top left of the room.</summary>
    private protected void Place(Widget child, Vector2 corner, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(
            Padding.Left + corner.X + size.X * child.Pivot.X, -Padding.Top - corner.Y - size.Y * (1f - child.Pivot.Y));
    }

    private protected void FitAlong(Axis axis, float length)
    {
        if (FitsContent)
            Widget.Size = Widget.Size.WithElement((int)axis, length + Padding.Total[(int)axis]);
    }

    private bool FindChanges()
    {
        Children.Clear();
        var changed = Widget.Size != settledSize;
        foreach (var node in Transform.children)
        {
            if (!node.SceneObject.IsActiveSelf || node.Get<Widget>() is not { IgnoresLayout: false } child)
                continue;

            changed |= Children.Count >= settled.Count || settled[Children.Count] != (child, child.SizeDelta, child.Flex);
            Children.Add(child);
        }

        return changed || Children.Count != settled.Count;
    }
}
