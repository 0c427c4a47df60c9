namespace Kelvarin.Engine.Navigation;

/// <summary>
/// Where a body can walk: a node every quarter metre on every storey, linked to those that are one step away. It never changes
/// once baked, so worlds and threads can share it.
/// </summary>
public sealed partial class NavGrid
{
    internal const int None = -1;

    /// <summary>Metres within which a start given to <see cref="Bake"/> must have ground.</summary>
    private const float StartReach = 1f;

    private readonly Lattice lattice;

    // The nodes of column c are firstNodes[c] up to firstNodes[c + 1].
    private readonly int[] firstNodes;
    private readonly Vector3[] positions;

    // Four for each node, in the order of the lattice's sides.
    private readonly int[] links;
    private readonly bool[] isReachable;

    private NavGrid(Bounds area, LayerMask mask, NavShape shape)
    {
        lattice = new Lattice(area);
        var survey = new FloorSurvey(lattice, area, mask, shape);
        var (nodes, heights) = (new List<Vector3>(), new List<float>());
        firstNodes = new int[lattice.Count + 1];
        for (var column = 0; column < lattice.Count; column++)
        {
            survey.Footholds(column, heights);
            foreach (var height in heights)
                nodes.Add(lattice.PositionOf(column, height));
            firstNodes[column + 1] = nodes.Count;
        }

        positions = [.. nodes];
        links = new int[positions.Length * 4];
        isReachable = new bool[positions.Length];
        for (var column = 0; column < lattice.Count; column++)
            Link(column, shape.StepOffset + 1e-3f);
    }

    /// <summary>Every place that can be walked to.</summary>
    public IEnumerable<Vector3> Ground => positions.Where((_, node) => isReachable[node]);

    internal int NodeCount => positions.Length;

    /// <summary>
    /// Bakes from the current world's colliders on those layers. Only what can be walked to from one of
    /// <paramref name="starts"/> counts as ground, so no path begins or ends on a roof or a crate.
    /// </summary>
    public static NavGrid Bake(Bounds area, LayerMask mask, IEnumerable<Vector3> starts, NavShape? shape = null)
    {
        var grid = new NavGrid(area, mask, shape ?? new NavShape());
        foreach (var start in starts)
            grid.Flood(grid.NearestNode(start, StartReach, onlyReachable: false));
        return grid;
    }

    /// <summary>The closest ground within <paramref name="range"/> metres.</summary>
    public bool TryNearest(Vector3 point, float range, out Vector3 ground)
    {
        var node = NearestNode(point, range);
        ground = node == None ? point : positions[node];
        return node != None;
    }

    internal Vector3 PositionOf(int node) => positions[node];

    /// <summary>Directions 0 to 3 are the lattice's sides; 4 to 7 the corner after each, which needs both ways round.</summary>
    internal int Neighbour(int node, int direction)
    {
        if (direction < 4)
            return links[node * 4 + direction];

        var (side, next) = (direction - 4, (direction - 3) % 4);
        var (a, b) = (links[node * 4 + side], links[node * 4 + next]);
        return a != None && b != None && links[a * 4 + next] == links[b * 4 + side] ? links[a * 4 + next] : None;
    }

    private void Link(int column, float step)
    {
        for (var node = firstNodes[column]; node < firstNodes[column + 1]; node++)
        {
            for (var side = 0; side < 4; side++)
            {
                // A node is never at the rim: that counts as a brink.
                var beside = lattice.Beside(column, side);
                links[node * 4 + side] = None;
                for (var other = firstNodes[beside]; other < firstNodes[beside + 1]; other++)
                {
                    if (MathF.Abs(positions[other].Y - positions[node].Y) <= step)
                        links[node * 4 + side] = other;
                }
            }
        }
    }

    private void Flood(int start)
    {
        var open = new Stack<int>([start]);
        while (open.TryPop(out var node))
        {
            if (node == None || isReachable[node])
                continue;

            isReachable[node] = true;
            for (var side = 0; side < 4; side++)
                open.Push(Neighbour(node, side));
        }
    }

    // Searches square rings of columns, until none further out can hold anything closer.
    private int NearestNode(Vector3 point, float range, bool onlyReachable = true)
    {
        if (!point.IsValid)
            return None;

        var (x, z) = lattice.CellOf(point);
        var (nearest, least) = (None, range);
        for (var ring = 0; (ring - 1) * Lattice.Spacing < least && ring < lattice.Width + lattice.Depth; ring++)
        {
            for (var dz = -ring; dz <= ring; dz++)
            {
                for (var dx = -ring; dx <= ring; dx += Math.Abs(dz) == ring ? 1 : ring * 2)
                    Consider(x + dx, z + dz);
            }
        }

        return nearest;

        void Consider(int columnX, int columnZ)
        {
            if (!lattice.Holds(columnX, columnZ))
                return;

            var column = columnX + columnZ * lattice.Width;
            for (var node = firstNodes[column]; node < firstNodes[column + 1]; node++)
            {
                var distance = Vector3.Distance(positions[node], point);
                if (distance <= least && (isReachable[node] || !onlyReachable))
                    (nearest, least) = (node, distance);
            }
        }
    }
}
