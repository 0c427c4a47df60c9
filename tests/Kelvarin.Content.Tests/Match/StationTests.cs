using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Tests.Match;

/// <summary>The station's ledge wall and run walls are worth their risk: walking round is far longer than going over.</summary>
public sealed class StationTests
{
    [Theory, InlineData(1f), InlineData(-1f)]
    public void Over_the_ledge_wall_and_along_the_run_walls_are_the_short_ways_in_both_camps(float side)
    {
        using var world = new TestWorld();
        var navigation = Station.Map.Navigation;
        var route = Station.Moves.LedgeRoute.Position;
        var (front, back) = (new Vector3(route.X * side, 0, route.Z - 1.5f), new Vector3(route.X * side, 0, route.Z + Ledges.RouteThickness + 1.5f));
        var round = navigation.WalkLength(front, back);
        Assert.True(float.IsFinite(round), $"the far side of the ledge wall at {front} cannot be walked to");
        Assert.True(round > 5 * Vector3.Distance(front, back), $"the walk round the ledge wall at {front} is only {round} m");

        // The lane's two mouths lie either side of the crevasse; between them is nothing to stand on.
        var lane = Station.Moves.RunLane;
        var (near, far) = (new Vector3((Station.CrevasseWest - 1.5f) * side, 0, lane.Z), new Vector3((Station.CrevasseEast + 1.5f) * side, 0, lane.Z));
        Assert.False(navigation.TryNearest(new Vector3(lane.X * side, 0, lane.Z), 1f, out _), "the crevasse under the run walls can be stood in");
        var across = navigation.WalkLength(near, far);
        Assert.True(float.IsFinite(across), $"the far side of the crevasse at {far} cannot be walked to");
        Assert.True(across > 3 * Vector3.Distance(near, far), $"the walk round the crevasse at {near} is only {across} m");
    }
}
