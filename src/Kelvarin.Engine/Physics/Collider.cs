namespace Kelvarin.Engine.Physics;

/// <summary>A shape that casts and bodies can meet, at the pose it had at the last physics step, sync or enabling.</summary>
public abstract class Collider : Component
{
    private HashSet<Collider>? ignored;

    protected Collider() => Proxy = new ColliderProxy(this);

    /// <summary>In the object's own space.</summary>
    public Vector3 Center { get; set => Resize(ref field, value); }

    /// <summary>A trigger blocks nothing and only reports overlaps. Casts see it when their mask holds its layer.</summary>
    public bool IsTrigger { get; set; }

    public PhysicsMaterial? Material { get; set; }

    public int Layer => SceneObject.Layer;

    public string Tag => SceneObject.Tag;

    public Bounds Bounds => Place().Bounds;

    /// <summary>The rigid body on this object or above it.</summary>
    public RigidBody? Body => GetInParent<RigidBody>();

    internal ColliderProxy Proxy { get; }

    /// <summary>Lets the two pass through each other. This lasts through disabling and enabling.</summary>
    public void IgnoreCollision(Collider other, bool ignore = true)
    {
        ignored ??= [];
        other.ignored ??= [];
        _ = ignore ? ignored.Add(other) & other.ignored.Add(this) : ignored.Remove(other) & other.ignored.Remove(this);
    }

    internal bool Ignores(Collider other) => ignored?.Contains(other) ?? false;

    /// <summary>The shape at the transform's present pose.</summary>
    internal Solid Place() => Shape(Transform.TransformPoint(Center), Transform.Rotation, Vector3.Abs(Transform.Scale));

    private protected abstract Solid Shape(Vector3 center, Quaternion rotation, Vector3 scale);

    private protected void Resize<T>(ref T size, T value)
    {
        size = value;
        Proxy.Invalidate();
    }

    protected override void OnEnabled() => PhysicsScene.Current.Colliders.Add(Proxy);

    protected override void OnDisabled() => PhysicsScene.Current.Colliders.Remove(Proxy);
}
