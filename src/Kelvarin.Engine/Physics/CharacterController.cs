namespace Kelvarin.Engine.Physics;

/// <summary>
/// An upright capsule that is moved by script: it slides along walls, walks up steps and slopes, and leaves whatever it finds
/// itself inside. It passes through triggers and its own children. Writing the transform's position teleports it.
/// </summary>
public sealed class CharacterController : CapsuleCollider
{
    private const float Negligible = 1e-5f;

    // How far below it a surface still counts as touched by a level move.
    private const float GroundReach = 0.02f;

    private readonly List<Solid> nearby = [];
    private float fallSpeed;

    /// <summary>The highest step that it walks up.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>Degrees. It cannot climb anything steeper, and slides down it.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Off, it moves through everything and never lands.</summary>
    public bool DetectsCollisions { get; set; } = true;

    /// <summary>The last move ended on the ground. This and <see cref="Velocity"/> persist while it is disabled.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>How far the last move really went, per second.</summary>
    public Vector3 Velocity { get; private set; }

    private float FlattestWall => MathF.Cos(SlopeLimit * Scalar.ToRadians) - 1e-3f;

    /// <summary>Moves by that many metres, without gravity. Does nothing while disabled.</summary>
    public void Move(Vector3 motion) => Move(motion, keepToGround: false);

    /// <summary>Walks at that many metres per second, ignoring y and adding gravity. Returns whether it is grounded.</summary>
    public bool SimpleMove(Vector3 velocity)
    {
        fallSpeed = (IsGrounded ? 0f : fallSpeed) + PhysicsScene.Gravity.Y * Time.Delta;
        Move((velocity with { Y = fallSpeed }) * Time.Delta, keepToGround: IsGrounded);
        return IsGrounded;
    }

    /// <summary>Steps out of whatever it overlaps now, as after growing; its velocity and grounding stay as they were.</summary>
    public void Settle()
    {
        if (!IsRunning)
            return;

        var scene = PhysicsScene.Current;
        var start = Place();
        Transform.Position += Depenetrate(scene, start).Center - start.Center;
        scene.Colliders.Sync(Proxy);
    }

    private protected override Solid Shape(Vector3 center, Quaternion rotation, Vector3 scale) =>
        base.Shape(center, Quaternion.Identity, scale);

    private void Move(Vector3 motion, bool keepToGround)
    {
        if (!IsRunning || !motion.IsValid)
            return;

        var scene = PhysicsScene.Current;
        var start = Place();
        var freed = Depenetrate(scene, start);
        var capsule = freed;
        if (motion.LengthSquared() > Negligible * Negligible)
        {
            Gather(scene, capsule.Bounds.Grown(motion.Length() + StepOffset + 0.1f));
            capsule = Walk(capsule, motion.Flat, mayStep: IsGrounded && motion.Y < 0.01f);
            capsule = motion.Y > Negligible ? Rise(capsule, motion.Y) : Descend(capsule, -motion.Y);
            if (keepToGround && !IsGrounded && TryLand(capsule, StepOffset, out var landing))
                (capsule, IsGrounded) = (capsule.Moved(Vector3.Down * landing.Distance), true);
        }

        Velocity = Time.Delta > 0f ? (capsule.Center - freed.Center) / Time.Delta : Vector3.Zero;
        Transform.Position += capsule.Center - start.Center;
        scene.Colliders.Sync(Proxy);
    }

    private void Gather(PhysicsScene scene, Bounds reach)
    {
        nearby.Clear();
        if (!DetectsCollisions)
            return;

        foreach (var proxy in scene.Near(reach, scene.MaskOf(this)))
        {
            var other = proxy.Collider;
            if (!other.IsTrigger && scene.CanMeet(this, other) && !other.Transform.IsWithin(Transform))
                nearby.Add(proxy.Solid);
        }
    }

    private Solid Depenetrate(PhysicsScene scene, Solid capsule)
    {
        for (var pass = 0; pass < 4; pass++)
        {
            var before = capsule.Center;
            Gather(scene, capsule.Bounds);
            foreach (var solid in nearby)
                capsule = capsule.Moved(solid.Expel(capsule));
            if (capsule.Center == before)
                break;
        }

        return capsule;
    }

