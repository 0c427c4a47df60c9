/*
 * Winds flat outlines anticlockwise, shrinks them and cuts them into triangles. Inset and
 * Triangulate take the left of each edge as the inside, so an outline of unknown direction must go
 * through Anticlockwise first.
 */
namespace Kelvarin.Engine.Graphics;

/// <summary>Geometry of the closed, flat outlines that get extruded.</summary>
internal static class Outline
{
    public static Vector2[] Anticlockwise(ReadOnlySpan<Vector2> outline)
    {
        var points = outline.ToArray();
        // A fan from the first point sums to twice the signed area, negative if clockwise, even
        // for concave outlines.
        var area = 0f;
        for (var i = 2; i < points.Length; i++)
            area += Turn(points[0], points[i - 1], points[i]);
        if (area < 0)
            Array.Reverse(points);
        return points;
    }

    public static Vector2[] Inset(Vector2[] outline, float distance)
    {
        var inset = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            // At a square corner the normals' dot product is 0, so the point moves by their sum
            // times distance, shifting both edges by distance.
            var before = Inward(outline[(i + outline.Length - 1) % outline.Length], outline[i]);
            var after = Inward(outline[i], outline[(i + 1) % outline.Length]);
            // The floor keeps a sharp tip from shooting across the shape.
            inset[i] = outline[i] + (before + after) * distance / Math.Max(1 + Vector2.Dot(before, after), 0.3f);
        }

        return inset;
    }

    /// <summary>Cuts off one ear after another. An outline that crosses itself is covered as far as possible.</summary>
    public static List<(int A, int B, int C)> Triangulate(Vector2[] outline)
    {
        List<(int, int, int)> triangles = [];
        var left = Enumerable.Range(0, outline.Length).ToList();
        for (int at = 0, misses = 0; left.Count > 2 && misses < left.Count; at++)
        {
            at %= left.Count;
            var (a, b, c) = (left[(at + left.Count - 1) % left.Count], left[at], left[(at + 1) % left.Count]);
            // Counts corners tried since the last ear; a full round without one ends the loop.
            misses++;
            // Skips reflex and straight corners, and those whose triangle contains or touches
            // another remaining point.
            if (Turn(outline[a], outline[b], outline[c]) <= 0
                || left.Exists(i => i != a && i != b && i != c && Holds(a, b, c, i)))
                continue;

            triangles.Add((a, b, c));
            left.RemoveAt(at);
            misses = 0;
        }

        return triangles;

        bool Holds(int a, int b, int c, int point) =>
            Turn(outline[a], outline[b], outline[point]) >= 0 && Turn(outline[b], outline[c], outline[point]) >= 0
            && Turn(outline[c], outline[a], outline[point]) >= 0;
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    /// <summary>
    /// Unit normal left of the edge; zero for coinciding points, which Normalize would turn into
    /// NaN.
    /// </summary>
    private static Vector2 Inward(Vector2 from, Vector2 to) =>
        from == to ? Vector2.Zero : Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));
}
