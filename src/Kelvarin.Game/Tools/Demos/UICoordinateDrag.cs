/*
 * Keeps one position in step with a marker, two sliders and a listener. Presses, drags and
 * ResetPosition go through MoveTo, which also sets the sliders, while xRate and yRate replace one
 * axis and leave the sliders alone. Both routes end in UpdatePosition.
 */
namespace Kelvarin.Game.Tools;

/// <summary>A round pad with a marker and two sliders. Each axis runs from -0.5 to 0.5.</summary>
public sealed class UICoordinateDrag : UiComponent, IPressHandler, IDragHandler
{
    public required Widget point;
    public required Slider sliderX, sliderY;
    public Action<Vector2>? onPositionChanged;

    public Vector2 position { get; private set; }

    public float xRate { set => UpdatePosition(position with { X = value }); }

    public float yRate { set => UpdatePosition(position with { Y = value }); }

    public void OnPointerDown(in PointerEvent pointer) => Press(pointer);

    public void OnDrag(in PointerEvent pointer) => Press(pointer);

    public void Press(in PointerEvent eventData)
    {
        var local = Widget.ScreenToLocal(eventData.Position) - Widget.Rect.Center;
        // On a pad 200 wide and high, a press 50 right of the centre gives X = 0.25. One 120 away
        // lies outside the radius of 100 and changes nothing.
        if (local.Length() <= Widget.Rect.Width / 2f)
            MoveTo(Vector2.Clamp(local / Widget.Rect.Size, new Vector2(-0.5f), new Vector2(0.5f)));
    }

    public void UpdatePosition(Vector2 newPosition)
    {
        position = newPosition;
        onPositionChanged?.Invoke(position);
        point.AnchoredPosition = position * Widget.Rect.Size;
    }

    public void ResetPosition() => MoveTo(Vector2.Zero);

    private void MoveTo(Vector2 newPosition)
    {
        UpdatePosition(newPosition);
        (sliderX.Value, sliderY.Value) = (newPosition.X, newPosition.Y);
    }
}
