/*
 * Checks where widgets land on a canvas as the window is resized, a parent is changed or a list is
 * stacked, and what a frame costs in which nothing changes. Positions that depend on layout are
 * read after a world step; those after reparenting are read at once.
 */
using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Tests.Layouts;

public sealed class WidgetLayoutTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Canvas canvas = new SceneObject("Canvas").AddCanvas();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(1920f, 1080f, 1f)]
    [InlineData(960f, 720f, 0.5f)]
    [InlineData(5040f, 2160f, 2f)]
    public void Widgets_keep_to_their_corner_in_any_window(float width, float height, float scale)
    {
        // The centre lies 20 + 50 in from the right and 10 + 20 down from the top, hence 70 and
        // 30. The scales fit the smaller of width / 1920 and height / 1080: 5040 by 2160 gives 2,
        // not 2.625.
        var corner = canvas.Node("Corner").At(Anchor.TopRight, -20f, -10f, 100f, 40f);
        Screen.Size = new Vector2(width, height);
        world.Step();

        Assert.True(corner.ScreenCenter.Approximately(Screen.Size - new Vector2(70f, 30f) * scale), $"{corner.ScreenCenter}");
    }

    [Fact]
    public void Reparenting_keeps_either_the_place_on_screen_or_the_distance_from_the_anchors()
    {
        var card = canvas.Node("Card").At(Anchor.Left, 100f, 0f, 400f, 200f);
        var kept = canvas.Node("Kept").At(Anchor.TopLeft, 10f, -10f, 20f, 20f);
        var moved = canvas.Node("Moved").At(Anchor.TopLeft, 10f, -10f, 20f, 20f);
        var before = kept.ScreenCenter;

        kept.Transform.SetParent(card.Transform);
        moved.Transform.SetParent(card.Transform, keepWorldPose: false);

        Assert.InRange(Vector2.Distance(before, kept.ScreenCenter), 0f, 0.01f);
        // Card is 200 tall with its origin at the middle of its left edge, so its top left corner
        // is at (0, 100), and 10 right and 10 down from there is (10, 90).
        Assert.Equal(new Vector3(10f, 90f, 0f), moved.Transform.LocalPosition);
    }

    [Fact]
    public void A_list_follows_child_order_skips_hidden_rows_and_keeps_its_scroll_in_range()
    {
        var list = canvas.Scroll("List", spacing: 10f).Sized(300f, 150f);
        var rows = Enumerable.Range(0, 4).Select(_ => list.Content.Node("Row").Tall(100f)).ToList();
        rows[1].Hidden();
        rows[0].Transform.SetAsLastSibling();
        list.Content.AnchoredPosition = new Vector2(0f, 999f);
        world.Step();

        // Row 0 is now last and row 1 takes no room. Three rows of 100 and two gaps of 10 make
        // 320, so in a view of 150 the scroll of 999 ends at 170.
        Assert.Equal([-50f, -160f, -270f], [rows[2].AnchoredPosition.Y, rows[3].AnchoredPosition.Y, rows[0].AnchoredPosition.Y]);
        Assert.Equal(320f - 150f, list.Offset);
    }

    [Fact]
    public void An_unchanged_frame_allocates_nothing_and_lays_nothing_out()
    {
        Scene.Build(GalleryPanel.Build);
        var list = new UiDrawList();
        // These frames stay out of the count, so that the first layout and other one-time work are
        // over before it starts.
        DrawFrames(30);

        // The thread's count also takes in the unused rest of its allocation block whenever the runtime retires that
        // block, which the other threads' allocations can cause at any moment. A collection retires it here, so that
        // the frames below start without one and the count over them is exact.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        var (layouts, bytes) = (Layout.RunCount, GC.GetAllocatedBytesForCurrentThread());

        DrawFrames(10);

        Assert.Equal((layouts, bytes), (Layout.RunCount, GC.GetAllocatedBytesForCurrentThread()));
        // Shows that the panel was really drawn; an empty list would pass the check above without
        // proving anything.
        Assert.InRange(list.Vertices.Length, 1000, 20_000);

        void DrawFrames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                world.Step();
                list.Build();
            }
        }
    }
}
