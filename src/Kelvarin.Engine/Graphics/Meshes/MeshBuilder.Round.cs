namespace Kelvarin.Engine.Graphics;

// Shapes made of rings.
public sealed partial class MeshBuilder
{
    /// <summary>A bend in a lathe's profile that is sharper than this (the cosine of 40 degrees) keeps its edge.</summary>
    private const float CreaseCosine = 0.766f;

    public MeshBuilder Cylinder(Vector3 from, Vector3 to, float radius, int sides = 12, float chamfer = 0) =>
        Cone(from, to, radius, radius, sides, chamfer);

    /// <summary>A tapered cylinder with flat ends.</summary>
    public MeshBuilder Cone(Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides = 12, float chamfer = 0)
    {
        var length = Vector3.Distance(from, to);
        return Lathe(from, to - from, sides: sides, profile:
        [
            new(0, 0), new(Math.Max(fromRadius - chamfer, 0), 0), new(fromRadius, chamfer),
            new(toRadius, length - chamfer), new(Math.Max(toRadius - chamfer, 0), length), new(0, length),
        ]);
    }

    /// <summary>A tapered cylinder with rounded ends that reach beyond the two points: an arm, a leg, a capsule.</summary>
    public MeshBuilder Limb(Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides = 8, bool smooth = true)
    {
        var length = Vector3.Distance(from, to);
        return Lathe(from, to - from, sides: sides, smooth: smooth, profile:
        [
            .. Arc(fromRadius, 0, -90, 0, steps: 3), .. Arc(toRadius, length, 0, 90, steps: 3),
        ]);
    }

    public MeshBuilder Sphere(Vector3 centre, float radius, int sides = 12, bool smooth = true) =>
        Ellipsoid(centre, new Vector3(radius), sides, smooth);

    public MeshBuilder Ellipsoid(Vector3 centre, Vector3 radii, int sides = 12, bool smooth = true)
    {
        using (At(centre, Quaternion.Identity, radii / radii.X))
            return Lathe(Arc(radii.X, 0, -90, 90, Math.Max(sides / 2, 3)), sides, smooth);
    }

    /// <summary>Spins a profile of (radius, height) points, listed from the bottom up, about y. Radius 0 closes an end.</summary>
    public MeshBuilder Lathe(ReadOnlySpan<Vector2> profile, int sides = 12, bool smooth = true)
    {
        List<Vector3[]> run = [];
        var heading = Vector2.Zero;
        for (var i = 0; i < profile.Length; i++)
        {
            if (i > 0 && profile[i] == profile[i - 1])
                continue;

            var next = i > 0 ? Vector2.Normalize(profile[i] - profile[i - 1]) : Vector2.Zero;
            if (run.Count > 1 && Vector2.Dot(heading, next) < CreaseCosine)
            {
                Loft(run, smooth, capped: false);
                run = [run[^1]];
            }

            heading = next;
            run.Add(Ring(Vector3.UnitY * profile[i].Y, Vector3.UnitY, new Vector2(profile[i].X), sides));
        }

        return Loft(run, smooth, capped: false);
    }

    /// <summary>Spins a profile of (radius, distance) points about any axis: a barrel, a scope, a wheel.</summary>
    public MeshBuilder Lathe(Vector3 origin, Vector3 axis, ReadOnlySpan<Vector2> profile, int sides = 12, bool smooth = true)
    {
        using (At(origin, Along(axis)))
        using (At(Vector3.Zero, pitch: 90))
            return Lathe(profile, sides, smooth);
    }

