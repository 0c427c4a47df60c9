namespace Kelvarin.Content.Scenes;

/// <summary>Drops its bodies one after another from around its object, for ever.</summary>
public sealed class BodyDropper : Component
{
    public required RigidBody[] bodies;

    /// <summary>Seconds between two drops.</summary>
    public float interval = 0.9f;

    /// <summary>Metres from the object within which a body starts.</summary>
    public float scatter = 1.2f;

    private int next;
    private float nextDropTime;

    protected override void Start()
    {
        foreach (var body in bodies)
            body.SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        if (Time.Now < nextDropTime)
            return;

        nextDropTime = Time.Now + interval;
        var body = bodies[next++ % bodies.Length];
        body.SceneObject.SetActive(false);
        body.Transform.SetPose(Transform.Position + Rng.InsideUnitSphere * scatter, Quaternion.Look(Rng.OnUnitSphere));
        body.SceneObject.SetActive(true);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Rng.InsideUnitSphere * 2;
    }
}
