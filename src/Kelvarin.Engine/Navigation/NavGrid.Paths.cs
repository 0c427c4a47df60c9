namespace Kelvarin.Engine.Navigation;

public sealed partial class NavGrid
{
    /// <summary>Metres within which the two ends of a path are moved onto the ground.</summary>
    private const float EndReach = 12f;

    /// <summary>A path is complete when it ends within this many metres of where it was asked to.</summary>
    private const float ArrivalReach = 1f;

    /// <summary>Smoothing looks for a straight line to every so-manyth node.</summary>
    private const int SmoothingStride = 4;

    /// <summary>
    /// Fills the list with the corners of a short walk, from the ground nearest to <paramref name="from"/> onwards. When the goal
    /// cannot be reached it returns false, and the walk leads as near as it can; it is empty when an end is far from any ground.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var (start, goal) = (NearestNode(from, EndReach), NearestNode(to, EndReach));
        if (start == None || goal == None)
            return false;

        corners.Add(positions[start]);
        if (IsStraightWalk(start, goal))
            corners.Add(positions[goal]);
        else
            Smooth(PathSearch.OfThisThread.Run(this, start, goal), corners);
        return Vector3.Distance(corners[^1], to) <= ArrivalReach;
    }

    /// <summary>Metres on foot, or infinity when there is no way.</summary>
    public float WalkLength(Vector3 from, Vector3 to)
    {
        var corners = new List<Vector3>();
        return FindPath(from, to, corners) ? corners.Zip(corners.Skip(1), Vector3.Distance).Sum() : float.PositiveInfinity;
    }

    /// <summary>Whether the straight line between two places on the ground can be walked.</summary>
    public bool IsStraightWalk(Vector3 from, Vector3 to) =>
        NearestNode(from, ArrivalReach) is var start and not None
        && NearestNode(to, ArrivalReach) is var goal and not None
        && IsStraightWalk(start, goal);

    private bool IsStraightWalk(int node, int goal)
    {
        var (from, to) = (lattice.CellOf(positions[node]), lattice.CellOf(positions[goal]));
        var (across, along) = (Math.Abs(to.X - from.X), Math.Abs(to.Z - from.Z));
        var (sideways, onwards) = (to.X > from.X ? 0 : 2, to.Z > from.Z ? 1 : 3);
        for (int x = 0, z = 0; (x < across || z < along) && node != None;)
        {
            var crossesSide = (2 * x + 1) * along < (2 * z + 1) * across;
            (x, z) = crossesSide ? (x + 1, z) : (x, z + 1);
            node = Neighbour(node, crossesSide ? sideways : onwards);
        }

        return node == goal;
    }

    // From each corner, goes straight to the furthest node that allows it.
    private void Smooth(List<int> nodes, List<Vector3> corners)
    {
        for (var corner = 0; corner < nodes.Count - 1;)
        {
            var next = nodes.Count - 1;
            while (next > corner + 1 && !IsStraightWalk(nodes[corner], nodes[next]))
                next -= next - corner > SmoothingStride * 2 ? SmoothingStride : 1;

            corner = next;
            corners.Add(positions[nodes[corner]]);
        }
    }
}
