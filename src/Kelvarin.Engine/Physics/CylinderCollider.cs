/*
 * Turns a radius, a height and the object's scale into a Solid whose core holds half-extents.
 */
namespace Kelvarin.Engine.Physics;

/// <summary>A cylinder along the object's y axis.</summary>
public sealed class CylinderCollider : Collider
{
    public float Radius { get; set => Resize(ref field, value); } = 0.5f;

    public float Height { get; set => Resize(ref field, value); } = 1f;

    private protected override Solid Shape(Vector3 center, Quaternion rotation, Vector3 scale)
    {
        // The wider of the two scales keeps it round: 0.5 at scale (2, 1, 3) gives 1.5.
        var radius = MathF.Max(Radius * MathF.Max(scale.X, scale.Z), 1e-4f);
        return new Solid(center, rotation, new Vector3(radius, Height * scale.Y / 2f, radius), Radius: 0f, IsCylinder: true);
    }
}
