/*
 * Compares CapsuleContact.TryDeep with the solver's general test, NarrowPhase.MprEpa. The first
 * test runs both on random pairs and sorts each pair into one of three outcomes: left to the
 * solver, given a shorter way out than the solver's, or solved alike, where depth, normal and
 * mostly the contact points must agree. The second uses pairs placed by hand. The Capsule helpers
 * give each shape a posed body, since TryDeep receives only the shapes.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Kelvarin.Engine.Physics;
using SolverWorld = Jitter2.World;

namespace Kelvarin.Engine.Tests.Physics;

public sealed class CapsuleContactTests
{
    [Fact]
    public void Deeply_overlapping_capsules_get_the_contact_that_the_solvers_own_test_finds()
    {
        using var solver = new SolverWorld();
        // The seed is fixed and the draws follow one order, so adding or removing a draw changes
        // every later pair and the counts at the end.
        var random = new Random(7);
        var (compared, unrefined) = (0, 0);
        for (var i = 0; i < 2000; i++)
        {
            var a = Capsule(solver, random, Vector3.Zero);
            var b = Capsule(solver, random, Random(random) * 0.4f);
            var bodyA = a.RigidBody;
            var bodyB = b.RigidBody;
            var general = NarrowPhase.MprEpa(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position,
                out var pointA, out var pointB, out var normal, out var penetration);
            var exact = CapsuleContact.TryDeep(a, b, out var ownA, out var ownB, out var ownNormal, out var ownPenetration);
            // The cross product of two unit axes has the sine of their angle as its length, so 0.1
            // means about 5.7 degrees.
            var sideBySide = Vector3.Cross(Axis(bodyA), Axis(bodyB)).Length() <= 0.1f;
            // Removed before the first continue, so that no pair leaves its bodies in the solver.
            solver.Remove(bodyA);
            solver.Remove(bodyB);
            if (!exact)
            {
                // Only shallow or crossing pairs are left to the solver.
                Assert.True(!general || penetration <= CapsuleContact.Deep + 1e-3f || CoresCross(ownPenetration, a, b), $"pair {i}");
                continue;
            }

            Assert.True(general, $"pair {i}");
            compared++;

            // Where the solver's refinement gives up, its answer is a way out but not the shortest one.
            if (MathF.Abs(penetration - ownPenetration) > 1e-4f)
            {
                Assert.True(ownPenetration < penetration, $"pair {i}: {ownPenetration} m against {penetration} m");
                unrefined++;
                continue;
            }

            Assert.True(JVector.Dot(normal, ownNormal) > 0.9999f, $"pair {i}: normal {(Vector3)ownNormal} against {(Vector3)normal}");
            // Each point lies inside the other capsule. With radii of 0.1 m and cores 0.15 m apart
            // along X, ownA is at 0.1 and ownB at 0.05, which gives the depth of 0.05 m.
            Assert.Equal(ownPenetration, Vector3.Dot(ownA - ownB, ownNormal), 1e-4f);

            // Lines side by side share a stretch of closest points, of which either test may name any.
            if (!sideBySide)
            {
                Near(pointA, ownA);
                Near(pointB, ownB);
            }
        }

        // Keeps the test from passing because nearly every pair was skipped. With 250 pairs
        // compared, two may be unrefined.
        Assert.InRange(compared, 200, 2000);
        Assert.InRange(unrefined, 0, compared / 100);
    }

    [Fact]
    public void Capsules_that_overlap_a_little_or_lie_apart_are_left_to_the_solver()
    {
        using var solver = new SolverWorld();
        var a = Capsule(solver, 0.1f, 0.5f, Vector3.Zero, Quaternion.Identity);
        var near = Capsule(solver, 0.1f, 0.5f, new Vector3(0.19f, 0f, 0f), Quaternion.Identity);
        var far = Capsule(solver, 0.1f, 0.5f, new Vector3(0.5f, 0f, 0f), Quaternion.Identity);
        // Upright, this pair would overlap by 0.1 + 0.1 - 0.15 = 0.05 m, and the tilt brings the
        // cores closer still. The near pair overlaps by only 0.01 m and the far one leaves a gap
        // of 0.3 m.
        var deep = Capsule(solver, 0.1f, 0.5f, new Vector3(0.15f, 0.1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.Forward, 0.5f));

        Assert.False(CapsuleContact.TryDeep(a, near, out _, out _, out _, out _));
        Assert.False(CapsuleContact.TryDeep(a, far, out _, out _, out _, out _));
        Assert.True(CapsuleContact.TryDeep(a, deep, out _, out _, out var normal, out _));
        Assert.True(normal.X > 0.5f, "the normal points from the first capsule to the second");
    }

    /// <summary>
    /// Depth is the sum of the radii less the distance between the cores, so this holds when the
    /// cores pass within 0.2 mm and that distance gives no reliable direction. It relies on TryDeep
    /// setting the depth even when it returns false.
    /// </summary>
    private static bool CoresCross(float penetration, CapsuleShape a, CapsuleShape b) => penetration > a.Radius + b.Radius - 2e-4f;

    private static CapsuleShape Capsule(SolverWorld solver, Random random, Vector3 at)
    {
        var rotation = Quaternion.Normalize(new Quaternion(Random(random), (float)random.NextDouble() * 2f - 1f));
        return Capsule(solver, 0.04f + (float)random.NextDouble() * 0.12f, (float)random.NextDouble() * 0.5f, at, rotation);
    }

    private static CapsuleShape Capsule(SolverWorld solver, float radius, float length, Vector3 at, Quaternion rotation)
    {
        var body = solver.CreateRigidBody();
        var shape = new CapsuleShape(radius, length);
        body.AddShape(shape);
        (body.Position, body.Orientation) = (at, rotation);
        return shape;
    }

    private static Vector3 Random(Random random) =>
        new((float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f, (float)random.NextDouble() * 2f - 1f);

    private static Vector3 Axis(Jitter2.Dynamics.RigidBody body) => (Quaternion)body.Orientation * Vector3.Up;

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 2e-3f, $"{actual} against {expected}");
}
