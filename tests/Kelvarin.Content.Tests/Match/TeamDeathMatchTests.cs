/*
 * Plays whole team deathmatches on a ModeRig and checks the score, the winner and the number of
 * match ends at each remaining client. One match ends by reaching the goal after the master has
 * left, the other two by running out of time. Kills go through rig.Kill, which acts on whichever
 * seat is master at that moment. Results are read seat by seat, since each client has its own copy
 * of the mode and the managers.
 */
namespace Kelvarin.Content.Tests.Match;

public sealed class TeamDeathMatchTests
{
    /// <summary>
    /// The default length of 600 is far beyond the 40 seconds that RunUntil allows, so by default
    /// only the goal can end a match in time. Tests of the time-out pass a short length.
    /// </summary>
    private static ModeRig Rig(int goal = 3, int length = 600) => new(
        KelvarinGameManager.GameMode.TeamDeathMatch,
        mode => mode.Add(new TeamDeathMatch_Mode { gameMode = KelvarinGameManager.GameMode.TeamDeathMatch }),
        new() { teamDeathMatchSettings = { MaxScore = goal, MatchLength = length } });

    private static string ScoreKey(Team team) => team == Team.Red ? PropertiesKeys.RedScore : PropertiesKeys.BlueScore;

    [Fact]
    public void Teams_stay_level_and_after_the_master_leaves_the_new_master_counts_on_to_the_goal_for_everybody()
    {
        using var rig = Rig();
        var players = rig.Start("Adam", "Bert", "Cyrus", "Dora");
        var adam = players[0];
        var side = adam.Team;
        // Single also proves the split: with four players it fails unless adam has exactly one
        // team mate.
        var mate = players.Single(seat => seat != adam && seat.Team == side);
        var (first, second) = (players.First(seat => seat.Team != side), players.Last(seat => seat.Team != side));
        var other = first.Team;
        Assert.Equal([Team.Blue, Team.Red], new[] { side, other }.Order());

        // Adam's side against the other: 1-0, 1-1, 1-2. After adam leaves, the new master must
        // count on from there: 2-2, then 2-3, which reaches the goal of 3.
        rig.Kill(adam, first);
        rig.Kill(first, mate);
        rig.Kill(second, adam);
        rig.Leave(adam);
        var stayed = players[1..];
        Assert.All(stayed, seat => Assert.Equal(side, seat.Read(() => ((TeamDeathMatch_Mode)seat.Mode).previousTeam)));
        rig.Kill(mate, first);
        // At 2-2 the match must still be running; only the next kill may end it.
        Assert.Equal(0, rig.Master.Ends);
        rig.Kill(second, mate);
        rig.RunUntil(() => stayed.All(seat => seat.Ends == 1));

        foreach (var seat in stayed)
        {
            Assert.Equal(other, seat.Read(() => seat.Manager.winningTeam));
            Assert.Equal([3, 2], [seat.RoomProperty<byte>(ScoreKey(other)), seat.RoomProperty<byte>(ScoreKey(side))]);
            // The owner's score comes first, so the same result reads 3, 2 on the winning side and
            // 2, 3 on the losing one.
            Assert.Equal(seat.Team == other ? (3, 2) : (2, 3), seat.Read(() => (seat.Mode.ownerScore, seat.Mode.otherScore)));
            Assert.True(seat.Read(() => seat.Mode.gameEnded));
        }
    }

    [Fact]
    public void At_time_out_the_leading_team_wins_and_a_score_stops_at_the_byte_limit()
    {
        // A goal of 300 is more than a byte can hold, so this match can end only by time.
        using var rig = Rig(goal: 300, length: 15);
        var players = rig.Start("Adam", "Bert");
        var (adam, bert) = (players[0], players[1]);
        var key = ScoreKey(bert.Team);
        // Starting from 254, bert's two kills would make 256; the score must stay at 255 and not
        // wrap round to 0.
        adam.Do(() => RoomClient.Current.Room!.SetProperty(key, (byte)254));
        rig.Kill(bert, adam);
        rig.Kill(bert, adam);
        rig.Kill(adam, bert);

        rig.RunUntil(() => adam.Ends == 1 && bert.Ends == 1);

        foreach (var seat in players)
        {
            Assert.Equal(bert.Team, seat.Read(() => seat.Manager.winningTeam));
            Assert.Equal(255, seat.RoomProperty<byte>(key));
        }

        Assert.Equal((255, 1), bert.Read(() => (bert.Mode.ownerScore, bert.Mode.otherScore)));
    }

    [Fact]
    public void A_time_out_at_a_level_score_is_a_draw()
    {
        using var rig = Rig(length: 12);
        var players = rig.Start("Adam", "Bert");
        // One kill each gives 1-1, below the goal of 3, so the clock decides.
        rig.Kill(players[0], players[1]);
        rig.Kill(players[1], players[0]);
        Assert.Equal([1, 1], [players[0].RoomProperty<byte>(PropertiesKeys.RedScore), players[0].RoomProperty<byte>(PropertiesKeys.BlueScore)]);

        rig.RunUntil(() => players.All(seat => seat.Ends == 1));

        Assert.All(players, seat => Assert.Equal(Team.None, seat.Read(() => seat.Manager.winningTeam)));
    }
}
