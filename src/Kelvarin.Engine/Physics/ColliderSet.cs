/*
 * Keeps each enabled collider's proxy twice: in a list, for syncing them all, and in a tree, for
 * spatial queries. Add and Remove keep the two in step through the proxy's ListIndex, which is -1
 * outside the set. Queries see the poses of the last Sync, so a moved transform goes unnoticed
 * until then.
 */
using Jitter2.Collision;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Kelvarin.Engine.Physics;

/// <summary>A world's enabled colliders, in a tree that finds those near a ray or a box.</summary>
internal sealed class ColliderSet
{
    private readonly DynamicTree tree = new(static (_, _) => false);
    private readonly List<ColliderProxy> proxies = [];
    /// <summary>
    /// Made once and reading the rayMask field, so that a ray need not allocate a delegate to carry
    /// its mask.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre inRayMask;
    private LayerMask rayMask;

    public ColliderSet() => inRayMask = proxy => rayMask.Contains(((ColliderProxy)proxy).Collider.Layer);

    /// <summary>Those whose object holds an <see cref="IContactListener"/>.</summary>
    public List<ContactReporter> Reporters { get; } = [];

    public void Add(ColliderProxy proxy)
    {
        // The tree files the proxy by its bounding box, so the shape has to be taken before
        // AddProxy.
        proxy.Place();
        proxy.ListIndex = proxies.Count;
        proxies.Add(proxy);
        tree.AddProxy(proxy, active: false);
        // Remove leaves Reporters alone, so a collider that is enabled again may already have its
        // reporter, and a second would repeat the calls.
        if (proxy.Collider.Get<IContactListener>() is not null && ReporterOf(proxy.Collider) is null)
            Reporters.Add(new ContactReporter(proxy.Collider));
    }

    /// <summary>
    /// The last proxy fills the gap, so nothing else shifts: removing index 1 of 5 moves the proxy
    /// at 4 to 1. ListIndex is reset last because the removed proxy may itself be the last one.
    /// </summary>
    public void Remove(ColliderProxy proxy)
    {
        (proxies[proxy.ListIndex] = proxies[^1]).ListIndex = proxy.ListIndex;
        proxies.RemoveAt(proxies.Count - 1);
        proxy.ListIndex = -1;
        tree.RemoveProxy(proxy);
    }

    public ContactReporter? ReporterOf(Collider collider)
    {
        foreach (var reporter in Reporters)
        {
            if (reporter.Collider == collider)
                return reporter;
        }

        return null;
    }

    public void Sync()
    {
        foreach (var proxy in proxies)
            Sync(proxy);
    }

    public void Sync(ColliderProxy proxy)
    {
        // The proxy's Sync returns true only when its shape has left the box held by the tree, so
        // small moves skip the update.
        if (proxy.ListIndex >= 0 && proxy.Sync())
            tree.Update(proxy);
    }

    /// <summary>Fills the list with the colliders of those layers whose bounds reach into the box.</summary>
    public List<ColliderProxy> Near(Bounds bounds, LayerMask mask, List<ColliderProxy> found)
    {
        // Cleared before the bounds are checked, so an invalid box yields an empty list and not
        // the previous results.
        found.Clear();
        var sink = new Sink(found, mask, bounds);
        if (bounds.Size.IsValid)
            tree.Query(ref sink, new JBoundingBox(bounds.Min, bounds.Max));
        return found;
    }

    public bool CastRay(Vector3 origin, Vector3 direction, float range, LayerMask mask, out CastHit hit)
    {
        rayMask = mask;
        var met = tree.RayCast(origin, direction, range, inRayMask, null, out var proxy, out var normal, out var distance);
        hit = met ? new CastHit(((ColliderProxy)proxy!).Collider, origin + direction * distance, normal, distance) : default;
        return met;
    }

    private readonly struct Sink(List<ColliderProxy> found, LayerMask mask, Bounds bounds) : ISink<IDynamicTreeProxy>
    {
        public void Add(in IDynamicTreeProxy item)
        {
            // The tree's box may be larger than the shape's, so the proxy's own bounds are tested
            // again here.
            if (item is ColliderProxy proxy && mask.Contains(proxy.Collider.Layer) && proxy.Bounds.Intersects(bounds))
                found.Add(proxy);
        }
    }
}