    /// <summary>A pipe or cable through the points of a path.</summary>
    public MeshBuilder Tube(ReadOnlySpan<Vector3> path, float radius, int sides = 8)
    {
        List<Vector3[]> rings = [];
        var ring = Ring(path[0], path[1] - path[0], new Vector2(radius), sides);
        rings.Add(ring);
        for (var i = 1; i < path.Length; i++)
        {
            // Each ring is the last one slid along the pipe to the mitre, so that the pipe neither twists nor narrows.
            var incoming = Unit(path[i] - path[i - 1]);
            var mitre = i + 1 < path.Length ? incoming + Unit(path[i + 1] - path[i]) : incoming;
            var joint = path[i];
            ring = Array.ConvertAll(ring, p => p + incoming * Vector3.Dot(joint - p, mitre) / Vector3.Dot(incoming, mitre));
            rings.Add(ring);
        }

        return Loft(rings);
    }

    /// <summary>An oval across an axis, for <see cref="Loft"/>. About y, the radii are x and z; about z, x and y.</summary>
    public static Vector3[] Ring(Vector3 centre, Vector3 axis, Vector2 radii, int sides)
    {
        var turn = Along(axis);
        var ring = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var (sin, cos) = MathF.SinCos((i + 0.5f) * MathF.Tau / sides);
            ring[i] = centre + Vector3.Transform(new Vector3(cos * radii.X, sin * radii.Y, 0), turn);
        }

        return ring;
    }

    /// <summary>Stretches a skin over rings of equal length that follow each other along their axis: a torso, a hull.</summary>
    public MeshBuilder Loft(IReadOnlyList<Vector3[]> rings, bool smooth = true, bool capped = true)
    {
        if (rings.Count < 2)
            return this;

        if (smooth)
            LoftSmooth(rings);
        else
            LoftFaceted(rings);
        return capped ? Face([.. Enumerable.Reverse(rings[0])]).Face(rings[^1]) : this;
    }

    private static Vector2[] Arc(float radius, float height, float fromDegrees, float toDegrees, int steps) =>
    [
        .. Enumerable.Range(0, steps + 1)
            .Select(step => float.SinCosPi(float.Lerp(fromDegrees, toDegrees, (float)step / steps) / 180))
            .Select(angle => new Vector2(radius * angle.CosPi, height + radius * angle.SinPi)),
    ];

    private void LoftFaceted(IReadOnlyList<Vector3[]> rings)
    {
        var sides = rings[0].Length;
        for (var r = 1; r < rings.Count; r++)
        {
            for (var i = 0; i < sides; i++)
                Face(rings[r - 1][i], rings[r - 1][(i + 1) % sides], rings[r][(i + 1) % sides], rings[r][i]);
        }
    }

    private void LoftSmooth(IReadOnlyList<Vector3[]> rings)
    {
        var sides = rings[0].Length;
        var sideLength = rings.Max(ring => Vector3.Distance(ring[0], ring[1]));
        var first = positions.Count;
        var travelled = 0f;
        for (var r = 0; r < rings.Count; r++)
        {
            var (ring, before, after) = (rings[r], rings[Math.Max(r - 1, 0)], rings[Math.Min(r + 1, rings.Count - 1)]);
            travelled += Vector3.Distance(ring[0], before[0]);
            // A ring that has shrunk to a point borrows its neighbour's direction.
            var girth = ring[0] != ring[1] ? ring : r == 0 ? after : before;
            for (var step = 0; step <= sides; step++)
            {
                var i = step % sides;
                var around = girth[(i + 1) % sides] - girth[(i + sides - 1) % sides];
                var along = Unit(ring[i] - before[i]) + Unit(after[i] - ring[i]);
                AddVertex(ring[i], Vector3.Cross(around, along), new Vector2(step * sideLength, -travelled));
            }
        }

        for (var r = 1; r < rings.Count; r++)
        {
            for (var i = 0; i < sides; i++)
            {
                var above = first + r * (sides + 1) + i;
                var below = above - sides - 1;
                if (rings[r - 1][0] != rings[r - 1][1])
                    AddTriangle(below, below + 1, above + 1);
                if (rings[r][0] != rings[r][1])
                    AddTriangle(below, above + 1, above);
            }
        }
    }
}
