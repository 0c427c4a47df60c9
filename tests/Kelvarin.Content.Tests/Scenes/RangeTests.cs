using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class RangeTests
{
    [Fact]
    public void The_range_loads_one_of_the_first_two_agents_and_stands_it_on_the_ground()
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("range");
        world.Run(1f);

        var body = Assert.Single(Scene.FindAll<PlayerController>());
        Assert.True(body.isInitialize);
        Assert.Equal(PlayerController.AbilityType.Locomotive, body.currentAbilityType);
        Assert.Equal(0f, body.myTransform!.Position.Y, 0.05f);
    }
}
