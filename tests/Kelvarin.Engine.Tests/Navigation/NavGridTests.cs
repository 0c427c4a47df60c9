/*
 * Builds small scenes from boxes, bakes a grid over them and checks what it answers. The boxes
 * come before Bake, which reads the scene as it stands. In the wall and deck tests Follow then
 * walks a character controller along the path, so a path counts only if a body really gets
 * through.
 */
using static Kelvarin.Engine.Tests.Physics.Yard;

namespace Kelvarin.Engine.Tests.Navigation;

public sealed class NavGridTests
{
    private static readonly Vector3 Start = new(0f, 0f, -6f);

    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    public void A_gap_in_a_thin_wall_is_used_only_when_the_body_fits(float gap, bool fits)
    {
        using var world = new TestWorld();
        Floor();
        Box(new Vector3(-6f, 1f, 0f), new Vector3(20f, 2f, 0.05f));
        // The first box ends at x = 4 and this one starts at 4 + gap, so the opening lies off the
        // straight line from Start to the goal.
        Box(new Vector3(14f + gap, 1f, 0f), new Vector3(20f, 2f, 0.05f));
        var (goal, path) = (new Vector3(0f, 0f, 6f), new List<Vector3>());

        Assert.Equal(fits, Bake().FindPath(Start, goal, path));

        // A failed search still fills the path, which then leads up to the near side of the wall.
        Near(fits ? goal : new Vector3(0f, 0f, -0.4f), Follow(world, path), 0.4f);
        Assert.InRange(path.Count, 2, 5);
    }

    [Theory]
    [InlineData(0.28f, 0f, true)]
    [InlineData(0.4f, 0f, false)]
    [InlineData(0f, 40f, true)]
    [InlineData(0f, 55f, false)]
    public void Steps_and_slopes_are_ground_as_far_as_a_controller_climbs_them(float step, float slope, bool climbs)
    {
        using var world = new TestWorld();
        Floor();
        var tilt = Quaternion.Euler(-slope, 0f, 0f);
        // In the tilted frame the top face lies at height step and begins at z = 0; the negative
        // pitch makes it rise along forward.
        Box(tilt * new Vector3(0f, step - 0.5f, 3f), new Vector3(4f, 1f, 6f), new Vector3(-slope, 0f, 0f));

        Assert.Equal(climbs, Bake().FindPath(Start, tilt * new Vector3(0f, step, 4f), []));
    }

    [Fact]
    public void A_deck_is_reached_by_its_stairs_and_can_be_walked_under()
    {
        using var world = new TestWorld();
        Floor();
        Box(new Vector3(0f, 2.9f, 0f), new Vector3(8f, 0.2f, 4f));
        // The tops fall from 2.8 m beside the deck to 0.2 m at the far end, 0.2 m a step.
        for (var i = 0; i < 14; i++)
            Box(new Vector3(3f, 1.4f - i * 0.1f, 2.15f + i * 0.3f), new Vector3(1.6f, 2.8f - i * 0.2f, 0.3f));
        var (grid, deck, path) = (Bake(), new Vector3(-2f, 3f, 0f), new List<Vector3>());

        Assert.True(grid.FindPath(Start, deck, path));

        Near(deck, Follow(world, path), 0.4f);
        Assert.True(grid.IsStraightWalk(Start, new Vector3(-2f, 0f, 6f)));
        Assert.False(grid.IsStraightWalk(Start, deck));
    }

    [Fact]
    public void The_nearest_ground_is_never_an_island()
    {
        using var world = new TestWorld();
        Floor();
        Box(Vector3.Up, new Vector3(4f, 2f, 4f));
        var grid = Bake();

        // The box top cannot be reached from Start, so the answer is the floor past the edge at x
        // = 2, about 2.4 m away: within 5 m but beyond 1 m.
        Assert.True(grid.TryNearest(new Vector3(1f, 2f, 0f), 5f, out var ground));
        Near(new Vector3(2.4f, 0f, 0f), ground, 0.2f);
        Assert.False(grid.TryNearest(new Vector3(1f, 2f, 0f), 1f, out _));
    }

    private static NavGrid Bake() => NavGrid.Bake(Bounds.Around(Vector3.Zero, new Vector3(20f)), LayerMask.All, [Start]);

    private static Vector3 Follow(TestWorld world, List<Vector3> path)
    {
        var walker = Walker(path[0]);
        foreach (var corner in path)
        {
            // Measured from where the walker really stands, so drift on one leg is not carried
            // into the next.
            var leg = (corner - walker.Transform.Position).Flat;
            Walk(world, walker, leg.Normalized * 3f, leg.Length() / 3f);
        }

        return walker.Transform.Position;
    }
}
