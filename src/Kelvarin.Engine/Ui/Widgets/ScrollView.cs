namespace Kelvarin.Engine.Ui;

/// <summary>
/// A window onto content that is longer than it, moved by wheel, drag or bar. The content hangs from the top left
/// corner; code may set its anchored position, which is then kept in range.
/// </summary>
public sealed class ScrollView : Layout, IScrollHandler, IDragHandler
{
    private const float UnitsPerNotch = 120f;
    private const float GlideSpeed = 16f;

    /// <summary>After a drag the content glides on for this many times its last step.</summary>
    private const float Momentum = 8f;

    private float glide;
    private float lastDragStep;

    public required Widget Content { get; init; }

    public Axis Axis { get; init; } = Axis.Vertical;

    /// <summary>The bar's moving part. It is stretched over its share of its parent, and hidden when all fits.</summary>
    public Widget? Thumb { get; init; }

    /// <summary>How far the content has been scrolled from its start.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition[(int)Axis] * Direction;
        set => Content.AnchoredPosition = Content.AnchoredPosition.WithElement(
            (int)Axis, Scalar.Clamp(value, 0f, Range) * Direction);
    }

    public float Range => Math.Max(0f, (Content.Size - Widget.Size)[(int)Axis]);

    private float Direction => Axis == Axis.Vertical ? 1f : -1f;

    /// <summary>Scrolls just far enough to show a widget of the content.</summary>
    public void Reveal(Widget item)
    {
        var axis = (int)Axis;
        var distance = -Direction * (Widget.ScreenToLocal(item.ScreenCenter) - Widget.Rect.Center)[axis];
        var room = Math.Max(0f, (Widget.Size - item.Size)[axis] / 2f);
        Offset += distance - Scalar.Clamp(distance, -room, room);
    }

    public void OnScroll(float notches) => glide -= notches * UnitsPerNotch;

    public void OnDrag(in PointerEvent pointer)
    {
        var step = pointer.Delta[(int)Axis] * Direction;
        var isOnThumb = Thumb is not null && pointer.Pressed == Thumb;
        Offset += isOnThumb ? -step * (Content.Size / Widget.Size)[(int)Axis] : step;
        (glide, lastDragStep) = (0f, isOnThumb ? 0f : step);
    }

    public void OnDragEnd(in PointerEvent pointer) => glide = pointer.IsTouch ? lastDragStep * Momentum : 0f;

    internal override bool Settle()
    {
        if (Offset < -0.01f || Offset > Range + 0.01f)
            Offset = Scalar.Clamp(Offset, 0f, Range);

        if (Thumb is null)
            return false;

        var length = Math.Max(1f, Content.Size[(int)Axis]);
        var (from, to) = (Offset / length, 1f - (Range - Offset) / length);
        Thumb.AnchorMin = Axis == Axis.Vertical ? new Vector2(0f, 1f - to) : new Vector2(from, 0f);
        Thumb.AnchorMax = Axis == Axis.Vertical ? new Vector2(1f, 1f - from) : new Vector2(to, 1f);
        (Thumb.Opacity, Thumb.IgnoresPointer) = (Range > 1f ? 1f : 0f, Range <= 1f);
        return false;
    }

    protected override void Wake() => Widget.ClipsChildren = true;

    protected override void Update()
    {
        if (glide == 0f)
            return;

        var step = Math.Abs(glide) < 1f ? glide : glide * Math.Min(1f, Time.RealDelta * GlideSpeed);
        Offset += step;
        glide -= step;
    }
}
