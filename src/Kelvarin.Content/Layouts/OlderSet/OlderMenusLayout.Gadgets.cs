/*
 * Fills one settings panel with six small demonstrations, each a tile with a title, a hint and a
 * body of its own. AddGadgets makes the grid and passes each tile's body to one builder, which
 * adds the widgets, the animator states and the component that reacts to input. The builders share
 * nothing with each other, so one can be changed or dropped alone. The hover and right-click tiles
 * differ only in their state names and component, and share ExpandingTile.
 */
using Kelvarin.Game.OlderSet.Menus;

namespace Kelvarin.Content.Layouts.OlderSet;

public static partial class OlderMenusLayout
{
    private const float GadgetWidth = 540f;

    /// <summary>The set's small animated widgets, each in a tile of its own.</summary>
    private static void AddGadgets(Image sheet)
    {
        // Six tiles in three columns make two rows, 684 high with the 24 between them.
        var grid = sheet.Node("Grid").Fill(32f).Add(new GridLayout { Columns = 3, CellHeight = 330f, Spacing = 24f });
        AddSwitcher(Gadget(grid, "Panels", "Fades one panel out and grows the next in"));
        AddDialpad(Gadget(grid, "Dial pad", "Type a number"));
        AddPhone(Gadget(grid, "Home screens", "Scroll across; the dots follow"));
        AddHoverButton(Gadget(grid, "Hover", "Expands while the pointer is over it"));
        AddRightClick(Gadget(grid, "Right click", "Right-click to expand or fold"));
        AddPie(Gadget(grid, "Hold Q", "Shows while Q is held"));
    }

    /// <summary>
    /// Makes the tile and returns only its body. The title takes 16 to 48 from the top and the hint
    /// 50 to 74, so the body starts at 88 to stay clear of both.
    /// </summary>
    private static Widget Gadget(GridLayout grid, string title, string detail)
    {
        var tile = grid.Box(title, Theme.Raised.WithAlpha(0.5f), Theme.Corner);
        tile.Title(title, 24f).Along(Anchor.Top, 32f, 16f, 20f);
        tile.Caption(detail).Along(Anchor.Top, 24f, 50f, 20f);
        return tile.Node("Body").Fill(20f, 88f, 20f, 20f);
    }

    private static void AddSwitcher(Widget body)
    {
        // The stage stops 64 above the bottom, which leaves 12 between it and the 52 high button
        // row.
        var stage = body.Node("Stage").Fill(0f, 0f, 0f, 64f);
        List<SceneObject> panels = [];
        foreach (var (index, (name, color)) in new[] { ("First", Theme.Blue), ("Second", Theme.Good) }.Index())
        {
            var panel = stage.Box(name, color.WithAlpha(0.25f), Theme.Corner);
            panel.Outline(color, 2f);
            panel.Title(name + " panel", 26f, color, TextAlign.Center);
            panel.Add(new CanvasGroup());
            // Only the first panel starts active, and it has to be the one given as currentPanel
            // below, or the component would start from a panel that isn't showing.
            panel.SceneObject.SetActive(index == 0);
            panels.Add(panel.SceneObject);
        }

        var anim = body.Add(new PanelAnim { panels = panels, currentPanel = panels[0] });
        var buttons = body.Row("Buttons", 12f).Along(Anchor.Bottom, 52f);
        // The numbers are positions in the panels list, so they must follow the order in which the
        // loop adds them.
        buttons.Button("First", () => anim.newPanel(0)).Flexible();
        buttons.Button("Second", () => anim.newPanel(1)).Flexible();
    }

    private static void AddDialpad(Widget body)
    {
        var number = body.Title("", 28f, align: TextAlign.Center).Named("Number").Literal().Along(Anchor.Top, 36f);
        var pad = body.Add(new PhoneDialpad { numberText = number });
        // Twelve keys in four columns give three rows: 3 × 40 plus two gaps of 6 is 132 high.
        var keys = body.Node("Keys").Fill(60f, 44f, 60f, 0f).Add(new GridLayout { Columns = 4, CellHeight = 40f, Spacing = 6f });
        // The loop variable is new on each pass, so each button's action keeps its own key.
        foreach (var key in "123456789*0#")
            keys.Button(key.ToString(), () => pad.AddNumber(key.ToString()), ButtonStyle.Plain);
    }

