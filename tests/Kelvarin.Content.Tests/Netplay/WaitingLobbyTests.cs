/*
 * Checks the lobby in which players wait for a match: its shared countdown, how ready players
 * change it, and the hand-over to the match. Each test signs seats into a MatchmakingRig and
 * brings them into one room with Meet. The first to enter acts as the master, whose lobby drives
 * the countdown, while the other seats show what reaches everybody. What is shared is the moment
 * the countdown ends, and each client derives its own remaining time from it.
 */
namespace Kelvarin.Content.Tests.Netplay;

public sealed class WaitingLobbyTests
{
    [Fact]
    public void A_second_player_starts_one_countdown_for_everybody_a_late_one_shares_it_and_it_stops_when_they_go()
    {
        using var rig = new MatchmakingRig { WaitTime = 30f };
        var (adam, bert, cyrus) = (rig.SignIn("Adam"), rig.SignIn("Bert"), rig.SignIn("Cyrus"));
        Meet(rig, adam);
        rig.Run(3f);
        // WaitTime is -1 while no countdown runs, and one player alone does not start one.
        Assert.Equal(-1f, adam.Lobby!.WaitTime);

        List<double> ends = [];
        List<int> seconds = [];
        // Both handlers are in place before the second player enters, so the lists hold the
        // countdown from its very start.
        adam.Do(() =>
        {
            adam.Lobby.onMatchStartEvent.Add(ends.Add);
            adam.Lobby.onWaitTimeChange.Add(seconds.Add);
        });
        Meet(rig, bert);
        rig.RunUntil(() => bert.Lobby?.startedCountDown == true);
        rig.Run(3.5f);
        // About 30 - 3.5 = 26.5 s should remain; the range allows for the time joining takes.
        Assert.InRange(adam.Read(() => adam.Lobby.WaitTime), 25f, 29f);
        Assert.Equal(adam.Read(() => adam.Lobby.MatchSetupTime), bert.Read(() => bert.Lobby!.MatchSetupTime));
        // The whole seconds must fall by one each, without a gap or a repeat, such as 29, 28, 27.
        // An empty list would pass here, but the count below rules it out.
        Assert.Equal(Enumerable.Range(0, seconds.Count).Select(i => seconds[0] - i), seconds);
        Assert.InRange(seconds.Count, 3, 5);

        Meet(rig, cyrus);
        rig.RunUntil(() => cyrus.Lobby?.startedCountDown == true);
        Assert.Equal(adam.Read(() => adam.Lobby.MatchSetupTime), cyrus.Read(() => cyrus.Lobby!.MatchSetupTime));
        // The late player took over the running countdown, so the master saw no second start.
        Assert.Single(ends);

        // Only the master's word counts.
        bert.Do(() => bert.Lobby!.networkPlayer!.View.Call("SetMatchSetupTime", CallTarget.AllBufferedViaServer, -1f));
        rig.Run(1f);
        // The -1 that the second player sent is the value of a stopped countdown, yet it stopped
        // nothing.
        Assert.True(adam.Lobby.startedCountDown && cyrus.Lobby!.startedCountDown);

        // Two left are still enough; one alone is not.
        cyrus.Do(() => RealtimeNetworkManager.Instance.LeaveRoom());
        rig.Run(1f);
        Assert.True(adam.Lobby.startedCountDown);
        bert.Do(() => RealtimeNetworkManager.Instance.Disconnect(force: true));
        rig.RunUntil(() => !adam.Lobby.startedCountDown);
        // A stop raises the same event as a start, with -1 in place of the end time.
        Assert.Equal([ends[0], -1d], ends);
        Assert.Equal(-1f, adam.Read(() => adam.Lobby.WaitTime));
    }

