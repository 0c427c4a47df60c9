namespace Kelvarin.Engine.Tests.Graphics;

public sealed class TextureTests
{
    [Fact]
    public void Only_pixels_that_can_be_made_again_are_let_go()
    {
        var drawn = Texture.Generate("Drawn", 4, 4, (u, v) => new Color(u, v, 0.5f));
        byte[] before = [.. drawn.Pixels];
        drawn.ForgetPixels();
        Assert.False(drawn.HasPixels);
        Assert.Equal(before, drawn.Pixels);

        var edited = Texture.Generate("Edited", 4, 4, (_, _) => Color.White);
        edited.Pixels[0] = 7;
        edited.MarkChanged();
        edited.ForgetPixels();
        Assert.Equal(7, edited.Pixels[0]);

        var handMade = new Texture("Hand-made", 2, 2);
        handMade.Pixels[1] = 9;
        handMade.ForgetPixels();
        Assert.Equal(9, handMade.Pixels[1]);
    }

    [Fact]
    public void A_photograph_keeps_its_pixels_since_only_a_window_could_take_it_again()
    {
        var picture = new RenderTexture("Picture", 2, 2, () => new Stage());
        picture.Pixels[0] = 5;
        picture.MarkChanged();
        picture.ForgetPixels();
        Assert.True(picture.IsDrawn);
        Assert.Equal(5, picture.Pixels[0]);
    }
}
