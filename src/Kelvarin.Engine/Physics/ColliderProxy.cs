using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kelvarin.Engine.Physics;

/// <summary>A collider as queries see it: its shape at the last sync.</summary>
/// <remarks>
/// The tree holds a box a little larger than the shape for a collider that has moved, so that a body's small moves from step
/// to step, or a pose written again unchanged, cost no removal and insertion in the tree. Queries test the shape's own box.
/// </remarks>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy, IRayCastable
{
    private const float Slack = 0.2f;

    private Transform? transform;
    private int syncedVersion = -1;
    private bool hasMoved;

    public Collider Collider => collider;
    public Solid Solid { get; private set; }

    /// <summary>The shape's own box, inside the tree's <see cref="WorldBoundingBox"/>.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Its place in the <see cref="ColliderSet"/>.</summary>
    public int ListIndex { get; set; } = -1;

    public int NodePtr { get; set; } = -1;
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; private set; }

    public void Invalidate() => syncedVersion = -1;

    /// <summary>Takes the shape where the transform is now, before the proxy joins the tree.</summary>
    public void Place()
    {
        syncedVersion = -1;
        hasMoved = false;
        Sync(again: true);
    }

    /// <summary>Follows the transform, and says whether the tree must move the proxy.</summary>
    public bool Sync() => Sync(again: false);

    private bool Sync(bool again)
    {
        transform ??= collider.Transform;
        if (transform.Version == syncedVersion)
            return false;

        syncedVersion = transform.Version;
        var solid = collider.Place();
        if (solid == Solid && !again)
            return false;

        var bounds = solid.Bounds;

        // One NaN in the tree would blind every query in the world.
        if (!bounds.Size.IsValid)
            return false;

        (Solid, Bounds) = (solid, bounds);
        if (!again && JBoundingBox.Contains(WorldBoundingBox, new JBoundingBox(bounds.Min, bounds.Max)))
            return false;

        // What has moved once is likely to move again; the level's colliders keep their own boxes.
        hasMoved |= !again;
        var held = hasMoved ? bounds.Grown(Slack) : bounds;
        WorldBoundingBox = new JBoundingBox(held.Min, held.Max);
        return true;
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var met = Solid.Cast(Solid.Sphere(origin, 0f), direction, float.MaxValue, out var hit);
        (normal, lambda) = (hit.Normal, hit.Distance);
        return met;
    }
}
