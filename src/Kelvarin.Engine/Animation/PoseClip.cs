namespace Kelvarin.Engine.Animation;

/// <summary>A named, eased move of one object from one local rotation and scale to another.</summary>
public sealed record PoseClip(string Name, float Length, Quaternion FromRotation, Quaternion ToRotation, Vector3 FromScale, Vector3 ToScale)
{
    /// <summary>A turn at constant scale.</summary>
    public static PoseClip Turn(string name, float length, Quaternion from, Quaternion to) => new(name, length, from, to, Vector3.One, Vector3.One);

    /// <summary>A growth or shrinking in place.</summary>
    public static PoseClip Scale(string name, float length, Vector3 from, Vector3 to) =>
        new(name, length, Quaternion.Identity, Quaternion.Identity, from, to);
}
