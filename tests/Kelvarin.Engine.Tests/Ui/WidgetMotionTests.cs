/*
 * Checks the two ways of animating a widget, OpenCloseMotion and WidgetAnimator, by reading the
 * widget's opacity after stepping the shared world.
 */
namespace Kelvarin.Engine.Tests.Ui;

public sealed class WidgetMotionTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Widget widget = new SceneObject("Panel").Add<Widget>();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_motion_opens_after_activation_restarts_when_forced_and_never_flashes_on_close()
    {
        var motion = widget.SceneObject.Add<OpenCloseMotion>();
        motion.Close(force: true);
        Assert.Equal((0f, true), (widget.Opacity, widget.IgnoresPointer));

        widget.SceneObject.SetActive(false);
        // Asked for while inactive, the motion has to run once the object is active again.
        motion.Open();
        widget.SceneObject.SetActive(true);
        world.Run(0.2f);
        // The panel is already open, so this must change nothing; only the forced call below
        // starts again from 0.
        motion.Open();
        Assert.Equal((1f, false), (widget.Opacity, widget.IgnoresPointer));

        motion.Open(force: true);
        Assert.Equal(0f, widget.Opacity);
    }

    [Fact]
    public void An_animator_does_not_restart_its_state_ends_once_and_can_seek_and_reverse()
    {
        var ends = 0;
        // Half speed stretches the 0.5 s state to 1 s. The 120 frames last 2 s, so normalized time
        // reaches 2 while the end is reported once.
        var animator = widget.SceneObject.Add(new WidgetAnimator { Speed = 0.5f });
        animator.AddState("In", 0.5f).Fade(widget, (0f, 0f), (1f, 1f)).OnEnd(() => ends++);
        for (var frame = 0; frame < 120; frame++)
        {
            animator.Play("In");
            world.Step();
        }

        Assert.Equal((1, 1f, 1f), (ends, widget.Opacity, animator.StateLength));
        Assert.Equal(2f, animator.NormalizedTime, 0.05f);

        animator.Play("In", 0.5f);
        Assert.Equal(0.5f, widget.Opacity);
        // Going back from the middle takes 0.25 s at this speed, and passing the start must not
        // count as another end.
        animator.Speed = -1f;
        world.Run(0.5f);
        Assert.Equal((1, 0f), (ends, widget.Opacity));
    }
}