    [Fact]
    public void Enough_ready_players_shorten_the_countdown_and_a_change_of_mind_near_its_end_gives_twenty_seconds_again()
    {
        using var rig = new MatchmakingRig { WaitTime = 60f };
        Seat[] players = [rig.SignIn("Adam"), rig.SignIn("Bert"), rig.SignIn("Cyrus")];
        Array.ForEach(players, player => Meet(rig, player));
        rig.RunUntil(() => players.All(player => player.Lobby?.startedCountDown == true));
        var master = players[0];
        // With these values two ready players shorten the countdown, while one does not.
        master.Do(() => master.Lobby!.SetInitializationData(2, 2));

        players[1].Do(() => players[1].Lobby!.SetLocalPlayerReadyFlag(true));
        rig.Run(1f);
        Assert.InRange(Left(master), 55f, 60f);
        players[2].Do(() => players[2].Lobby!.SetLocalPlayerReadyFlag(true));
        rig.RunUntil(() => players.All(player => Left(player) <= 10f));
        Assert.Equal(2, master.Read(() => master.Lobby!.ReadyAmount));

        // With less than the fast track left, a third ready player keeps the time as it is.
        rig.Run(2f);
        master.Do(() => master.Lobby!.SetLocalPlayerReadyFlag(true));
        rig.Run(1f);
        // From 10 s, two runs of 2 s and 1 s leave about 7. The upper bound of 7.5 would catch a
        // reset to 10.
        Assert.InRange(Left(master), 5f, 7.5f);

        master.Do(() => master.Lobby!.SetInitializationData(2, 5));
        master.Do(() => master.Lobby!.ServerStartCountdown(16f));
        // The window excludes both the old countdown, at about 7 s, and the fresh 16, so the
        // change of mind falls below 15 s. A reading above 19 afterwards can then come only from a
        // new time of twenty seconds.
        rig.RunUntil(() => Left(master) is > 10f and < 15f);
        players[2].Do(() => players[2].Lobby!.SetLocalPlayerReadyFlag(false));
        rig.RunUntil(() => players.All(player => Left(player) > 19f));
        Assert.All(players, player => Assert.Equal(2, player.Read(() => player.Lobby!.ReadyAmount)));
    }

    [Fact]
    public void At_zero_only_the_master_moves_the_match_to_its_set_up_and_once()
    {
        using var rig = new MatchmakingRig { WaitTime = 3f };
        var (adam, bert) = (rig.SignIn("Adam"), rig.SignIn("Bert"));
        Meet(rig, adam);
        Meet(rig, bert);
        List<MatchStateManager.MatchStateType> entered = [];
        adam.Do(() => MatchStateEvents.Current.onMatchEvent.Add((state, _) => entered.Add(state)));

        rig.RunUntil(() => adam.Lobby!.startedSetup);
        rig.Run(2f);

        // Two more seconds ran after the set-up began, so a single entry shows that it was not
        // entered again.
        Assert.Equal([MatchStateManager.MatchStateType.SettingUpMatch], entered);
        Assert.False(bert.Lobby!.startedSetup);
        Assert.Equal((byte)4, bert.Read(() => RoomClient.Current.Room!.Properties.Get<byte>(PropertiesKeys.RoomState)));
    }

    [Fact]
    public void A_change_of_the_match_state_has_the_master_close_and_hide_the_room_and_the_start_of_the_match_removes_the_lobby()
    {
        using var rig = new MatchmakingRig();
        var (adam, bert) = (rig.SignIn("Adam"), rig.SignIn("Bert"));
        Meet(rig, adam);
        Meet(rig, bert);
        var started = 0;
        bert.Do(() => bert.Lobby!.onMatchStart.Add(() => started++));

        // The master hears of its own write too, and closes the room.
        adam.Do(() => RoomClient.Current.Room!.SetProperty(PropertiesKeys.MatchState, (byte)1));
        rig.RunUntil(() => bert.Read(() => RoomClient.Current.Room!.IsOpen) == false);
        // No frame runs between seeing the room closed and this check, so the room must be hidden
        // no later than it is closed.
        Assert.False(bert.Read(() => RoomClient.Current.Room!.IsVisible));

        bert.Do(() => bert.Lobby!.JoinGame());
        rig.Run(0.1f);
        // The cast to bool asks whether the lobby still exists, and gives false once it is
        // removed.
        Assert.Equal((1, false), (started, bert.Read(() => (bool)LobbyManager.GetInstance())));
    }

    private static float Left(Seat player) => player.Read(() => player.Lobby!.WaitTime);

    /// <summary>
    /// Enters through the menu as a player would. The order of these calls decides who is master,
    /// and the wait for networkPlayer matters because the lobby's network calls go through it.
    /// </summary>
    private static void Meet(MatchmakingRig rig, Seat player)
    {
        player.Click("Right/Battle").Click("Free for all");
        rig.RunUntil(() => player.Read(() => LobbyManager.GetInstance()?.networkPlayer is not null));
    }
}
