using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Kelvarin.Engine.Physics;

/// <summary>
/// Lets physics move its object, with the shape of the first collider on or below it. Fast bodies do not tunnel, the
/// transform is interpolated between steps, and writing to it teleports the body.
/// </summary>
public sealed class RigidBody : Component
{
    // Metres within which a body whose centre and ends keep near one place is not seen to move.
    private const float StillDistance = 0.02f;

    private Dynamics? dynamics;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    // The velocities were written since the solver last had them.
    private bool velocityWritten;
    // Metres from its centre to the nearest and the farthest points of its surface.
    private float thinnest, reach;
    // The shape that the solver's body was made for.
    private Solid shape;
    private (Vector3 Position, Quaternion Rotation) previous, latest, shownLocally, offset;
    // The pose last shown, and the parent's version then.
    private (Transform? Parent, int ParentVersion, Vector3 Position, Quaternion Rotation) shown;
    // The solver's pose that the body has stayed near while awake.
    private (Vector3 Center, Quaternion Rotation) stillPose;

    /// <summary>Kilograms. Read when the body starts to move.</summary>
    public float Mass { get; set; } = 1f;

    /// <summary>The share of its speed that it loses in a second.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    public bool UsesGravity { get; set; } = true;

    /// <summary>Metres per second. Keeps a light limb from being flung away by an impulse meant for a whole body.</summary>
    public float MaxSpeed { get; set; } = 500f;

