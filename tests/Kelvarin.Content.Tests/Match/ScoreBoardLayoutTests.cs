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

        static IEnumerable<string> Heads(SceneObject board) =>
            board.GetAllInChildren<Label>().Where(label => label.Transform.Parent?.SceneObject.Name == "Columns").Select(label => label.Text);

        Assert.DoesNotContain("Score", Heads(page.FFAScoreGo!), StringComparer.OrdinalIgnoreCase);
        Assert.Contains("Score", Heads(page.teamScoreGo!), StringComparer.OrdinalIgnoreCase);
        Assert.All(page.allPlayerScoreHolder!.SceneObject.GetAllInChildren<PlayerScoreInfo>(includeInactive: true), row => Assert.Null(row.scoreText));
        Assert.All(page.teamInfo!.teamScoreHolder!.SceneObject.GetAllInChildren<PlayerScoreInfo>(includeInactive: true), row => Assert.NotNull(row.scoreText));
    }
}
