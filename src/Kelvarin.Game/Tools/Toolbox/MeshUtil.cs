namespace Kelvarin.Game.Tools;

public static class MeshUtil
{
    /// <summary>The middle of the box around the sub-mesh's vertices, in the mesh's space; zero for an empty one.</summary>
    public static Vector3 GetSubMeshCenter(Mesh mesh, int subMeshID) =>
        mesh.SubMeshes[subMeshID].Aggregate(Bounds.Empty, (box, index) => box.Including(mesh.Vertices[index])).Center;

    /// <summary>A copy with equal vertices welded and repeated triangles dropped.</summary>
    public static Mesh SimpleMesh(Mesh mesh)
    {
        var work = new InternalMesh();
        work.InitFrom(mesh);
        work.Simplify();
        return work.MakeMesh();
    }
}
