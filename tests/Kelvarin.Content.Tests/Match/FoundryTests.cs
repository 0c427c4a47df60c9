/*
 * Checks the layout of the Foundry map through its navigation and through sight lines. The two
 * route tests compare the distance on foot with the straight one, so a gap that lets a walker
 * through at the wall or channel shows up as too short a walk. They use the map's navigation
 * without building the map; the spawn test builds it first, because its lines are cast against the
 * obstacles in the world.
 */
using Kelvarin.Content.Maps;

namespace Kelvarin.Content.Tests.Match;

public sealed class FoundryTests
{
    /// <summary>
    /// Both halves of the map are tried: the sign mirrors x.
    /// </summary>
    public static TheoryData<float> Yards => [1, -1];

    [Theory, MemberData(nameof(Yards))]
    public void The_ledge_wall_closes_its_alley_so_that_over_it_is_the_short_way(float side)
    {
        using var world = new TestWorld();
        var route = Foundry.Moves.LedgeRoute.Position;
        var (front, back) = (new Vector3(side * route.X, 0, route.Z - 1.5f), new Vector3(side * route.X, 0, route.Z + Ledges.RouteThickness + 1.5f));
        var walk = Foundry.Map.Navigation.WalkLength(front, back);
        // Checked first, since an infinite length would pass the comparison below.
        Assert.True(float.IsFinite(walk), $"the far side of the wall at x {front.X} cannot be walked to");
        Assert.True(walk > 5 * Vector3.Distance(front, back), $"the walk round the wall at x {front.X} is only {walk} m");
    }

    [Theory, MemberData(nameof(Yards))]
    public void The_run_walls_cross_the_molten_channel_that_feet_must_walk_round(float side)
    {
        using var world = new TestWorld();
        var lane = Foundry.Moves.RunLane;
        // Puts the start and end one metre past the ends of the walls.
        var reach = Parkour.WallLength / 2 + 1;
        var (start, end) = (new Vector3(side * (lane.X - reach), 0, lane.Z), new Vector3(side * (lane.X + reach), 0, lane.Z));
        var navigation = Foundry.Map.Navigation;
        Assert.False(navigation.TryNearest(new Vector3(side * lane.X, 0, lane.Z), 0.6f, out _), "the channel between the walls can be stood in");
        var walk = navigation.WalkLength(start, end);
        Assert.True(float.IsFinite(walk), $"the far end of the lane at x {end.X} cannot be walked to");
        Assert.True(walk > 1.6f * Vector3.Distance(start, end), $"the walk round the channel at x {lane.X * side} is only {walk} m");
    }

    [Fact]
    public void No_spawn_of_a_team_is_in_sight_of_a_spawn_of_the_other()
    {
        using var world = new TestWorld();
        var map = Foundry.Map;
        map.Build();
        world.Step();
        // Lines run between points 1.6 above the spawns, and a pair is listed only if no obstacle
        // is hit.
        var eye = Vector3.Up * 1.6f;
        var seen = from pair in new[] { (map.RedSpawns, map.BlueSpawns), (map.RedCaptureSpawns, map.BlueCaptureSpawns) }
                   from red in pair.Item1
                   from blue in pair.Item2
                   where !Cast.Line(red.Position + eye, blue.Position + eye, out _, Map.Obstacles)
                   select $"{red.Position} and {blue.Position}";
        Assert.Empty(seen);
    }
}
