using System.Runtime.CompilerServices;

namespace Kelvarin.Engine.Graphics;

/// <summary>
/// A grid over the scenery that holds, for each cell of air, how open it is and how much lamplight reaches it. A surface reads
/// the cell just in front of it, so corners darken and lamps glow for one look-up, on moving things too.
/// </summary>
public sealed class LightVolume
{
    private const int MostCellsAcross = 256;
    private const int MostCellsHigh = 56;
    private const float FinestCell = 0.25f;

    /// <summary>Scenery smaller than this many metres is a prop on a stage, finer than the grid can follow.</summary>
    private const float SmallestScenery = 4;

    /// <summary>Cells of plain open air around the scenery. Everything beyond the grid reads the outermost.</summary>
    private const int Rim = 3;

    /// <summary>Metres over which a wall's darkening falls to a third; and a roof's, which keeps the sky out.</summary>
    private const float WallReach = 1.3f;
    private const float RoofReach = 5;

    /// <summary>The share of directions blocked beside a flat wall, which stays bright, and where it is darkest.</summary>
    private const float OpenBlocking = 0.35f;
    private const float FullBlocking = 0.72f;
    private const float Darkest = 0.3f;

    /// <summary>The brightest lamplight that a texel can hold; the surface shader scales by the same.</summary>
    private const float LampRange = 4;

    /// <summary>Slices of lamplight summed at a time.</summary>
    private const int SlicesAhead = 8;

    private LightVolume(Bounds area, float cellSize, (int X, int Y, int Z) cells, uint[] texels) =>
        (Area, CellSize, Cells, Texels) = (area, cellSize, cells, texels);

    public Bounds Area { get; }

    public bool HasLamps { get; private init; }

    public float CellSize { get; }

    public (int X, int Y, int Z) Cells { get; }

    /// <summary>x first, then y, then z. Red, green and blue are the root of the lamplight; alpha is the openness.</summary>
    public uint[] Texels { get; }

    /// <param name="meshes">In world space.</param>
    /// <param name="lamps">Lights that never change.</param>
    public static LightVolume Bake(IReadOnlyList<Mesh> meshes, IEnumerable<LightSample> lamps)
    {
        var bounds = meshes.Aggregate(Bounds.Empty, (all, mesh) => all.Including(mesh.Bounds));
        var span = meshes.Count > 0 ? Math.Max(bounds.Size.X, bounds.Size.Z) : 0;
        if (span < SmallestScenery)
            return new LightVolume(new Bounds(Vector3.Zero, Vector3.One), 0, (1, 1, 1), [Color.Black.Packed]);

        var cellSize = Math.Max(span / (MostCellsAcross - 2 * Rim - 1), FinestCell);
        var grid = new VoxelGrid(
            origin: bounds.Min - new Vector3((Rim + 0.5f) * cellSize),
            cellSize,
            (Count(bounds.Size.X), Math.Min(Count(bounds.Size.Y + 2), MostCellsHigh), Count(bounds.Size.Z)));
        Parallel.ForEach(meshes, grid.Fill);
        var blocked = grid.Blocking(WallReach, RoofReach);
        LightSample[] lit = [.. lamps];
        var texels = new uint[blocked.Length];
        Array.Fill(texels, Color.Black.Packed);
        if (lit.Length == 0)
        {
            Func<int, Vector4> blocking = cell => new Vector4(Vector3.Zero, blocked[cell]);
            grid.ForEachCellIn(grid.Area, (cell, _) => texels[cell] = Encode(grid.AverageInAir(cell, blocking)));
            return new LightVolume(grid.Area, cellSize, grid.Cells, texels);
        }

        // A cell's texel reads the lamplight of the slices on both sides, so the light is summed a few slices ahead and
        // only those are kept: the whole grid of it took as much memory as the rest of the bake.
        var (columns, rows, slices) = grid.Cells;
        var light = new Vector3[(SlicesAhead + 2) * columns * rows];
        var reaches = lit.Select(lamp => Bounds.Around(lamp.Position, new Vector3(lamp.Range * 2))).ToArray();
        Func<int, Vector4> lightAndBlocking = cell => new Vector4(light[cell % light.Length], blocked[cell]);
        for (var first = 1; first < slices - 1; first += SlicesAhead)
        {
            // The slices up to the one past this run; the outermost stays dark.
            var last = Math.Min(first + SlicesAhead - 1, slices - 2);
            var next = first == 1 ? 1 : first + 1;
            for (var z = next; z <= last + 1; z++)
                Array.Clear(light, z % (SlicesAhead + 2) * columns * rows, columns * rows);
            Parallel.For(next * rows, Math.Min(last + 2, slices - 1) * rows, row => Shine(grid, lit, reaches, row % rows, row / rows, light));

            Parallel.For(first * rows, (last + 1) * rows, row => Encode(grid, row, texels, lightAndBlocking));
        }

        return new LightVolume(grid.Area, cellSize, grid.Cells, texels) { HasLamps = true };

        int Count(float metres) => (int)(metres / cellSize) + 2 * Rim + 1;
    }

    /// <summary>The texel that holds a point.</summary>
    public (float Openness, Vector3 Lamplight) At(Vector3 point)
    {
        var last = new Vector3(Cells.X, Cells.Y, Cells.Z) - Vector3.One;
        var cell = Vector3.Clamp((point - Area.Min) / Area.Size * (last + Vector3.One), Vector3.Zero, last);
        var texel = Texels[((int)cell.Z * Cells.Y + (int)cell.Y) * Cells.X + (int)cell.X];
        var root = new Vector3(texel & 255, texel >> 8 & 255, texel >> 16 & 255) / 255;
        return ((texel >> 24) / 255f, root * root * LampRange);
    }

    /// <summary>The texels of one row but its ends; the outermost rows are left as they are.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Encode(VoxelGrid grid, int row, uint[] texels, Func<int, Vector4> lightAndBlocking)
    {
        var (columns, rows, _) = grid.Cells;
        if (row % rows is 0 || row % rows == rows - 1)
            return;

        for (var cell = row * columns + 1; cell < (row + 1) * columns - 1; cell++)
            texels[cell] = Encode(grid.AverageInAir(cell, lightAndBlocking));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static uint Encode(Vector4 lightAndBlocking)
    {
        var openness = Scalar.Lerp(1, Darkest, (lightAndBlocking.W - OpenBlocking) / (FullBlocking - OpenBlocking));
        var light = Vector3.SquareRoot(lightAndBlocking.AsVector3() / LampRange);
        return new Color(light.X, light.Y, light.Z, openness).Packed;
    }

    /// <summary>Adds the lamps' light to one row of the grid, one lamp after another, where they reach.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Shine(VoxelGrid grid, LightSample[] lamps, Bounds[] reaches, int y, int z, Vector3[] light)
    {
        for (var i = 0; i < lamps.Length; i++)
        {
            var lamp = lamps[i];
            var (first, end) = grid.RowIn(reaches[i], y, z);
            for (var cell = first; cell < end; cell++)
            {
                // The same fall-off as moving lights have in the shader, for a surface turned half towards the lamp.
                var centre = grid.CentreOf(cell);
                var reach = 1 - Vector3.DistanceSquared(centre, lamp.Position) / (lamp.Range * lamp.Range);
                if (reach > 0)
                    light[cell % light.Length] += lamp.Radiance * (0.7f * reach * reach * reach * grid.Clearness(centre, lamp.Position));
            }
        }
    }
}
