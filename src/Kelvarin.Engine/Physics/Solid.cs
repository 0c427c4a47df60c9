using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kelvarin.Engine.Physics;

/// <summary>
/// A convex shape placed in the world: a core (a box, or an upright cylinder) padded by a radius. A sphere is a padded point
/// and a capsule a padded line, so one closest-point rule serves every query.
/// </summary>
internal readonly record struct Solid(Vector3 Center, Quaternion Rotation, Vector3 Core, float Radius, bool IsCylinder = false)
    : ISupportMappable
{
    private const float Touching = 1e-4f;

    /// <summary>A point, sphere or capsule.</summary>
    public bool IsRound => Core.X == 0f && Core.Z == 0f;

    public Bounds Bounds => new Bounds(-Core, Core)
        .Transformed(Matrix4x4.CreateFromQuaternion(Rotation) with { Translation = Center })
        .Grown(Radius);

    public static Solid Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, Vector3.Zero, radius);

    public static Solid Capsule(Vector3 a, Vector3 b, float radius) =>
        new((a + b) / 2f, Quaternion.FromTo(Vector3.Up, b - a), Vector3.Up * (Vector3.Distance(a, b) / 2f), radius);

    public Solid Moved(Vector3 offset) => this with { Center = Center + offset };

    public Vector3 ClosestPoint(Vector3 point) => GapTo(Sphere(point, 0f)) is { Distance: > 0f } gap ? gap.Point : point;

    /// <summary>The gap between this and a round solid. Its normal is zero when their cores meet.</summary>
    public Gap GapTo(in Solid round)
    {
        var toLocal = Rotation.Inverted;
        var probe = toLocal * (round.Center - Center);
        if (round.Core.Y > 0f)
            probe = NearestOnLine(probe, toLocal * (round.Rotation * round.Core));

        var nearest = ClampToCore(probe);
        var distance = Vector3.Distance(probe, nearest);
        var normal = distance > 1e-6f ? Rotation * ((probe - nearest) / distance) : Vector3.Zero;
        return new Gap(Center + Rotation * nearest + normal * Radius, normal, distance - Radius - round.Radius);
    }

    public bool Overlaps(in Solid other) =>
        other.IsRound ? GapTo(other).Distance <= 0f
        : IsRound ? other.GapTo(this).Distance <= 0f
        : NarrowPhase.Overlap(this, other, Rotation, other.Rotation, Center, other.Center);

    /// <summary>The shortest move that takes a round solid out of this one; zero when they are apart.</summary>
    public Vector3 Expel(in Solid round)
    {
        var gap = GapTo(round);
        if (gap.Distance > -Touching * 10f)
            return Vector3.Zero;
        if (!gap.Normal.IsNearZero)
            return gap.Normal * -gap.Distance;

        // The cores meet: leave by the nearest face, but never downwards, where the void is.
        var shortest = Vector3.Up * float.MaxValue;
        for (var face = 0; face < 6; face++)
        {
            var normal = Rotation * Vector3.Zero.WithElement(face % 3, face < 3 ? 1f : -1f);
            var reach = Core[face % 3] + Radius + round.Radius + MathF.Abs(Vector3.Dot(round.Rotation * round.Core, normal));
            var move = normal * (reach - Vector3.Dot(round.Center - Center, normal));
            if (normal.Y > -0.5f && move.Length() < shortest.Length())
                shortest = move;
        }

        return shortest;
    }

    /// <summary>Where a moving solid first meets this one. One that starts inside misses.</summary>
    public bool Cast(in Solid mover, Vector3 direction, float range, out Gap hit)
    {
        if (!mover.IsRound)
            return CastConvex(mover, direction, range, out hit);
        if (mover is { Radius: 0f, Core.Y: 0f } && Radius == 0f && !IsCylinder)
            return CastRayAtBox(mover.Center, direction, range, out hit);

        hit = default;
        return GapTo(mover).Distance > 0f && Advance(mover, direction, range, out hit);
    }

    /// <summary>
    /// Moves a round solid up to the plane that separates it from this one, until they touch. One that touches already is
    /// stopped only when it moves inwards.
    /// </summary>
    public bool Advance(in Solid round, Vector3 direction, float range, out Gap hit)
    {
        var travelled = 0f;
        hit = default;
        for (var i = 0; i < 24; i++)
        {
            var gap = GapTo(round.Moved(direction * travelled));
            // The nearer a bare ray comes, the noisier the normal: keep the one from the approach.
            var normal = i > 0 && gap.Distance + Radius + round.Radius < Touching * 10f ? hit.Normal : gap.Normal;
            var closing = -Vector3.Dot(normal, direction);
            if (closing < 1e-4f)
                return false;

            hit = new Gap(gap.Point, normal, travelled);
            if (gap.Distance <= Touching)
                return true;

            travelled += gap.Distance / closing;
            if (travelled > range)
                return false;
        }

        return true;
    }

    void ISupportMappable.GetCenter(out JVector point) => point = JVector.Zero;

    void ISupportMappable.SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        var corner = Vector3.CopySign(Core, towards);
        if (IsCylinder)
            corner = (towards.Flat.Normalized * Core.X) with { Y = corner.Y };
        result = corner + (Radius > 0f && towards != Vector3.Zero ? Vector3.Normalize(towards) * Radius : Vector3.Zero);
    }

    private Vector3 ClampToCore(Vector3 point) => IsCylinder
        ? point.Flat.ClampLength(Core.X) with { Y = Scalar.Clamp(point.Y, -Core.Y, Core.Y) }
        : Vector3.ClampNative(point, -Core, Core);

    // The distance to a convex core is convex along a line, so its slope changes sign once.
    private Vector3 NearestOnLine(Vector3 middle, Vector3 half)
    {
        if (Slope(middle - half, half) >= 0f)
            return middle - half;
        if (Slope(middle + half, half) <= 0f)
            return middle + half;

        var step = half;
        for (var i = 0; i < 18; i++)
        {
            var slope = Slope(middle, half);
            if (slope == 0f)
                break;

            step *= 0.5f;
            middle += slope > 0f ? -step : step;
        }

        return middle;
    }

    private float Slope(Vector3 point, Vector3 along) => Vector3.Dot(point - ClampToCore(point), along);

    private bool CastRayAtBox(Vector3 origin, Vector3 direction, float range, out Gap hit)
    {
        var (start, along) = (Rotation.Inverted * (origin - Center), Rotation.Inverted * direction);
        var (enter, leave, face) = (float.MinValue, range, 0);
        hit = default;
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(along[axis]) < 1e-9f)
            {
                if (MathF.Abs(start[axis]) > Core[axis])
                    return false;
                continue;
            }

            var side = MathF.CopySign(Core[axis], along[axis]);
            var near = (-side - start[axis]) / along[axis];
            if (near > enter)
                (enter, face) = (near, axis);
            leave = MathF.Min(leave, (side - start[axis]) / along[axis]);
        }

        if (enter < 0f || enter > leave)
            return false;

        hit = new Gap(origin + direction * enter, Rotation * Vector3.Zero.WithElement(face, -Scalar.Sign(along[face])), enter);
        return true;
    }

    private bool CastConvex(in Solid mover, Vector3 direction, float range, out Gap hit)
    {
        var met = NarrowPhase.Sweep(mover, this, mover.Rotation, Rotation, mover.Center, Center, direction, JVector.Zero,
            out _, out var point, out var normal, out var travelled);
        hit = new Gap(point, -(Vector3)normal, travelled);
        if (!met || travelled <= 0f || travelled > range)
            return false;

        // Two faces meet in a patch, and any of its points is an answer. The middle is the one callers can build on.
        var middle = ClosestPoint(mover.Center + direction * travelled);
        if (mover.Moved(direction * travelled).GapTo(Sphere(middle, 0f)).Distance < Touching * 20f)
            hit = hit with { Point = middle };
        return true;
    }
}
