namespace Kelvarin.Game.Tutorial;

/// <summary>
/// A box that lists what stands in it each frame, and says so every frame while anything does: a body that came in
/// while still busy counts once it has settled.
/// </summary>
public sealed class TriggerSensor : Component
{
    /// <summary>The box's size, about the object's position.</summary>
    public Vector3 size = Vector3.One;

    public LayerMask layerMask = LayerMask.Of(Layers.PlayerTrigger);

    public readonly Signal onDetect = new();

    private readonly List<Collider> found = [];
    private readonly List<SceneObject> detected = [];

    /// <summary>The objects of the colliders inside at the last physics step, each once.</summary>
    public IReadOnlyList<SceneObject> DetectedObjects => detected;

    protected override void PhysicsUpdate()
    {
        detected.Clear();
        foreach (var collider in Overlap.Box(Transform.Position, size / 2f, Transform.Rotation, layerMask, found))
        {
            if (collider.IsRunning && !detected.Contains(collider.SceneObject))
                detected.Add(collider.SceneObject);
        }

        if (detected.Count > 0)
            onDetect.Raise();
    }
}
