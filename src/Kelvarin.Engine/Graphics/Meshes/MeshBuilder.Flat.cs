namespace Kelvarin.Engine.Graphics;

// Shapes with flat faces.
public sealed partial class MeshBuilder
{
    /// <summary>A flat convex face, its corners clockwise as seen from the front.</summary>
    public MeshBuilder Face(params ReadOnlySpan<Vector3> corners)
    {
        var normal = NormalOf(corners);
        if (normal == Vector3.Zero)
            return this;

        var first = AddFlatVertices(corners, normal);
        for (var i = 2; i < corners.Length; i++)
            AddTriangle(first, first + i - 1, first + i);
        return this;
    }

    /// <summary>A rectangle facing -z that shows its texture once, for signs and screens.</summary>
    public MeshBuilder Picture(Vector3 centre, Vector2 size)
    {
        var first = positions.Count;
        foreach (var uv in (ReadOnlySpan<Vector2>)[new(0, 0), new(1, 0), new(1, 1), new(0, 1)])
            AddVertex(centre + new Vector3((uv.X - 0.5f) * size.X, (0.5f - uv.Y) * size.Y, 0), -Vector3.UnitZ, uv);
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
        return this;
    }

    /// <summary>A level rectangle facing up: a floor, or paint on one.</summary>
    public MeshBuilder Floor(Vector3 centre, Vector2 size)
    {
        var x = Vector3.UnitX * size.X / 2;
        var z = Vector3.UnitZ * size.Y / 2;
        return Face(centre - x - z, centre - x + z, centre + x + z, centre + x - z);
    }

    /// <summary>A box of 12 triangles, or 44 with its edges cut back by <paramref name="chamfer"/>.</summary>
    public MeshBuilder Box(Vector3 centre, Vector3 size, float chamfer = 0) => TaperedBox(centre, size, Vector2.One, chamfer);

    /// <summary>A box whose top is <paramref name="topScale"/> times its base in x and z.</summary>
    public MeshBuilder TaperedBox(Vector3 centre, Vector3 size, Vector2 topScale, float chamfer = 0)
    {
        var half = Vector3.Abs(size) / 2;
        chamfer = Math.Min(chamfer, 0.9f * Math.Min(half.X, Math.Min(half.Y, half.Z)));
        for (var axis = 0; axis < 3; axis++)
        {
            var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
            for (var side = -1; side <= 1; side += 2)
            {
                Outward(P(axis, side, -1, -1, axis), P(axis, side, -1, 1, axis), P(axis, side, 1, 1, axis),
                    P(axis, side, 1, -1, axis));
                for (var other = -1; chamfer > 0 && other <= 1; other += 2)
                {
                    Outward(P(axis, -1, side, other, u), P(axis, 1, side, other, u), P(axis, 1, side, other, v),
                        P(axis, -1, side, other, v));
                }
            }
        }

        for (var corner = 0; chamfer > 0 && corner < 8; corner++)
        {
            var (x, y, z) = ((corner & 1) * 2 - 1, (corner & 2) - 1, (corner & 4) / 2 - 1);
            Outward(P(0, x, y, z, 0), P(0, x, y, z, 1), P(0, x, y, z, 2));
        }

        return this;

        // The corner with these signs (counted from the axis), where it lies on the face across faceAxis.
        Vector3 P(int axis, int a, int b, int c, int faceAxis)
        {
            // No writes through a vector's indexer: with a variable index, the optimising compiler got them wrong here.
            var signs = axis == 0 ? new Vector3(a, b, c) : axis == 1 ? new Vector3(c, a, b) : new Vector3(b, c, a);
            var reach = half - new Vector3(faceAxis == 0 ? 0 : chamfer, faceAxis == 1 ? 0 : chamfer, faceAxis == 2 ? 0 : chamfer);
            var point = signs * reach;
            var scale = Vector2.Lerp(Vector2.One, topScale, half.Y > 0 ? (point.Y / half.Y + 1) / 2 : 0);
            return centre + point * new Vector3(scale.X, 1, scale.Y);
        }

        void Outward(params Span<Vector3> corners)
        {
            if (Vector3.Dot(NormalOf(corners), corners[0] - centre) < 0)
                corners.Reverse();
            Face(corners);
        }
    }

    /// <summary>A box from one point to another, <paramref name="section"/> wide and high: a strut, a rail, a strap.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, Vector2 section, float chamfer = 0)
    {
        using (At((from + to) / 2, Along(to - from)))
            return Box(Vector3.Zero, new Vector3(section, Vector3.Distance(from, to)), chamfer);
    }

    /// <summary>
    /// An outline in x and y (convex or not, either way round), thickened to <paramref name="depth"/> in z, half on each side.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float depth, float chamfer = 0)
    {
        var rim = Outline.Anticlockwise(outline);
        var cap = chamfer > 0 ? Outline.Inset(rim, chamfer) : rim;
        var half = depth / 2;
        var shoulder = Math.Max(half - chamfer, 0);
        Vector3[][] rings = [Lift(cap, -half), Lift(rim, -shoulder), Lift(rim, shoulder), Lift(cap, half)];
        Loft(rings, smooth: false, capped: false);

        var triangles = Outline.Triangulate(cap);
        var front = AddFlatVertices(rings[0], -Vector3.UnitZ);
        var back = AddFlatVertices(rings[^1], Vector3.UnitZ);
        foreach (var (a, b, c) in triangles)
        {
            AddTriangle(front + a, front + c, front + b);
            AddTriangle(back + a, back + b, back + c);
        }

        return this;

        static Vector3[] Lift(Vector2[] points, float z) => Array.ConvertAll(points, point => new Vector3(point, z));
    }

    /// <summary>A side view (x of the outline is forward, y is up), thickened to <paramref name="width"/> in x.</summary>
    public MeshBuilder Profile(ReadOnlySpan<Vector2> outline, float width, float chamfer = 0)
    {
        using (At(Vector3.Zero, yaw: -90))
            return Extrude(outline, width, chamfer);
    }

    /// <summary>A floor plan (y of the outline is z), raised from one height to another.</summary>
    public MeshBuilder Prism(ReadOnlySpan<Vector2> plan, float bottom, float top, float chamfer = 0)
    {
        using (At(Vector3.UnitY * (bottom + top) / 2, pitch: 90))
            return Extrude(plan, top - bottom, chamfer);
    }

    private static Vector3 NormalOf(ReadOnlySpan<Vector3> corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            sum += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);
        return Unit(sum);
    }

    /// <summary>The turn that points z along a direction and keeps x level.</summary>
    private static Quaternion Along(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), -MathF.Atan2(direction.Y, float.Hypot(direction.X, direction.Z)), 0);

    /// <summary>
    /// Projects the texture on the face where it ends up, so that courses stay level and meet their neighbours.
    /// </summary>
    private int AddFlatVertices(ReadOnlySpan<Vector3> corners, Vector3 normal)
    {
        var facing = Unit(Vector3.TransformNormal(normal, normalPlacement));
        var across = Math.Abs(facing.Y) > 0.95f ? Vector3.UnitX : Unit(Vector3.Cross(facing, Vector3.UnitY));
        var down = Vector3.Cross(facing, across);
        var first = positions.Count;
        foreach (var corner in corners)
        {
            var placed = Vector3.Transform(corner, placement);
            AddVertex(corner, normal, new Vector2(Vector3.Dot(placed, across), Vector3.Dot(placed, down)));
        }

        return first;
    }
}
