/*
 * Normalises and checks the input of a query, then takes one of two routes. Rays go to the tree of
 * the current scene's colliders. Other shapes become a Solid, gather the colliders near their
 * whole path and are tested against each one's own shape. Sweep keeps the nearest hit, while
 * BoxAll keeps them all and sorts them.
 */
namespace Kelvarin.Engine.Physics;

/// <summary>
/// Moves a shape through the world and reports the nearest collider it meets. A cast ignores colliders that it starts inside,
/// misses with a zero direction, and sees triggers when its mask holds their layer.
/// </summary>
public static class Cast
{
    private const float LongestRange = 1e5f;

    public static bool Ray(Vector3 origin, Vector3 direction, out CastHit hit, float range = LongestRange, LayerMask? mask = null)
    {
        hit = default;
        // IsSound must run first: it normalises the direction and caps the range by reference, and
        // CastRay uses both. When it refuses, hit stays at its default.
        return IsSound(origin, ref direction, ref range)
            && PhysicsScene.Current.Colliders.CastRay(origin, direction, range, mask ?? LayerMask.Castable, out hit);
    }

    public static bool Ray(Ray ray, out CastHit hit, float range = LongestRange, LayerMask? mask = null) =>
        Ray(ray.Origin, ray.Direction, out hit, range, mask);

    /// <summary>
    /// Two equal points give a range of 0, which IsSound refuses, so the cast misses.
    /// </summary>
    public static bool Line(Vector3 from, Vector3 to, out CastHit hit, LayerMask? mask = null) =>
        Ray(from, to - from, out hit, Vector3.Distance(from, to), mask);

    public static bool Sphere(Vector3 origin, float radius, Vector3 direction, out CastHit hit, float range, LayerMask? mask = null) =>
        Sweep(Solid.Sphere(origin, radius), direction, range, mask, out hit);

    /// <summary>The two points are the centres of the capsule's ends.</summary>
    public static bool Capsule(
        Vector3 a, Vector3 b, float radius, Vector3 direction, out CastHit hit, float range, LayerMask? mask = null) =>
        Sweep(Solid.Capsule(a, b, radius), direction, range, mask, out hit);

    public static bool Box(
        Vector3 center, Vector3 halfExtents, Quaternion rotation, Vector3 direction, out CastHit hit, float range,
        LayerMask? mask = null) =>
        Sweep(new Solid(center, rotation, Vector3.Abs(halfExtents), 0f), direction, range, mask, out hit);

    /// <summary>Every collider along the way. Those that the box starts inside are included, at distance 0.</summary>
    public static List<CastHit> BoxAll(
        Vector3 center, Vector3 halfExtents, Quaternion rotation, Vector3 direction, float range, LayerMask? mask = null)
    {
        var hits = new List<CastHit>();
        var box = new Solid(center, rotation, Vector3.Abs(halfExtents), 0f);
        if (!IsSound(center, ref direction, ref range))
            return hits;

        foreach (var proxy in Along(box, direction * range, mask))
        {
            // A box that starts inside has met no surface, so the normal is just the way back and
            // the point is the one closest to the box's centre.
            if (proxy.Solid.Overlaps(box))
                hits.Add(new CastHit(proxy.Collider, proxy.Solid.ClosestPoint(center), -direction, 0f));
            else if (proxy.Solid.Cast(box, direction, range, out var gap))
                hits.Add(new CastHit(proxy.Collider, gap.Point, gap.Normal, gap.Distance));
        }

        return [.. hits.OrderBy(hit => hit.Distance)];
    }

    private static bool Sweep(in Solid shape, Vector3 direction, float range, LayerMask? mask, out CastHit hit)
    {
        hit = default;
        if (!IsSound(shape.Center, ref direction, ref range))
            return false;

        foreach (var proxy in Along(shape, direction * range, mask))
        {
            if (!proxy.Solid.Cast(shape, direction, range, out var gap))
                continue;

            hit = new CastHit(proxy.Collider, gap.Point, gap.Normal, gap.Distance);
            // Later candidates are cast only as far as this hit: after one at 3 of 10 metres, the
            // next get a range of 3. So the last hit taken is the nearest, without comparing
            // distances.
            range = gap.Distance;
        }

        return hit.Collider is not null;
    }

    /// <summary>
    /// The box round the first and last positions also holds everything between them. It can take
    /// in colliders beside a slanted path, which the caller's own cast then rejects.
    /// </summary>
    private static List<ColliderProxy> Along(in Solid shape, Vector3 path, LayerMask? mask) =>
        PhysicsScene.Current.Near(shape.Bounds.Including(shape.Moved(path).Bounds), mask ?? LayerMask.Castable);

    /// <summary>
    /// Changes both references even when it refuses. With the direction at unit length, range and
    /// hit distances are in metres whatever length the caller passed. A NaN range fails the
    /// comparison with 0, and an infinite one becomes LongestRange.
    /// </summary>
    private static bool IsSound(Vector3 origin, ref Vector3 direction, ref float range)
    {
        direction = direction.Normalized;
        range = MathF.Min(range, LongestRange);
        return range > 0f && origin.IsValid && direction.IsValid && !direction.IsNearZero;
    }
}
