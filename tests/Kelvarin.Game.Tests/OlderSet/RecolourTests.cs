/*
 * Checks which inputs the recolouring step writes to its material and how often the updater
 * component renders. Each test registers a shader that returns colours unchanged, recolours a
 * white texture, and then reads RecolorToTexture.material and the output texture. That material is
 * reached statically and keeps its values between calls, which the second test depends on.
 */
using Kelvarin.Game.OlderSet.Clothing;

namespace Kelvarin.Game.Tests.OlderSet;

public sealed class RecolourTests
{
    private static readonly string[] SecondPair = ["_PatCol2", "_NewColor2"];

    private static TestWorld WithShader()
    {
        var world = new TestWorld();
        // Registered after the world is made and before anything recolours, so that the shader can
        // be found under its name.
        Resources.Register(RecolorToTexture.ShaderName, () => new BakeShader(RecolorToTexture.ShaderName, (colour, _) => colour));
        return world;
    }

    [Fact]
    public void An_updater_left_as_it_is_renders_once_when_it_starts_in_white()
    {
        using var world = WithShader();
        var output = new Texture("Out", 2, 2);
        var updater = new SceneObject("Updater").Add(new RecolorTextureUpdater { source = Texture.White, output = output });

        world.Step(3);

        var material = RecolorToTexture.material;
        // Three frames but one version: with nothing changed, the updater must not render again.
        Assert.Equal(1, output.Version);
        Assert.Equal(1f, material.GetFloat("_linear"));
        Assert.All(["_Color", "_PatCol", "_NewColor"], input => Assert.Equal(Color.White, material.GetColor(input)));
        Assert.Equal((0.1f, 0.1f), (material.GetFloat("_Range"), material.GetFloat("_HueRange")));
        Assert.Equal(Color.White, output.GetPixel(1, 1));
    }

    [Fact]
    public void One_pair_leaves_the_second_as_the_last_call_wrote_it()
    {
        using var world = WithShader();
        var (output, red) = (new Texture("Out", 1, 1), new Color(1f, 0f, 0f));
        RecolorToTexture.RecolorTexture(Texture.White, output, new() { twoColors = true, patternColor2 = red, newColor2 = red, range2 = 0.3f, hueRange2 = 0.4f }, linearCorrection: true);

        // With twoColors off, range2 is ignored, so the material keeps 0.3 from the first call and
        // not 0.9.
        RecolorToTexture.RecolorTexture(Texture.White, output, new() { twoColors = false, range2 = 0.9f }, linearCorrection: false);

        var material = RecolorToTexture.material;
        Assert.All(SecondPair, input => Assert.Equal(red, material.GetColor(input)));
        Assert.Equal((0.3f, 0.4f), (material.GetFloat("_Range2"), material.GetFloat("_HueRange2")));
        // The value is still 1 although the second call passed false for linearCorrection.
        Assert.Equal(1f, material.GetFloat("_linear"));
    }
}