    private Solid Walk(Solid capsule, Vector3 motion, bool mayStep)
    {
        var direct = Slide(capsule, motion, out var blocked);
        if (!blocked || !mayStep || StepOffset <= 0f)
            return direct;

        var lift = Sweep(capsule, Vector3.Up, StepOffset, out var ceiling) ? ceiling.Distance : StepOffset;
        var over = Slide(capsule.Moved(Vector3.Up * lift), motion, out _);
        var gain = Vector3.Dot(over.Center - direct.Center, motion.Normalized);
        var feet = capsule.Center.Y - capsule.Core.Y - capsule.Radius;
        return gain > 1e-4f && TryLand(over, lift + GroundReach, out var tread) && tread.Point.Y <= feet + StepOffset + 0.01f
            ? over.Moved(Vector3.Down * tread.Distance)
            : direct;
    }

    private Solid Slide(Solid capsule, Vector3 motion, out bool blocked)
    {
        var wish = motion;
        var lastWall = Vector3.Zero;
        blocked = false;
        for (var i = 0; i < 5 && motion.Length() is var length and > Negligible; i++)
        {
            var direction = motion / length;
            if (!Sweep(capsule, direction, length, out var hit))
                return capsule.Moved(motion);

            capsule = capsule.Moved(direction * hit.Distance);
            motion = (direction * (length - hit.Distance)).Flat;
            if (hit.Normal.Y >= FlattestWall)
            {
                // Up the slope without losing pace or heading.
                motion.Y = -Vector3.Dot(motion, hit.Normal) / hit.Normal.Y;
                continue;
            }

            blocked = true;
            var wall = hit.Normal.Flat.Normalized;
            motion = motion.ProjectOnPlane(wall) + wall * 1e-4f;
            if (Vector3.Dot(motion, wish) <= 0f || Vector3.Dot(motion, lastWall) < -Negligible)
                break;
            lastWall = wall;
        }

        return capsule;
    }

    private Solid Rise(Solid capsule, float height)
    {
        IsGrounded = false;
        return capsule.Moved(Vector3.Up * (Sweep(capsule, Vector3.Up, height, out var ceiling) ? ceiling.Distance : height));
    }

    private Solid Descend(Solid capsule, float depth)
    {
        var motion = Vector3.Down * depth;
        for (var i = 0; i < 4 && motion.Length() is var length and > Negligible; i++)
        {
            var direction = motion / length;
            if (!Sweep(capsule, direction, length, out var hit))
            {
                capsule = capsule.Moved(motion);
                break;
            }

            capsule = capsule.Moved(direction * hit.Distance);

            // Wedged between steep faces there is nowhere to fall, and the player must be able to jump out.
            if (IsFooting(capsule, hit) || i == 3)
            {
                IsGrounded = true;
                return capsule;
            }

            motion = (Vector3.Down * (length - hit.Distance)).ProjectOnPlane(hit.Normal) + hit.Normal * 1e-4f;
        }

        IsGrounded = TryLand(capsule, GroundReach, out _);
        return capsule;
    }

    private bool TryLand(in Solid capsule, float depth, out Gap hit) =>
        Sweep(capsule, Vector3.Down, depth, out hit) && IsFooting(capsule, hit);

    /// <summary>A gentle slope, or the edge of one: on an edge the contact's own normal says nothing about the surface.</summary>
    private bool IsFooting(in Solid capsule, in Gap hit)
    {
        if (hit.Normal.Y >= FlattestWall)
            return true;
        if (hit.Normal.Y < 0.02f)
            return false;

        var above = Solid.Sphere(hit.Point + Vector3.Up * (capsule.Radius / 2f), 0f);
        var nearest = new Gap(default, default, float.MaxValue);
        foreach (var solid in nearby)
        {
            if (solid.GapTo(above) is var gap && gap.Distance < nearest.Distance)
                nearest = gap;
        }

        return nearest.Normal.Y >= FlattestWall;
    }

    private bool Sweep(in Solid capsule, Vector3 direction, float range, out Gap nearest)
    {
        var met = false;
        nearest = default;
        foreach (var solid in nearby)
        {
            if (solid.Advance(capsule, direction, range, out var hit) && (!met || hit.Distance < range))
                (met, nearest, range) = (true, hit, hit.Distance);
        }

        return met;
    }
}
