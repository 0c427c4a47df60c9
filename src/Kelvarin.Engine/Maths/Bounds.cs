/*
 * Keeps a box as its lowest and highest corners and derives everything else from them; a box is
 * built up by starting from Empty and chaining Including, which returns a new box.
 */
namespace Kelvarin.Engine.Maths;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing, and becomes whatever is first included.</summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Center => (Min + Max) / 2f;
    public Vector3 Size => Max - Min;
    public Vector3 Extents => Size / 2f;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2f, center + size / 2f);

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public Bounds Grown(float margin) => new(Min - new Vector3(margin), Max + new Vector3(margin));

    public bool Contains(Vector3 point) => Intersects(new Bounds(point, point));

    /// <summary>
    /// Limits are inclusive, so boxes that only share a face intersect, and Contains accepts points
    /// on the surface.
    /// </summary>
    public bool Intersects(Bounds other) => Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    public Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, Min), Max);

    /// <summary>The box that holds this one after a transformation.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var size = Size;
        // Absolute values stop opposite contributions cancelling. A 2 by 2 by 2 box turned 45
        // degrees about y spreads 1.41 + 1.41 = 2.83 along x and z.
        var spread = Vector4.Abs(matrix.X * size.X) + Vector4.Abs(matrix.Y * size.Y) + Vector4.Abs(matrix.Z * size.Z);
        return Around(Vector3.Transform(Center, matrix), spread.AsVector3());
    }
}
