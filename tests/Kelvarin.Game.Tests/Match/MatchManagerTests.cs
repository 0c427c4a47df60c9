/*
 * Checks how the match manager records a result and what it then tells the local player, for
 * free-for-all and for team play. Match builds the manager with its state manager and a mode,
 * since the outcome depends on the mode set. Each test then calls an end method or
 * SetPlayerMatchData directly and reads the fields. In localPlayerWinIndex, 1 is a win, 0 a loss
 * and -1 a draw.
 */
namespace Kelvarin.Game.Tests.Match;

public sealed class MatchManagerTests
{
    /// <summary>
    /// A best score of 0 without a win is a draw with winner -1. A score of 3 by somebody else is a
    /// loss, and a win records the local actor number, 1 in a room of one.
    /// </summary>
    [Theory]
    [InlineData(false, 0, -1, Team.Free, -1)]
    [InlineData(false, 3, 0, Team.None, 0)]
    [InlineData(true, 3, 1, Team.Free, 1)]
    public void A_free_for_all_end_records_the_winner_as_won_lost_or_drawn(bool won, int winnerScore, int winnerId, Team team, int index)
    {
        using var world = new TestWorld();
        RoomClient.Current.OfflineMode = true;
        RoomClient.Current.CreateRoom("alone", new RoomOptions());
        world.RunUntil(() => RoomClient.Current.InRoom);
        var manager = Match(KelvarinGameManager.GameMode.FreeForAll);
        var ends = 0;
        MatchEvents.Current.onMatchEnd.Add(() => ends++);

        manager.EndGame_Free(winnerScore, won);
        // The repeated end must change nothing: the end event is still counted once.
        manager.EndGame_Free(winnerScore, won);
        world.Run(1);

        Assert.Equal((winnerId, team, index), (manager.winnerId, manager.winningTeam, manager.localPlayerWinIndex()));
        Assert.Equal(1, ends);
        Assert.Equal(MatchStateManager.MatchStateType.MatchEnd, manager.currentMatchState);
    }

    [Theory]
    [InlineData(Team.Red, Team.Red, 1)]
    [InlineData(Team.Red, Team.Blue, 0)]
    [InlineData(Team.Red, Team.None, -1)]
    [InlineData(Team.Red, Team.Free, -1)]
    public void A_team_end_tells_the_local_side_whether_it_won(Team own, Team winner, int index)
    {
        using var world = new TestWorld();
        var manager = Match(KelvarinGameManager.GameMode.TeamDeathMatch);
        manager.SetPlayerTeam(own);

        manager.EndGame_Team(winner);

        Assert.Equal(index, manager.localPlayerWinIndex());
        Assert.Equal(own == winner, manager.localPlayerWon());
    }

    /// <summary>
    /// Without deaths the ratio is the kill count itself, 7, and no division by zero; with two
    /// deaths it is 7 / 2 = 3.5.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 7f)]
    [InlineData(7, 2, 3.5f)]
    public void The_match_record_takes_kills_and_deaths_from_the_players_properties(int kills, int deaths, float kd)
    {
        using var world = new TestWorld();
        var manager = Match(KelvarinGameManager.GameMode.FreeForAll);
        RoomClient.Current.LocalPlayer.SetProperties(new()
        {
            [PropertiesKeys.playerKills] = (byte)kills,
            [PropertiesKeys.playerDeaths] = (byte)deaths,
        });

        manager.SetPlayerMatchData();

        Assert.Equal((kills, deaths, kd), (manager.playerMatchData.kills, manager.playerMatchData.death, manager.playerMatchData.kd));
    }

    private static MatchManager Match(KelvarinGameManager.GameMode mode)
    {
        var match = new SceneObject("Match");
        match.Add<NetworkView>();
        var manager = match.Add<MatchManager>();
        // Initialized before the mode is set, on the same object as the manager, which the end
        // methods use to enter the end state.
        match.Add<MatchStateManager>().InitializeManager();
        manager.SetGameMode(match.AddChild("Mode").Add(new TrialMode { gameMode = mode }));
        return manager;
    }
}
