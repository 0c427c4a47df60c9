/*
 * Averages the renderers' bounds centres once at start, then circles that stored point every frame
 * with two turns in a row.
 */
namespace Kelvarin.Game.Foundation;

/// <summary>Tumbles its object slowly about the middle of its renderers.</summary>
public sealed class RotateMe : Component
{
    private Vector3 center_to_ratate;

    protected override void Start()
    {
        var renderers = GetAllInChildren<Renderer>();
        // Without renderers the object's own position serves, which also avoids dividing by zero.
        center_to_ratate = renderers.Count == 0
            ? Transform.Position
            : renderers.Aggregate(Vector3.Zero, (sum, renderer) => sum + renderer.Bounds.Center) / renderers.Count;
    }

    protected override void Update()
    {
        Transform.RotateAround(center_to_ratate, Vector3.Up, 10f * Time.Delta);
        Transform.RotateAround(center_to_ratate, Vector3.Forward, 15f * Time.Delta);
    }
}
