using Jitter2.Dynamics.Constraints;
using SolverWorld = Jitter2.World;

namespace Kelvarin.Engine.Physics;

/// <summary>
/// Hangs this object's rigid body from another at its own origin, within limits measured from the pose in which the two were
/// built. It acts while neither is kinematic, and the two do not collide. Limits and anchor may be written in every frame.
/// </summary>
public sealed class RagdollJoint : Component
{
    private const float WidestAngle = 177f;

    private RigidBody? body;
    private Quaternion restRotation;
    private (BallSocket Socket, ConeLimit Swing, TwistAngle Twist)? constraints;
    // What the constraints were last given: writing the same again would change nothing.
    private ((Vector3, float, float, float, float) Settings, (Vector3, Vector3) Anchors) written;

    public required RigidBody ConnectedBody { get; init; }

    /// <summary>The axis that twist is measured about, in this object's space. For a knee or an elbow, its hinge.</summary>
    public Vector3 Axis { get; init; } = Vector3.Right;

    /// <summary>Degrees about <see cref="Axis"/>, in the sense of <c>Quaternion.AngleAxis</c>.</summary>
    public float LowTwistLimit { get; set; } = -20f;

    public float HighTwistLimit { get; set; } = 20f;

    /// <summary>Degrees by which <see cref="Axis"/> may tilt. The cone is round, with the wider of the two limits.</summary>
    public float Swing1Limit { get; set; } = 30f;

    public float Swing2Limit { get; set; } = 30f;

    /// <summary>Where the joint sits in the connected body's space.</summary>
    public Vector3 ConnectedAnchor { get; set; }

    /// <summary>Takes <see cref="ConnectedAnchor"/> from the pose in which the joint wakes.</summary>
    public bool AutoConfiguresAnchor { get; set; } = true;

    internal void BeginStep(SolverWorld solver)
    {
        if (body?.Simulated is not { } own || ConnectedBody.Simulated is not { } other)
        {
            // A body that stops moving freely keeps its solver body, so the joint lets go of it here. Made anew, the joint
            // starts without the impulses of its last fall.
            Remove(solver);
            return;
        }

        if (constraints is not { Socket.IsValid: true })
        {
            // The solver takes the present pose as the middle of the limits, so show it the resting one for a moment.
            var present = own.Orientation;
            var rest = (Quaternion)other.Orientation * ConnectedBody.SolverRotation(Quaternion.Identity).Inverted * restRotation;
            own.Orientation = body.SolverRotation(rest);
            constraints = (solver.CreateConstraint<BallSocket>(other, own), solver.CreateConstraint<ConeLimit>(other, own),
                solver.CreateConstraint<TwistAngle>(other, own));
            constraints.Value.Socket.Initialize(Transform.Position);
            constraints.Value.Swing.Initialize(rest * Axis.Normalized, Limit(0f, WidestAngle));
            constraints.Value.Twist.Initialize(rest * Axis.Normalized, rest * Axis.Normalized);
            own.Orientation = present;
            written = default;
            if (body.Collider is { } first && ConnectedBody.Collider is { } second)
                first.IgnoreCollision(second);
        }

        var (socket, swing, twist) = constraints.Value;
        var settings = (ConnectedAnchor, Swing1Limit, Swing2Limit, LowTwistLimit, HighTwistLimit);
        var anchors = (ConnectedBody.SolverPoint(ConnectedAnchor), body.SolverPoint(Vector3.Zero));
        if ((settings, anchors) == written)
            return;

        // A limb at rest must follow the limits and the anchor written while it sleeps.
        if (settings != written.Settings && written != default && !(own.IsActive && other.IsActive))
            own.SetActivationState(true);
        written = (settings, anchors);
        (socket.Anchor1, socket.Anchor2) = anchors;
        swing.Limit = Limit(0f, MathF.Max(MathF.Max(Swing1Limit, Swing2Limit), 3f));
        twist.Limit = Limit(LowTwistLimit, MathF.Max(HighTwistLimit, LowTwistLimit));
    }

    protected override void Wake()
    {
        body = Require<RigidBody>();
        restRotation = ConnectedBody.Transform.Rotation.Inverted * Transform.Rotation;
        if (AutoConfiguresAnchor)
            ConnectedAnchor = ConnectedBody.Transform.InverseTransformPoint(Transform.Position);
    }

    protected override void OnEnabled() => PhysicsScene.Current.Dynamics.Joints.Add(this);

    protected override void OnDisabled()
    {
        var dynamics = PhysicsScene.Current.Dynamics;
        dynamics.Joints.Remove(this);
        Remove(dynamics.Solver);
    }

    private void Remove(SolverWorld solver)
    {
        if (constraints is ({ IsValid: true } socket, var swing, var twist))
        {
            solver.Remove(socket);
            solver.Remove(swing);
            solver.Remove(twist);
        }

        constraints = null;
    }

    private static AngularLimit Limit(float from, float to) =>
        AngularLimit.FromDegree(Scalar.Clamp(from, -WidestAngle, WidestAngle), Scalar.Clamp(to, -WidestAngle, WidestAngle));
}
