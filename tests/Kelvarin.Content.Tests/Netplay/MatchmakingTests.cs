/*
 * Plays matchmaking through the real menus, from the choice of a mode to the loaded map, with the
 * account and room servers in memory. SignIn brings each player to the home page, Seat.Click
 * presses a widget and lets time pass for everybody, and RunUntil steps the shared clock until the
 * awaited scene or text appears. Where a test needs a case the menus do not readily give, it calls
 * RealtimeNetworkManager or RoomClient inside that player's world. Disposing the rig fails the
 * test if a seat logged an exception.
 */
namespace Kelvarin.Content.Tests.Netplay;

public sealed class MatchmakingTests
{
    [Fact]
    public void Players_who_choose_a_mode_meet_in_one_room_of_that_mode_and_each_loads_its_map()
    {
        using var rig = new MatchmakingRig();
        // ToList signs everybody in here, once and in this order; a lazy query would register the
        // players again each time it was read.
        var players = new[] { "Adam", "Bert", "Cyrus" }.Select(rig.SignIn).ToList();
        var other = rig.SignIn("Dora");

        // One player at a time: Adam's room is open before Bert looks for one, which is why it
        // bears Adam's name.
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
        // The order is the order of joining, and Dora's absence shows that the other mode did not
        // share the room.
        Assert.Equal(["Adam", "Bert", "Cyrus"], players[0].Read(() => RoomClient.Current.Players.Select(each => each.Nickname).ToList()));
        Assert.StartsWith("Dora's Game", other.Read(() => RoomClient.Current.Room!.Name));
    }

    [Fact]
    public void A_connection_made_before_anyone_signed_in_still_names_the_new_room_after_the_player()
    {
        using var rig = new MatchmakingRig();
        var adam = rig.SignIn("Adam");
        // Blanks the line's nickname after sign-in, so the room's name has to get "Adam" from
        // elsewhere.
        adam.Do(() => RoomClient.Current.Nickname = "");

        adam.Click("Right/Battle").Click("Free for all");
        rig.RunUntil(() => adam.SceneName == MatchmakingRig.Map);

        // Anchored at both ends: a blank nickname would give "'s Game" plus digits and fail, as
        // would more than three digits.
        Assert.Matches("^Adam's Game[0-9]{1,3}$", adam.Read(() => RoomClient.Current.Room!.Name));
    }

    [Fact]
    public void The_room_list_shows_the_rooms_of_the_chosen_region_and_its_row_joins_the_room()
    {
        using var rig = new MatchmakingRig();
        var (adam, bert) = (rig.SignIn("Adam"), rig.SignIn("Bert"));
        adam.Click("Right/Battle").Click("Capture point");
        rig.RunUntil(() => adam.SceneName == MatchmakingRig.Map);
        var room = adam.Read(() => RoomClient.Current.Room!.Name);

        bert.Click("Right/Battle").Click("Region list").Click("eu");
        // Both conditions matter, because being connected alone could still mean the region that
        // is being left.
        rig.RunUntil(() => bert.Read(() => RealtimeNetworkManager.Instance.isIsConnected && RoomClient.Current.Region == "eu"));
        bert.Click("All rooms");
        Assert.True(bert.Sees("No rooms are open in this region."));

        bert.Click("Region list").Click("us");
        // The list fills only after the change of region and the server's answer, so the room's
        // name is awaited before its row is checked.
        rig.RunUntil(() => bert.Sees(room));
        Assert.True(bert.Sees("CapturePoint") && bert.Sees("1/10"));
        bert.Click("Join");
        rig.RunUntil(() => bert.SceneName == MatchmakingRig.Map);
        Assert.Equal(room, bert.Read(() => RoomClient.Current.Room?.Name));
    }

    [Fact]
    public void A_failed_creation_uncovers_the_menu_and_says_why_and_a_full_room_is_left_for_a_new_one()
    {
        using var rig = new MatchmakingRig();
        // Ten players fill the room, and the eleventh, Player10, is left to find it full.
        var players = Enumerable.Range(0, 11).Select(i => rig.SignIn($"Player{i}")).ToList();
        foreach (var player in players.Take(10))
        {
            player.Click("Right/Battle").Click("Team deathmatch");
            rig.RunUntil(() => player.SceneName == MatchmakingRig.Map);
        }

        var (full, last) = (players[0].Read(() => RoomClient.Current.Room!), players[10]);
        Assert.Equal(10, full.PlayerCount);
        last.Click("Right/Battle");
        // Called directly because the menu makes up its own room names, while this case needs one
        // already taken.
        last.Do(() => RealtimeNetworkManager.Instance.CreateRoom(1, 10, full.Name, MapManager.GameScenes.GameScene_1));
        rig.RunUntil(() => last.Sees("Match name already exist, try a different Match name"));
        // The list can open only once the dialog is gone and the menu is uncovered, so the row
        // checked next proves both.
        last.Click("OK").Click("All rooms");
        Assert.True(last.Sees("10/10") && last.Sees("Full"));

        last.Do(() => RealtimeNetworkManager.Instance.JoinMatch(full.Name));
        rig.RunUntil(() => last.Sees("Game is full!"));
        last.Click("OK").Click("Quick match").Click("Team deathmatch");
        rig.RunUntil(() => last.SceneName == MatchmakingRig.Map);
        Assert.StartsWith("Player10's Game", last.Read(() => RoomClient.Current.Room!.Name));
    }

    [Fact]
    public void Without_a_map_for_the_mode_a_quick_match_says_it_cannot_start_one_and_uncovers_the_menu()
    {
        using var rig = new MatchmakingRig { HasMap = false };
        var adam = rig.SignIn("Adam");

        adam.Click("Right/Battle").Click("Free for all");

        // No wait is needed: Click itself runs the clock for 0.6 s after the button is released,
        // and the message must be up by then.
        Assert.True(adam.Sees("Creating Match Failed :no map offers this mode yet."));
        adam.Click("OK").Click("All rooms");
        Assert.Null(adam.Read(() => RoomClient.Current.Room));
    }

    [Fact]
    public void A_room_server_lost_while_in_the_menu_takes_the_player_back_to_sign_in_again()
    {
        using var rig = new MatchmakingRig();
        var adam = rig.SignIn("Adam");

        adam.RoomLine.Unplug();
        // Allows a minute instead of the default 15 seconds, as the loss has to be noticed before
        // the scene changes.
        rig.RunUntil(() => adam.SceneName == "connection", seconds: 60f);

        Assert.True(adam.Read(() => GameManager.Instance.lostConnection));
    }
}
