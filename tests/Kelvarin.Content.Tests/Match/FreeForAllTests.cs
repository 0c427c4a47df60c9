/*
 * Plays free-for-all matches between seats in one room and checks that the seats agree on leader,
 * score and result. A test builds a rig, starts the named players, feeds it kills or departures,
 * and then reads the outcome. The leader is held in the room properties topPlayer and
 * topPlayerScore, which can be read from any seat still in the room, while winnerId is kept by
 * each seat's own manager. A match ends only as the rig runs, so results are read after RunUntil.
 */
namespace Kelvarin.Content.Tests.Match;

public sealed class FreeForAllTests
{
    private static ModeRig Rig(int goal = 3, int length = 600) => new(
        KelvarinGameManager.GameMode.FreeForAll,
        mode => mode.Add(new FreeForAll_Mode { gameMode = KelvarinGameManager.GameMode.FreeForAll }),
        new() { freeForAllMatchSettings = { MaxScore = goal, MatchLength = length } });

    [Fact]
    public void The_kill_that_reaches_the_goal_ends_the_match_alike_everywhere_and_a_tie_keeps_the_leader()
    {
        using var rig = Rig();
        var (adam, bert, cyrus) = Three(rig.Start("Adam", "Bert", "Cyrus"));
        rig.Kill(bert, cyrus);
        rig.Kill(adam, cyrus);
        // Both have one kill here, and Bert had his first, so drawing level does not take the lead
        // away.
        Assert.Equal(bert.Actor, adam.RoomProperty<byte>(PropertiesKeys.topPlayer));

        rig.Kill(adam, bert);
        rig.Kill(bert, adam);
        // Adam reached 2 before Bert did, so the lead passed to him and survives the new tie at 2.
        Assert.Equal([adam.Actor, 2], [cyrus.RoomProperty<byte>(PropertiesKeys.topPlayer), cyrus.RoomProperty<byte>(PropertiesKeys.topPlayerScore)]);
        // Cyrus has no kill of his own, so his mode can only have these values from the other
        // players' scores.
        Assert.Equal((2, 2), cyrus.Read(() => (((FreeForAll_Mode)cyrus.Mode).topScore, cyrus.Mode.otherScore)));

        rig.Kill(bert, cyrus);
        // Bert's third kill meets the goal of 3. The test is for exactly one end, so a seat that
        // ends twice in a step never satisfies it.
        rig.RunUntil(() => rig.Seats.All(seat => seat.Ends == 1));

        foreach (var seat in rig.Seats)
        {
            // The order is Adam, Bert, Cyrus: Adam killed Cyrus and Bert, Bert killed Cyrus twice
            // and Adam once.
            Assert.Equal([2, 3, 0], rig.Seats.Select(player => (int)seat.PropertyOf<byte>(player, PropertiesKeys.playerKills)));
            Assert.Equal([1, 1, 3], rig.Seats.Select(player => (int)seat.PropertyOf<byte>(player, PropertiesKeys.playerDeaths)));
            Assert.Equal([bert.Actor, 3], [seat.RoomProperty<byte>(PropertiesKeys.topPlayer), seat.RoomProperty<byte>(PropertiesKeys.topPlayerScore)]);
        }

        Assert.Equal(bert.Actor, bert.Read(() => bert.Manager.winnerId));
        // A seat that lost holds 0, not the winner's actor number; a draw gives -1.
        Assert.Equal([0, 0], new[] { adam, cyrus }.Select(seat => seat.Read(() => seat.Manager.winnerId)));
        Assert.All(rig.Seats, seat => Assert.True(seat.Read(() => seat.Mode.gameEnded)));
    }

    [Fact]
    public void When_the_leader_and_then_the_master_leave_the_leader_is_chosen_among_those_left_and_wins_at_time_out()
    {
        // A goal of 10 is out of reach with three kills, so only the clock can end this match.
        using var rig = Rig(goal: 10, length: 20);
        var players = rig.Start("Adam", "Bert", "Cyrus", "Dora");
        var (adam, bert, cyrus, dora) = (players[0], players[1], players[2], players[3]);
        rig.Kill(bert, cyrus);
        rig.Kill(bert, dora);
        rig.Kill(cyrus, adam);
        Assert.Equal(bert.Actor, dora.RoomProperty<byte>(PropertiesKeys.topPlayer));

        rig.Leave(bert);
        // Cyrus is the only one left with a kill, so his single point is enough to lead.
        Assert.Equal([cyrus.Actor, 1], [dora.RoomProperty<byte>(PropertiesKeys.topPlayer), dora.RoomProperty<byte>(PropertiesKeys.topPlayerScore)]);
        rig.Leave(adam);
        Assert.Same(cyrus, rig.Master);

        rig.RunUntil(() => cyrus.Ends == 1 && dora.Ends == 1);
        Assert.Equal(cyrus.Actor, cyrus.Read(() => cyrus.Manager.winnerId));
        Assert.Equal(0, dora.Read(() => dora.Manager.winnerId));
        Assert.Equal([cyrus.Actor, 1], [cyrus.RoomProperty<byte>(PropertiesKeys.topPlayer), cyrus.RoomProperty<byte>(PropertiesKeys.topPlayerScore)]);
    }

    [Fact]
    public void A_time_out_without_kills_is_a_draw_for_everybody()
    {
        using var rig = Rig(length: 12);
        var players = rig.Start("Adam", "Bert");

        rig.RunUntil(() => players.All(seat => seat.Ends == 1));

        Assert.All(players, seat => Assert.Equal(-1, seat.Read(() => seat.Manager.winnerId)));
        Assert.All(players, seat => Assert.Equal(-1, seat.Read(() => seat.Manager.localPlayerWinIndex())));
    }

    [Fact]
    public void A_new_master_who_finds_nobody_ranked_writes_no_leader()
    {
        using var rig = Rig();
        var (adam, bert) = Two(rig.Start("Adam", "Bert"));
        rig.Kill(adam, bert);
        // As in the waiting lobby, where nobody has a team yet.
        bert.Do(() => bert.Registry.GetPlayerInTeam(Team.Free).Clear());
        // Taken while Adam is still seated, so the last check does not depend on a seat that has
        // left.
        var leader = adam.Actor;

        rig.Leave(adam);

        Assert.Same(bert, rig.Master);
        // The room still names the departed Adam with his one kill, because the new master found
        // nobody to put in his place.
        Assert.Equal([leader, 1], [bert.RoomProperty<byte>(PropertiesKeys.topPlayer), bert.RoomProperty<byte>(PropertiesKeys.topPlayerScore)]);
    }

    private static (ModeSeat, ModeSeat) Two(ModeSeat[] players) => (players[0], players[1]);

    private static (ModeSeat, ModeSeat, ModeSeat) Three(ModeSeat[] players) => (players[0], players[1], players[2]);
}
