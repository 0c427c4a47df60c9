namespace Kelvarin.Game.Hud;

/// <summary>
/// A button or a zone of the screen. While pressed, or while one of its keys is held, it holds its named button; a drag
/// across it turns the look axes, and so may the mouse while the cursor is captured.
/// </summary>
public sealed class TouchControl : OnScreenControl, IPressHandler, IDragHandler
{
    private const string LookX = "Mouse X";
    private const string LookY = "Mouse Y";

    /// <summary>Look axis per canvas unit dragged, and per pixel of mouse motion.</summary>
    private const float LookPerCanvasUnit = 0.06f;
    private const float LookPerPixel = 0.03f;

    /// <summary>The named button that this control holds, if any.</summary>
    public string? button;

    /// <summary>A press on the control itself holds the button; a zone that only looks does not.</summary>
    public bool pressHolds = true;

    public List<Key> keys = [];

    /// <summary>A drag across the control turns the view.</summary>
    public bool dragLooks;

    /// <summary>Mouse motion turns the view while the cursor is captured. One control in a rig has this.</summary>
    public bool mouseLooks;

    private int presses;
    private Vector2 dragged;

    public bool IsPressed => presses > 0;

    public void OnPointerDown(in PointerEvent pointer)
    {
        // A click on a control that is not drawn is a click on the view, which takes the cursor back as the look zone does.
        if (IsUndrawnFor(pointer))
        {
            GetInParent<CursorLock>()?.Capture();
            return;
        }

        presses++;
        if (mouseLooks && !pointer.IsTouch)
            GetInParent<CursorLock>()?.Capture();
    }

    public void OnPointerUp(in PointerEvent pointer) => presses = Math.Max(0, presses - 1);

    public void OnDrag(in PointerEvent pointer)
    {
        if (dragLooks && !IsUndrawnFor(pointer))
            dragged += pointer.Delta;
    }

    protected override void Feed()
    {
        var held = (pressHolds && IsPressed) || IsAnyBindingHeld(keys);
        if (held && button is not null)
            Controls.Hold(button);

        ShowHeld(held);
        var look = dragged * LookPerCanvasUnit;
        if (mouseLooks && Screen.IsCursorCaptured && AreKeysLive)
            look += Mouse.Delta * LookPerPixel;

        dragged = Vector2.Zero;
        if (look == Vector2.Zero)
            return;

        Controls.Push(LookX, look.X);
        Controls.Push(LookY, look.Y);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        (presses, dragged) = (0, Vector2.Zero);
        ShowHeld(false);
    }
}
