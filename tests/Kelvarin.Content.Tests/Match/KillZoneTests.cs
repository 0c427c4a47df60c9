/*
 * Checks how a kill zone raises its alarm and how that alarm turns into a death. The first class
 * loads the range with a real body and runs engine time, since a zone compares heights and spaces
 * its alarms by the clock. The second builds bare zones under a DeathZoneManager and raises their
 * alarms by hand, so only the passing on to onEnterKillEvent is tested. Both own a TestWorld that
 * is disposed after each test.
 */
using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Match;

public sealed class KillZoneTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly PlayerController body;
    private readonly NetworkPlayer player;

    public KillZoneTests()
    {
        GameContent.Install();
        SceneDirector.Load("range");
        // The pattern matches only when there is exactly one body, initialized and with an
        // ability, so the fields below are not read from a half-built player.
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        // A zone's first alarm waits until five seconds of engine time have passed.
        world.RunUntil(() => Time.Now > 5f);
        body = Scene.FindAll<PlayerController>()[0];
        player = body.networkPlayer!;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_zone_alarms_once_for_a_body_at_its_height_and_again_only_after_five_seconds_whatever_its_collider()
    {
        // Far off to one side, and with a collider that the body never touches: only heights count.
        var zone = new SceneObject("Zone", null);
        zone.Transform.Position = new Vector3(200f, body.myTransform!.Position.Y, 200f);
        zone.Add(new BoxCollider { Size = Vector3.One, IsTrigger = true });
        var alarms = zone.Add<NetworkZone>();
        world.Step();
        var times = new List<float>();
        alarms.onPlayerEnterZone.Add(() => times.Add(Time.Now));
        world.Run(1f);
        // Heights already match, but without a network player set the zone stays silent.
        Assert.Empty(times);

        alarms.SetNetworkPlayer(player);
        world.Run(12f);

        // Alarms fall at about 0, 5 and 10 seconds of the twelve; a fourth would need 15.
        Assert.Equal(3, times.Count);
        Assert.All(times.Zip(times.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 5f, 5.1f));
        Assert.True(alarms.hasCollider);

        // Now the zone lies 5 cm below the body's height. The next alarm would fall due about
        // three seconds into this run, so silence shows that the height stopped it.
        zone.Transform.Position += Vector3.Down * 0.05f;
        world.Run(6f);
        Assert.Equal(3, times.Count);
    }

    [Fact]
    public void A_body_that_falls_into_the_ranges_pit_dies_by_the_kill_zone_and_comes_back_at_the_spawn()
    {
        var died = new List<NetworkDamageReceiver.DamageType>();
        player.onPlayerDie.Add((_, type) => died.Add(type));
        var (west, south, east, north) = RangeGround.Pit;
        body.myTransform!.Position = new Vector3((west + east) / 2, 0.5f, (south + north) / 2);

        // Nothing else can kill it there; the kill itself is announced as any other that is not a blast.
        world.RunUntil(() => player.isDead, 3f);
        Assert.Single(died);
        world.RunUntil(() => !player.isDead, 10f);
        // Six seconds outlast the five-second pause between alarms, so a body still at the zone's
        // height would die a second time.
        world.Run(6f);
        Assert.Single(died);
        Assert.Equal(RangeGround.Spawn.Flat, body.myTransform.Position.Flat);
    }
}

public sealed class DeathZoneManagerTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_manager_passes_on_the_alarms_of_active_zones_only_until_the_player_leaves_the_room()
    {
        var parent = new SceneObject("Zones");
        var active = parent.AddChild("Active", Vector3.Down * 50f).Add<NetworkZone>();
        var sleeping = parent.AddChild("Sleeping", Vector3.Down * 50f).Add<NetworkZone>();
        // Put to sleep before the manager is added, so the manager finds only one active zone when
        // it starts.
        sleeping.SceneObject.SetActive(false);
        var deaths = parent.Add(new DeathZoneManager { deathZoneParent = parent.Transform });
        world.Step();
        var kills = 0;
        MatchPlayerEvents.Current.onEnterKillEvent.Add(() => kills++);

        sleeping.onPlayerEnterZone.Raise();
        Assert.Equal(0, kills);
        active.onPlayerEnterZone.Raise();
        Assert.Equal(1, kills);
        Assert.Equal([active], deaths.allDeathZone);

        // The zone itself can still raise its event afterwards; the count stays at 1 because the
        // manager no longer passes it on.
        MatchEvents.OnLeavingRoomEvent();
        active.onPlayerEnterZone.Raise();
        Assert.Equal(1, kills);
    }
}
