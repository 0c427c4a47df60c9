namespace Kelvarin.Game.Hud;

/// <summary>
/// The movement stick: a knob dragged within a ring feeds "Horizontal" and "Vertical", and so do the movement keys,
/// at full strength and unsmoothed, since a pivot needs a reversal within a tenth of a second.
/// </summary>
public sealed class TouchJoystick : OnScreenControl, IPressHandler, IDragHandler
{
    private const string AxisX = "Horizontal";
    private const string AxisY = "Vertical";

    /// <summary>Canvas units from the middle at which the stick is fully over.</summary>
    public float radius = 120f;

    public Widget? knob;
    public List<Key> left = [Key.A, Key.Left], right = [Key.D, Key.Right], up = [Key.W, Key.Up], down = [Key.S, Key.Down];

    private Vector2 offset;
    private bool isPressed;

    /// <summary>The stick's lean, each axis in -1..1.</summary>
    public Vector2 Lean { get; private set; }

    public void OnPointerDown(in PointerEvent pointer)
    {
        if (IsUndrawnFor(pointer))
            return;

        isPressed = true;
        offset = Widget.ScreenToLocal(pointer.Position) - Widget.Rect.Center;
    }

    public void OnPointerUp(in PointerEvent pointer) => (isPressed, offset) = (false, Vector2.Zero);

    public void OnDrag(in PointerEvent pointer)
    {
        if (isPressed)
            offset += pointer.Delta;
    }

    protected override void Feed()
    {
        offset = offset.Length() > radius ? offset / offset.Length() * radius : offset;
        var keys = new Vector2(Pushed(right) - Pushed(left), Pushed(up) - Pushed(down));
        Lean = Vector2.Clamp((isPressed ? offset / radius : Vector2.Zero) + keys, -Vector2.One, Vector2.One);
        if (knob is not null)
            knob.AnchoredPosition = Lean * radius;

        ShowHeld(Lean != Vector2.Zero);
        if (Lean.X != 0f)
            Controls.Push(AxisX, Lean.X);

        if (Lean.Y != 0f)
            Controls.Push(AxisY, Lean.Y);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (isPressed, offset, Lean) = (false, Vector2.Zero, Vector2.Zero);
        if (knob is not null)
            knob.AnchoredPosition = Vector2.Zero;
    }

    private static float Pushed(List<Key> keys) => IsAnyBindingHeld(keys) ? 1f : 0f;
}
