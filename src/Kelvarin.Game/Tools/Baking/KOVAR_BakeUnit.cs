/*
 * Ties a mesh and a sub-mesh index to the renderer they came from. The references start as null,
 * so SetValue must run before they are read; it returns the same unit for chaining.
 */
namespace Kelvarin.Game.Tools;

/// <summary>One sub-mesh of one renderer.</summary>
public sealed class KOVAR_BakeUnit
{
    private MeshRenderer m_renderer = null!;
    private Mesh m_sharedMesh = null!;
    private int m_subMeshID;

    public MeshRenderer Renderer => m_renderer;

    public Mesh SharedMesh => m_sharedMesh;

    public int SubMeshID => m_subMeshID;

    public KOVAR_BakeUnit SetValue(Mesh sharedMesh, MeshRenderer renderer, int subMeshID)
    {
        (m_sharedMesh, m_renderer, m_subMeshID) = (sharedMesh, renderer, subMeshID);
        return this;
    }
}
