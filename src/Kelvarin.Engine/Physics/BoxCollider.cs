/*
 * Halves the scaled size into the Solid's half extents, keeping each at 1e-4 or more so none is
 * zero.
 */
namespace Kelvarin.Engine.Physics;

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Resize(ref field, value); } = Vector3.One;

    private protected override Solid Shape(Vector3 center, Quaternion rotation, Vector3 scale) =>
        new(center, rotation, Vector3.Max(Vector3.Abs(Size) * scale / 2f, new Vector3(1e-4f)), Radius: 0f);
}
