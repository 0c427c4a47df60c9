/*
 * Plays matches of several clients on a MatchRig and checks who decides on damage and what each
 * client ends up showing. A shot goes to the shooter's own copy of the victim; the master settles
 * it in the health property that the clients read, while the victim's owner keeps an estimate in
 * its own receiver. Settled kills reach each client's feed. Since state arrives at different
 * times, the tests wait with RunUntil for a change, and with Run where nothing should happen or a
 * late message may still come.
 */
namespace Kelvarin.Game.Tests.Netplay;

public sealed class NetworkDamageTests
{
    /// <summary>
    /// Round trip, jitter and loss: a perfect line, and one on which messages can arrive late or go
    /// missing.
    /// </summary>
    public static TheoryData<double, double, double> Lines => new()
    {
        { 0.0, 0.0, 0.0 },
        { 0.15, 0.03, 0.05 },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_head_shot_on_a_remote_copy_is_settled_by_the_master_and_shown_by_the_victims_owner(
        double roundTrip, double jitter, double loss)
    {
        using var rig = MatchRig.Started(3, new NetworkConditions(roundTrip, jitter, loss));
        var (master, shooter, victim) = (rig.Clients[0], rig.Clients[1], rig.Clients[2]);

        var taken = shooter.Read(() => shooter.CopyOf(victim).dmReceiver!.Damage(Vector3.Zero, 30f, HumanBodyBones.Head,
            NetworkDamageReceiver.DamageType.Bullet));
        // The master doubles a head shot, so the property becomes 100 - 2 × 30 = 40.
        rig.RunUntil(() => rig.Clients.All(client => HealthProperty(client, victim) == 40));
        rig.Run(0.5);

        Assert.True(taken);
        // The owner takes the 30 at face value and holds 70, while the master's copy holds the
        // settled 40.
        Assert.Equal(70f, victim.Read(() => victim.Health.health));
        Assert.Equal(40f, master.Read(() => master.CopyOf(victim).dmReceiver!.health));
        Assert.Equal(100, HealthProperty(victim, shooter));
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_kill_is_announced_once_everywhere_counted_and_the_victim_comes_back_protected(
        double roundTrip, double jitter, double loss)
    {
        using var rig = MatchRig.Started(3, new NetworkConditions(roundTrip, jitter, loss));
        var (master, killer, victim) = (rig.Clients[0], rig.Clients[1], rig.Clients[2]);

        // 150 to the chest exceeds the full 100, so one shot kills.
        Shoot(killer, victim, 150f);
        rig.RunUntil(() => rig.Clients.All(client => client.Feed.Count == 1 && client.Read(() => client.CopyOf(victim).isDead)));
        // The score may arrive after the kill itself, so it gets a wait of its own.
        rig.RunUntil(() => victim.Read(() => victim.Players.GetPlayerScore(killer.Actor)) == 1);

        Assert.All(rig.Clients, client => Assert.Equal([("P2", "P3", Team.Free, 1)], client.Feed));
        Assert.Equal(1, victim.Read(() => victim.Client.LocalPlayer.Properties.Get<byte>(PropertiesKeys.playerDeaths)));
        Assert.Equal(1, killer.Read(() => killer.Players.getPlayerKillStats(victim.Actor).kill));
        Assert.Equal(1, victim.Read(() => victim.Players.getPlayerKillStats(killer.Actor).killed));
        Assert.Equal((1, 0, 1), killer.Read(() =>
            (killer.Players.playerMatchData!.kills, killer.Players.playerMatchData.death, killer.Players.playerMatchData.weaponStats[0].kills)));
        Assert.Equal((1, 1), victim.Read(() => (victim.Players.playerMatchData!.death, victim.Players.playerMatchData.weaponStats[0].death)));
        // The master settles the kill but must not count it as its own.
        Assert.Equal(0, master.Read(() => master.Players.getPlayerKillStats(victim.Actor).kill));
        // The property is already full again while the body is still dead, as the refused shot
        // below shows.
        Assert.Equal(100, HealthProperty(master, victim));
        Assert.False(killer.Read(() => killer.CopyOf(victim).dmReceiver!.Damage(Vector3.Zero, 30f, HumanBodyBones.Chest,
            NetworkDamageReceiver.DamageType.Bullet)), "A dead body takes no more damage.");

        // The death view, then the respawn: the owner first, the others when its call arrives.
        rig.RunUntil(() => rig.Clients.All(client => client.Read(() => !client.CopyOf(victim).isDead && client.CopyOf(victim).dmReceiver!.isAlive)), 12);
        Assert.False(killer.Read(() => killer.CopyOf(victim).dmReceiver!.Damage(Vector3.Zero, 30f, HumanBodyBones.Chest,
            NetworkDamageReceiver.DamageType.Bullet)), "A body is protected just after it comes back.");
        // By now the body is up on each client, so waiting the full protection time from here
        // outlasts it everywhere.
        rig.Run(MatchNetworkPlayerInfo.DefaultProtection);
        Shoot(killer, victim, 30f);
        rig.RunUntil(() => victim.Read(() => victim.Health.health) == 70f);
        Assert.All(rig.Clients, client => Assert.Single(client.Feed));
    }

    [Fact]
    public void Calls_from_a_peer_that_may_not_make_them_or_with_bad_values_are_dropped_and_logged_and_play_goes_on()
    {
        using var rig = MatchRig.Started(3);
        var (master, cheat, victim) = (rig.Clients[0], rig.Clients[1], rig.Clients[2]);
        var view = cheat.Read(() => cheat.CopyOf(victim).myNetworkView!);

        cheat.Do(() =>
        {
            // P2 is not the master, so the victim drops both announcements of a kill.
            view.Call("KillPlayerWithWeapon", CallTarget.All, cheat.Actor, victim.Actor, (byte)HumanBodyBones.Head, (byte)0);
            view.Call("KillPlayerWithGrenade", CallTarget.Others, cheat.Actor, victim.Actor, Vector3.Zero);
            // This 50 is an int where the handler takes a byte, so no handler matches; the byte 50
            // in the next calls gets through to the checks on values.
            view.Call("RegisterPlayerDamage", CallTarget.Master, cheat.Actor, 50, (byte)HumanBodyBones.Head, (byte)0);
            // 99 as a bone and, in the next call, 9 as a damage type make the two dropped damage
            // requests counted below.
            view.Call("RegisterPlayerDamage", CallTarget.Master, cheat.Actor, (byte)50, (byte)99, (byte)0);
            view.Call("RegisterPlayerDamage", CallTarget.Master, cheat.Actor, (byte)50, (byte)HumanBodyBones.Chest, (byte)9);
            // Bone and amount are in order here, but a KillZone request from this peer is refused,
            // with a warning of its own.
            view.Call("RegisterPlayerDamage", CallTarget.Master, cheat.Actor, (byte)50, (byte)HumanBodyBones.Chest,
                (byte)NetworkDamageReceiver.DamageType.KillZone);
        });
        rig.Run(1);

        Assert.All(rig.Clients, client => Assert.Empty(client.Feed));
        Assert.All(rig.Clients, client => Assert.Equal(100, HealthProperty(client, victim)));
        Assert.Equal(1, Warnings(victim, "Dropped the call 'KillPlayerWithWeapon'"));
        Assert.Equal(1, Warnings(victim, "Dropped the call 'KillPlayerWithGrenade'"));
        Assert.Equal(1, Warnings(master, "no handler takes its arguments"));
        Assert.Equal(2, Warnings(master, "Dropped a damage request"));
        Assert.Equal(1, Warnings(master, "Dropped a KillZone request"));

        // An ordinary shot at the same body still works afterwards: 100 - 20 = 80.
        Shoot(cheat, victim, 20f);
        rig.RunUntil(() => HealthProperty(victim, victim) == 80);
    }

    [Fact]
    public void A_blast_kill_is_announced_as_a_grenade_and_counts_for_no_weapon()
    {
        using var rig = MatchRig.Started(3);
        var (killer, victim) = (rig.Clients[1], rig.Clients[2]);
        List<Vector3> directions = [];
        killer.Do(() => killer.CopyOf(victim).dmReceiver!.onKilled.Add((_, _, _, direction) => directions.Add(direction)));

        killer.Do(() => killer.CopyOf(victim).dmReceiver!.Damage(killer.Actor, new Vector3(0f, 0f, -5f), 120f, HumanBodyBones.Spine,
            NetworkDamageReceiver.DamageType.Explosion));
        rig.RunUntil(() => rig.Clients.All(client => client.Feed.Count == 1));

        Assert.All(rig.Clients, client => Assert.Equal([("P2", "P3", Team.Free, -1)], client.Feed));
        // The kill counts in the total, but the sum over the weapon slots stays 0.
        Assert.Equal((1, 0), killer.Read(() => (killer.Players.playerMatchData!.kills, killer.Players.playerMatchData.weaponStats.Sum(weapon => weapon.kills))));
        var victimAt = killer.Read(() => killer.CopyOf(victim).myTransform!.Position);
        // The push points from the blast's centre to the body, as a unit vector.
        Assert.Equal((victimAt - new Vector3(0f, 0f, -5f)).Normalized, Assert.Single(directions));
    }

    [Fact]
    public void When_the_master_leaves_the_next_one_settles_the_damage_and_the_kills()
    {
        using var rig = MatchRig.Started(3);
        // Taken before Leave, which removes the master from the rig's list and shifts the indexes.
        var (shooter, victim) = (rig.Clients[1], rig.Clients[2]);

        rig.Leave(rig.Clients[0]);
        rig.RunUntil(() => shooter.Client.IsMaster && victim.Read(() => victim.Client.Players.Count) == 2);
        // P3 fires and P2, now the master, is hit, so the new master settles damage to its own
        // body: 100 to 70, and then dead.
        Shoot(victim, shooter, 30f);
        rig.RunUntil(() => HealthProperty(victim, shooter) == 70);
        Shoot(victim, shooter, 100f);

        rig.RunUntil(() => rig.Clients.All(client => client.Feed.Count == 1));
        Assert.All(rig.Clients, client => Assert.Equal([("P3", "P2", Team.Free, 1)], client.Feed));
        Assert.True(shooter.Read(() => shooter.Own.isDead));
    }

    [Fact]
    public void In_a_team_match_the_master_spares_team_mates_and_their_owner_ignores_the_notice()
    {
        using var rig = MatchRig.Started(3, mode: KelvarinGameManager.GameMode.TeamDeathMatch, teams: [Team.Red, Team.Blue, Team.Blue]);
        var (enemy, mate, victim) = (rig.Clients[0], rig.Clients[1], rig.Clients[2]);

        Shoot(mate, victim, 30f);
        // Nothing is expected to change, so there is no condition to wait for; a second gives a
        // wrongly counted blow time to show.
        rig.Run(1);
        Assert.Equal((100, 100f), (HealthProperty(enemy, victim), victim.Read(() => victim.Health.health)));

        Shoot(enemy, victim, 30f);
        rig.RunUntil(() => victim.Read(() => victim.Health.health) == 70f);
        Assert.Equal(70, HealthProperty(enemy, victim));
    }

    // The owner's estimate takes the blow at its face value, while the master doubles it on the head; and the master's
    // kill can reach the owner before the shooter's notice of the blow.
    [Theory]
    [InlineData(2)]
    [InlineData(0)]
    public void A_head_shot_kill_leaves_its_victims_health_display_dead_until_the_respawn(int victimIndex)
    {
        using var rig = MatchRig.Started(3);
        // Index 2 is an ordinary client and 0 the master, whose own body is then the victim.
        var (killer, victim) = (rig.Clients[1], rig.Clients[victimIndex]);
        var hud = victim.Read(() => new SceneObject("Damage HUD").Add(new Skarn_HudDamageManager { HealthText = Kelvarin.Game.Tests.Hud.HudFixtures.Label("Health") }));
        rig.Run(0.1);

        // The master's doubled 120 kills, while the owner's estimate would be 100 - 60 = 40; if
        // that notice comes after the kill, it must not bring the display back up from 0.
        killer.Do(() => killer.CopyOf(victim).dmReceiver!.Damage(Vector3.Zero, 60f, HumanBodyBones.Head, NetworkDamageReceiver.DamageType.Bullet));
        rig.RunUntil(() => victim.Read(() => victim.Own.isDead));
        rig.Run(1);

        Assert.Equal((0f, "Dead"), victim.Read(() => (hud.Health, hud.HealthText!.Text)));
    }

    private static void Shoot(MatchClient shooter, MatchClient victim, float damage) => shooter.Do(() =>
        shooter.CopyOf(victim).dmReceiver!.Damage(Vector3.Zero, damage, HumanBodyBones.Chest, NetworkDamageReceiver.DamageType.Bullet));

    /// <summary>
    /// Reads the settled health from the player's properties as the reader sees them, not the
    /// estimate in a receiver.
    /// </summary>
    private static int HealthProperty(MatchClient reader, MatchClient player) =>
        reader.Read(() => reader.Client.FindPlayer(player.Actor)!.Properties.Get<byte>(PropertiesKeys.playerHealth));

    /// <summary>
    /// Looks in one client's log only, since a dropped call is logged where it arrives.
    /// </summary>
    private static int Warnings(MatchClient client, string text) =>
        client.Log.Count(entry => entry.Level == LogLevel.Warning && entry.Message.Contains(text, StringComparison.Ordinal));
}
