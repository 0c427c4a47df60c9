/*
 * Checks the score board page of a loaded game scene, once for its columns and once for the cost
 * of a refresh. The first test compares the free-for-all board with the team board, in the
 * headings and in the rows. The second fills three rows and then repeats the same update while
 * counting the thread's allocated bytes.
 */
using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Match;

public sealed class ScoreBoardLayoutTests
{
    [Fact]
    public void Only_the_team_boards_have_a_score_column()
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load((int)MapManager.GameScenes.GameScene_1);
        world.Step(2);
        var page = Scene.Find<ScoreBoard_GamePage>()!;

        // Takes only labels directly under an object named Columns, so text in the player rows
        // cannot pass for a heading.
        static IEnumerable<string> Heads(SceneObject board) =>
            board.GetAllInChildren<Label>().Where(label => label.Transform.Parent?.SceneObject.Name == "Columns").Select(label => label.Text);

        Assert.DoesNotContain("Score", Heads(page.FFAScoreGo!), StringComparer.OrdinalIgnoreCase);
        Assert.Contains("Score", Heads(page.teamScoreGo!), StringComparer.OrdinalIgnoreCase);
        Assert.All(page.allPlayerScoreHolder!.SceneObject.GetAllInChildren<PlayerScoreInfo>(includeInactive: true), row => Assert.Null(row.scoreText));
        Assert.All(page.teamInfo!.teamScoreHolder!.SceneObject.GetAllInChildren<PlayerScoreInfo>(includeInactive: true), row => Assert.NotNull(row.scoreText));
    }

    [Fact]
    public void Refreshing_the_board_with_unchanged_rows_allocates_nothing()
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load((int)MapManager.GameScenes.GameScene_1);
        world.Step(2);
        var page = Scene.Find<ScoreBoard_GamePage>()!;
        var local = RoomClient.Current.LocalPlayer;
        local.SetProperties(new() { [PropertiesKeys.playerKills] = (byte)3, [PropertiesKeys.playerDeaths] = (byte)1 });
        Player[] players = [local, local, local];
        // This first update writes the texts, so the measured ones below find nothing changed.
        page.UpdateBoard(page.allPlayerScoreInfo, players, false);

        // Every write of a player's property refreshes the board, and most change nothing that it shows.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 5; i++)
            page.UpdateBoard(page.allPlayerScoreInfo, players, false);

        // The second reading is taken before Assert.Equal runs, so the assertion's own allocations
        // do not count.
        Assert.Equal(bytes, GC.GetAllocatedBytesForCurrentThread());
        // Shows that the rows were really filled, and that the zero cost is not that of an update
        // which did nothing.
        Assert.Equal(["3", "3", "3"], page.allPlayerScoreInfo.Take(3).Select(row => row.killText!.Text));
    }
}
