using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class RangeAudioTests
{
    [Theory]
    [InlineData(0f, -20f, "Step concrete")]
    [InlineData(-16f, 18f, "Step dirt")]
    [InlineData(20f, -22f, "Step dirt")]
    [InlineData(0f, 15f, "Step metal")]
    [InlineData(18f, 0f, "Step wood")]
    public void Footsteps_on_the_range_follow_the_ground(float x, float z, string step)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("range");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        var model = body.myTransform!;
        Assert.True(Cast.Ray(new Vector3(x, 3f, z), Vector3.Down, out var ground, 5f, LayerMask.Of(0)));
        model.Position = ground.Point;
        world.Run(0.5f);

        List<string> heard = [];
        Mixer.Current.Started.Add((clip, _) => heard.Add(clip.Name));
        // A short run by the keys, short enough to stay on the one surface.
        world.World.Input.Press(Key.W);
        world.Step(40);
        world.World.Input.Release(Key.W);

        Assert.NotEmpty(heard);
        Assert.All(heard, name => Assert.StartsWith(step, name, StringComparison.Ordinal));
        Assert.NotNull(AnimationHashHandler.GetInstance()?.GetLandLedgeMecMotion(VaultAbility.LandLedgeType.SoftLand, false));
    }
}
