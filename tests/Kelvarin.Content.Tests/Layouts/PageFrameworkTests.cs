/*
 * Runs PageManager over three pages and its overlay boxes, and checks which requests win when they
 * overlap. The constructor builds the pages and opens A, so events starts with "A -1" in each
 * test. RecordingPage adds its name and index to that shared list on opening, which gives the
 * order across pages.
 */
using Kelvarin.Content.Layouts;

namespace Kelvarin.Content.Tests.Layouts;

public sealed class PageFrameworkTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly List<string> events = [];

    public PageFrameworkTests()
    {
        Scene.Build(() =>
        {
            var canvas = new SceneObject("Canvas").AddCanvas();
            var holder = canvas.Node("Pages");
            foreach (var name in (string[])["A", "B", "C"])
                holder.Page(name, content => new RecordingPage(events) { pageParent = content.SceneObject });

            canvas.AddOverlays(canvas.Add(new PageManager { pageHolder = holder.Transform, useStack = true }));
        });
        world.Step();
        Manager.OpenPage("A", force: false);
    }

    private static PageManager Manager => PageManager.Instance;

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_last_request_opens_when_the_close_ends_and_the_current_page_reopens_only_by_force()
    {
        // These requests arrive while A closes. B is replaced by C, the request for A is ignored
        // because A is still current, and the unknown name throws without disturbing the wait. C
        // therefore opens with index 2.
        Manager.OpenPage("B", 1, force: false);
        Manager.OpenPage("C", 2, force: false);
        Manager.OpenPage("A", 3, force: false);
        Assert.Throws<KeyNotFoundException>(() => Manager.OpenPage("Nowhere", force: false));
        Assert.Equal("A", Manager.currentPage!.Name);
        world.Run(0.2f);
        // C is current by now, so an unforced request leaves no event. Back reopens A with the
        // default index -1, and force reopens it although it is current.
        Manager.OpenPage("C", 4, force: false);
        Manager.Back();
        world.Run(0.2f);
        Manager.OpenPage("A", 5, force: true);
        world.Run(0.2f);

        Assert.Equal(["A -1", "C 2", "A -1", "A 5"], events);
    }

    [Fact]
    public void A_waiting_box_has_no_way_out_and_a_box_reopened_while_closing_stays()
    {
        // A box that waits for an event shows no OK button and ignores Escape; it goes when the
        // code closes it.
        Manager.OpenMessageBox("Wait", waitForEvent: true, warning: false);
        world.Run(0.3f);
        world.Tap(Key.Escape);
        Assert.Equal(["Wait"], WidgetFinder.VisibleTexts());

        // Closing and reopening happen without a step between, so the end of the first close must
        // not take the new box away.
        Manager.CloseMessageBox();
        Manager.OpenMessageBox("Done", waitForEvent: false, warning: true);
        world.Run(0.3f);
        Assert.Equal(["Done", "OK"], WidgetFinder.VisibleTexts());

        world.Tap(Key.Escape);
        world.Run(0.3f);
        Assert.Empty(WidgetFinder.VisibleTexts());
    }

    [Fact]
    public void A_dialog_keeps_its_first_answers_and_a_double_click_answers_once()
    {
        // The second request replaces the question on screen, but the answers stay those of the
        // first, so Yes records "first".
        Manager.OpenDialogBox("First?", () => events.Add("first"), null);
        Manager.OpenDialogBox("Second?", () => events.Add("second"), null);
        world.Run(0.3f);
        Assert.Contains("Second?", WidgetFinder.VisibleTexts());

        // The point is taken once, before the clicks, because the button may have none after the
        // first. The second click lands on the same spot and must not answer again.
        var yes = WidgetFinder.Find("Yes")!.ClickPoint!.Value;
        world.ClickAt(yes);
        world.ClickAt(yes);
        Assert.Equal(["A -1", "first"], events);
    }

    [Fact]
    public void A_purchase_shows_only_its_own_picture()
    {
        Manager.OpenPurchaseBox("Rifle", Icons.Rifle, 10, null, null, character: false, PurchaseBoxPage.Cash);
        world.Run(0.3f);
        Assert.NotNull(WidgetFinder.Find("Card/Weapon"));
        world.Click("No");

        // This box reuses the one just closed and is given no picture, so neither the rifle nor
        // the cash sign of the last purchase may remain.
        Manager.OpenPurchaseBox("Crate", 400, null, null, "GO");
        world.Run(0.3f);
        Assert.Equal((null, null), (WidgetFinder.Find("Card/Weapon"), WidgetFinder.Find("Currency/Cash")));
        Assert.Equal("400", WidgetFinder.Find("Cost")!.Text);
    }

    private sealed class RecordingPage(List<string> events) : Page
    {
        public override void Open(int index)
        {
            base.Open(index);
            events.Add($"{Name} {index}");
        }
    }
}
