namespace Kelvarin.Engine.Navigation;

/// <summary>Divides an area, seen from above, into square columns that are numbered row by row.</summary>
internal readonly struct Lattice(Bounds area)
{
    /// <summary>Metres. No wider than a stair's tread, so that neighbours differ by one step at most.</summary>
    public const float Spacing = 0.25f;

    // Off the round figures that levels are built on, so that no column falls into the seam between two slabs.
    private readonly Vector3 origin = area.Min.Flat + new Vector3(0.0137f, 0f, 0.0171f);

    public int Width { get; } = (int)(area.Size.X / Spacing) + 1;

    public int Depth { get; } = (int)(area.Size.Z / Spacing) + 1;

    public int Count => Width * Depth;

    /// <summary>The nearest column, which may lie outside the lattice.</summary>
    public (int X, int Z) CellOf(Vector3 point) =>
        (Scalar.RoundToInt((point.X - origin.X) / Spacing), Scalar.RoundToInt((point.Z - origin.Z) / Spacing));

    public bool Holds(int x, int z) => (uint)x < Width && (uint)z < Depth;

    public Vector3 PositionOf(int column, float height) =>
        origin + new Vector3(column % Width * Spacing, height, column / Width * Spacing);

    /// <summary>East, north, west and south are sides 0 to 3. Returns -1 at the rim.</summary>
    public int Beside(int column, int side)
    {
        var (x, z) = (column % Width + (side == 0 ? 1 : side == 2 ? -1 : 0), column / Width + (side == 1 ? 1 : side == 3 ? -1 : 0));
        return Holds(x, z) ? x + z * Width : -1;
    }

    public IEnumerable<int> ColumnsIn(Bounds bounds)
    {
        var (first, last) = (CellOf(bounds.Min), CellOf(bounds.Max));
        for (var z = Math.Max(first.Z, 0); z <= Math.Min(last.Z, Depth - 1); z++)
        {
            for (var x = Math.Max(first.X, 0); x <= Math.Min(last.X, Width - 1); x++)
                yield return x + z * Width;
        }
    }
}
