namespace Kelvarin.Engine.Graphics;

/// <summary>Draws a mesh that follows bones. Where its own object stands does not matter.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    /// <summary>Metres that the skin may reach beyond its bones.</summary>
    public float BoundsPadding { get; set; } = 0.45f;

    /// <summary>In the order of the mesh's bind poses. A missing bone leaves its vertices with this object.</summary>
    public Transform?[] Bones { get; set; } = [];

    public Transform? RootBone { get; set; }

    public override int BoneCount => Mesh is { BoneWeights.Length: > 0 } mesh ? mesh.BindPoses.Length : 0;

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Empty;
            foreach (var bone in Bones)
            {
                if (bone)
                    bounds = bounds.Including(bone.Position);
            }

            return bounds == Bounds.Empty ? base.Bounds : bounds.Grown(BoundsPadding * Math.Abs(Transform.Scale.Y));
        }
    }

    /// <summary>Bind poses for a mesh that was modelled around the bones as they stand now, in this object's space.</summary>
    public Matrix4x4[] CurrentBindPoses() =>
        Array.ConvertAll(Bones, bone => bone && Matrix4x4.Invert(bone.LocalToWorld, out var toBone)
            ? Transform.LocalToWorld * toBone
            : Matrix4x4.Identity);

    public override MeshInstance ToInstance(Matrix4x4[] skin)
    {
        var instance = base.ToInstance(skin);
        if (BoneCount == 0)
            return instance;

        for (var i = 0; i < BoneCount; i++)
        {
            var bone = i < Bones.Length ? Bones[i] : null;
            skin[i] = bone ? instance.Mesh.BindPoses[i] * bone.LocalToWorld : instance.Placement;
        }

        return instance with { Skin = skin, Bounds = Bounds };
    }
}
