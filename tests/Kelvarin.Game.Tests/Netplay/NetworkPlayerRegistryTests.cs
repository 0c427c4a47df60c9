/*
 * Checks what the player manager records about teams, bodies and scores. Team lists are changed
 * and read on the master alone, while the kill tables are written through a real kill and then
 * read on both clients. The manager also has to answer sensibly in a bare world without any match.
 */
namespace Kelvarin.Game.Tests.Netplay;

public sealed class NetworkPlayerRegistryTests
{
    [Fact]
    public void A_player_leaves_only_the_none_list_when_the_master_assigns_its_teams()
    {
        using var rig = MatchRig.Waiting(2);
        var master = rig.Clients[0];

        var (none, blue, red) = master.Read(() =>
        {
            var player = master.Client.FindPlayer(rig.Clients[1].Actor)!;
            master.Players.Master_UpdateTeam(Team.Blue, player);
            var blue = master.Players.GetCountOfPlayerInTeam(Team.Blue);
            master.Players.Master_UpdateTeam(Team.Red, player);
            return (master.Players.GetCountOfPlayerInTeam(Team.None), blue, master.Players.GetPlayerInTeam(Team.Red).Count);
        });

        // Both players start in the none list. Moving the second to blue leaves 1 there, and
        // moving it on to red adds it to red without taking it off blue, which still counts 1.
        Assert.Equal((1, 1, 1), (none, blue, red));
        Assert.Equal(1, master.Read(() => master.Players.GetCountOfPlayerInTeam(Team.Blue)));
    }

    [Fact]
    public void The_local_player_is_nobody_before_its_body_exists()
    {
        using var world = new TestWorld();

        // The number -1 asks for the local player, and the answer is null rather than an
        // exception.
        Assert.Null(new SceneObject("Players").Add<NetworkPlayerManager>().GetNetworkPlayer(-1));
    }

    [Theory]
    [InlineData(MatchStateManager.MatchStateType.InGame, true, 0, 1)]
    [InlineData(MatchStateManager.MatchStateType.InGame, false, 1, 1)]
    [InlineData(MatchStateManager.MatchStateType.WaitingForPlayers, false, 0, 0)]
    public void The_master_writes_the_modes_kill_tables_once_the_match_has_started_and_a_suicide_only_on_the_victim(
        MatchStateManager.MatchStateType state, bool suicide, int kills, int deaths)
    {
        using var rig = MatchRig.Started(2);
        var (master, victim) = (rig.Clients[0], rig.Clients[1]);
        var killer = suicide ? victim : master;
        // The state is entered on the master only, without syncing, so the expected tables depend
        // on the master's state and not on what the other client believes.
        master.Do(() => master.States.EnterState(state, sync: false));

        killer.Do(() => killer.CopyOf(victim).dmReceiver!.Damage(killer.Actor, Vector3.Zero, 100f, HumanBodyBones.Chest,
            suicide ? NetworkDamageReceiver.DamageType.SelfHarm : NetworkDamageReceiver.DamageType.Bullet));
        // The kill feed gets its line in all three cases, even when no score is written. It
        // therefore marks the death as seen everywhere, and the extra half second lets the tables
        // arrive.
        rig.RunUntil(() => rig.Clients.All(client => client.Feed.Count == 1));
        rig.Run(0.5);

        Assert.All(rig.Clients, client => Assert.Equal(
            (kills, deaths),
            client.Read(() => (
                client.Players.GetPlayerScore(master.Actor),
                (int)client.Client.FindPlayer(victim.Actor)!.Properties.Get<byte>(PropertiesKeys.playerDeaths)))));
    }
}
