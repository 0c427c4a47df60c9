using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Match;

public sealed class MatchAdvertTests
{
    /// <summary>The results page of a match offers the advert, as the menu does: the scene must be able to show it.</summary>
    [Theory]
    [InlineData((int)MapManager.GameScenes.GameScene_1)]
    [InlineData(SecurePointScene.Index)]
    public void A_match_scene_shows_the_advert_to_its_end(int scene)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load(scene);
        world.Run(2f);
        var adverts = SimulatedAdverts.Current;
        Assert.True(adverts.IsReady(SimulatedAdverts.RewardedVideo));

        var results = new List<AdvertResult>();
        adverts.Show(SimulatedAdverts.RewardedVideo, results.Add);
        world.Step(2);
        Assert.Contains(SimulatedAdverts.Notice, WidgetFinder.VisibleTexts());
        world.Run(SimulatedAdverts.Length + 0.5f);
        Assert.Equal([AdvertResult.Finished], results);
        Assert.DoesNotContain(SimulatedAdverts.Notice, WidgetFinder.VisibleTexts());
        Assert.Empty(world.TakeExceptions());
    }
}
