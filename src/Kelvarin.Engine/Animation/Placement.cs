namespace Kelvarin.Engine.Animation;

/// <summary>A position with a rotation.</summary>
public readonly record struct Placement(Vector3 Position, Quaternion Rotation)
{
    public static Placement Identity => new(Vector3.Zero, Quaternion.Identity);

    public Placement Inverted() => new(Rotation.Inverted * -Position, Rotation.Inverted);

    /// <summary>Takes a placement given in the space of <paramref name="parent"/> out of that space.</summary>
    public static Placement operator *(Placement parent, Placement child) =>
        new(parent * child.Position, parent.Rotation * child.Rotation);

    public static Vector3 operator *(Placement parent, Vector3 point) => parent.Position + parent.Rotation * point;

    public static Placement Lerp(Placement from, Placement to, float t) =>
        new(Vector3.Lerp(from.Position, to.Position, t), Pose.Blend(from.Rotation, to.Rotation, t));

    /// <summary>The reflection across the plane x = 0.</summary>
    public Placement Mirrored() => new(Position with { X = -Position.X }, Pose.Mirror(Rotation));
}
