using System.Runtime.CompilerServices;

namespace Kelvarin.Engine.Graphics;

/// <summary>How solid each cell of a box is, from 0 for air to 1 for a wall through it. A railing counts for a little.</summary>
/// <remarks>Its loops run once, while a scene loads, so they are optimised from their first call.</remarks>
internal sealed class VoxelGrid(Vector3 origin, float cellSize, (int X, int Y, int Z) cells)
{
    /// <summary>Points for each cell's width at which triangles are sampled.</summary>
    private const float Samples = 2.5f;

    private readonly float[] solidity = new float[cells.X * cells.Y * cells.Z];
    private readonly int row = cells.X;
    private readonly int slice = cells.X * cells.Y;

    public (int X, int Y, int Z) Cells => cells;

    public Bounds Area => new(origin, origin + new Vector3(cells.X, cells.Y, cells.Z) * cellSize);

    /// <summary>Adds a mesh's surfaces. Meshes may be added from several threads.</summary>
    public void Fill(Mesh mesh)
    {
        foreach (var indices in mesh.SubMeshes)
        {
            for (var i = 0; i + 2 < indices.Length; i += 3)
                Fill(Corner(indices[i]), Corner(indices[i + 1]), Corner(indices[i + 2]));
        }

        Vector3 Corner(int vertex) => ToGrid(mesh.Vertices[vertex]);
    }

    /// <summary>For each cell, the share of the 26 directions to its neighbours in which something solid is near.</summary>
    public float[] Blocking(float wallReach, float roofReach)
    {
        var total = new float[solidity.Length];
        for (var direction = 0; direction < 27; direction++)
        {
            var (x, y, z) = (direction % 3 - 1, direction / 3 % 3 - 1, direction / 9 - 1);
            if ((x, y, z) == (0, 0, 0))
                continue;

            var length = new Vector3(x, y, z).Length() * cellSize;
            Sweep(x + y * row + z * slice, MathF.Exp(-length / (y > 0 ? roofReach : wallReach)), total, weight: 1f / 26);
        }

        return total;
    }

    /// <summary>
    /// A value averaged over an inner cell and its six neighbours. Solid ones hardly count: their inside is dark.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Vector4 AverageInAir(int cell, Func<int, Vector4> valueAt)
    {
        var (sum, weights) = (Vector4.Zero, 0f);
        foreach (var step in (ReadOnlySpan<int>)[0, -1, 1, -row, row, -slice, slice])
        {
            var weight = 1.02f - Solid(cell + step);
            sum += valueAt(cell + step) * weight;
            weights += weight;
        }

        return sum / weights;
    }

    /// <summary>The share of light that gets from a lamp to a point. The cells at both ends do not count.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Clearness(Vector3 point, Vector3 lamp)
    {
        var (from, to) = (ToGrid(point), ToGrid(lamp));
        var length = Vector3.Distance(from, to);
        var clear = 1f;
        for (var travelled = 1f; travelled < length - 1.5f && clear > 0; travelled += 0.8f)
        {
            if (IndexOf(Vector3.Lerp(from, to, travelled / length)) is var cell and >= 0)
                clear *= 1 - Solid(cell);
        }

        return clear;
    }

    /// <summary>Visits the cells in a box, but never the outermost, with their centres, on several threads.</summary>
    public void ForEachCellIn(Bounds box, Action<int, Vector3> visit)
    {
        var first = Vector3.Max(ToGrid(box.Min), Vector3.One);
        var last = Vector3.Min(ToGrid(box.Max), new Vector3(cells.X - 2, cells.Y - 2, cells.Z - 2));
        Parallel.For((int)first.Z, (int)last.Z + 1, z =>
        {
            for (var y = (int)first.Y; y <= last.Y; y++)
            {
                for (var x = (int)first.X; x <= last.X; x++)
                    visit(x + y * row + z * slice, CentreOf(x, y, z));
            }
        });
    }

