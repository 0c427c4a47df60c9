namespace Kelvarin.Game.Foundation;

/// <summary>
/// Finds what stands within a sphere about its object, on demand. Triggers and character capsules count, and so does
/// whatever was moved earlier in the same frame.
/// </summary>
public sealed class RangeSensor : Component
{
    public float range = 25f;

    public LayerMask layerMask = LayerMask.Of(Layers.RemotePlayer);

    private readonly List<Collider> found = [];
    private readonly List<SceneObject> detected = [];

    /// <summary>The objects of the colliders found by the last pulse, each once.</summary>
    public IReadOnlyList<SceneObject> DetectedObjects => detected;

    /// <summary>Scans now, also while its object sleeps; a destroyed sensor finds nothing.</summary>
    public IReadOnlyList<SceneObject> Pulse()
    {
        detected.Clear();
        if (IsDestroyed || range <= 0)
            return detected;

        // Physics keeps its own copy of where colliders stand, and would miss a body placed since the last step.
        PhysicsScene.SyncTransforms();
        foreach (var collider in Overlap.Sphere(Transform.Position, range, layerMask, found))
        {
            if (collider.IsRunning && !detected.Contains(collider.SceneObject))
                detected.Add(collider.SceneObject);
        }

        return detected;
    }

    /// <summary>The top of the hierarchy of something found, where a body keeps its network player.</summary>
    public static SceneObject RootOf(SceneObject found) => found.Transform.Root.SceneObject;
}
