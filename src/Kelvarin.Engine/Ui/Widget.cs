namespace Kelvarin.Engine.Ui;

/// <summary>
/// The rectangle of an interface object, in canvas units with y up. Anchors are shares of the parent's rectangle, and
/// the pivot is a share of this one. The transform's local position is that of the pivot, from the parent's pivot; it
/// may be written too, as may its scale and its rotation about z.
/// </summary>
public sealed class Widget : UiComponent
{
    private Vector2 anchorPoint;
    private Rect rect;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f);

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f);

    public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => LocalPoint - anchorPoint;
        set => LocalPoint = anchorPoint + value;
    }

    public Vector2 Size
    {
        get => rect.Size;
        set => SizeDelta = value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    /// <summary>Relative to the pivot.</summary>
    public Rect Rect => rect;

    /// <summary>In a stack: its share of the room that the fixed-size children leave. 0 keeps its own size.</summary>
    public float Flex { get; set; }

    /// <summary>Keeps its own place when its parent has a stack or a grid.</summary>
    public bool IgnoresLayout { get; set; }

    public bool ClipsChildren { get; set; }

    /// <summary>Drawn after the rest of its canvas and never clipped, as a pop-up is.</summary>
    public bool IsOnTop { get; set; }

    /// <summary>For motions and clips, as are the next three: they change how the subtree shows, not its layout.</summary>
    public float Opacity { get; set; } = 1f;

    public Vector2 Shift { get; set; }

    public Vector2 Zoom { get; set; } = Vector2.One;

    public bool IgnoresPointer { get; set; }

    /// <summary>The middle of the rectangle, in pixels.</summary>
    public Vector2 ScreenCenter => Transform.TransformPoint(new Vector3(rect.Center, 0f)).AsVector2();

    internal List<Graphic> Graphics { get; } = [];

    internal CanvasGroup? Group { get; set; }

    internal Interactive? Interactive { get; set; }

    private Vector2 LocalPoint
    {
        get => Transform.LocalPosition.AsVector2();
        set => Transform.LocalPosition = new Vector3(value, Transform.LocalPosition.Z);
    }

    private Rect ParentRect => Transform.Parent?.Get<Widget>()?.rect ?? default;

    /// <summary>From pixels to a point relative to the pivot.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel) =>
        Matrix3x2.Invert(LocalToScreen(Transform), out var inverse) ? Vector2.Transform(pixel, inverse) : Vector2.Zero;

    /// <summary>Flat, so that the z scale of 0 which widgets are often given does no harm.</summary>
    internal static Matrix3x2 LocalToParent(Transform node)
    {
        var (turn, scale, position) = (node.LocalRotation, node.LocalScale, node.LocalPosition);
        var (right, up) = turn.IsIdentity ? (Vector3.UnitX, Vector3.UnitY) : (turn * Vector3.UnitX, turn * Vector3.UnitY);
        return new Matrix3x2(right.X * scale.X, right.Y * scale.X, up.X * scale.Y, up.Y * scale.Y, position.X, position.Y);
    }

    internal override void OnAttached() => Fit(ParentRect);

    internal override void OnReparented(bool keptWorldPose) => Fit(ParentRect, followAnchors: !keptWorldPose);

    private static Matrix3x2 LocalToScreen(Transform? node) =>
        node is null ? Matrix3x2.Identity : LocalToParent(node) * LocalToScreen(node.Parent);

    private void Change(ref Vector2 property, Vector2 value)
    {
        if (property == value)
            return;

        property = value;
        Fit(ParentRect);
    }

    private void Fit(in Rect parent, bool followAnchors = true)
    {
        var point = parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        if (followAnchors && point != anchorPoint)
            LocalPoint = point + AnchoredPosition;

        anchorPoint = point;
        var size = parent.Size * (AnchorMax - AnchorMin) + SizeDelta;
        var fitted = new Rect(-size.X * Pivot.X, -size.Y * Pivot.Y, size.X, size.Y);
        if (fitted == rect)
            return;

        rect = fitted;
        foreach (var child in Transform.children)
            child.Get<Widget>()?.Fit(rect);
    }
}
