/*
 * Puts a real player body into a small scene built from each map and checks where it lands and
 * which capture zone it reports. Walk builds and loads that scene, waits for the body and hands
 * back the world, which the test must dispose. The tests then move the body with SpawnPlayer and
 * let time run before they look at it.
 */
using Kelvarin.Content.Agents;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Match;

/// <summary>A body brought in at every spawn point of each map, as a respawn brings it.</summary>
public sealed class SpawnWalkerTests
{
    /// <summary>
    /// Walk sets this before it loads the scene, because the scene's builder reads it; the builder
    /// in turn fills the points field, which is null until then.
    /// </summary>
    private Map map = null!;
    private SceneObject points = null!;

    /// <summary>
    /// Cases carry the map's name, and Walk finds the map by it with Single, so names in MapList
    /// must be unique.
    /// </summary>
    public static TheoryData<string> Maps => [.. MapList.All.Select(map => map.Name)];

    [Theory, MemberData(nameof(Maps))]
    public void A_body_brought_in_at_any_spawn_point_lands_there_on_its_feet(string name)
    {
        using var world = Walk(name, out var body);
        var spawns = SpawnManager.Instance;
        var points = new[] { spawns.free_SpawnPoints, spawns.team_1_SpawnPoints, spawns.team_2_SpawnPoints, spawns.cp_team_1_SpawnPoints, spawns.cp_team_2_SpawnPoints }
            .SelectMany(list => list!).ToList();

        foreach (var point in points)
        {
            var place = point.GetSpawnPoint();
            body.networkPlayer!.SpawnPlayer(place.position, place.forward);
            // Time for the body to settle; it must then be within 0.1 of the point, on the ground
            // and in its ordinary movement.
            world.Run(0.6f);
            var feet = body.myTransform!.Position;
            Assert.True(Vector3.Distance(feet, place.position) < 0.1f, $"{point.SceneObject.Name}: the body stands at {feet}, not at {place.position}");
            Assert.Equal(PlayerController.AbilityType.Locomotive, body.currentAbilityType);
            Assert.True(body.characterController!.IsGrounded, $"{point.SceneObject.Name}: the body is not on the ground");
        }
    }

    [Theory, MemberData(nameof(Maps))]
    public void A_body_that_walks_into_a_points_circle_is_told_which_point_it_is_in(string name)
    {
        using var world = Walk(name, out var body);
        var mode = new SceneObject("Capture Point").Add(new CapturePoint_Mode { gameMode = KelvarinGameManager.GameMode.CapturePoint });
        // Zones are numbered from 1, so the one at map.Points[1] reports 2. Each zone has its mode
        // and number before the points are switched on below.
        foreach (var (point, index) in points.Transform.Children.Select((point, index) => (point, index)))
            point.Children.First(child => child.Name == "Zone").SceneObject.Add(new CapturePointZone { mode = mode, zoneIndex = index + 1 });
        points.SetActive(true);
        List<int> zones = [];
        mode.InZone.Add(zones.Add);

        // Three places in turn: 8 m beside the second point is outside its circle and reports
        // nothing, 2 m beside it reports 2, and 8 m from the third point reports 0 for having
        // left. Repeats are folded below, so 2, 2, 0 counts as 2, 0.
        body.networkPlayer!.SpawnPlayer(map.Points[1].Position + Vector3.Right * 8f, Vector3.Left);
        world.Run(1f);
        Assert.Empty(zones);
        body.networkPlayer.SpawnPlayer(map.Points[1].Position + Vector3.Right * 2f, Vector3.Left);
        world.Run(1f);
        body.networkPlayer.SpawnPlayer(map.Points[2].Position + Vector3.Forward * 8f, Vector3.Back);
        world.Run(1f);

        // Each collider of the body meets the zone, so the same news may come more than once.
        Assert.Equal([2, 0], zones.Where((zone, i) => i == 0 || zones[i - 1] != zone));
    }

    private TestWorld Walk(string name, out PlayerController body)
    {
        map = MapList.All.Single(map => map.Name == name);
        var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Register(new SceneDefinition(900, "walk", () =>
        {
            PersistentObject.Ensure();
            map.Build();
            points = MatchPlaces.Build(map);
            CameraRig.Template.Instantiate(Vector3.Up * 1.5f, Quaternion.Identity);
            RangeScene.AddRules("Walk Rules", map.FreeSpawns[0].Position);
        }));
        SceneDirector.Load("walk");
        // The pattern asks for exactly one controller, initialised and with a current ability, so
        // the caller never gets a half-started body.
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        body = Scene.FindAll<PlayerController>()[0];
        return world;
    }
}
