namespace Kelvarin.Engine.Graphics;

/// <summary>
/// Where a picture is taken from and what it takes in. Depth runs from -1 at the near plane to 1 at the far one.
/// </summary>
public readonly struct Viewpoint
{
    private readonly Planes planes;

    private Viewpoint(Vector3 position, Quaternion rotation, Matrix4x4 projection)
    {
        Position = position;
        Rotation = rotation;
        HalfSize = new Vector2(1 / projection.M11, 1 / projection.M22);
        var view = Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var depthToSigned = Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);
        ViewProjection = view * projection * depthToSigned;

        var columns = Matrix4x4.Transpose(ViewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            planes[axis * 2] = columns.W + columns[axis];
            planes[axis * 2 + 1] = columns.W - columns[axis];
        }
    }

    public Vector3 Position { get; }

    public Quaternion Rotation { get; }

    public Matrix4x4 ViewProjection { get; }

    /// <summary>Half the width and height of what is seen one metre ahead.</summary>
    public Vector2 HalfSize { get; }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public static Viewpoint Perspective(
        Vector3 position, Quaternion rotation, float degrees, float aspect, float near, float far) =>
        new(position, rotation, Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(
            float.DegreesToRadians(Math.Clamp(degrees, 1, 179)), aspect, near, far));

    public static Viewpoint Orthographic(Vector3 position, Quaternion rotation, Vector2 size, float near, float far) =>
        new(position, rotation, Matrix4x4.CreateOrthographicLeftHanded(size.X, size.Y, near, far));

    /// <summary>False only when the box is certainly out of the picture.</summary>
    public bool Sees(in Bounds bounds)
    {
        foreach (var plane in planes)
        {
            var normal = plane.AsVector3();
            if (Vector3.Dot(normal, bounds.Center) + Vector3.Dot(Vector3.Abs(normal), bounds.Extents) + plane.W < 0)
                return false;
        }

        return true;
    }

    [System.Runtime.CompilerServices.InlineArray(6)]
    private struct Planes
    {
        private Vector4 first;
    }
}
