/*
 * Builds an upright core segment with a radius round it, then turns that segment onto Axis within
 * the object's rotation.
 */
namespace Kelvarin.Engine.Physics;

public class CapsuleCollider : Collider
{
    public float Radius { get; set => Resize(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Resize(ref field, value); } = 2f;

    /// <summary>The direction of its length, in the object's own space.</summary>
    public Vector3 Axis { get; set => Resize(ref field, value.Normalized); } = Vector3.Up;

    private protected override Solid Shape(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        var turn = Quaternion.FromTo(Vector3.Up, Axis);
        // The wider of the two scaled directions across the axis wins, as the Solid has a single
        // radius.
        var radius = Radius * MathF.Max((turn * Vector3.Right * scale).Length(), (turn * Vector3.Forward * scale).Length());
        // Height 2 with radius 0.5 at unit scale gives 2 / 2 - 0.5 = 0.5; a height under twice the
        // radius gives 0, a sphere.
        var half = MathF.Max(Height * (Axis * scale).Length() / 2f - radius, 0f);
        return new Solid(center, rotation * turn, Vector3.Up * half, radius);
    }
}
