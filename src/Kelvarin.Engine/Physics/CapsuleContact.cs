using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Kelvarin.Engine.Physics;

/// <summary>
/// The contact of two capsules that overlap deeply, from the closest points of their core lines. The solver's general test
/// finds the same contact by refining a polytope round their difference, up to 85 times, and where that does not converge it
/// answers with a longer way out. The limbs of a ragdoll overlap that deeply where they meet (the spine with the thighs, the
/// chest with the hips), and such a push along the body once threw it up off the ground.
/// </summary>
public static class CapsuleContact
{
    /// <summary>Metres of overlap beyond which the solver refines its contact; shallower ones are left to its own test.</summary>
    public const float Deep = 0.02f;

    // Lines closer than this cross or nearly so, and the way out is no longer along the line between them.
    private const float Crossing = 1e-4f;

    // Below this squared sine the lines are parallel, and any point of the shared stretch is a closest one.
    private const float Parallel = 1e-8f;

    /// <summary>
    /// As the solver's test gives it: the deepest point of each capsule within the other, and the normal from
    /// <paramref name="a"/> towards <paramref name="b"/>. False when they overlap by <see cref="Deep"/> or less, or their
    /// lines cross.
    /// </summary>
    public static bool TryDeep(CapsuleShape a, CapsuleShape b, out JVector pointA, out JVector pointB, out JVector normal, out float penetration)
    {
        var (startA, alongA) = Line(a);
        var (startB, alongB) = Line(b);
        var (nearA, nearB) = ClosestPoints(startA, alongA, startB, alongB);
        var between = nearB - nearA;
        var distance = between.Length();
        penetration = a.Radius + b.Radius - distance;
        (pointA, pointB, normal) = (default, default, default);
        if (penetration <= Deep || distance < Crossing)
            return false;

        normal = between / distance;
        pointA = nearA + normal * a.Radius;
        pointB = nearB - normal * b.Radius;
        return true;
    }

    // The core line from one end, and the way to the other.
    private static (Vector3 Start, Vector3 Along) Line(CapsuleShape capsule)
    {
        var body = capsule.RigidBody;
        Quaternion rotation = body.Orientation;
        Vector3 center = body.Position;
        var half = rotation * new Vector3(0f, capsule.Length / 2f, 0f);
        return (center - half, half * 2f);
    }

    private static (Vector3 OnA, Vector3 OnB) ClosestPoints(Vector3 startA, Vector3 alongA, Vector3 startB, Vector3 alongB)
    {
        var offset = startA - startB;
        var (lengthA, lengthB) = (Vector3.Dot(alongA, alongA), Vector3.Dot(alongB, alongB));
        var (dotAB, dotA, dotB) = (Vector3.Dot(alongA, alongB), Vector3.Dot(alongA, offset), Vector3.Dot(alongB, offset));
        float s, t;
        if (lengthA <= 1e-12f && lengthB <= 1e-12f)
            return (startA, startB);

        if (lengthA <= 1e-12f)
        {
            (s, t) = (0f, Scalar.Clamp01(dotB / lengthB));
        }
        else if (lengthB <= 1e-12f)
        {
            (s, t) = (Scalar.Clamp01(-dotA / lengthA), 0f);
        }
        else
        {
            var denominator = lengthA * lengthB - dotAB * dotAB;
            s = denominator > Parallel * lengthA * lengthB ? Scalar.Clamp01((dotAB * dotB - dotA * lengthB) / denominator) : 0f;
            t = (dotAB * s + dotB) / lengthB;
            if (t < 0f)
                (s, t) = (Scalar.Clamp01(-dotA / lengthA), 0f);
            else if (t > 1f)
                (s, t) = (Scalar.Clamp01((dotAB - dotA) / lengthA), 1f);
        }

        return (startA + alongA * s, startB + alongB * t);
    }
}
