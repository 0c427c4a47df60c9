/*
 * Gives physics a ball: a zero-size core padded by the scaled radius.
 */
namespace Kelvarin.Engine.Physics;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Resize(ref field, value); } = 0.5f;

    /// <summary>
    /// The largest scale axis wins, so scale (1, 3, 2) turns radius 0.5 into 1.5.
    /// </summary>
    private protected override Solid Shape(Vector3 center, Quaternion rotation, Vector3 scale) =>
        new(center, rotation, Vector3.Zero, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
