/*
 * Turns presses, drags and arrow keys into a number between two limits. Every input path ends in
 * the Value setter, which rounds, clamps, redraws the fill and handle, and only then announces a
 * real change.
 */
namespace Kelvarin.Engine.Ui;

/// <summary>A value in a range, set by pressing or dragging along the widget, or with the arrow keys.</summary>
public sealed class Slider : Interactive, IDragHandler
{
    private const float KeySteps = 20f;

    /// <summary>
    /// Reads clamp this again, because Min and Max can change after it was stored.
    /// </summary>
    private float current;

    /// <summary>Also when set from code to another value.</summary>
    public Signal<float> Changed { get; } = new();

    public float Min { get; set; }

    public float Max { get; set; } = 1f;

    public bool IsWholeNumbers { get; set; }

    public Axis Axis { get; init; }

    /// <summary>Its fill amount follows the value.</summary>
    public Image? Fill { get; init; }

    /// <summary>Its anchors follow the value.</summary>
    public Widget? Handle { get; init; }

    public float Value
    {
        get => Scalar.Clamp(current, Min, Max);
        set
        {
            var previous = Value;
            // Rounding comes before clamping, so a fractional limit can still be returned in
            // whole-number mode.
            current = Scalar.Clamp(IsWholeNumbers ? MathF.Round(value) : value, Min, Max);
            ShowValue();
            if (current != previous)
                Changed.Raise(current);
        }
    }

    public override void OnPointerDown(in PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(in PointerEvent pointer)
    {
        if (!IsUsable || !pointer.IsPrimary)
            return;

        // A pointer past either end gives a share outside 0..1, and the setter keeps the value in
        // range.
        var share = (Widget.ScreenToLocal(pointer.Position) - Widget.Rect.Min) / Widget.Size;
        Value = Scalar.Lerp(Min, Max, share[(int)Axis]);
    }

    internal override bool TakeKeys()
    {
        var direction = Stroke(Key.Left, Key.Right) + Stroke(Key.Down, Key.Up);
        // A range of 0 to 1 moves by 0.05 a stroke; whole numbers from 0 to 10 move by 1, not 0.5,
        // which rounding could swallow.
        Value += direction * Math.Max((Max - Min) / KeySteps, IsWholeNumbers ? 1f : 0f);
        return direction != 0;
    }

    protected override void Wake() => ShowValue();

    private void ShowValue()
    {
        var share = Scalar.InverseLerp(Min, Max, Value);
        Fill?.FillAmount = share;
        if (Handle is not null)
            Handle.AnchorMin = Handle.AnchorMax = new Vector2(0.5f).WithElement((int)Axis, share);
    }
}
