/*
 * Bake makes a fresh result node, lets a collector group the sub-meshes below this object, and
 * gives each group a holder node. CombineList splits a group's parts into chunks and builds one
 * merged mesh and renderer per chunk. Only then are the source renderers switched off, an optional
 * shadow copy built and OnBaked raised, so listeners find the finished result.
 */
namespace Kelvarin.Game.Tools;

/// <summary>Combines the sub-meshes that share a material and a grid cell, and switches their own renderers off.</summary>
public sealed class KOVAR_SceneBaker : KOVAR_BakerBase
{
    // One below MaxBakingVertex.
    private const int ChunkLimit = 65_534;

    /// <summary>Combines the parts, in order, into children of <paramref name="root"/> of at most 65,534 vertices each.</summary>
    public static void CombineList(
        Transform root, List<MeshPart> toCombineList, Material? sharedMaterial, bool isSkinned, Matrix4x4[] bindPoses, Transform?[] bones)
    {
        foreach (var (number, parts) in Chunks(toCombineList).Index())
        {
            var node = KOVAR_NodeUtil.CreateChild(root, $"{root.Name}__Baked_{number}").SceneObject;
            var mesh = Combine(node.Name, parts);
            // Registers the mesh so that ReleaseRuntimeAssets can empty it later.
            MarkRuntimeAsset(mesh);
            mesh.BindPoses = isSkinned ? bindPoses : [];

            var renderer = isSkinned ? new SkinnedMeshRenderer { Bones = bones } : new MeshRenderer();
            (renderer.Mesh, renderer.Material, node.Layer) = (mesh, sharedMaterial ?? Material.Default, root.SceneObject.Layer);
            node.Add(renderer);
        }
    }

    public override Transform Bake()
    {
        // Comes before Collect, which searches below this same transform and would take in merged
        // meshes left from an earlier bake.
        var result = KOVAR_NodeUtil.RecreateChild(Transform, "__AllBaked");
        var collector = new KOVAR_Collecor();
        collector.Collect(this, m_regionSize);
        var groups = collector.Groups;
        foreach (var (number, group) in groups.Index())
        {
            var holder = KOVAR_NodeUtil.CreateChild(result, $"__mt_{number}");
            CombineList(holder, group.ToCombineInstances(), group.m_sharedMaterial, group.IsSkinned, group.m_bindPoses, group.m_bones);
        }

        DisableMeshRenderers(groups);
        // The shadow copy puts the parts of all groups in one list, so its chunks can mix source
        // materials.
        if (m_seprateShadow && !groups.Exists(group => group.IsSkinned))
            BakeShadow(result, [.. groups.SelectMany(group => group.ToCombineInstances())]);

        collector.Clear();
        AssetLoader.FreeUnused();
        OnBaked.Raise();
        return result;
    }

    // A part counts with its whole mesh. One that is over the limit by itself still forms a chunk.
    private static IEnumerable<List<MeshPart>> Chunks(List<MeshPart> parts)
    {
        var (chunk, total) = (new List<MeshPart>(), 0);
        foreach (var part in parts)
        {
            // For parts of 40,000, 30,000 and 20,000 vertices, the second would make 70,000, so
            // the first goes out alone and the other two form a chunk of 50,000. The count test
            // keeps an empty chunk from going out before an oversized part.
            if (chunk.Count > 0 && total + part.Mesh.Vertices.Length > ChunkLimit)
            {
                yield return chunk;
                (chunk, total) = ([], 0);
            }

            chunk.Add(part);
            total += part.Mesh.Vertices.Length;
        }

        if (chunk.Count > 0)
            yield return chunk;
    }

    private static Mesh Combine(string name, List<MeshPart> parts)
    {
        // On these two exceptions the chunk becomes an empty mesh and the bake carries on; others
        // reach the caller.
        try
        {
            return Mesh.Combine(name, parts);
        }
        catch (Exception fault) when (fault is IndexOutOfRangeException or ArgumentException)
        {
            KOVAR_Debug.LogError($"Error occured in baking {parts.Count} items \n {fault.Message}");
            return new Mesh(name);
        }
    }

    private static void BakeShadow(Transform result, List<MeshPart> everything)
    {
        // Leaves before any shadow mode changes, so without the material the visible meshes go on
        // casting their own shadows.
        if (Resources.Load<Material>("ShadowOnly") is not { } material)
        {
            KOVAR_Debug.LogError("Error occured in baking shadow object \n The material ShadowOnly is missing.");
            return;
        }

        // Must precede the creation of the shadow node, which sits under the same result; the
        // casters get their own mode below.
        result.GetAllInChildren<MeshRenderer>().ForEach(visible => visible.Shadows = ShadowMode.Off);
        var shadow = KOVAR_NodeUtil.CreateChild(result, "shadowOnly");
        CombineList(shadow, everything, material, isSkinned: false, [], []);
        shadow.GetAllInChildren<MeshRenderer>().ForEach(caster => caster.Shadows = ShadowMode.ShadowsOnly);
    }
}
