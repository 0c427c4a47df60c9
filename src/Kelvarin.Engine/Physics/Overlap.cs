/*
 * Builds a Solid from each method's arguments and hands it to Collect, which narrows the current
 * scene's colliders by bounds and mask before testing the shapes themselves.
 */
namespace Kelvarin.Engine.Physics;

/// <summary>Finds the colliders that a shape touches, triggers included. Pass a list to reuse in the frame loop.</summary>
public static class Overlap
{
    public static List<Collider> Sphere(Vector3 center, float radius, LayerMask? mask = null, List<Collider>? into = null) =>
        Collect(Solid.Sphere(center, radius), mask, into);

    public static List<Collider> Capsule(Vector3 a, Vector3 b, float radius, LayerMask? mask = null, List<Collider>? into = null) =>
        Collect(Solid.Capsule(a, b, radius), mask, into);

    public static List<Collider> Box(
        Vector3 center, Vector3 halfExtents, Quaternion rotation, LayerMask? mask = null, List<Collider>? into = null) =>
        Collect(new Solid(center, rotation, Vector3.Abs(halfExtents), 0f), mask, into);

    private static List<Collider> Collect(in Solid shape, LayerMask? mask, List<Collider>? found)
    {
        found ??= [];
        // A list passed in loses its earlier contents and is itself returned.
        found.Clear();
        // Near fills one scratch list that its next call reuses, so nothing inside this loop may
        // query the scene again.
        foreach (var proxy in PhysicsScene.Current.Near(shape.Bounds, mask ?? LayerMask.Castable))
        {
            if (proxy.Solid.Overlaps(shape))
                found.Add(proxy.Collider);
        }

        return found;
    }
}
