/*
 * Plays whole matches with several clients on one virtual clock and compares the states each of
 * them goes through. The rig starts each seat's match on joining, the master's countdown moves the
 * match on, and TrialMode ends it after its 20 seconds by naming the master's team. A seat's Road
 * holds the states in the order entered, which shows where master, early guest and late guest
 * differ. Work on a client goes through Do, so that it runs in that client's own world.
 */
using static Kelvarin.Game.Match.MatchStateManager.MatchStateType;

namespace Kelvarin.Game.Tests.Match;

public sealed class MatchRoadTests : IDisposable
{
    private readonly MatchRig rig = new();

    /// <summary>
    /// Also a check: the rig's Dispose fails the test if a seat has logged an exception.
    /// </summary>
    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_match_runs_from_the_lobby_to_its_end_on_every_client_through_a_late_joiner_and_the_masters_leaving()
    {
        var first = rig.Join("first");
        var second = rig.Join("second");
        // Only the master waits for players; a guest in the lobby waits for the master.
        rig.RunUntil(() => first.State == WaitingForPlayers && second.State == WaitingForMaster);
        Assert.True(first.Unused.IsDestroyed, "The module of the other mode goes.");

        first.CountDown();
        rig.RunUntil(() => first.State == InGame && second.State == InGame);
        Assert.True(second.Lobby.IsDestroyed, "The lobby goes when the match starts.");
        var late = rig.Join("late");
        rig.RunUntil(() => late.State == InGame);
        // The late joiner must take over the running clock and not start one of its own.
        Assert.Equal([.. from seat in new[] { first, second, late } select seat.Mode.gameStartTime], [first.Mode.gameStartTime, first.Mode.gameStartTime, first.Mode.gameStartTime]);

        rig.Run(3);
        Assert.Equal([true, false, false], [first.Mode._isMasterClient, second.Mode._isMasterClient, late.Mode._isMasterClient]);
        first.Do(() => first.Client.LeaveRoom());
        // The state stays InGame across the handover, so the wait needs the log entry to know that
        // the switch has been handled.
        rig.RunUntil(() => second.Client.IsMaster && second.Log.Exists(entry => entry.Message == "Handling Switch"));
        Assert.Equal(InGame, second.State);
        Assert.True(second.Mode._isMasterClient);
        // The new master has to end the match itself, since the client that started it has gone.
        rig.RunUntil(() => second.State == MatchEnd && late.State == MatchEnd);

        // Stops at InGame because this client left before the end.
        Assert.Equal([MatchInitialization, WaitingForPlayers, SettingUpMatch, GameModeSetup, TeamSetup, WaitingForMatchValidation, InGame], first.Road);
        Assert.Equal([MatchInitialization, Waiting, WaitingForMaster, GameModeSetup, TeamSetup, WaitingForMatchValidation, InGame, MatchEnd], second.Road);
        // Has no WaitingForMaster: the match was already running, so the late joiner goes straight
        // from Waiting to the mode setup.
        Assert.Equal([MatchInitialization, Waiting, GameModeSetup, TeamSetup, WaitingForMatchValidation, InGame, MatchEnd], late.Road);
        foreach (var seat in new[] { second, late })
        {
            // TimeEndGame names the team of the client that runs it, which after the handover is
            // the second player's.
            Assert.Equal(second.Team, seat.Manager.winningTeam);
            // TrialMode sends its result twice, and each client may still end only once.
            Assert.Equal(1, seat.Ends);
            Assert.Equal(seat.Team == second.Team ? 1 : 0, seat.Manager.playerMatchData.won);
        }

        // Teams go by odd or even actor number, so 2 and 3 are opponents. Without that, the loop
        // above would not see both a win and a loss.
        Assert.NotEqual(second.Team, late.Team);
        // The room keeps InGame as its published state, although both clients have entered
        // MatchEnd.
        Assert.Equal((byte)InGame, second.Client.Room!.Properties[PropertiesKeys.RoomState]);
        Assert.False(second.Client.Room.IsOpen);
        Assert.False(second.Client.Room.IsVisible);
    }

