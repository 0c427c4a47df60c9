namespace Kelvarin.Engine.Graphics;

/// <summary>
/// What a terrain is painted with: layers of texture, and for each cell of its alpha map how much of each layer shows.
/// </summary>
public sealed class TerrainData
{
    private readonly float[] weights;

    /// <param name="size">Metres along x, y and z.</param>
    /// <param name="layers">The splat layers' textures, in order.</param>
    public TerrainData(Vector3 size, int alphamapWidth, int alphamapHeight, params IReadOnlyList<Texture> layers)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(alphamapWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(alphamapHeight);
        (Size, AlphamapWidth, AlphamapHeight, Layers) = (size, alphamapWidth, alphamapHeight, layers);
        weights = new float[alphamapWidth * alphamapHeight * layers.Count];
    }

    public Vector3 Size { get; }

    public int AlphamapWidth { get; }

    public int AlphamapHeight { get; }

    public IReadOnlyList<Texture> Layers { get; }

    /// <summary>The share of a layer in a cell, x along the terrain's x and y along its z. 0 outside the map.</summary>
    public float Weight(int x, int y, int layer) =>
        Contains(x, y) && (uint)layer < Layers.Count ? weights[Index(x, y, layer)] : 0f;

    public void SetWeight(int x, int y, int layer, float weight)
    {
        if (Contains(x, y) && (uint)layer < Layers.Count)
            weights[Index(x, y, layer)] = weight;
    }

    private bool Contains(int x, int y) => (uint)x < AlphamapWidth && (uint)y < AlphamapHeight;

    private int Index(int x, int y, int layer) => (y * AlphamapWidth + x) * Layers.Count + layer;
}
