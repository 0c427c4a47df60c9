using System.Runtime.CompilerServices;

namespace Kelvarin.Engine.Animation;

/// <summary>The local rotation of every bone and the position of the hips.</summary>
public struct Pose
{
    public Vector3 HipsPosition;

    private Rotations rotations;

    public Quaternion this[HumanBodyBones bone]
    {
        readonly get => rotations[(int)bone];
        set => rotations[(int)bone] = value;
    }

    public static Pose Rest(Skeleton skeleton)
    {
        var pose = new Pose { HipsPosition = skeleton.Joint(HumanBodyBones.Hips) };
        ((Span<Quaternion>)pose.rotations).Fill(Quaternion.Identity);
        return pose;
    }

    /// <summary>The reflection of a rotation across the plane x = 0.</summary>
    public static Quaternion Mirror(Quaternion rotation) => new(rotation.X, -rotation.Y, -rotation.Z, rotation.W);

    /// <summary>Normalised linear blend by the shorter way; close enough to a slerp between poses, and much cheaper.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion Blend(Quaternion from, Quaternion to, float t)
    {
        var a = from.AsVector4();
        var b = to.AsVector4();
        return Vector4.Normalize(a * (1f - t) + b * MathF.CopySign(t, Vector4.Dot(a, b))).AsQuaternion();
    }

    /// <summary>Moves this pose a share of the way to another.</summary>
    public void BlendTo(in Pose other, float t)
    {
        HipsPosition = Vector3.Lerp(HipsPosition, other.HipsPosition, t);
        for (var i = 0; i < Skeleton.BoneCount; i++)
            rotations[i] = Blend(rotations[i], other.rotations[i], t);
    }

    /// <summary>The same pose with left and right exchanged.</summary>
    public readonly Pose Mirrored()
    {
        var mirrored = new Pose { HipsPosition = HipsPosition with { X = -HipsPosition.X } };
        for (var bone = HumanBodyBones.Hips; (int)bone < Skeleton.BoneCount; bone++)
            mirrored[Skeleton.Opposite(bone)] = Mirror(this[bone]);
        return mirrored;
    }

    /// <summary>The bone's rotation in root space.</summary>
    public readonly Quaternion Facing(HumanBodyBones bone) =>
        bone == HumanBodyBones.Hips ? this[bone] : ParentFacing(bone) * this[bone];

    /// <summary>Gives the bone a rotation in root space. Its children turn with it.</summary>
    public void SetFacing(HumanBodyBones bone, Quaternion facing) =>
        this[bone] = Quaternion.Normalize(Quaternion.Conjugate(ParentFacing(bone)) * facing);

    private readonly Quaternion ParentFacing(HumanBodyBones bone) =>
        bone == HumanBodyBones.Hips ? Quaternion.Identity : Facing(Skeleton.Parent(bone));

    [InlineArray(Skeleton.BoneCount)]
    private struct Rotations
    {
        private Quaternion first;
    }
}
