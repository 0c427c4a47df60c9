/*
 * Welds equal vertices and drops repeated triangles. InitFrom loads a mesh into the fields,
 * Simplify rewrites them in place, and MakeMesh builds a new mesh from them. Call them in that
 * order, since the last two work on whatever the fields hold.
 */
namespace Kelvarin.Game.Tools;

/// <summary>A mesh's positions, normals, texture coordinates and triangles while it is being welded.</summary>
public sealed class InternalMesh
{
    public List<int[]> subMeshes = [];
    public Vector3[] vertices = [], normals = [];
    public Vector2[] uv = [], uv2 = [], uv3 = [], uv4 = [];

    public void InitFrom(Mesh mesh)
    {
        (subMeshes, vertices, normals) = ([.. mesh.SubMeshes], mesh.Vertices, mesh.Normals);
        (uv, uv2, uv3, uv4) = ([.. mesh.Uv], [.. mesh.Uv2], [.. mesh.Uv3], [.. mesh.Uv4]);
    }

    /// <summary>The same three vertices in another order are another triangle, and one that collapses is kept.</summary>
    public void Simplify()
    {
        var distinct = new OrderedDictionary<VertexNormalUV, int>();
        var newIndex = new int[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertex = new VertexNormalUV(vertices[i], At(normals, i), At(uv, i), At(uv2, i), At(uv3, i), At(uv4, i));
            // The count is read before the add, so a new vertex gets the next free number and a
            // repeated one keeps its first. Vertices A, B, A give indices 0, 1, 0.
            distinct.TryAdd(vertex, distinct.Count);
            newIndex[i] = distinct[vertex];
        }

        // One set serves all sub-meshes, so a triangle already met in an earlier sub-mesh is
        // dropped from a later one. Index counts must be multiples of three, or the last chunk is
        // too short to read.
        var seen = new HashSet<Triangle>();
        subMeshes = subMeshes.ConvertAll(indices => indices.Chunk(3)
            .Select(corners => new Triangle(newIndex[corners[0]], newIndex[corners[1]], newIndex[corners[2]]))
            .Where(seen.Add)
            .SelectMany(triangle => (int[])[triangle.x, triangle.y, triangle.z])
            .ToArray());

        // An empty channel stays empty instead of growing to one zero per vertex.
        T[] Welded<T>(T[] channel, Func<VertexNormalUV, T> read) => channel.Length == 0 ? [] : [.. distinct.Keys.Select(read)];
        (vertices, normals) = (Welded(vertices, v => v.vertex), Welded(normals, v => v.normal));
        (uv, uv2, uv3, uv4) = (Welded(uv, v => v.uv), Welded(uv2, v => v.uv2), Welded(uv3, v => v.uv3), Welded(uv4, v => v.uv4));
    }

    public Mesh MakeMesh() => new() { Normals = normals, Uv = uv, Uv2 = uv2, Uv3 = uv3, Uv4 = uv4, SubMeshes = [.. subMeshes], Vertices = vertices };

    // A channel of the wrong length counts as zeros.
    private T At<T>(T[] channel, int index) where T : struct => channel.Length == vertices.Length ? channel[index] : default;

    /// <summary>
    /// Vertices weld when all six values are equal, so a seam with differing normals or texture
    /// coordinates stays split.
    /// </summary>
    private readonly record struct VertexNormalUV(Vector3 vertex, Vector3 normal, Vector2 uv, Vector2 uv2, Vector2 uv3, Vector2 uv4);

    private readonly record struct Triangle(int x, int y, int z);
}
