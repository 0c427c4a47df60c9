/*
 * Keeps the canvases sorted and turns their object trees into one list of placements, bottom
 * first. The constructor ties input routing and layout to two phases of the current world's frame.
 * Arrange walks each canvas through Visit and Place, which pass transform, clip, opacity and
 * hit-testing down from parent to child. HitTest and FindReachablePoint then search that list for
 * what a pixel reaches.
 */
using System.Runtime.InteropServices;

namespace Kelvarin.Engine.Ui;

/// <summary>A world's canvases: lays them out, flattens them into drawing order and hands them their input.</summary>
internal sealed class UiSystem
{
    /// <summary>Nested layouts settle one level in each pass.</summary>
    private const int MaxLayoutPasses = 12;

    private const float DisabledOpacity = 0.4f;

    private readonly List<Canvas> canvases = [];
    private readonly List<Placement> placements = [];
    private readonly List<(Transform Node, Placement Parent)> popUps = [];

    public UiSystem()
    {
        Pointers = new PointerRouter(this);
        Keys = new KeyRouter(this);
        World.Current.On(FramePhase.Pointer, RouteInput);
        World.Current.On(FramePhase.Present, LayOut);
    }

    public PointerRouter Pointers { get; }

    public KeyRouter Keys { get; }

    public List<Layout> Layouts { get; } = [];

    public int LayoutCount { get; private set; }

    /// <summary>
    /// Goes in after the last canvas of equal or lower order, so the newest of equals is on top: 5
    /// added to 0, 5, 9 lands at index 2.
    /// </summary>
    public void Add(Canvas canvas) => canvases.Insert(canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);

    public void Remove(Canvas canvas) => canvases.Remove(canvas);

    public void LayOut()
    {
        foreach (var canvas in canvases)
            canvas.CoverScreen();

        var before = -1;
        // Ends after a pass in which no Settle returns true; the -1 lets the first pass run. If
        // three layouts settle, then one, then none, a count from 0 goes 3, 4, 4 and the third
        // pass is the last.
        for (var pass = 0; pass < MaxLayoutPasses && before != LayoutCount; pass++)
        {
            before = LayoutCount;
            foreach (var layout in Layouts)
                LayoutCount += layout.Settle() ? 1 : 0;
        }
    }

    /// <summary>Every active widget, from the bottom to the top. Valid until the next call.</summary>
    public ReadOnlySpan<Placement> Arrange()
    {
        placements.Clear();
        var screen = new Placement(
            null!, Matrix3x2.Identity, Rect.FromMinMax(default, Screen.Size), 1f, true, Canvas.ScaleFactor);
        foreach (var canvas in canvases)
        {
            canvas.CoverScreen();
            // Pop-ups come after the rest of their own canvas but before the next one. They are
            // visited by index because a pop-up may hold others, which join the list during the
            // loop.
            Visit(canvas.Transform, screen, isPopUp: false);
            for (var i = 0; i < popUps.Count; i++)
                Visit(popUps[i].Node, popUps[i].Parent with { Clip = screen.Clip }, isPopUp: true);

            popUps.Clear();
        }

        return CollectionsMarshal.AsSpan(placements);
    }

    /// <summary>The topmost widget that blocks the pointer at a pixel.</summary>
    public static Widget? HitTest(ReadOnlySpan<Placement> arranged, Vector2 pixel)
    {
        for (var i = arranged.Length - 1; i >= 0; i--)
        {
            if (arranged[i].Catches(pixel))
                return arranged[i].Widget;
        }

        return null;
    }

    /// <summary>A pixel at which a click would land on the widget or on something inside it.</summary>
    public static Vector2? FindReachablePoint(ReadOnlySpan<Placement> arranged, in Placement place)
    {
        // Only the centre of the unclipped part is tried: a widget 100 wide, clipped to its left
        // 60, is tested at 30. One that is covered just there gives null.
        var shown = place.Bounds.Intersect(place.Clip);
        var isReached = shown is { Width: > 0f, Height: > 0f }
            && HitTest(arranged, shown.Center) is { } hit && hit.Transform.IsWithin(place.Widget.Transform);
        return isReached ? shown.Center : null;
    }

    private void RouteInput()
    {
        Pointers.Route();
        Keys.Route();
    }

    private void Visit(Transform node, Placement place, bool isPopUp)
    {
        var widget = node.Get<Widget>();
        // The second visit passes isPopUp; without it the widget would be put back in the list
        // forever.
        if (widget is { IsOnTop: true } && !isPopUp)
        {
            popUps.Add((node, place));
            return;
        }

        var local = Widget.LocalToParent(node);
        // A node without a widget still moves its children, but is not listed.
        place = widget is null ? place with { ToScreen = local * place.ToScreen } : Place(widget, local, place);
        foreach (var child in node.children)
        {
            if (child.SceneObject.IsActiveSelf)
                Visit(child, place, isPopUp: false);
        }
    }

    /// <summary>Lists a widget and returns what its children inherit.</summary>
    private Placement Place(Widget widget, Matrix3x2 local, in Placement parent)
    {
        local.Translation += widget.Shift;
        // Opacity multiplies down the tree, so a disabled control inside another shows at 0.4 *
        // 0.4 = 0.16.
        var dimming = widget.Interactive is { Interactable: false } ? DisabledOpacity : 1f;
        var place = parent with
        {
            Widget = widget,
            ToScreen = Matrix3x2.CreateScale(widget.Zoom, widget.Rect.Center) * local * parent.ToScreen,
            Opacity = parent.Opacity * Scalar.Clamp01(widget.Opacity) * (widget.Group?.Alpha ?? 1f) * dimming,
            TakesHits = parent.TakesHits && !widget.IgnoresPointer && widget.Group is not { BlocksHits: false },
        };
        placements.Add(place);
        // Only the children get the narrower clip; the widget's own entry keeps the one from its
        // parent.
        return widget.ClipsChildren ? place with { Clip = place.Clip.Intersect(place.Bounds) } : place;
    }
}
