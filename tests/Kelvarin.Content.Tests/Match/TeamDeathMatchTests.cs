namespace Kelvarin.Content.Tests.Match;

public sealed class TeamDeathMatchTests
{
    private static ModeRig Rig(int goal = 3, int length = 600) => new(
        match => match.Add(new TeamDeathMatch_Mode { gameMode = KelvarinGameManager.GameMode.TeamDeathMatch }),
        new() { teamDeathMatchSettings = { MaxScore = goal, MatchLength = length } });

    private static Team TeamOf(ModeSeat seat) => seat.Read(() => seat.Manager.ownersTeam);

    [Fact]
    public void Teams_stay_level_and_after_the_master_leaves_the_new_master_counts_on_to_the_goal_for_everybody()
    {
        using var rig = Rig();
        var (adam, bert, cyrus, dora) = (rig.Join("Adam"), rig.Join("Bert"), rig.Join("Cyrus"), rig.Join("Dora"));
        var (side, other) = (TeamOf(adam), TeamOf(bert));
        Assert.Contains(side, new[] { Team.Red, Team.Blue });
        Assert.NotEqual(side, other);
        // Level again: the side opposite the first random pick; then the smaller side.
        Assert.Equal([other, side], [TeamOf(cyrus), TeamOf(dora)]);

        rig.Kill(adam, bert);
        rig.Kill(bert, dora);
        rig.Kill(cyrus, adam);
        rig.Leave(adam);
        Assert.Same(bert, rig.Master);
        Assert.Equal(side, bert.Read(() => ((TeamDeathMatch_Mode)bert.Mode).previousTeam));

        rig.Kill(dora, cyrus);
        Assert.Equal(0, bert.Ends);
        rig.Kill(bert, dora);
        rig.RunUntil(() => new[] { bert, cyrus, dora }.All(seat => seat.Ends == 1));

        var key = other == Team.Red ? PropertiesKeys.RedScore : PropertiesKeys.BlueScore;
        var otherKey = other == Team.Red ? PropertiesKeys.BlueScore : PropertiesKeys.RedScore;
        foreach (var seat in new[] { bert, cyrus, dora })
        {
            Assert.Equal(other, seat.Read(() => seat.Manager.winningTeam));
            Assert.Equal([3, 2], [seat.RoomProperty<byte>(key), seat.RoomProperty<byte>(otherKey)]);
            Assert.True(seat.Read(() => seat.Mode.gameEnded));
        }

        Assert.Equal((3, 2), bert.Read(() => (bert.Mode.ownerScore, bert.Mode.otherScore)));
        Assert.Equal((2, 3), dora.Read(() => (dora.Mode.ownerScore, dora.Mode.otherScore)));
    }

    [Fact]
    public void At_time_out_the_leading_team_wins_and_a_score_stops_at_the_byte_limit()
    {
        using var rig = Rig(goal: 300, length: 15);
        var (adam, bert) = (rig.Join("Adam"), rig.Join("Bert"));
        var key = TeamOf(bert) == Team.Red ? PropertiesKeys.RedScore : PropertiesKeys.BlueScore;
        adam.Do(() => RoomClient.Current.Room!.SetProperty(key, (byte)254));
        rig.Kill(bert, adam);
        rig.Kill(bert, adam);
        rig.Kill(adam, bert);

        rig.RunUntil(() => adam.Ends == 1 && bert.Ends == 1);

        foreach (var seat in new[] { adam, bert })
        {
            Assert.Equal(TeamOf(bert), seat.Read(() => seat.Manager.winningTeam));
            Assert.Equal(255, seat.RoomProperty<byte>(key));
        }

        Assert.Equal((255, 1), bert.Read(() => (bert.Mode.ownerScore, bert.Mode.otherScore)));
    }

    [Fact]
    public void A_time_out_at_a_level_score_is_a_draw()
    {
        using var rig = Rig(length: 12);
        var (adam, bert) = (rig.Join("Adam"), rig.Join("Bert"));
        rig.Kill(adam, bert);
        rig.Kill(bert, adam);
        Assert.Equal([1, 1], [adam.RoomProperty<byte>(PropertiesKeys.RedScore), adam.RoomProperty<byte>(PropertiesKeys.BlueScore)]);

        rig.RunUntil(() => adam.Ends == 1 && bert.Ends == 1);

        Assert.All(new[] { adam, bert }, seat => Assert.Equal(Team.None, seat.Read(() => seat.Manager.winningTeam)));
    }
}
