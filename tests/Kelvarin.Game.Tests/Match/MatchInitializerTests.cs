/*
 * Follows a lone test scene from start-up, through the offline room, to the respawn of its player.
 * The initializer connects by itself as the world steps, takes its body from the create event, and
 * after a death raises OnPlayerSpawn once the delay is over.
 */
namespace Kelvarin.Game.Tests.Match;

public sealed class MatchInitializerTests
{
    [Fact]
    public void A_test_scene_alone_goes_offline_into_the_test_room_and_brings_back_the_body_that_the_registry_announced()
    {
        using var world = new TestWorld();
        var point = new SceneObject("Spawn").Transform;
        var initializer = new SceneObject("Rules").Add(new MatchInitializer
        {
            matchType = MatchInitializer.MatchType.TestMode,
            spawnPoints = [point],
        });
        world.RunUntil(() => RoomClient.Current.InRoom);
        Assert.Equal("INTERNAL_TEST", RoomClient.Current.Room!.Name);
        Assert.True(RoomClient.Current.OfflineMode);

        var body = new SceneObject("Body").Add(new NetworkPlayer { networkId = 1 });
        MatchPlayerEvents.OnPlayerCreateEvent(body);
        world.Step(2);
        Assert.Same(body, initializer.networkPlayer);
        List<bool> spawns = [];
        // Added only after the body is known, so the list holds just what follows the death.
        MatchPlayerEvents.Current.OnPlayerSpawn.Add(spawns.Add);

        body.onPlayerDie.Raise(1, NetworkDamageReceiver.DamageType.KillZone);
        // The checks at 2.9 and 3.1 seconds bracket a respawn delay of three seconds.
        world.Run(2.9f);
        Assert.Empty(spawns);
        world.Run(0.2f);
        Assert.Equal([false], spawns);
    }
}
