/*
 * Joins a mesh's separate arrays into one vertex buffer and its sub-meshes' index lists into one
 * index buffer, so that neighbouring sub-meshes go out in a single call. The constructor uploads
 * everything and describes the vertex; Draw then needs just the vertex array and the offsets in
 * starts. The buffers are not updated afterwards: GraphicsDevice compares Version with the mesh's
 * and builds a new copy when they differ.
 */
using Silk.NET.OpenGL;

namespace Kelvarin.Desktop.Rendering;

/// <summary>A mesh in the device's buffers.</summary>
internal sealed unsafe class DeviceMesh : IDisposable
{
    private readonly GL gl;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    /// <summary>
    /// Running totals of indices with one more entry for the end: sub-meshes of 6 and 12 indices
    /// give 0, 6, 18.
    /// </summary>
    private readonly int[] starts;

    public DeviceMesh(GL gl, Mesh mesh)
    {
        this.gl = gl;
        Version = mesh.Version;
        starts = new int[mesh.SubMeshes.Length + 1];
        for (var i = 0; i < mesh.SubMeshes.Length; i++)
            starts[i + 1] = starts[i] + mesh.SubMeshes[i].Length;

        gl.BindVertexArray(vertexArray = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer = gl.GenBuffer());
        gl.BufferData<Vertex>(BufferTargetARB.ArrayBuffer, Interleave(mesh), BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer = gl.GenBuffer());
        gl.BufferData<int>(
            BufferTargetARB.ElementArrayBuffer, [.. mesh.SubMeshes.SelectMany(list => list)], BufferUsageARB.StaticDraw);
        // Offsets follow the field order of Vertex, 44 bytes in all, so a change to its fields
        // must be repeated here.
        gl.SetAttribute(0, 3, GLEnum.Float, sizeof(Vertex), 0);
        gl.SetAttribute(1, 3, GLEnum.Float, sizeof(Vertex), 12);
        gl.SetAttribute(2, 2, GLEnum.Float, sizeof(Vertex), 24);
        gl.SetAttribute(3, 4, GLEnum.UnsignedByte, sizeof(Vertex), 32, normalized: true);
        gl.SetAttribute(4, 4, GLEnum.UnsignedByte, sizeof(Vertex), 36, normalized: true);
        // Not normalized: the shader receives 0 to 255, which keeps bone numbers whole.
        gl.SetAttribute(5, 4, GLEnum.UnsignedByte, sizeof(Vertex), 40);
    }

    public int Version { get; }

    /// <summary>Draws a run of sub-meshes in one call and returns how many triangles that was.</summary>
    public int Draw(int firstSubMesh, int subMeshCount)
    {
        var indexCount = starts[firstSubMesh + subMeshCount] - starts[firstSubMesh];
        gl.BindVertexArray(vertexArray);
        // The offset counts bytes, four to an index: with starts 0, 6, 18, drawing sub-mesh 1
        // begins at byte 24 and covers 12 indices, or 4 triangles.
        gl.DrawElements(
            PrimitiveType.Triangles, (uint)indexCount, DrawElementsType.UnsignedInt, (void*)(starts[firstSubMesh] * 4));
        return indexCount / 3;
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    private static Vertex[] Interleave(Mesh mesh)
    {
        var vertices = new Vertex[mesh.Vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            // Optional arrays may be empty or short. A normal that is missing or zero becomes Up
            // below.
            var normal = Or(mesh.Normals, i, default);
            var finish = Or(mesh.Finishes, i, default);
            var weight = Or(mesh.BoneWeights, i, default);
            vertices[i] = new Vertex(
                mesh.Vertices[i],
                normal == Vector3.Zero ? Vector3.Up : normal,
                Or(mesh.Uv, i, default),
                Or(mesh.Colors, i, Color.White).Packed,
                new Color(finish.Gloss, finish.Glow, finish.Bare ? 1 : 0).Packed,
                new Color(weight.First / 255f, weight.Second / 255f, weight.Blend).Packed);
        }

        return vertices;

        static T Or<T>(T[] values, int index, T fallback) => index < values.Length ? values[index] : fallback;
    }

    private readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, uint Color, uint Finish, uint BoneWeight);
}
