namespace Kelvarin.Game.Foundation;

/// <summary>Finds the objects within a range of its own, when asked.</summary>
public sealed class RangeSensor : Component
{
    public float range = 25f;
    public LayerMask layerMask = LayerMask.All;

    private readonly List<Collider> touched = [];
    private readonly List<SceneObject> detected = [];

    /// <summary>The objects of the colliders found by the last <see cref="Pulse"/>, triggers included.</summary>
    public IReadOnlyList<SceneObject> DetectedObjects => detected;

    public void Pulse()
    {
        detected.Clear();
        foreach (var collider in Overlap.Sphere(Transform.Position, range, layerMask, touched))
        {
            if (!detected.Contains(collider.SceneObject))
                detected.Add(collider.SceneObject);
        }
    }
}
