/*
 * Loads a game scene, gathers the canvases of Order below 20 while the main page is open, and
 * checks that they are enabled then, disabled once an end page opens, and still disabled on the
 * score page after it.
 */
using Kelvarin.Content.Scenes;
using Kelvarin.Game.Hud;

namespace Kelvarin.Content.Tests.Match;

public sealed class EndPageLayersTests
{
    [Theory]
    [InlineData(InGamePageManager.Pages.MatchOverPage)]
    [InlineData(InGamePageManager.Pages.GameOverPage)]
    public void An_end_page_and_the_scores_after_it_stand_alone_over_the_world(InGamePageManager.Pages end)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load((int)MapManager.GameScenes.GameScene_1);
        world.Run(2f);
        InGamePageManager.Open(InGamePageManager.Pages.MainPage);
        world.Run(0.5f);
        var layers = Scene.FindAll<Canvas>().Where(canvas => canvas.Order < 20).ToList();
        // Also makes sure that the list is not empty, as Assert.All passes on an empty one.
        Assert.Contains(layers, canvas => canvas.SceneObject.Name == "Play HUD");
        Assert.All(layers, canvas => Assert.True(canvas.Enabled));

        InGamePageManager.Open(end);
        world.Run(0.5f);
        Assert.All(layers, canvas => Assert.False(canvas.Enabled));

        InGamePageManager.Open(InGamePageManager.Pages.ScorePage);
        world.Run(0.5f);
        Assert.All(layers, canvas => Assert.False(canvas.Enabled));
        Assert.Empty(world.TakeExceptions());
    }
}
