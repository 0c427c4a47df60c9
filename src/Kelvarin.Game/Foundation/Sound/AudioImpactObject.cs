namespace Kelvarin.Game.Foundation;

/// <summary>One foot's contact with the ground, and the name of the surface it touched.</summary>
public sealed class AudioImpactObject
{
    public AudioImpactObject(Transform sender, Collider ground)
    {
        (this.sender, this.ground) = (sender, ground);
        renderer = ground.Get<Renderer>();
        terrain = ground.Get<SplatTerrain>();
        stepHandle = ground.Get<FootstepHandler>();
        name = SurfaceName(renderer, stepHandle) ?? ground.Material?.Name ?? "";
    }

    /// <summary>The foot sensor.</summary>
    public Transform sender;

    public Collider ground;
    public SplatTerrain? terrain;
    public Renderer? renderer;

    /// <summary>The surface's name. On a terrain it is the texture that shows most under the foot.</summary>
    public string name;

    /// <summary>The ground's word on which of its materials to read, and how.</summary>
    public FootstepHandler? stepHandle;

    public bool isTerrain => terrain;

    // Ground without a drawn material is known by what it is made of, so this answers null for it.
    private static string? SurfaceName(Renderer? renderer, FootstepHandler? handler)
    {
        if (renderer is not { Materials: { Length: > 0 } materials })
            return null;

        var index = handler is { materialIndex: > 0 } ? handler.materialIndex : 0;
        if (index >= materials.Length)
            return "";

        var material = materials[index];
        return handler?.kind switch
        {
            null or FootstepHandler.HandlerKind.Material => material.Name,
            FootstepHandler.HandlerKind.Texture => material.MainTexture?.Name ?? "",
            _ => "",
        };
    }
}
