using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Tests.Scenes;

public sealed class RangeAudioTests
{
    /// <summary>Each start is near the south edge of its surface, with room to run north on it.</summary>
    [Theory]
    [InlineData(0f, -21f, "Step concrete")]
    [InlineData(-16f, 17f, "Step dirt")]
    [InlineData(20f, -25.5f, "Step dirt")]
    [InlineData(0f, 13.5f, "Step metal")]
    [InlineData(18f, -0.3f, "Step wood")]
    public void Footsteps_on_the_range_follow_the_ground(float x, float z, string step)
    {
        using var world = new TestWorld();
        GameContent.Install();
        SceneDirector.Load("range");
        world.RunUntil(() => Scene.FindAll<PlayerController>() is [{ isInitialize: true, currentAbility: not null }], 3f);
        var body = Scene.FindAll<PlayerController>()[0];
        Assert.True(Cast.Ray(new Vector3(x, 3f, z), Vector3.Down, out var ground, 5f, LayerMask.Of(0)));
        body.myTransform!.Position = ground.Point;
        world.Run(0.5f);

        List<string> heard = [];
        Mixer.Current.Started.Add((clip, _) => heard.Add(clip.Name));
        // A start and the first strides: the foot that stood still does not sound again until it has lifted.
        for (var frame = 0; frame < 50; frame++)
        {
            Controls.Push("Vertical", 1f);
            world.Step();

        }

        var steps = heard.FindAll(name => name.StartsWith("Step", StringComparison.Ordinal));
        Assert.NotEmpty(steps);
        Assert.All(steps, name => Assert.StartsWith(step, name, StringComparison.Ordinal));
        Assert.NotNull(AnimationHashHandler.GetInstance()?.GetLandLedgeMecMotion(VaultAbility.LandLedgeType.SoftLand, false));
    }
}
