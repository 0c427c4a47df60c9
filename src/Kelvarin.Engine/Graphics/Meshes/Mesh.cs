namespace Kelvarin.Engine.Graphics;

/// <summary>
/// Triangles, clockwise seen from outside. Every vertex array but <see cref="Vertices"/> may be empty. After changing a mesh
/// that is already in use, call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh(string name = "Mesh")
{
    /// <summary>The most bones that one skinned mesh may have.</summary>
    public const int MaxBones = 64;

    public string Name { get; set; } = name;

    public Vector3[] Vertices
    {
        get;
        set
        {
            field = value;
            MarkChanged();
        }
    } = [];

    public Vector3[] Normals { get; set; } = [];

    public Vector2[] Uv { get; set; } = [];

    public Vector2[] Uv2 { get; set; } = [];

    public Vector2[] Uv3 { get; set; } = [];

    public Vector2[] Uv4 { get; set; } = [];

    public Color[] Colors { get; set; } = [];

    public Finish[] Finishes { get; set; } = [];

    public BoneWeight[] BoneWeights { get; set; } = [];

    /// <summary>For each bone, from the mesh's space to the bone's in the pose that the mesh was modelled in.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>One index list for each material.</summary>
    public int[][] SubMeshes { get; set; } = [];

    public Bounds Bounds { get; private set; }

    /// <summary>A lighter copy to draw while this is small on screen, with the same sub-meshes and bones.</summary>
    public Mesh? Lighter { get; set; }

    /// <summary>
    /// Metres that a vertex may stand from where it stood in the mesh that this was made from (<see cref="MeshCoarsening"/>):
    /// 0 for a mesh as modelled.
    /// </summary>
    public float Coarseness { get; init; }

    public int Version { get; private set; }

    public int TriangleCount => SubMeshes.Sum(indices => indices.Length) / 3;

    /// <summary>Joins the parts into one sub-mesh, leaving out vertices that they do not use.</summary>
    public static Mesh Combine(string name, IEnumerable<MeshPart> parts)
    {
        var builder = new MeshBuilder();
        foreach (var part in parts)
            builder.Append(part);
        return builder.ToMesh(name);
    }

    public void MarkChanged()
    {
        Version++;
        Bounds = Vertices.Length == 0 ? default : new Bounds(Vertices.Aggregate(Vector3.Min), Vertices.Aggregate(Vector3.Max));
    }
}
