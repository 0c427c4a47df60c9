/*
 * Checks when a texture may drop its pixels and when it paints them. Generated textures can run
 * their painter again, whereas edited, hand-made and photographed ones must keep what they hold.
 * Reading Pixels paints them if they are missing, so HasPixels has to be checked before that.
 */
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
        // Marking the change is what tells the texture that its painter would no longer give the
        // same pixels.
        edited.MarkChanged();
        edited.ForgetPixels();
        Assert.Equal(7, edited.Pixels[0]);

        var handMade = new Texture("Hand-made", 2, 2);
        handMade.Pixels[1] = 9;
        handMade.ForgetPixels();
        Assert.Equal(9, handMade.Pixels[1]);
    }

    [Fact]
    public async Task Painting_ahead_makes_the_pixels_on_the_calling_thread_unless_the_device_has_them_already()
    {
        var painter = 0;
        var fresh = Texture.Generate("Fresh", 4, 4, (_, _) => Color.White);
        // Awaiting the task shows that painting finished on a pool thread, with no later step
        // needed.
        await Task.Run(fresh.PaintAhead);
        Assert.True(fresh.HasPixels);

        var uploaded = Texture.Generate("Uploaded", 4, 4, (_, _) =>
        {
            Interlocked.Increment(ref painter);
            return Color.White;
        });
        _ = uploaded.Pixels;
        // Pixels made once and then let go stand for a texture the device already has, so painting
        // ahead must leave both the count and HasPixels as they are.
        uploaded.ForgetPixels();
        var painted = painter;
        uploaded.PaintAhead();
        Assert.False(uploaded.HasPixels);
        Assert.Equal(painted, painter);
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
