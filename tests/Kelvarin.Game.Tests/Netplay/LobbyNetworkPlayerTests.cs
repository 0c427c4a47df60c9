/*
 * Takes a LobbyNetworkPlayer through the wait for a match in an offline room, where the local
 * player is also the master. The ready flag and the start time are each given 0.2 seconds to take
 * effect before the player and the room's match state are read.
 */
namespace Kelvarin.Game.Tests.Netplay;

public sealed class LobbyNetworkPlayerTests
{
    [Fact]
    public void A_ready_flag_marks_the_match_state_only_when_set_and_the_start_time_brings_the_master_to_the_lobby_scene()
    {
        using var world = new TestWorld();
        SceneDirector.Register(new SceneDefinition(3, "lobby scene", () => { }));
        RoomClient.Current.OfflineMode = true;
        world.Step();
        RoomClient.Current.CreateRoom("Solo", new());
        world.RunUntil(() => RoomClient.Current.InRoom);
        // The player needs a LobbyManager in the scene before its first step, or it removes
        // itself, as the other test shows.
        new SceneObject("Lobby").Add<LobbyManager>();
        var root = new SceneObject("Lobby player");
        root.Add<NetworkView>();
        var player = root.Add<LobbyNetworkPlayer>();
        world.Step();
        var room = RoomClient.Current.Room!;

        player.SetReadyFlag(false);
        world.Run(0.2f);
        Assert.False(player.readyFlag);
        Assert.False(room.Properties.ContainsKey(PropertiesKeys.MatchState));
        player.SetReadyFlag(true);
        world.Run(0.2f);
        Assert.True(player.readyFlag);
        Assert.Equal((byte)1, room.Properties.Get<byte>(PropertiesKeys.MatchState));

        player.SetStartTime(2.5);
        world.Run(0.2f);
        // After 0.2 seconds the 2.5 has not yet fallen below 2, so the whole seconds are 2 and the
        // text begins with 2.
        Assert.Equal(2, player.secondsUntilMatch);
        Assert.Matches(@"^2\.\d+$", player.SecondsLeft);
        world.RunUntil(() => SceneDirector.Current?.Name == "lobby scene");
        Assert.True(RoomClient.Current.IsQueuePaused);
        Assert.Single(world.Entries, entry => entry.Message == "Joining match");
    }

    [Fact]
    public void Without_a_waiting_lobby_in_the_scene_it_removes_itself()
    {
        using var world = new TestWorld();
        var root = new SceneObject("Lobby player");
        root.Add<NetworkView>();
        root.Add<LobbyNetworkPlayer>();

        world.Step();

        // A removed scene object converts to false.
        Assert.False(root);
    }
}
