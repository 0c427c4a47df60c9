namespace Kelvarin.Content.Maps;

/// <summary>What a structure is faced with, and the colour of its plinths, frames and copings.</summary>
public sealed record Cladding(Material Surface, Color Color, Color Trim)
{
    public PhysicsMaterial Substance => Substances.Of(Surface);

    public MeshBuilder Face(MeshBuilder mesh) => mesh.Use(Surface).Paint(Color);

    public MeshBuilder Edge(MeshBuilder mesh, float shade = 1) =>
        mesh.Use(Substance == Substances.Concrete ? Surfaces.Concrete : Surfaces.Steel).Paint(Trim.Shade(shade));
}