    private static void AddPhone(Widget body)
    {
        var scroll = body.Scroll("Screens", 16f, Axis.Horizontal).Fill(0f, 0f, 0f, 32f);
        foreach (var (index, color) in new[] { Theme.Accent, Theme.Blue }.Index())
        {
            // Each screen is 500 wide, so with the gap of 16 the two come to 1016 and have to be
            // scrolled to be seen in full.
            var screen = scroll.Content.Box("Screen " + (index + 1), color.WithAlpha(0.22f), Theme.Corner).Wide(GadgetWidth - 40f);
            screen.Title("Screen " + (index + 1), 26f, color, TextAlign.Center);
        }

        var dots = body.Row("Dots", 12f, along: Align.Center, across: Align.Center).Along(Anchor.Bottom, 20f);
        var first = dots.Box("Dot 1", Theme.Text, Widgets.Round).Sized(14f, 14f);
        var second = dots.Box("Dot 2", Theme.Text, Widgets.Round).Sized(14f, 14f);
        var indicator = dots.Add(new WidgetAnimator());
        // The two states mirror each other: the dot of the screen being left goes from 1 to 0.3
        // while the other goes from 0.3 to 1. Each starts where the other ends, so switching back
        // and forth doesn't jump.
        indicator.AddState("PPI 1 to 2", Fade).Fade(first, (0f, 1f), (1f, 0.3f)).Fade(second, (0f, 0.3f), (1f, 1f));
        indicator.AddState("PPI 2 to 1", Fade).Fade(first, (0f, 0.3f), (1f, 1f)).Fade(second, (0f, 1f), (1f, 0.3f));
        body.Add(new PhoneHomePage { indicatorAnimator = indicator, homeScroll = scroll });
    }

    private static void AddHoverButton(Widget body)
    {
        var tile = ExpandingTile(body, "Point here", "IB Expand", "IB Minimize", out var animator);
        tile.Add(new InventoryButtonHandler { objectAnimator = animator });
    }

    private static void AddRightClick(Widget body)
    {
        var tile = ExpandingTile(body, "Right-click here", "Expand", "Minimize", out var animator);
        tile.Add(new InventoryButtonRightClick { panelAnimator = animator });
    }

    /// <summary>
    /// Builds the tile with a growing and a shrinking state under the names the caller passes. At
    /// 1.25 the 300 by 120 tile reaches 375 by 150, and the shrinking state starts from that size.
    /// The animator goes out separately because the caller's component needs it.
    /// </summary>
    private static Image ExpandingTile(Widget body, string text, string expand, string minimize, out WidgetAnimator animator)
    {
        var tile = body.Box("Tile", Theme.Panel.WithAlpha(1f), Theme.Corner).Sized(300f, 120f);
        tile.Outline(Theme.Accent, 2f);
        tile.Title(text, 24f, align: TextAlign.Center);
        animator = tile.Add(new WidgetAnimator());
        animator.AddState(expand, Fade).Zoom(tile, (0f, 1f), (1f, 1.25f));
        animator.AddState(minimize, Fade).Zoom(tile, (0f, 1.25f), (1f, 1f));
        return tile;
    }

    private static void AddPie(Widget body)
    {
        var ring = body.Node("Pie").Sized(200f, 200f);
        ring.Ring("Ring", Theme.Accent, 6f);
        foreach (var (index, icon) in new[] { Icons.Crosshair, Icons.Shield, Icons.Flag, Icons.Skull }.Index())
        {
            // Quarter turns from the right, counterclockwise as y points up: index 0 lands at (64,
            // 0), 1 at (0, 64), 2 at (-64, 0) and 3 at (0, -64).
            var angle = index * MathF.PI / 2f;
            ring.Icon(icon, Theme.Text).At(Anchor.Center, MathF.Cos(angle) * 64f, MathF.Sin(angle) * 64f, 44f, 44f);
        }

        var animator = ring.Add(new WidgetAnimator());
        animator.AddState(PanelStates.FadeIn, Fade).Fade(ring, (0f, 0f), (1f, 1f)).Zoom(ring, (0f, 0.8f), (1f, 1f));
        // Fading stops at 0.15 rather than 0, so a faint, smaller ring is left to show where the
        // menu is.
        animator.AddState(PanelStates.FadeOut, Fade).Fade(ring, (0f, 1f), (1f, 0.15f)).Zoom(ring, (0f, 1f), (1f, 0.8f));
        // The shortcut is passed as the text "Q"; nameof ties it to the enum member, so renaming
        // that member can't leave a stale string here.
        body.Add(new PieMenuAnim { panelAnimator = animator, shortcutKey = nameof(Key.Q) });
        // The key cap hangs on the body and not on the ring, so the ring's fade and zoom leave it
        // alone.
        body.KeyCap("Q").At(Anchor.Center, 0f, 0f, 48f, 48f);
    }
}
