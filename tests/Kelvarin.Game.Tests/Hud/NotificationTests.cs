/*
 * Checks the toast queue itself: its pace, how new toasts move and shrink older ones, and how
 * pooled toasts are reused. AddMessage only queues a text; the toast appears in a later frame, so
 * the tests step the world before they look at the children of the toasts' transform.
 */
namespace Kelvarin.Game.Tests.Hud;

public sealed class NotificationTests
{
    /// <summary>
    /// Three messages need three frames: one toast after the first step, all three after two more.
    /// A further 3.2 seconds outlast them all.
    /// </summary>
    [Fact]
    public void Messages_queued_in_one_frame_show_in_the_next_frames_one_at_a_time_in_order()
    {
        using var world = new TestWorld();
        var toasts = HudFixtures.Toasts();
        world.Step();
        foreach (var text in (string[])["first", "second", "third"])
            toasts.AddMessage(text);

        world.Step();
        Assert.Equal(["first"], HudFixtures.Shown(toasts));
        world.Step(2);
        Assert.Equal(["first", "second", "third"], HudFixtures.Shown(toasts));
        world.Run(3.2f);
        Assert.Empty(HudFixtures.Shown(toasts));
    }

    /// <summary>
    /// The old toast moves 80 units down or up, or stays put when fixed, and the new one takes the
    /// place where the old one started. Half a second lets the movement end before the positions
    /// are compared.
    /// </summary>
    [Theory]
    [InlineData(NotificationManager.AnimationType.SHIFT_DOWN, -80f)]
    [InlineData(NotificationManager.AnimationType.SHIFT_UP, 80f)]
    [InlineData(NotificationManager.AnimationType.FIXED, 0f)]
    public void Each_new_toast_pushes_those_shown_one_slot_on(NotificationManager.AnimationType type, float push)
    {
        using var world = new TestWorld();
        var toasts = HudFixtures.Toasts(type);
        world.Step();
        toasts.AddMessage("old");
        world.Step();
        var old = toasts.Transform.Children[0];
        var start = old.LocalPosition.Y;
        toasts.AddMessage("new");
        world.Run(0.5f);

        Assert.Equal(start + push, old.LocalPosition.Y, 0.1f);
        Assert.Equal(start, toasts.Transform.Children[1].LocalPosition.Y, 0.1f);
    }

    [Fact]
    public void A_pushed_toast_shrinks_once_and_a_reused_one_comes_back_at_its_first_size()
    {
        using var world = new TestWorld();
        // The pool makes expired toasts available again, which the second half of the test depends
        // on.
        new SceneObject("Pool").Add<PoolManager>();
        var toasts = HudFixtures.Toasts(scaleDown: true);
        world.Step();
        toasts.AddMessage("a");
        world.Step();
        var first = toasts.Transform.Children[0].SceneObject.Get<Notification>()!;
        var size = first.message!.FontSize;
        toasts.AddMessage("b");
        toasts.AddMessage("c");
        // Both b and c push the first toast, yet its size must be 0.7 of the original and not 0.7
        // × 0.7 = 0.49.
        world.Step(3);
        Assert.Equal(size * 0.7f, first.message.FontSize, 1e-4f);
        Assert.Equal(0.7f, first.canvasGroup!.Alpha);

        world.Run(3.5f);
        toasts.AddMessage("d");
        world.Step(2);
        // Expired toasts can remain as inactive children, so the one showing d is picked out by
        // being active.
        var reused = toasts.Transform.Children.Select(child => child.SceneObject.Get<Notification>()!).Single(toast => toast.SceneObject.IsActive);
        Assert.Equal(size, reused.message!.FontSize);
    }
}
