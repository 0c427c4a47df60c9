namespace Kelvarin.Content.Tests.Netplay;

public sealed class MatchmakingTests
{
    [Fact]
    public void Players_who_choose_a_mode_meet_in_one_room_of_that_mode_and_each_loads_its_map()
    {
        using var rig = new MatchmakingRig();
        var players = new[] { "Adam", "Bert", "Cyrus" }.Select(rig.SignIn).ToList();
        var other = rig.SignIn("Dora");

        foreach (var player in players)
        {
            player.Click("Right/Battle").Click("Free for all");
            rig.RunUntil(() => player.SceneName == MatchmakingRig.Map);
        }

        other.Click("Right/Battle").Click("Team deathmatch");
        rig.RunUntil(() => other.SceneName == MatchmakingRig.Map);

        var room = players[0].Read(() => RoomClient.Current.Room!);
        Assert.StartsWith("Adam's Game", room.Name);
        Assert.Equal((10, (byte)0, (byte)4, "GameScene_1"), (room.MaxPlayers, room.Properties.Get<byte>(PropertiesKeys.GameMode),
            room.Properties.Get<byte>(PropertiesKeys.SceneID), room.Properties.Get<string>(PropertiesKeys.SceneName)));
        Assert.All(players, player => Assert.Equal(room.Name, player.Read(() => RoomClient.Current.Room?.Name)));
        Assert.Equal(["Adam", "Bert", "Cyrus"], players[0].Read(() => RoomClient.Current.Players.Select(each => each.Nickname).ToList()));
        Assert.StartsWith("Dora's Game", other.Read(() => RoomClient.Current.Room!.Name));
    }
}
