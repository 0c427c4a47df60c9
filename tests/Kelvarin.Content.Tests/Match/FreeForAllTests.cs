namespace Kelvarin.Content.Tests.Match;

public sealed class FreeForAllTests
{
    private static ModeRig Rig(int goal = 3, int length = 600) => new(
        match => match.Add(new FreeForAll_Mode { gameMode = KelvarinGameManager.GameMode.FreeForAll }),
        new() { freeForAllMatchSettings = { MaxScore = goal, MatchLength = length } });

    [Fact]
    public void The_kill_that_reaches_the_goal_ends_the_match_alike_everywhere_and_a_tie_keeps_the_leader()
    {
        using var rig = Rig();
        var (adam, bert, cyrus) = (rig.Join("Adam"), rig.Join("Bert"), rig.Join("Cyrus"));
        rig.Kill(bert, cyrus);
        rig.Kill(adam, cyrus);
        Assert.Equal(bert.Actor, adam.RoomProperty<byte>(PropertiesKeys.topPlayer));

        rig.Kill(adam, bert);
        rig.Kill(bert, adam);
        Assert.Equal([adam.Actor, 2], [cyrus.RoomProperty<byte>(PropertiesKeys.topPlayer), cyrus.RoomProperty<byte>(PropertiesKeys.topPlayerScore)]);
        Assert.Equal((2, 2), cyrus.Read(() => (((FreeForAll_Mode)cyrus.Mode).topScore, cyrus.Mode.otherScore)));

        rig.Kill(bert, cyrus);
        rig.RunUntil(() => rig.Seats.All(seat => seat.Ends == 1));

        foreach (var seat in rig.Seats)
        {
            Assert.Equal([2, 3, 0], rig.Seats.Select(player => (int)seat.PropertyOf<byte>(player, PropertiesKeys.playerKills)));
            Assert.Equal([1, 1, 3], rig.Seats.Select(player => (int)seat.PropertyOf<byte>(player, PropertiesKeys.playerDeaths)));
            Assert.Equal([bert.Actor, 3], [seat.RoomProperty<byte>(PropertiesKeys.topPlayer), seat.RoomProperty<byte>(PropertiesKeys.topPlayerScore)]);
        }

        Assert.Equal(bert.Actor, bert.Read(() => bert.Manager.winnerId));
        Assert.Equal([0, 0], new[] { adam, cyrus }.Select(seat => seat.Read(() => seat.Manager.winnerId)));
        Assert.All(rig.Seats, seat => Assert.True(seat.Read(() => seat.Mode.gameEnded)));
    }
}
