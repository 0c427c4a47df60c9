/*
 * Checks single steps of the match state machine from a chosen starting state: first how a new
 * master resumes, then which of the master's calls a state accepts. Each case joins one client,
 * waits until it is settled in the lobby, and puts it into the state under test without publishing
 * that. It then makes the call and looks only at the states entered after it, all inside one Do,
 * so no frame comes between.
 */
using static Kelvarin.Game.Match.MatchStateManager.MatchStateType;

namespace Kelvarin.Game.Tests.Match;

public sealed class MatchStateTests
{
    /// <summary>
    /// A null in the last place means that no state is entered. A master already in the published
    /// InGame state has nothing to catch up on.
    /// </summary>
    [Theory]
    [InlineData(WaitingForMaster, SettingUpMatch, MatchInitialization)]
    [InlineData(WaitingForMatchValidation, TeamSetup, TeamSetup)]
    [InlineData(TeamSetup, InGame, GameModeSetup)]
    [InlineData(InGame, InGame, null)]
    [InlineData(InGame, WaitForMatchFinalization, MatchFinalization)]
    [InlineData(InGame, MatchEnd, MatchEnd)]
    public void A_new_master_takes_the_match_on_from_the_published_state(
        MatchStateManager.MatchStateType own, MatchStateManager.MatchStateType published, MatchStateManager.MatchStateType? entered)
    {
        using var rig = new MatchRig();
        var seat = rig.Join("heir");
        rig.RunUntil(() => seat.State == WaitingForPlayers);
        List<MatchStateManager.MatchStateType> after = [];
        seat.Do(() =>
        {
            // The fraction shows how the time is read: the start time below is 123, cut off and
            // not rounded to 124.
            seat.Client.Room!.SetProperty(PropertiesKeys.GameStartTime, 123.7);
            seat.States.EnterState(own, sync: false);
            // Leaves the states of joining and of the forced step out of the result.
            var mark = seat.Road.Count;
            seat.States.handleMasterClientSwitch(published);
            after.AddRange(seat.Road[mark..]);
        });

        // The master's own finalisation call reaches it at once and ends the match, so only the first step is the resume's.
        Assert.Equal(entered, after is [var first, ..] ? first : null);
        if (published is WaitForMatchFinalization)
            Assert.Equal([MatchFinalization, MatchEnd], after);
        // Only the row that resumes into a running match has this own state, so only there must
        // the start time be taken over and the mode started.
        if (own == TeamSetup)
            Assert.Equal((123, true), (seat.States.matchStartTime, seat.Mode.startedMatch));
    }

    /// <summary>
    /// StartOrJoinGame is taken even while in game, whereas WaitForMatch is ignored once the mode
    /// setup has begun.
    /// </summary>
    [Theory]
    [InlineData(TeamSetup, "StartOrJoinGame", GameModeSetup)]
    [InlineData(InGame, "StartOrJoinGame", GameModeSetup)]
    [InlineData(WaitingForMaster, "WaitForMatch", WaitingForMaster)]
    [InlineData(GameModeSetup, "WaitForMatch", null)]
    [InlineData(InGame, "MatchEnded", MatchEnd)]
    public void The_masters_word_is_taken_in_the_states_that_take_it(
        MatchStateManager.MatchStateType own, string call, MatchStateManager.MatchStateType? entered)
    {
        using var rig = new MatchRig();
        var seat = rig.Join("alone");
        rig.RunUntil(() => seat.State == WaitingForPlayers);
        List<MatchStateManager.MatchStateType> after = [];
        seat.Do(() =>
        {
            seat.States.EnterState(own, sync: false);
            var mark = seat.Road.Count;
            // Calls the state manager directly, so the answer does not depend on a trip through
            // the server.
            Action answer = call switch
            {
                "StartOrJoinGame" => () => seat.States.StartOrJoinGame(42),
                "WaitForMatch" => seat.States.WaitForMatch,
                _ => () => seat.States.MatchEnded("temp"),
            };
            answer();
            after.AddRange(seat.Road[mark..]);
        });

        Assert.Equal(entered, after is [var first, ..] ? first : null);
        // The given time is kept in both starting states, also where a match was already running.
        if (call == "StartOrJoinGame")
            Assert.Equal(42, seat.States.matchStartTime);
    }
}
