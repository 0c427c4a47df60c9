namespace Kelvarin.Game.Foundation;

/// <summary>One foot's contact with the ground, and the name of the surface it touched.</summary>
public sealed class AudioImpactObject
{
    public AudioImpactObject(Transform sender, Collider ground)
    {
        (this.sender, this.ground) = (sender, ground);
        renderer = ground.Get<Renderer>();
        terrain = ground.Get<SplatTerrain>();

        // Ground without a drawn material is known by what it is made of.
        name = renderer is { Materials: [var material, ..] } ? material.Name : ground.Material?.Name ?? "";
    }

    /// <summary>The foot sensor.</summary>
    public Transform sender;

    public Collider ground;
    public SplatTerrain? terrain;
    public Renderer? renderer;

    /// <summary>The surface's name. On a terrain it is the texture that shows most under the foot.</summary>
    public string name;

    public bool isTerrain => terrain;
}
