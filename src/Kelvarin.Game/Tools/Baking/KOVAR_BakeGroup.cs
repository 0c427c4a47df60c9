namespace Kelvarin.Game.Tools;

/// <summary>The units that are combined together.</summary>
public sealed class KOVAR_BakeGroup(Material? material)
{
    public readonly Material? m_sharedMaterial = material;
    public readonly List<KOVAR_BakeUnit> m_BakeUnits = [];

    /// <summary>The collector leaves these empty, so a skinned bake stands in its modelled pose.</summary>
    public Matrix4x4[] m_bindPoses = [];
    public Transform?[] m_bones = [];

    public int Count => m_BakeUnits.Count;

    public bool IsSkinned => this[0]?.Renderer is SkinnedMeshRenderer;

    public KOVAR_BakeUnit? this[int index] => m_BakeUnits.ElementAtOrDefault(index);

    public List<MeshPart> ToCombineInstances() =>
        m_BakeUnits.ConvertAll(unit => new MeshPart(unit.SharedMesh, unit.SubMeshID, unit.Renderer.Transform.LocalToWorld));
}