    [Fact]
    public void A_new_master_in_the_lobby_starts_the_match_again_and_then_leads_it()
    {
        var first = rig.Join("first");
        var second = rig.Join("second");
        var third = rig.Join("third");
        rig.RunUntil(() => second.State == WaitingForMaster && third.State == WaitingForMaster);

        first.Do(() => first.Client.LeaveRoom());
        rig.RunUntil(() => second.State == WaitingForPlayers);
        // The new master runs the initialization again, which turns it from a waiting guest into
        // the one that waits for players.
        Assert.Equal([WaitingForMaster, MatchInitialization, WaitingForPlayers], second.Road[^3..]);

        // The countdown works only from the client that now leads, so it must follow the wait
        // above.
        second.CountDown();
        rig.RunUntil(() => second.State == InGame && third.State == InGame);
        Assert.NotEqual(second.Team, third.Team);
    }

    [Fact]
    public void Calls_from_a_sender_that_may_not_make_them_are_dropped_and_logged_and_the_match_goes_on()
    {
        var master = rig.Join("master");
        var other = rig.Join("other");
        var third = rig.Join("third");
        rig.RunUntil(() => other.State == WaitingForMaster && third.State == WaitingForMaster);
        var view = other.Manager.View;
        List<string> chat = [];
        // Listens on the third client, where both the forged chat line and the real one would
        // arrive.
        third.Do(() => MatchEvents.Current.OnGlobalChat.Add((name, message, _, _) => chat.Add($"{name}: {message}")));

        other.Do(() =>
        {
            // These calls are the master's to make, and the sender is a guest.
            view.Call("StartOrJoinGame", CallTarget.Others, 5);
            view.Call("CompleteMatchInitialization", CallTarget.Others);
            view.Call("MatchEnded", CallTarget.Others, "temp");
            view.Call("WaitForMatch", CallTarget.Others);
            view.Call("FinalizeMatch", CallTarget.Others, 500);
            view.Call("_recieveEvent", CallTarget.Others, TrialMode.GameOver, new byte[] { 1 });
            // The calls to the master carry the third player's actor number while another client
            // sends them. The mismatch is what gets them dropped.
            view.Call("TeamRequest", CallTarget.Master, third.Actor);
            view.Call("RegisterPlayer", CallTarget.Master, third.Actor);
            view.Call("RequestMatchCompletion", CallTarget.Master, third.Actor);
            view.Call("Chat", CallTarget.Others, third.Actor, "not me", true);
            // The one permitted call, sent under the sender's own name; it shows that the channel
            // works and only the forged line is missing.
            other.Manager.sendChat("me", isGlobalChat: true);
        });
        rig.Run(1);

        foreach (var call in new[] { "StartOrJoinGame", "CompleteMatchInitialization", "MatchEnded", "WaitForMatch", "FinalizeMatch", "_recieveEvent", "Chat" })
            Assert.True(third.Dropped(call), call);
        foreach (var call in new[] { "TeamRequest", "RegisterPlayer", "RequestMatchCompletion" })
            Assert.True(master.Dropped(call), call);
        Assert.Equal(WaitingForMaster, third.State);
        Assert.Equal(0, third.Ends);
        Assert.Equal(["other: me"], chat);
        // Holds both when the team property is missing and when it is 0.
        Assert.False(third.Client.LocalPlayer.Properties[PropertiesKeys.playerTeam] is byte team && team != 0);

        // The dropped calls must leave the match able to start as usual.
        master.CountDown();
        rig.RunUntil(() => other.State == InGame && third.State == InGame);
    }

    [Fact]
    public void After_the_end_a_player_goes_back_to_the_menu_out_of_the_room()
    {
        var master = rig.Join("master");
        var other = rig.Join("other");
        rig.RunUntil(() => other.State == WaitingForMaster);
        master.CountDown();
        rig.RunUntil(() => master.State == MatchEnd && other.State == MatchEnd);

        other.Do(other.Manager.GoToMenu);
        // Waits for both sides: the leaver is out of the room, and the master has seen the player
        // count fall to 1.
        rig.RunUntil(() => !other.Client.InRoom && master.Client.Room!.PlayerCount == 1);
        Assert.Equal(1, other.Leavings);
        // Leaving after the end must not raise the end event a second time.
        Assert.Equal([1, 1], [master.Ends, other.Ends]);
        Assert.Equal(master.Manager.winningTeam, other.Manager.winningTeam);
    }
}
