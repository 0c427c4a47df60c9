namespace Kelvarin.Engine.Scenes;

/// <summary>An object's pose. World values are cached until it or an ancestor moves.</summary>
public sealed partial class Transform : SceneEntity
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private Quaternion rotation;
    private Vector3 scale;
    private int version;
    private bool isStale = true;

    internal Transform(SceneObject owner, Transform? parent)
    {
        SceneObject = owner;
        Link(parent);
    }

    public SceneObject SceneObject { get; }

    public string Name => SceneObject.Name;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocal(value, localRotation);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocal(localPosition, value.Normalized);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Fresh().rotation;
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales down the hierarchy; exact unless a rotated child has a stretched parent.</summary>
    public Vector3 Scale => Fresh().scale;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.Look(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>For row vectors, as everywhere in System.Numerics.</summary>
    public ref readonly Matrix4x4 LocalToWorld => ref Fresh().localToWorld;

    /// <summary>Differs from an earlier reading when the world pose has been written since.</summary>
    public int Version => Fresh().version;

    private protected override SceneObject Owner => SceneObject;

    /// <summary>The cheapest way to pose a bone: <paramref name="unitRotation"/> is trusted to be normalised.</summary>
    public void SetLocal(Vector3 position, Quaternion unitRotation)
    {
        localPosition = position;
        localRotation = unitRotation;
        Invalidate();
    }

    public void SetPose(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) =>
        Unscale(localRotation.Inverted * ((Parent?.InverseTransformPoint(point) ?? point) - localPosition), localScale);

    /// <summary>Rotates only: scale and position do not apply.</summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation * direction;

    /// <summary>Turns by Euler angles about its own axes.</summary>
    public void Rotate(float x, float y, float z) => LocalRotation *= Quaternion.Euler(x, y, z);

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AngleAxis(degrees, axis);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    public void LookAt(Vector3 point) => TurnTowards(point, 180f);

    public void TurnTowards(Vector3 point, float maxDegrees)
    {
        if (!point.Approximately(Position))
            Rotation = Rotation.RotateTowards(Quaternion.Look(point - Position), maxDegrees);
    }

    public override string ToString() => Name;

    // A scale of 0 is legal, and collapses that axis.
    private static Vector3 Unscale(Vector3 value, Vector3 scale) =>
        Vector3.ConditionalSelect(Vector3.Equals(scale, Vector3.Zero), Vector3.Zero, value / scale);

    private void Invalidate()
    {
        // Everything below a stale transform is stale already.
        if (isStale)
            return;

        isStale = true;
        foreach (var child in children)
            child.Invalidate();
    }

    private Transform Fresh()
    {
        if (isStale)
            Recompute();
        return this;
    }

    private void Recompute()
    {
        var matrix = Matrix4x4.CreateFromQuaternion(localRotation);
        matrix.X *= localScale.X;
        matrix.Y *= localScale.Y;
        matrix.Z *= localScale.Z;
        matrix.W = new Vector4(localPosition, 1f);

        if (Parent?.Fresh() is { } parent)
            (localToWorld, rotation, scale) = (matrix * parent.localToWorld, parent.rotation * localRotation, parent.scale * localScale);
        else
            (localToWorld, rotation, scale) = (matrix, localRotation, localScale);

        isStale = false;
        version++;
    }
}
