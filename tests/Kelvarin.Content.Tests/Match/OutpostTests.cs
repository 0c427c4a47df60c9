/*
 * Checks that walking round the Outpost's ledge wall takes over five times the straight distance
 * through it, at the route's x and at its mirror image.
 */
using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Tests.Match;

public sealed class OutpostTests
{
    [Fact]
    public void The_ledge_wall_closes_its_alley_in_both_compounds_so_that_over_it_is_the_short_way()
    {
        using var world = new TestWorld();
        var route = Outpost.Moves.LedgeRoute.Position;
        foreach (var x in (float[])[route.X, -route.X])
        {
            var (front, back) = (new Vector3(x, 0, route.Z - 1.5f), new Vector3(x, 0, route.Z + Ledges.RouteThickness + 1.5f));
            var walk = Outpost.Map.Navigation.WalkLength(front, back);
            // An unreachable far side would have an infinite length and pass the ratio check
            // below, so it is ruled out first.
            Assert.True(float.IsFinite(walk), $"the far side of the wall at x {x} cannot be walked to");
            Assert.True(walk > 5 * Vector3.Distance(front, back), $"the walk round the wall at x {x} is only {walk} m");
        }
    }
}
