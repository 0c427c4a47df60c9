namespace Kelvarin.Engine.Graphics;

/// <summary>A mesh as it stands at one moment: all that a device needs to draw it.</summary>
public readonly record struct MeshInstance(Mesh Mesh, Material[] Materials, Matrix4x4 Placement)
{
    /// <summary>For a skinned mesh, from its space to the world through each bone; used instead of the placement.</summary>
    public Matrix4x4[]? Skin { get; init; }

    public Bounds Bounds { get; init; } = Mesh.Bounds.Transformed(Placement);

    public ShadowMode Shadows { get; init; }

    public int Layer { get; init; }

    public bool CastsShadow =>
        Shadows != ShadowMode.Off && Array.Exists(Materials, static each => each.Blend == BlendMode.Opaque);

    public IEnumerable<Vector3> PosedVertices()
    {
        for (var i = 0; i < Mesh.Vertices.Length; i++)
        {
            var vertex = Mesh.Vertices[i];
            if (Skin == null)
            {
                yield return Vector3.Transform(vertex, Placement);
                continue;
            }

            var (first, second, blend) = Mesh.BoneWeights[i];
            yield return Vector3.Lerp(Vector3.Transform(vertex, Skin[first]), Vector3.Transform(vertex, Skin[second]), blend);
        }
    }
}
