namespace Kelvarin.Game.Tools;

/// <summary>Merges the meshes below its object at run time.</summary>
public abstract class KOVAR_BakerBase : Component
{
    public static int MaxBakingVertex => 65535;

    /// <summary>Bake whenever the component is enabled.</summary>
    public bool m_autoBake = true;

    /// <summary>Also build a copy that only casts the shadows. Ignored for skinned meshes.</summary>
    public bool m_seprateShadow;

    /// <summary>Metres across the grid cells that keep distant meshes apart.</summary>
    public int m_regionSize = 1000;

    public Signal OnBaked { get; } = new();

    /// <summary>A bake ran since the component was last enabled.</summary>
    public bool m_hasBaked;

    // Shared by all bakers, so destroying any of them frees the meshes of every one.
    private static List<Mesh> m_assetsCreated => World.Get<CreatedAssets>();

    public static void MarkRuntimeAsset(Mesh asset) => m_assetsCreated.Add(asset);

    public static void ReleaseRuntimeAssets()
    {
        if (m_assetsCreated.Count == 0)
            return;

        foreach (var mesh in m_assetsCreated)
        {
            mesh.SubMeshes = [];
            mesh.Vertices = [];
        }

        m_assetsCreated.Clear();
        AssetLoader.FreeUnused();
    }

    public static void DisableMeshRenderers(KOVAR_BakeGroup group) => group.m_BakeUnits.ForEach(unit => unit.Renderer.Enabled = false);

    public virtual void DisableMeshRenderers(List<KOVAR_BakeGroup> groups) => groups.ForEach(DisableMeshRenderers);

    public void StartBake() => Bake();

    /// <summary>Returns the node that holds the result.</summary>
    public abstract Transform Bake();

    protected override void OnEnabled()
    {
        if (m_hasBaked || !m_autoBake)
            return;

        Bake();
        m_hasBaked = true;
    }

    /// <summary>So that enabling it again bakes again.</summary>
    protected override void OnDisabled() => m_hasBaked = false;

    protected override void OnDestroyed() => ReleaseRuntimeAssets();

    private sealed class CreatedAssets : List<Mesh>;
}
