namespace Kelvarin.Engine.Navigation;

/// <summary>A* over a grid's nodes. Its tables are kept for the thread's next search.</summary>
internal sealed class PathSearch
{
    /// <summary>Overrating the distance to go visits far fewer nodes. Smoothing takes out most of the detour it allows.</summary>
    private const float Haste = 1.25f;

    [ThreadStatic]
    private static PathSearch? ofThisThread;

    private readonly PriorityQueue<int, float> open = new();
    private readonly List<int> path = [];
    private Visit[] visits = [];
    private int search;

    public static PathSearch OfThisThread => ofThisThread ??= new PathSearch();

    /// <summary>The nodes from the start to the goal, or to the closest that can be reached. Valid until the next search.</summary>
    public List<int> Run(NavGrid grid, int start, int goal)
    {
        if (visits.Length < grid.NodeCount)
            visits = new Visit[grid.NodeCount];

        search++;
        open.Clear();
        open.Enqueue(start, 0f);
        visits[start] = new Visit(search, NavGrid.None, 0f);
        var target = grid.PositionOf(goal);
        var (closest, least) = (start, float.MaxValue);
        while (closest != goal && open.TryDequeue(out var node, out _))
        {
            if (visits[node].IsSettled)
                continue;

            if (Vector3.DistanceSquared(grid.PositionOf(node), target) is var remaining && remaining < least)
                (closest, least) = (node, remaining);
            Settle(grid, node, target);
        }

        path.Clear();
        for (var node = closest; node != NavGrid.None; node = visits[node].From)
            path.Add(node);
        path.Reverse();
        return path;
    }

    private void Settle(NavGrid grid, int node, Vector3 target)
    {
        visits[node] = visits[node] with { IsSettled = true };
        for (var direction = 0; direction < 8; direction++)
        {
            var next = grid.Neighbour(node, direction);
            if (next == NavGrid.None)
                continue;

            var cost = visits[node].Cost + (direction < 4 ? Lattice.Spacing : Lattice.Spacing * 1.4142f);
            if (visits[next].Search == search && (visits[next].IsSettled || visits[next].Cost <= cost))
                continue;

            visits[next] = new Visit(search, node, cost);
            open.Enqueue(next, cost + Vector3.Distance(grid.PositionOf(next), target) * Haste);
        }
    }

    private readonly record struct Visit(int Search, int From, float Cost, bool IsSettled = false);
}
