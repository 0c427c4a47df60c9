using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Kelvarin.Engine.Physics;

/// <summary>A collider as queries see it: its shape at the last sync.</summary>
internal sealed class ColliderProxy(Collider collider) : IDynamicTreeProxy, IRayCastable
{
    private Transform? transform;
    private int syncedVersion = -1;

    public Collider Collider => collider;
    public Solid Solid { get; private set; }

    /// <summary>Its place in the <see cref="ColliderSet"/>.</summary>
    public int ListIndex { get; set; } = -1;

    public int NodePtr { get; set; } = -1;
    public int SetIndex { get; set; } = -1;
    public JVector Velocity => JVector.Zero;
    public JBoundingBox WorldBoundingBox { get; private set; }

    public void Invalidate() => syncedVersion = -1;

    /// <summary>Follows the transform, and says whether anything changed.</summary>
    public bool Sync()
    {
        transform ??= collider.Transform;
        if (transform.Version == syncedVersion)
            return false;

        syncedVersion = transform.Version;
        var solid = collider.Place();
        var bounds = solid.Bounds;

        // One NaN in the tree would blind every query in the world.
        if (!bounds.Size.IsValid)
            return false;

        (Solid, WorldBoundingBox) = (solid, new JBoundingBox(bounds.Min, bounds.Max));
        return true;
    }

    public bool RayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        var met = Solid.Cast(Solid.Sphere(origin, 0f), direction, float.MaxValue, out var hit);
        (normal, lambda) = (hit.Normal, hit.Distance);
        return met;
    }
}
