/*
 * Turns colliders into standing heights per lattice column. The constructor does the physics work:
 * it gathers the solids, records where each one's top surface lies under a column, then marks the
 * floors where a body would hit something. Footholds only reads that result, dropping floors that
 * are blocked, buried under another or beside a drop. Floors share one list, chained per column by
 * index from heads, with -1 as the end.
 */
namespace Kelvarin.Engine.Navigation;

/// <summary>Finds, for each column of a lattice, the heights at which a body can stand among the world's colliders.</summary>
internal sealed class FloorSurvey
{
    private readonly Lattice lattice;
    private readonly NavShape shape;
    private readonly List<Floor> floors = [];

    // For each column, its latest floor. The floors of a column are chained.
    private readonly int[] heads;

    public FloorSurvey(Lattice lattice, Bounds area, LayerMask mask, NavShape shape)
    {
        (this.lattice, this.shape) = (lattice, shape);
        heads = new int[lattice.Count];
        Array.Fill(heads, -1);

        PhysicsScene.SyncTransforms();
        // Grown by the body's height, so that solids just outside the area can still block floors
        // within it.
        var solids = PhysicsScene.Current.Near(area.Grown(shape.Height), mask)
            .Where(proxy => !proxy.Collider.IsTrigger).Select(proxy => proxy.Solid).ToList();
        solids.ForEach(solid => AddTopOf(solid, area));
        // Needs every floor in place first, since a solid can block floors that belong to other
        // solids.
        solids.ForEach(BlockAround);
    }

    /// <summary>Fills the list with the floors that are unobstructed, uncovered and not on the brink of a drop.</summary>
    public void Footholds(int column, List<float> heights)
    {
        heights.Clear();
        for (var i = heads[column]; i >= 0; i = floors[i].Next)
        {
            var height = floors[i].Height;
            if (!floors[i].IsBlocked && !heights.Contains(height) && !IsCovered(column, height) && !IsBrink(column, height))
                heights.Add(height);
        }
    }

    private void AddTopOf(Solid solid, Bounds area)
    {
        var bounds = solid.Bounds;
        // The normal's Y is the cosine of the slope, so a 45 degree limit accepts 0.706 and up.
        var flattestWall = MathF.Cos(shape.SlopeLimit * Scalar.ToRadians) - 1e-3f;
        foreach (var column in lattice.ColumnsIn(bounds))
        {
            var probe = Solid.Sphere(lattice.PositionOf(column, bounds.Max.Y + 1f), 0f);
            if (!solid.Cast(probe, Vector3.Down, bounds.Size.Y + 1f, out var top) || top.Normal.Y < flattestWall)
                continue;
            if (top.Point.Y < area.Min.Y || top.Point.Y > area.Max.Y)
                continue;

            floors.Add(new Floor(top.Point.Y, heads[column]));
            heads[column] = floors.Count - 1;
        }
    }

    // The body is tried without its lowest part, which steps over what it meets.
    private void BlockAround(Solid solid)
    {
        var bounds = solid.Bounds;
        // Half the distance between the capsule's cap centres. With height 1.8, step 0.4 and
        // radius 0.3 it is 0.4, and the capsule spans 0.4 to 1.8 above the floor.
        var halfCore = Math.Max((shape.Height - shape.StepOffset) / 2f - shape.Radius, 0f);
        foreach (var column in lattice.ColumnsIn(bounds.Grown(shape.Radius)))
        {
            for (var i = heads[column]; i >= 0; i = floors[i].Next)
            {
                var floor = floors[i];
                if (floor.IsBlocked || bounds.Max.Y <= floor.Height + shape.StepOffset || bounds.Min.Y >= floor.Height + shape.Height)
                    continue;

                var middle = lattice.PositionOf(column, floor.Height + (shape.StepOffset + shape.Height) / 2f);
                if (solid.Overlaps(new Solid(middle, Quaternion.Identity, Vector3.Up * halfCore, shape.Radius)))
                    floors[i] = floor with { IsBlocked = true };
            }
        }
    }

    /// <summary>
    /// Starts just above the height, so that a floor does not cover itself or its duplicates.
    /// </summary>
    private bool IsCovered(int column, float height) => HasFloor(column, float.BitIncrement(height), height + shape.Height);

    private bool IsBrink(int column, float height)
    {
        for (var side = 0; side < 4; side++)
        {
            var beside = lattice.Beside(column, side);
            // Blocked floors count as support too, so ground beside a wall is no brink. The rim
            // always is, which NavGrid.Link relies on when it indexes neighbours unchecked.
            if (beside < 0 || !HasFloor(beside, height - shape.StepOffset - 1e-3f, height + shape.StepOffset + 1e-3f))
                return true;
        }

        return false;
    }

    private bool HasFloor(int column, float lowest, float highest)
    {
        for (var i = heads[column]; i >= 0; i = floors[i].Next)
        {
            if (floors[i].Height >= lowest && floors[i].Height <= highest)
                return true;
        }

        return false;
    }

    private readonly record struct Floor(float Height, int Next, bool IsBlocked = false);
}
