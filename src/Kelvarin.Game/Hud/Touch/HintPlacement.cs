namespace Kelvarin.Game.Hud;

/// <summary>
/// Moves a widget that belongs beside an on-screen control between its place beside the full-size control, where it
/// was built, and its place beside the control's key hint while mouse and keys are in use.
/// </summary>
public sealed class HintPlacement : Component
{
    /// <summary>The point of the parent, and of the widget, that the hint place is measured from.</summary>
    public Vector2 hintAnchor;

    /// <summary>The hint place, y up.</summary>
    public Vector2 hintPosition;

    private (Vector2 Min, Vector2 Max, Vector2 Pivot, Vector2 Position) touchPlace;
    private bool? wasTouch;

    protected override void Wake()
    {
        var widget = Require<Widget>();
        touchPlace = (widget.AnchorMin, widget.AnchorMax, widget.Pivot, widget.AnchoredPosition);
    }

    protected override void LateUpdate()
    {
        var isTouch = Touchscreen.IsInUse;
        if (wasTouch == isTouch)
            return;

        wasTouch = isTouch;
        var widget = Require<Widget>();
        var (min, max, pivot, position) = isTouch ? touchPlace : (hintAnchor, hintAnchor, hintAnchor, hintPosition);
        (widget.AnchorMin, widget.AnchorMax, widget.Pivot) = (min, max, pivot);
        widget.AnchoredPosition = position;
    }
}
