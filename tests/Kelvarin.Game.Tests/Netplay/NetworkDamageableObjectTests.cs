/*
 * Plays out a shared barrel in simulated matches of two or three clients and checks that damage,
 * breaking and credit agree between the master and the others. Match builds the usual rig and runs
 * it past the barrel's three-second start, while Hit damages the barrel through one client's own
 * copy. A change reaches the other clients only as the rig runs, so the tests wait for a state to
 * show before the next step relies on it.
 */
namespace Kelvarin.Game.Tests.Netplay;

public sealed class NetworkDamageableObjectTests
{
    /// <summary>
    /// Each client adds its barrel under this one number, which is what makes the copies stand for
    /// the same barrel.
    /// </summary>
    private const int Barrel = 10;

    [Fact]
    public void Two_hits_break_a_barrel_once_on_every_client_and_the_master_credits_the_second_shooter()
    {
        using var rig = Match(3);
        var (master, first, second) = (rig.Clients[0], rig.Clients[1], rig.Clients[2]);
        List<(int Actor, double At)> blasts = [];
        master.Do(() => master.Barrels[Barrel].masterDestroyEvent.Add(actor => blasts.Add((actor, rig.Network.Now))));
        var broken = rig.Clients.ToDictionary(client => client, _ => 0);
        foreach (var client in rig.Clients)
            client.Do(() => client.Barrels[Barrel].destroyedEvent.Add(() => broken[client]++));

        // A whole barrel has 50 health, so the first hit leaves 50 - 30 = 20 and the second breaks
        // it. Waiting until all clients read 20 settles the first hit, so the breaking one is
        // surely the second shooter's.
        Hit(first, 30f);
        rig.RunUntil(() => rig.Clients.All(client => client.Read(() => client.Barrels[Barrel].health) == 20f));
        Hit(second, 30f);
        rig.RunUntil(() => master.Read(() => master.Barrels[Barrel].isDestroyed));
        var brokenAt = rig.Network.Now;
        // The master's event follows the break by about 0.1 s, so the run has to outlast that
        // delay; the rest of the second would reveal a repeated event or wreck.
        rig.Run(1);

        var blast = Assert.Single(blasts);
        Assert.Equal(second.Actor, blast.Actor);
        Assert.InRange(blast.At - brokenAt, 0.09, 0.12);
        Assert.All(rig.Clients, client => Assert.Equal((1, 1), (broken[client], client.Wrecks)));
        Assert.All(rig.Clients, client => Assert.False(client.Read(() => client.Barrels[Barrel].SceneObject.Alive)));
    }

    [Fact]
    public void A_barrel_is_whole_only_three_seconds_after_it_starts_and_a_blast_of_300_breaks_it_at_once()
    {
        using var rig = new MatchRig();
        foreach (var name in (string[])["P1", "P2"])
            rig.Join(name, KelvarinGameManager.GameMode.FreeForAll, before: client => client.AddBarrel(Barrel));
        var guest = rig.Clients[1];

        Hit(guest, 30f);
        rig.Run(1);
        Assert.All(rig.Clients, client => Assert.False(client.Read(() => client.Barrels[Barrel].isDestroyed)));

        // Together with the second above this makes three seconds, after which 300 is far more
        // than the 50 health.
        rig.Run(2);
        Hit(guest, 300f);
        rig.RunUntil(() => rig.Clients.All(client => client.Read(() => client.Barrels[Barrel].isDestroyed)));
    }

    [Fact]
    public void A_new_master_takes_a_barrel_that_nobody_hit_as_whole()
    {
        using var rig = Match(3);
        var (next, shooter) = (rig.Clients[1], rig.Clients[2]);

        rig.Leave(rig.Clients[0]);
        // The hit must wait for the handover, since the new master has to be the one that works
        // out 50 - 30 = 20.
        rig.RunUntil(() => next.Client.IsMaster && shooter.Read(() => shooter.Client.Players.Count) == 2);
        Hit(shooter, 30f);

        rig.RunUntil(() => shooter.Read(() => shooter.Barrels[Barrel].health) == 20f);
        Assert.Equal(20f, next.Read(() => next.Barrels[Barrel].health));
    }

    [Fact]
    public void A_player_who_joins_long_after_the_blast_sees_the_barrel_go_without_one()
    {
        using var rig = Match(2);
        Hit(rig.Clients[1], 60f);
        rig.RunUntil(() => rig.Clients.All(client => client.Read(() => client.Barrels[Barrel].isDestroyed)));
        rig.Run(10);

        var late = rig.Join("P3", KelvarinGameManager.GameMode.FreeForAll, before: client => client.AddBarrel(Barrel));
        var shown = 0;
        late.Do(() => late.Barrels[Barrel].destroyedEvent.Add(() => shown++));
        rig.RunUntil(() => late.Read(() => late.Barrels[Barrel].isDestroyed));
        // The barrel is still there 0.2 s after it counts as destroyed and gone by 0.3 s, without
        // the event or a wreck.
        rig.Run(0.2);
        Assert.True(late.Read(() => late.Barrels[Barrel].SceneObject.Alive is not null));
        rig.Run(0.1);

        Assert.False(late.Read(() => late.Barrels[Barrel].SceneObject.Alive is not null));
        Assert.Equal((0, 0), (shown, late.Wrecks));
    }

    /// <summary>Players with a barrel each, past the three seconds in which the master sets its health.</summary>
    private static MatchRig Match(int players)
    {
        var rig = new MatchRig();
        for (var i = 0; i < players; i++)
            rig.Join($"P{i + 1}", KelvarinGameManager.GameMode.FreeForAll, before: client => client.AddBarrel(Barrel));
        rig.Run(3.1);
        return rig;
    }

    private static void Hit(MatchClient client, float damage) => client.Do(() => client.Barrels[Barrel].Damage(damage));
}
