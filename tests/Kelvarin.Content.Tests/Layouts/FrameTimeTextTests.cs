/*
 * Builds the menu header and the frame time text in windows of several sizes and compares the
 * bounds of the visible widgets pair by pair.
 */
using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Tests.Layouts;

public sealed class FrameTimeTextTests
{
    /// <summary>Over the menu's header, in windows from small to wide: the frame time covers neither the player's name and level nor the logo.</summary>
    [Theory]
    [InlineData(1920f, 1080f)]
    [InlineData(1024f, 576f)]
    [InlineData(2560f, 1080f)]
    [InlineData(1024f, 768f)]
    public void The_frame_time_keeps_clear_of_the_player_and_the_logo_in_the_header(float width, float height)
    {
        using var world = new TestWorld();
        Screen.Size = new Vector2(width, height);
        var canvas = new SceneObject("Main Menu").AddCanvas();
        var header = new MenuHeader(canvas.Node("Header"));
        header.Name.Text = "Newcomer";
        header.Level.Text = "12";
        new SceneObject("Camera").Add<Camera>().SceneObject.Add<LB_ShowFPS>();
        world.Step(3);

        var shown = WidgetFinder.Visible();
        var times = shown.Where(widget => widget.Text?.Contains("fps") == true).Select(widget => widget.Bounds).ToList();
        // Without this check an absent frame time would leave the loop with no pairs, and the test
        // would pass having compared nothing.
        Assert.NotEmpty(times);
        foreach (var (name, time) in ((string[])["Player", "Username", "Logo"]).SelectMany(name => times.Select(time => (name, time))))
        {
            var other = shown.First(widget => widget.Widget.SceneObject.Name == name).Bounds;
            // Two rectangles are apart when one ends where the other begins, or earlier, on at
            // least one axis. Touching edges pass: a time from X 0 to 100 is clear of a logo that
            // starts at 100.
            var apart = time.X + time.Width <= other.X || other.X + other.Width <= time.X
                || time.Y + time.Height <= other.Y || other.Y + other.Height <= time.Y;
            Assert.True(apart, $"The frame time at {time} covers {name} at {other}.");
        }
    }
}
