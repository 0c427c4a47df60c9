using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolveMode = Jitter2.SolveMode;
using SolverBody = Jitter2.Dynamics.RigidBody;
using SolverWorld = Jitter2.World;

namespace Kelvarin.Engine.Physics;

/// <summary>
/// Simulates the moving rigid bodies. The solver holds only them and stand-ins for the colliders within their reach, so a
/// level costs nothing while nothing in it is falling.
/// </summary>
internal sealed class Dynamics(PhysicsScene scene) : IBroadPhaseFilter, IDisposable
{
    // Ragdoll joints stretch at the game's 30 steps a second.
    private const int Substeps = 2;

    // The upper four bits of a usage mask say which contacts took part in the last step, even if they have parted since.
    private const uint FirstSolvedContact = ContactData.MaskContact0 << 4;

    // Metres within which an obstacle that appears or moves counts as touching a body.
    private const float Touching = 0.02f;

    // Seconds for which every body of a group must have stayed still before the group is put to sleep.
    private const float Settling = 1f;

    private readonly List<RigidBody> bodies = [];
    private readonly HashSet<Island> restless = [];
    private readonly Dictionary<Collider, Obstacle> obstacles = [];
    // Pairs of capsules given their contact in this solver step.
    private readonly HashSet<(ulong, ulong)> deepPairs = [];
    private SolverWorld? solver;
    private int stepNumber;

    public List<RagdollJoint> Joints { get; } = [];

    public SolverWorld Solver => solver ??= new SolverWorld
    {
        Gravity = PhysicsScene.Gravity,
        SolverIterations = (10, 3),
        BroadPhaseFilter = this,

        // Otherwise the order in which contacts are solved, and so a falling body, differs from run to run.
        SolveMode = SolveMode.Deterministic,

        // Only bodies fast enough to pass through something are swept, and one pass finds what they would pass through.
        // Each further pass sweeps every part of a falling ragdoll against its neighbours again: it doubled the step.
        CcdIterations = 1,
    };

    public void Add(RigidBody body)
    {
        // Parents first: posing a bone moves its children.
        var below = bodies.FindIndex(other => other.Transform.IsWithin(body.Transform));
        bodies.Insert(below < 0 ? bodies.Count : below, body);
    }

    public void Remove(RigidBody body) => bodies.Remove(body);

    /// <summary>A solver body with that shape, standing at its centre.</summary>
    public SolverBody Create(in Solid solid, Collider? collider, MotionType motion)
    {
        var (core, radius) = (solid.Core, MathF.Max(solid.Radius, 0.01f));
        var body = Solver.CreateRigidBody();
        Place(body, solid, collider, motion);
        body.AddShape(solid switch
        {
            { IsCylinder: true } => new CylinderShape(core.Y * 2f, core.X),
            { IsRound: false } => new BoxShape(core * 2f),
            { Core.Y: > 0f } => new CapsuleShape(radius, core.Y * 2f),
            _ => (RigidBodyShape)new SphereShape(radius),
        }, MassInertiaUpdateMode.Preserve);
        return body;
    }

    /// <summary>Gives a solver body, new or kept, its collider, motion and pose.</summary>
    public static void Place(SolverBody body, in Solid solid, Collider? collider, MotionType motion)
    {
        (body.Tag, body.MotionType) = (collider, motion);
        (body.Position, body.Orientation) = (solid.Center, solid.Rotation);
        (body.Friction, body.Restitution) = (collider?.Material?.Friction ?? 0.6f, collider?.Material?.Bounce ?? 0f);
    }

    public void Step(float seconds)
    {
        if (bodies.Count == 0 && obstacles.Count == 0)
            return;

        stepNumber++;
        foreach (var body in bodies)
            body.BeginStep(seconds / Substeps);
        foreach (var body in bodies)
            AdmitObstacles(body, seconds);
        DismissObstacles();
        foreach (var joint in Joints)
            joint.BeginStep(Solver);

        for (var i = 0; i < Substeps; i++)
        {
            deepPairs.Clear();
            Solver.Step(seconds / Substeps, multiThread: false);
            foreach (var body in bodies)
                NoteContacts(body);
        }

        foreach (var body in bodies)
            body.EndStep(seconds);
        SleepSettled();
    }

    public void Show(float blend)
    {
        foreach (var body in bodies)
            body.Show(blend);
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape shapeA || proxyB is not RigidBodyShape shapeB)
            return false;

        // The solver passes over such pairs itself, but only after asking.
        var (bodyA, bodyB) = (shapeA.RigidBody, shapeB.RigidBody);
        if ((!bodyA.IsActive && !bodyB.IsActive) || (bodyA.MotionType != MotionType.Dynamic && bodyB.MotionType != MotionType.Dynamic))
            return false;

