/*
 * Drives a group of small menu widgets through a test world and checks the state they leave
 * behind: animator state names, label texts, object names, active flags and fades. Widgets that
 * work over time are advanced by stepping or running the world between calls, while the rest are
 * checked straight after the call. The helpers at the end build bare animators, labels, pointer
 * events and a page that counts its calls. The clock test needs no scene, since it formats a fixed
 * date directly.
 */
using Kelvarin.Game.OlderSet.Menus;

namespace Kelvarin.Game.Tests.OlderSet;

public sealed class OlderWidgetTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own
    /// world, and Dispose ends it afterwards.
    /// </summary>
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_pop_up_blanks_the_labels_it_has_no_text_for_and_a_second_call_restarts_its_life()
    {
        var shown = new SceneObject("Shown");
        shown.Add(Animator("Open", "Close"));
        Label[] labels = [Label(), Label(), Label()];
        labels[2].Text = "old";
        var popUp = new SceneObject("Pop").Add(new PopUp { popUpGameObject = shown, ui_Texts = labels });
        // Adding the component is enough to hide its object; no frame has run yet.
        Assert.False(shown.IsActiveSelf);

        popUp.PopUP(1f, ["one", "two"]);
        // Two texts for three labels: the third is blanked, so "old" does not linger from earlier
        // use.
        Assert.Equal(["one", "two", ""], labels.Select(label => label.Text));
        world.Run(0.8f);
        popUp.PopUP(1f, ["again"]);
        world.Run(0.8f);
        // 1.6 seconds have passed since the first call but only 0.8 since the second. Had the
        // first countdown survived, the state would already be Close.
        Assert.Equal("Open", shown.Get<WidgetAnimator>()!.StateName);
        world.Run(0.4f);
        Assert.Equal("Close", shown.Get<WidgetAnimator>()!.StateName);
        // Closing has started at 1.2 seconds, but the object stays active so that the animation
        // can be seen; it is switched off only later.
        Assert.True(shown.IsActiveSelf);
        world.Run(1.1f);
        Assert.False(shown.IsActiveSelf);
    }

    [Fact]
    public void Only_the_right_button_folds_the_right_click_panel_and_hover_never_leaves_an_open_top_button()
    {
        var animator = new SceneObject("Panel").Add(Animator("Expand", "Minimize"));
        var panel = animator.SceneObject.Add(new InventoryButtonRightClick { panelAnimator = animator });
        // Buttons 0 and 2 must leave the panel alone; only button 1 opens it, and releasing button
        // 1 folds it again.
        foreach (var button in (int[])[0, 2])
            panel.OnClick(Pointer(button));
        Assert.False(panel.isOpen);
        panel.OnClick(Pointer(1));
        Assert.True(panel.isOpen);
        Assert.Equal("Expand", animator.StateName);
        panel.OnPointerUp(Pointer(1));
        Assert.Equal(("Minimize", false), (animator.StateName, panel.isOpen));

        var tab = new SceneObject("Tab").Add(Animator(CraftTopButton.Open, "TP Hover", "TP Normalize"));
        var top = tab.SceneObject.Add(new CraftTopButton { buttonAnimator = tab });
        top.HoverButton();
        Assert.Equal("TP Hover", tab.StateName);
        // Once the tab is in its open state, neither hovering nor leaving may replace that state.
        tab.Play(CraftTopButton.Open);
        top.HoverButton();
        top.NormalizeButton();
        Assert.Equal(CraftTopButton.Open, tab.StateName);
    }

    [Fact]
    public void The_panel_handler_swaps_panel_and_button_states_and_ignores_the_current_index()
    {
        var objects = Enumerable.Range(0, 4).Select(index =>
            new SceneObject("Part " + index).Add(Animator("Panel Open", "Panel Close", "TP Open", "TP Close")).SceneObject).ToList();
        var handler = new SceneObject("Handler").Add(new PanelHandler { panels = objects[..2], buttons = objects[2..] });
        world.Step();
        // The first frame opens the button at index 0 but plays nothing on its panel, whose state
        // name stays empty.
        Assert.Equal("TP Open", States()[2]);

        handler.PanelAnim(0);
        Assert.Equal(["", "", "TP Open", ""], States());
        // A real change plays four animations: the old panel and button close, the new panel and
        // button open.
        handler.PanelAnim(1);
        Assert.Equal(["Panel Close", "Panel Open", "TP Close", "TP Open"], States());
        Assert.Equal((1, 1), (handler.currentPanelIndex, handler.currentButtonlIndex));

        // Lists the two panels first and then the two buttons. An animator that has played nothing
        // reports an empty name.
        List<string> States() => [.. objects.Select(each => each.Get<WidgetAnimator>()!.StateName)];
    }

    [Fact]
    public void Switching_panels_fades_the_old_one_out_then_grows_the_new_one_in_to_full_size()
    {
        var panels = Enumerable.Range(0, 2).Select(index =>
        {
            var panel = new SceneObject("Panel " + index);
            panel.Add<Widget>();
            panel.Add<CanvasGroup>();
            panel.SetActive(index == 0);
            return panel;
        }).ToList();
        var anim = new SceneObject("Anim").Add(new PanelAnim { panels = panels, currentPanel = panels[0] });

        // Asking for the panel already shown must not start a fade, even after several frames.
        anim.newPanel(0);
        world.Step(3);
        Assert.False(anim.fadeOut);

        anim.newPanel(1);
        world.Step(2);
        Assert.True(anim.fadeOut);
        Assert.True(panels[0].Get<CanvasGroup>()!.Alpha < 1f);
        // The new panel becomes active only when the old one has gone, so the two are not shown
        // together.
        world.RunUntil(() => panels[1].IsActiveSelf, 1f);
        Assert.False(panels[0].IsActiveSelf);
        // The new panel comes in at nine tenths of its size; the tolerance leaves room for growth
        // in the frame where it appears.
        Assert.Equal(0.9f, panels[1].Transform.LocalScale.X, 0.05f);
        world.RunUntil(() => !anim.fadeIn, 1f);
        // Compared without tolerance: the fade must end on exactly 1 for both values and not just
        // near it.
        Assert.Equal((1f, 1f), (panels[1].Get<CanvasGroup>()!.Alpha, panels[1].Transform.LocalScale.X));
        Assert.Equal(1, anim.currentPanelIndex);
    }

    /// <summary>
    /// The date is 5 January 2027, 15:07, so month comes before day. Hours stay on the twelve-hour
    /// scale even where no PM is written. In the last two rows the symbol follows the AM or PM text
    /// passed in and not the hour, which is why 15:07 can show the sun.
    /// </summary>
    [Theory]
    [InlineData(true, false, "", "3:07 PM", "1.5.2027")]
    [InlineData(true, true, "", "307 PM", "152027")]
    [InlineData(false, false, "", "3:07", "1.5.2027")]
    [InlineData(false, true, "PM", "✦<b>03</b>07", "152027")]
    [InlineData(false, true, "AM", "☀<b>03</b>07", "152027")]
    public void The_clock_writes_each_of_its_four_layouts(bool amPm, bool together, string shownAmPm, string time, string date) =>
        Assert.Equal((time, date), UIDateTime.Format(new DateTime(2027, 1, 5, 15, 7, 0), amPm, together, shownAmPm));

    [Fact]
    public void Lobby_slots_start_empty_and_name_themselves_after_their_player_and_status()
    {
        var slot = SlotObject().Add(new LobbyPlayerItem
        {
            playerIcon = Ui<Image>(),
            playerName = Label(),
            playerStatus = Label(),
            playerColor = Color.Hex(0xFFB627),
        });
        slot.Initialize();
        // Without arguments the slot is vacant: placeholder name, text faded to 0.4 and the status
        // label hidden.
        Assert.Equal(("Empty...", "Empty Lobby Player", 0.4f), (slot.playerName!.Text, slot.Name, slot.playerName.Color.A));
        Assert.False(slot.playerStatus!.SceneObject.IsActiveSelf);

        slot.Initialize("Ada", isReady: false, isPlayer: true);
        Assert.Equal(("Ada_NOT READY", Color.Hex(0xFFB627)), (slot.Name, slot.playerName.Color));
        // Changing the status also renames the scene object, so the hierarchy shows who is ready.
        slot.SetStatus(true);
        Assert.Equal(("Ada_READY", LobbyPlayerItem.Ready), (slot.Name, slot.playerStatus.Text));
    }

    [Fact]
    public void The_page_manager_opens_a_page_once_and_names_a_missing_one()
    {
        var home = new SceneObject("Home").Add(new CountingPage());
        var settings = new SceneObject("Settings").Add(new CountingPage());
        var manager = new SceneObject("Pages").Add(new AlphaMenuPageManager { HomePage = home, settingsPage = settings });
        world.Step();
        // The manager opens its home page by itself during the first frame.
        Assert.Equal((1, home), (home.opened, manager.currentPage));

        manager.OpenPage(AlphaMenuPageManager.Pages.Home);
        // Neither Weapons nor 9 has a page assigned. Each is logged, by name or by number, and the
        // current page stays open.
        manager.OpenPage(AlphaMenuPageManager.Pages.Weapons);
        manager.OpenPage(9);
        Assert.Equal((1, 0, home), (home.opened, home.closed, manager.currentPage));
        Assert.Contains(world.Entries, entry => entry.Message == "Weapons does not exist");
        Assert.Contains(world.Entries, entry => entry.Message == "9 does not exist");

        manager.OpenPage(AlphaMenuPageManager.Pages.Settings);
        Assert.Equal((1, 1, AlphaMenuPageManager.Pages.Settings), (home.closed, settings.opened, manager.currentPageType));
    }

    private static WidgetAnimator Animator(params string[] states)
    {
        var animator = new WidgetAnimator();
        foreach (var state in states)
            animator.AddState(state, 0.1f);
        return animator;
    }

    private static Label Label() => Ui<Label>();

    /// <summary>
    /// The Widget goes onto the node before the component, so the component finds it there when it
    /// is added.
    /// </summary>
    private static T Ui<T>() where T : Component, new()
    {
        var node = new SceneObject(typeof(T).Name);
        node.Add<Widget>();
        return node.Add<T>();
    }

    private static SceneObject SlotObject()
    {
        var slot = new SceneObject("Slot");
        slot.Add<Widget>();
        return slot;
    }

    private static PointerEvent Pointer(int button) => new(Vector2.Zero, Vector2.Zero, button, false, null);

    /// <summary>
    /// Counts calls and never invokes the callback. The test therefore also shows that the manager
    /// opens the next page without waiting for the old one to report that it has closed.
    /// </summary>
    private sealed class CountingPage : PagePanel
    {
        public int opened;
        public int closed;

        public override void OpenPage(int index, Action? callback) => opened++;

        public override void ClosePage(Action? callback) => closed++;
    }
}
