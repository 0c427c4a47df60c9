namespace Kelvarin.Game.Character;

/// <summary>The root of an agent model: its rig points, ragdoll, hit boxes and meshes.</summary>
public sealed partial class CharacterModel : Component
{
    public Transform? defaultCameraPosition;

    /// <summary>The controller's shape while the body is low: rolling, sliding, in cover.</summary>
    public Vector3 scaledCenter;

    public float scaledHeight;

    public SkinnedMeshRenderer[] allMeshRenderer = [];

    /// <summary>Collects the meshes, which stay hidden until the body is initialised.</summary>
    public void GetMeshRenderers()
    {
        allMeshRenderer = [.. GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true)];
        foreach (var mesh in allMeshRenderer)
            mesh.Enabled = false;
    }

    public void EnableMeshRenderer(bool enable, bool force)
    {
        if (force || allMeshRenderer.Length == 0)
            GetMeshRenderers();
        foreach (var mesh in allMeshRenderer)
        {
            if (mesh)
                mesh.Enabled = enable;
        }
    }
}
