/*
 * Follows a player's body through damage, healing, death, respawn and removal, comparing the
 * owner's state with the copies on other clients. Each test acts inside one client's world through
 * Do, runs the shared rig so that the result can travel, then looks through Read. CopyOf gives a
 * client's own copy of a player, so the same player can briefly differ between clients, and the
 * tests wait for the copies to catch up.
 */
namespace Kelvarin.Game.Tests.Netplay;

public sealed class NetworkDeathTests
{
    /// <summary>
    /// The damage of 100 equals full health, so protection alone decides the two protected rows:
    /// the kill zone ignores it and self-harm does not. The last row shows that the same self-harm
    /// does kill once protection is absent.
    /// </summary>
    [Theory]
    [InlineData(NetworkDamageReceiver.DamageType.KillZone, true, true)]
    [InlineData(NetworkDamageReceiver.DamageType.SelfHarm, true, false)]
    [InlineData(NetworkDamageReceiver.DamageType.SelfHarm, false, true)]
    public void Only_a_kill_zone_kills_through_spawn_protection(NetworkDamageReceiver.DamageType type, bool isProtected, bool dies)
    {
        using var rig = MatchRig.Started(2);
        var player = rig.Clients[1];
        if (isProtected)
        {
            // Protection is counted from the last spawn time, and each client holds its own copy
            // of that, so all of them are set by their own clock.
            foreach (var client in rig.Clients)
                client.Do(() => client.CopyOf(player).dmReceiver!.SetLastSpawnTime(Time.Now));
        }

        player.Do(() => player.Health.Damage(player.Actor, Vector3.Zero, 100f, HumanBodyBones.Chest, type));
        rig.Run(1);

        Assert.All(rig.Clients, client => Assert.Equal(dies, client.Read(() => client.CopyOf(player).isDead)));
        Assert.Equal(dies ? [("P2", "P2", Team.Free, 1)] : [], rig.Clients[0].Feed);
        // The player is named as its own attacker, yet its kill count stays 0 even in the rows
        // where it dies.
        Assert.Equal(0, player.Read(() => player.Players.getPlayerKillStats(player.Actor).killed));
    }

    [Fact]
    public void The_owner_heals_four_seconds_after_a_hit_and_then_every_second_up_to_full()
    {
        using var rig = MatchRig.Started(2);
        var (master, player) = (rig.Clients[0], rig.Clients[1]);
        master.Do(() => master.CopyOf(player).dmReceiver!.Damage(Vector3.Zero, 30f, HumanBodyBones.Chest, NetworkDamageReceiver.DamageType.Bullet));
        rig.RunUntil(() => player.Read(() => player.Health.health) == 70f);
        var hitAt = player.Read(() => Time.Now);

        // Records a step only when health differs from the last one recorded, starting from 70.
        // Two steps of 15 are expected, 70 to 85 and 85 to 100, and the wait gives up after 10 s.
        List<(float At, float Health)> steps = [];
        rig.RunUntil(() =>
        {
            var (now, health) = player.Read(() => (Time.Now, player.Health.health));
            if (health != (steps is [.., var last] ? last.Health : 70f))
                steps.Add((now - hitAt, health));
            return health == 100f;
        }, 10);

        Assert.Equal([85f, 100f], steps.Select(step => step.Health));
        // Healing can only show on a frame, so each step may come up to one and a half frames late
        // but never early.
        Assert.InRange(steps[0].At, 4f, 4f + MatchRig.FrameTime * 1.5f);
        Assert.InRange(steps[1].At - steps[0].At, 1f, 1f + MatchRig.FrameTime * 1.5f);
        rig.RunUntil(() => master.Read(() => master.CopyOf(player).dmReceiver!.health) == 100f);
    }

    [Fact]
    public void A_respawned_body_stands_above_its_point_facing_the_spawn_yaw_and_the_others_revive_it_there_once()
    {
        using var rig = MatchRig.Started(2);
        var (killer, victim) = (rig.Clients[0], rig.Clients[1]);
        var spawn = new Vector3(6f, 1f, -2f);
        // The forward vector is tilted up on purpose: only its yaw may survive, so (1, 0.5, 0)
        // must give 90 degrees about Y and no pitch.
        victim.Do(() => (victim.Players.spawnPosition, victim.Players.spawnForward) = (spawn, new Vector3(1f, 0.5f, 0f)));
        var revivals = 0;
        killer.Do(() => killer.CopyOf(victim).gameNetworkPlayer!.onReviveRemotePlayer.Add(_ => revivals++));

        killer.Do(() => killer.CopyOf(victim).dmReceiver!.Damage(Vector3.Zero, 100f, HumanBodyBones.Chest, NetworkDamageReceiver.DamageType.Bullet));
        rig.RunUntil(() => victim.Read(() => victim.Own.isDead));
        var diedAt = rig.Network.Now;
        rig.RunUntil(() => victim.Read(() => !victim.Own.isDead), 10);
        var deadFor = rig.Network.Now - diedAt;
        // The other client learns of the revival separately, so its copy is awaited before
        // position and count are read.
        rig.RunUntil(() => killer.Read(() => !killer.CopyOf(victim).isDead));

        // The killed page, a fade, one frame, the death watch and a fade, then the spawn's own frames.
        Assert.InRange(deadFor, 2 + 0.2 + 5 + 0.25, 2 + 0.2 + 5 + 0.25 + 0.1);
        var (position, euler) = victim.Read(() => (victim.Own.myTransform!.Position, victim.Own.myTransform.EulerAngles));
        Assert.Equal(spawn + new Vector3(0f, 0.15f, 0f), position);
        Assert.Equal(new Vector3(0f, 90f, 0f), euler);
        // The owner's body stands 0.15 above the point, at Y 1.15, while the other client's copy
        // is put at the point itself, at Y 1.
        Assert.Equal(spawn, killer.Read(() => killer.CopyOf(victim).myTransform!.Position));
        Assert.Equal(1, revivals);
    }

    [Fact]
    public void The_game_spawn_moves_the_waiting_body_once_per_scene_and_the_end_takes_it_away_everywhere()
    {
        using var rig = MatchRig.Waiting(2);
        var (other, player) = (rig.Clients[0], rig.Clients[1]);
        var spawn = new Vector3(-4f, 0f, 8f);
        List<bool> spawns = [];
        // The spawn is asked for twice in a row, but the event and the log entry must come once,
        // and the existing body is moved rather than joined by a second.
        player.Do(() =>
        {
            MatchPlayerEvents.Current.OnPlayerSpawn.Add(spawns.Add);
            player.Players.spawnPosition = spawn;
            player.Players.InitializeGameSpawn();
            player.Players.InitializeGameSpawn();
        });
        rig.Run(2);

        Assert.Equal([false], spawns);
        Assert.Single(player.Log, entry => entry.Message == "Spawning Player Again");
        Assert.Equal(spawn + new Vector3(0f, 0.15f, 0f), player.Read(() => player.Own.myTransform!.Position));
        Assert.Single(player.Read(() => Scene.FindAll<GameNetworkPlayer>().Where(root => root.View.IsMine)));

        // A second removal straight after the first must be harmless: no warning is logged, the
        // owner's reference is null and the other client's copy disappears.
        player.Do(() =>
        {
            player.Players.DestroyPlayer(quick: false);
            player.Players.DestroyPlayer(quick: false);
        });
        rig.RunUntil(() => other.Read(() => !other.CopyOf(player)));
        Assert.Null(player.Read(() => player.Players.OwnerGamePlayer));
        Assert.DoesNotContain(player.Log, entry => entry.Level == LogLevel.Warning);
    }
}
