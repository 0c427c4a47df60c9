/*
 * Compares the gap between two touches before and after their latest movement, and changes the
 * field of view or orthographic size to match. Any other number of touches does nothing.
 */
namespace Kelvarin.Game.Tools;

/// <summary>Zooms its object's camera with two fingers.</summary>
public sealed class PinchZoom : Component
{
    /// <summary>Degrees, or metres, for each pixel.</summary>
    public float perspectiveZoomSpeed = 0.5f, orthoZoomSpeed = 0.5f;

    protected override void Update()
    {
        if (Touchscreen.Touches is not [var first, var second])
            return;

        var camera = Require<Camera>();
        // Positive when the fingers close in: a gap going from 300 to 280 pixels gives 20, which
        // widens a perspective view by 10 degrees by default.
        var change = Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta) - Vector2.Distance(first.Position, second.Position);
        if (camera.IsOrthographic)
            camera.OrthographicSize = MathF.Max(camera.OrthographicSize + change * orthoZoomSpeed, 0.1f);
        else
            camera.FieldOfView = Scalar.Clamp(camera.FieldOfView + change * perspectiveZoomSpeed, 0.1f, 179.9f);
    }
}