        return bodyA.Tag is Collider { IsRunning: true, IsTrigger: false } a && bodyB.Tag is Collider { IsRunning: true, IsTrigger: false } b
            && scene.CanMeet(a, b) && !TakeDeepCapsules(shapeA, shapeB);
    }

    public void Dispose() => solver?.Dispose();

    // Two capsules that overlap deeply get the contact that the solver's own test would refine its way to, at a fraction of
    // the cost; the solver is then told to pass over the pair. It asks again for a pair that it sweeps, in the same step.
    private bool TakeDeepCapsules(RigidBodyShape shapeA, RigidBodyShape shapeB)
    {
        if (shapeA is not CapsuleShape a || shapeB is not CapsuleShape b)
            return false;

        // In the solver's order of the pair, which keeps the contact's first body the same from step to step.
        if (b.ShapeId < a.ShapeId)
            (a, b) = (b, a);
        if (!CapsuleContact.TryDeep(a, b, out var pointA, out var pointB, out var normal, out var penetration))
            return false;
        if (!deepPairs.Add((a.ShapeId, b.ShapeId)))
            return true;
        if (Solver.NarrowPhaseFilter is { } narrow && !narrow.Filter(a, b, ref pointA, ref pointB, ref normal, ref penetration))
            return true;

        if (Solver.EnableAuxiliaryContactPoints)
        {
            var manifold = default(CollisionManifold);
            manifold.BuildManifold(a, b, pointA, pointB, normal);
            Solver.RegisterContact(a.ShapeId, b.ShapeId, a.RigidBody, b.RigidBody, normal, ref manifold);
        }
        else
        {
            Solver.RegisterContact(a.ShapeId, b.ShapeId, a.RigidBody, b.RigidBody, pointA, pointB, normal);
        }

        return true;
    }

    // The solver lets a group sleep once all of it has been slower than a threshold for a second, and the limbs of a fallen
    // ragdoll keep trembling in place above it for seconds, at the cost of a falling body: a group that has not been seen
    // to move for as long sleeps now.
    private void SleepSettled()
    {
        restless.Clear();
        foreach (var body in bodies)
        {
            if (body.Simulated is { IsActive: true } simulated && body.StillSeconds < Settling)
                restless.Add(simulated.Island);
        }

        foreach (var body in bodies)
        {
            if (body.Simulated is { IsActive: true } simulated && restless.Add(simulated.Island))
                Solver.ForceSleepIsland(simulated.Island);
        }
    }

    private void AdmitObstacles(RigidBody body, float seconds)
    {
        if (body.Collider is not { IsRunning: true, IsTrigger: false } own)
            return;

        // In every direction, since the body may bounce within the step.
        var reach = own.Proxy.Solid.Bounds.Grown(body.Velocity.Length() * seconds * 2f + 0.3f);
        foreach (var proxy in scene.Near(reach, scene.MaskOf(own)))
        {
            var collider = proxy.Collider;
            if (collider.IsTrigger || collider.Body is { IsKinematic: false })
                continue;

            var standIn = StandIn(collider, proxy.Solid, out var placed);
            obstacles[collider] = new Obstacle(standIn, proxy.Solid, stepNumber);

            // The solver meets a sleeping body only with moving ones, and a stand-in only teleports: one that arrives
            // against a body at rest must wake it, or it would pass through.
            if (placed && body.Simulated is { IsActive: false } asleep
                && own.Proxy.Solid.Overlaps(proxy.Solid with { Radius = proxy.Solid.Radius + Touching }))
            {
                asleep.SetActivationState(true);
            }
        }
    }

    private SolverBody StandIn(Collider collider, in Solid solid, out bool placed)
    {
        placed = true;
        if (!obstacles.TryGetValue(collider, out var known))
            return Create(solid, collider, MotionType.Static);

        if (known.Solid == solid)
        {
            placed = false;
            return known.Body;
        }

        // A moving obstacle, such as a live body's hit box beside a ragdoll, is moved: made anew each step, it would cost
        // the solver's tree a removal and an insertion, and the heap a body.
        if (known.Solid.Core == solid.Core && known.Solid.Radius == solid.Radius && known.Solid.IsCylinder == solid.IsCylinder)
        {
            (known.Body.Position, known.Body.Orientation) = (solid.Center, solid.Rotation);
            return known.Body;
        }

        Solver.Remove(known.Body);
        return Create(solid, collider, MotionType.Static);
    }

    private void DismissObstacles()
    {
        foreach (var (collider, obstacle) in obstacles)
        {
            if (obstacle.LastNeeded == stepNumber)
                continue;

            Solver.Remove(obstacle.Body);
            obstacles.Remove(collider);
        }
    }

    private void NoteContacts(RigidBody body)
    {
        if (body.Collider is not { } own || body.Simulated is not { } simulated)
            return;

        foreach (var arbiter in simulated.Contacts)
        {
            var isFirst = arbiter.Body1 == simulated;
            var other = isFirst ? arbiter.Body2 : arbiter.Body1;
            if (other.Tag is not Collider touched || !TryFindPush(arbiter.Handle.Data, out var push))
                continue;

            Vector3 point = other.Position + (isFirst ? push.RelativePosition2 : push.RelativePosition1);
            Vector3 normal = isFirst ? JVector.Negate(push.Normal) : push.Normal;
            if (other.MotionType == MotionType.Static)
                Bounce(simulated, body.Velocity, normal);
            scene.Colliders.ReporterOf(own)?.Collide(new Contact(touched, point, normal));
            scene.Colliders.ReporterOf(touched)?.Collide(new Contact(own, point, -normal));
        }
    }

    // The solver stops a fast body short of what it would tunnel through, and the rebound is lost with its speed.
    private static void Bounce(SolverBody body, Vector3 arrival, Vector3 normal)
    {
        var impact = -Vector3.Dot(arrival, normal);
        var lacking = impact * body.Restitution - Vector3.Dot(body.Velocity, normal);
        if (impact > 1f && body.Restitution > 0f && lacking > 0f)
            body.Velocity += (JVector)(normal * lacking);
    }

    // The solver also lists contacts that it only foresees. A real one has pushed.
    private static bool TryFindPush(in ContactData data, out ContactData.Contact push)
    {
        ReadOnlySpan<ContactData.Contact> points = [data.Contact0, data.Contact1, data.Contact2, data.Contact3];
        for (var i = 0; i < points.Length; i++)
        {
            push = points[i];
            if ((data.UsageMask & FirstSolvedContact << i) != 0 && push.Impulse > 0f)
                return true;
        }

        push = default;
        return false;
    }

    private readonly record struct Obstacle(SolverBody Body, Solid Solid, int LastNeeded);
}
