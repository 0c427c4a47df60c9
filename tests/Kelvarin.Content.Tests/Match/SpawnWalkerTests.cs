using Kelvarin.Content.Agents;
using Kelvarin.Content.Maps;
using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Match;

/// <summary>A body brought in at every spawn point of the first map, as a respawn brings it.</summary>
public sealed class SpawnWalkerTests
{
    [Fact]
    public void A_body_brought_in_at_any_spawn_point_lands_there_on_its_feet()
    {
        using var world = new TestWorld();
        GameContent.Install();
        var map = Dockside.Map;
        SceneDirector.Register(new SceneDefinition(900, "walk", () =>
        {
            PersistentObject.Ensure();
            map.Build();
            MatchPlaces.Build(map);
            CameraRig.Template.Instantiate(Vector3.Up * 1.5f, Quaternion.Identity);
            RangeScene.AddRules("Walk Rules", map.FreeSpawns[0].Position);
        }));
        SceneDirector.Load("walk");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var spawns = SpawnManager.Instance;
        var points = new[] { spawns.free_SpawnPoints, spawns.team_1_SpawnPoints, spawns.team_2_SpawnPoints, spawns.cp_team_1_SpawnPoints, spawns.cp_team_2_SpawnPoints }
            .SelectMany(list => list!).ToList();

        foreach (var point in points)
        {
            var place = point.GetSpawnPoint();
            body.networkPlayer!.SpawnPlayer(place.position, place.forward);
            world.Run(0.6f);
            var feet = body.myTransform!.Position;
            Assert.True(Vector3.Distance(feet, place.position) < 0.1f, $"{point.SceneObject.Name}: the body stands at {feet}, not at {place.position}");
            Assert.Equal(PlayerController.AbilityType.Locomotive, body.currentAbilityType);
            Assert.True(body.characterController!.IsGrounded, $"{point.SceneObject.Name}: the body is not on the ground");
        }
    }
}
