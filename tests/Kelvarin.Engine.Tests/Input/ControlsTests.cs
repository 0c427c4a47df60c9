/*
 * Checks how key events become the down, held and up flags of a named control: FireControl feeds
 * "Fire1" while the mouse button is held, and Next steps one frame and reads the flags.
 */
namespace Kelvarin.Engine.Tests.Input;

public sealed class ControlsTests
{
    [Fact]
    public void A_click_between_frames_lasts_one_frame_and_hiding_the_control_releases_it()
    {
        using var world = new TestWorld();
        var control = new SceneObject("Trigger").Add<FireControl>();
        (bool, bool, bool) Next()
        {
            world.Step();
            return (Controls.IsDown("Fire1"), Controls.IsHeld("Fire1"), Controls.IsUp("Fire1"));
        }

        world.World.Input.Press(Key.MouseLeft);
        world.World.Input.Release(Key.MouseLeft);
        Assert.Equal((true, true, false), Next());

        // The click's release is reported first and this press waits a frame, so neither event is
        // lost.
        world.World.Input.Press(Key.MouseLeft);
        Assert.Equal((false, false, true), Next());
        Assert.Equal((true, true, false), Next());
        Assert.Equal((false, true, false), Next());

        // The button is still held, so the up flag can only come from Feed no longer running.
        control.SceneObject.SetActive(false);
        Assert.Equal((false, false, true), Next());
    }

    private sealed class FireControl : ControlSource
    {
        protected override void Feed()
        {
            if (Keyboard.IsHeld(Key.MouseLeft))
                Controls.Hold("Fire1");
        }
    }
}