    /// <summary>The cells of one row that <see cref="ForEachCellIn"/> would visit in a box, as a first and an end.</summary>
    public (int First, int End) RowIn(Bounds box, int y, int z)
    {
        var first = Vector3.Max(ToGrid(box.Min), Vector3.One);
        var last = Vector3.Min(ToGrid(box.Max), new Vector3(cells.X - 2, cells.Y - 2, cells.Z - 2));
        if (z < (int)first.Z || z > (int)last.Z || y < (int)first.Y || y > last.Y)
            return (0, 0);

        var start = y * row + z * slice;
        return (start + (int)first.X, start + Math.Max((int)MathF.Floor(last.X) + 1, (int)first.X));
    }

    public Vector3 CentreOf(int cell) => CentreOf(cell % row, cell / row % cells.Y, cell / slice);

    private Vector3 ToGrid(Vector3 point) => (point - origin) / cellSize;

    private Vector3 CentreOf(int x, int y, int z) => origin + new Vector3(x + 0.5f, y + 0.5f, z + 0.5f) * cellSize;

    private float Solid(int cell) => float.MinNative(solidity[cell], 1);

    private int IndexOf(Vector3 at) =>
        at.X >= 0 && at.Y >= 0 && at.Z >= 0 && at.X < cells.X && at.Y < cells.Y - 1 && at.Z < cells.Z
            ? (int)at.X + (int)at.Y * row + (int)at.Z * slice
            : -1;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        // Rows that run from the corner across the shortest edge keep long, thin triangles cheap.
        var shortest = Math.Min(Vector3.Distance(a, b), Math.Min(Vector3.Distance(b, c), Vector3.Distance(c, a)));
        for (var turn = 0; turn < 2 && Vector3.Distance(b, c) > shortest; turn++)
            (a, b, c) = (b, c, a);

        // Generous, so that the unevenness of sampling leaves no thin spots in a wall.
        var area = Vector3.Cross(b - a, c - a).Length() / 2 * 1.6f;
        var rows = (int)(Math.Max(Vector3.Distance(a, b), Vector3.Distance(a, c)) * Samples) + 1;
        for (var r = 0; r < rows; r++)
        {
            var along = (r + 0.5f) / rows;
            var (left, right) = (Vector3.Lerp(a, b, along), Vector3.Lerp(a, c, along));
            var points = (int)(Vector3.Distance(left, right) * Samples) + 1;
            var share = area * 2 * along / rows / points;
            for (var p = 0; p < points; p++)
            {
                // Two threads may rarely lose one sample's share between them, which no eye can see.
                if (IndexOf(Vector3.Lerp(left, right, (p + 0.5f) / points)) is var cell and >= 0)
                    solidity[cell] += share;
            }
        }
    }

    /// <summary>
    /// What a cell sees in one direction is its neighbour there, or else what that neighbour sees, faded; it is added to
    /// <paramref name="total"/>. Steps that wrap to another row do so in the empty rim.
    /// </summary>
    /// <remarks>
    /// The cells fall into runs of the step's length, each seeing through the one before it, so only the last run is
    /// kept: a whole grid of it for each direction took more memory than the bake's result. Runs are split among
    /// threads by their place along the run, which no other place needs.
    /// </remarks>
    private void Sweep(int step, float fade, float[] total, float weight)
    {
        var length = Math.Abs(step);
        var parts = Math.Clamp(length / 32, 1, Environment.ProcessorCount);
        Parallel.For(0, parts, part => Sweep(step, fade, total, weight, length * part / parts, length * (part + 1) / parts));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Sweep(int step, float fade, float[] total, float weight, int first, int end)
    {
        // The first run, which has nothing beyond it, sees nothing.
        var seen = new float[end - first];
        var length = Math.Abs(step);
        var runs = (solidity.Length + length - 1) / length;
        for (var run = 1; run < runs; run++)
        {
            // Against the step, so that the run that a cell sees through is done before it. The last run is cut short.
            var start = step < 0 ? run * length : solidity.Length - (run + 1) * length;
            var (from, to) = (Math.Max(first, -start), Math.Min(end, solidity.Length - start));
            for (var place = from; place < to; place++)
            {
                var cell = start + place;
                // The small term keeps a long fade out of the denormal numbers, which are very slow.
                ref var last = ref seen[place - first];
                last = float.Lerp(last * fade + 1e-9f, 1, Solid(cell + step));
                total[cell] += last * weight;
            }
        }
    }
}
