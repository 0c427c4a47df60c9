namespace Kelvarin.Game.Tools;

/// <summary>Sorts the sub-meshes below a baker into groups. Where there are skinned renderers, it takes only those.</summary>
public sealed class KOVAR_Collecor
{
    private readonly OrderedDictionary<GroupKey, KOVAR_BakeGroup> m_groupTables = [];

    /// <summary>In the order in which they were first met.</summary>
    public List<KOVAR_BakeGroup> Groups => [.. m_groupTables.Values];

    public void Collect(KOVAR_BakerBase baker, int regionSize)
    {
        var renderers = KOVAR_NodeUtil.ListAllInChildren<MeshRenderer>(baker.Transform, includeInactive: true);
        if (renderers.Exists(renderer => renderer is SkinnedMeshRenderer))
            renderers.RemoveAll(renderer => renderer is not SkinnedMeshRenderer);

        foreach (var renderer in renderers)
        {
            for (var i = 0; renderer.Mesh is { } mesh && i < Math.Min(mesh.SubMeshes.Length, renderer.Materials.Length); i++)
            {
                var key = GroupKey.At(renderer.Materials[i], renderer.Transform.TransformPoint(MeshUtil.GetSubMeshCenter(mesh, i)), regionSize);
                m_groupTables.TryAdd(key, new KOVAR_BakeGroup(key.material));
                m_groupTables[key].m_BakeUnits.Add(new KOVAR_BakeUnit().SetValue(mesh, renderer, i));
            }
        }
    }

    public void Clear() => m_groupTables.Clear();
}