    /// <summary>A kinematic body follows its transform, and is not moved by forces or collisions.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            Refresh(IsRunning && !value);
        }
    }

    public Vector3 Velocity
    {
        get => velocity;
        set
        {
            velocity = IsKinematic || !value.IsValid ? Vector3.Zero : value;
            (velocityWritten, StillSeconds) = (true, 0f);
            Simulated?.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => angularVelocity;
        set
        {
            angularVelocity = IsKinematic || !value.IsValid ? Vector3.Zero : value;
            (velocityWritten, StillSeconds) = (true, 0f);
            Simulated?.SetActivationState(true);
        }
    }

    internal Collider? Collider { get; private set; }

    /// <summary>Seconds for which the body has been awake and stayed near one pose, counted anew when it moves or is pushed.</summary>
    internal float StillSeconds { get; private set; }

    /// <summary>Exists from the first step in which the body moves freely.</summary>
    internal SolverBody? Simulated { get; private set; }

    // The solver's body while this one is kinematic, kept out of every contact, with the shape it was made for: a ragdoll's
    // bones switch at every death and respawn, and a body and joints made anew each time cost the heap several kilobytes.
    private (SolverBody Body, Solid Shape)? parked;

    /// <summary>Changes the velocity by impulse / mass.</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / Mass;

    /// <summary>A force that acts for one physics step.</summary>
    public void AddForce(Vector3 force) => AddImpulse(force * Time.PhysicsStep);

    /// <summary>The solver's orientation for this body when its transform has that rotation.</summary>
    internal Quaternion SolverRotation(Quaternion rotation) => rotation * offset.Rotation.Inverted;

    /// <summary>A point of the object's own space, where the solver has it.</summary>
    internal Vector3 SolverPoint(Vector3 local) => latest.Position + latest.Rotation * (local * Transform.Scale);

    internal void BeginStep(float substep)
    {
        var body = Simulated ??= Create();
        FollowTeleport();
        if (body.AffectedByGravity != UsesGravity)
        {
            body.AffectedByGravity = UsesGravity;
            body.SetActivationState(true);
        }

        body.Damping = (Scalar.Clamp01(Drag * substep), Scalar.Clamp01(AngularDrag * substep));
        body.EnableCcd = (velocity.Length() + angularVelocity.Length() * reach) * substep > thinnest;
        if (!body.IsActive && velocity.IsNearZero && angularVelocity.IsNearZero)
            return;

        // The solver already has the velocities it left, and handing them back would wake the body: a ragdoll at rest would
        // never fall asleep, and would cost a full step for as long as it lies there.
        var (linear, angular) = (velocity.ClampLength(MaxSpeed), angularVelocity.ClampLength(30f));
        if (velocityWritten || linear != velocity || angular != angularVelocity)
            (body.Velocity, body.AngularVelocity) = (linear, angular);
        velocityWritten = false;
    }

    internal void EndStep(float seconds)
    {
        if (Simulated is not { } body)
            return;

        Quaternion rotation = body.Orientation;
        (velocity, angularVelocity) = (body.Velocity, body.AngularVelocity);
        (previous, latest) = (latest, ((Vector3)body.Position + rotation * offset.Position, rotation * offset.Rotation));
        var pose = ((Vector3)body.Position, rotation);
        if (body.IsActive && StaysNear(pose))
            StillSeconds += seconds;
        else
            (stillPose, StillSeconds) = (pose, 0f);
        Show(1f);
        if (Collider is not null)
            PhysicsScene.Current.Colliders.Sync(Collider.Proxy);
    }

    internal void Show(float blend)
    {
        if (Simulated is null)
            return;

        FollowTeleport();
        var pose = (Transform.Parent, Transform.Parent?.Version ?? 0, previous.Position.LerpTo(latest.Position, blend), previous.Rotation.LerpTo(latest.Rotation, blend));

        // A body at rest is shown where it already is: posing it again would only stir every transform below it.
        if (pose == shown && Transform.LocalPosition == shownLocally.Position && Transform.LocalRotation == shownLocally.Rotation)
            return;

        Transform.SetPose(pose.Item3, pose.Item4);
        shownLocally = (Transform.LocalPosition, Transform.LocalRotation);
        shown = pose;
    }

    protected override void OnEnabled() => Refresh(!IsKinematic);

    protected override void OnDisabled() => Refresh(moves: false);

    protected override void OnDestroyed()
    {
        if (parked is { Body: { IsValid: true } body })
            body.World.Remove(body);
        parked = null;
    }

    private void Refresh(bool moves)
    {
        if (moves == dynamics is not null)
            return;

        if (moves)
        {
            (dynamics = PhysicsScene.Current.Dynamics).Add(this);
            return;
        }

        if (Simulated is not null)
            Park(Simulated);
        dynamics!.Remove(this);
        (dynamics, Simulated, velocity, angularVelocity) = (null, null, Vector3.Zero, Vector3.Zero);
    }

    private void Park(SolverBody body)
    {
        if (parked is { Body: { IsValid: true } old } && old != body)
            old.World.Remove(old);

        // Without a collider the broad phase lets it meet nothing, and far away it leaves the contacts it had.
        while (body.Contacts.Count > 0)
            body.World.Remove(First(body.Contacts));
        (body.Tag, body.MotionType) = (null, MotionType.Static);
        body.Position = new JVector(0f, -1e5f, 0f);
        parked = (body, shape);

        static Jitter2.Dynamics.Arbiter First(Jitter2.DataStructures.ReadOnlyHashSet<Jitter2.Dynamics.Arbiter> contacts)
        {
            foreach (var arbiter in contacts)
                return arbiter;
            throw new InvalidOperationException("No contact.");
        }
    }

    // Neither the centre nor the ends of the core have gone far: a limb that only turns about its own length shows nothing.
    private bool StaysNear((Vector3 Center, Quaternion Rotation) pose)
    {
        var core = shape.Core;
        return Vector3.Distance(pose.Center, stillPose.Center) <= StillDistance
            && Near(new Vector3(core.X, 0f, 0f)) && Near(new Vector3(0f, core.Y, 0f)) && Near(new Vector3(0f, 0f, core.Z));

        bool Near(Vector3 end) => Vector3.Distance(pose.Rotation * end, stillPose.Rotation * end) <= StillDistance;
    }

    private Solid Shape() => (Collider = GetInChildren<Collider>())?.Place() ?? Solid.Sphere(Transform.Position, 0.1f);

    private SolverBody Create()
    {
        var shape = Shape();

        // A body that moves less than its own half-thickness in a substep cannot pass through anything unseen: the discrete
        // contacts catch it, and sweeping it costs most of a falling ragdoll's step.
        thinnest = MathF.Max(shape.Radius + MathF.Min(shape.Core.X, MathF.Min(shape.Core.Y, shape.Core.Z)), 0.01f);
        reach = shape.Radius + shape.Core.Length();
        var body = Unpark(shape) ?? dynamics!.Create(shape, Collider, MotionType.Dynamic);
        this.shape = shape;
        velocityWritten = true;

        // As a box, and never thinner than this: a slim limb would spin too freely for its joints to hold.
        var squared = Vector3.Max(shape.Core + new Vector3(shape.Radius), new Vector3(0.1f));
        squared *= squared * Mass / 3f;
        var inertia = new JSymmetricMatrix { M11 = squared.Y + squared.Z, M22 = squared.X + squared.Z, M33 = squared.X + squared.Y };
        body.SetMassInertia(inertia, Mass);

        var toShape = shape.Rotation.Inverted;
        offset = (toShape * (Transform.Position - shape.Center), toShape * Transform.Rotation);
        TakePose();
        return body;
    }

    private SolverBody? Unpark(in Solid solid)
    {
        if (parked is not ({ IsValid: true } body, var made))
            return null;

        parked = null;
        if (body.World != dynamics!.Solver || made.Core != solid.Core || made.Radius != solid.Radius || made.IsCylinder != solid.IsCylinder)
        {
            body.World.Remove(body);
            return null;
        }

        Dynamics.Place(body, solid, Collider, MotionType.Dynamic);
        (body.Velocity, body.AngularVelocity) = (JVector.Zero, JVector.Zero);
        return body;
    }

    private void FollowTeleport()
    {
        var moved = Transform.LocalPosition != shownLocally.Position;
        if (Simulated is not { } body || (!moved && Transform.LocalRotation == shownLocally.Rotation))
            return;

        // A script that only turns the body must not pull it back to where it is being shown.
        var (from, to) = (previous.Position, latest.Position);
        TakePose();
        if (!moved)
            (previous.Position, latest.Position) = (from, to);

        var rotation = SolverRotation(latest.Rotation);
        (body.Position, body.Orientation) = (latest.Position - rotation * offset.Position, rotation);
    }

    private void TakePose()
    {
        previous = latest = (Transform.Position, Transform.Rotation);
        shownLocally = (Transform.LocalPosition, Transform.LocalRotation);
        shown = default;
    }
}
