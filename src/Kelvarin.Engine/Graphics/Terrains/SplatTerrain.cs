namespace Kelvarin.Engine.Graphics;

/// <summary>Ground painted in layers, from its object's position along +x and +z.</summary>
public sealed class SplatTerrain : Component
{
    public TerrainData? Data { get; set; }
}
