/*
 * Builds the practice page, a single card with a best score and a start button, and the settings
 * page, with three panels behind tabs. Settings fills two sheets through OptionsForm and the third
 * panel through AddGadgets, then gives the page its panels and selector. A tab only calls
 * OpenPanels with its index; the page does the switching.
 */
using Kelvarin.Game.OlderSet.Menus;

namespace Kelvarin.Content.Layouts.OlderSet;

public static partial class OlderMenusLayout
{
    private static Alpha_PracticePage AddPractice(Widget pages)
    {
        var (node, body, fader) = PageNode(pages, "Practice Page");
        node.Veil(opacity: 0.55f).Transform.SiblingIndex = 0;
        Heading(body, "Practice");
        // The height of 0 is only a start: with fits set, the stack sizes the card to its content.
        var card = body.Panel("Card").Sized(960f, 0f).Stack(Axis.Vertical, 24f, 48f, across: Align.Center, fits: true);
        card.Icon(Icons.Flag, Theme.Accent).Sized(96f, 96f);
        card.Title("Play offline", Theme.HeadingSize, align: TextAlign.Center).Sized(860f, 44f);
        card.BoxText("Leaves the room service and opens the main menu offline, from where the tutorial and the game against bots start.")
            .Color = Theme.Muted;
        var best = card.Title("Best: -", 26f, Theme.Text, TextAlign.Center).Named("Best").Sized(860f, 40f);
        var page = Page(node, fader, new Alpha_PracticePage { bestText = best });
        card.Button("Start practice", page.PracticeMode, ButtonStyle.Accent, Icons.Play).Sized(360f, Theme.ControlHeight);
        return page;
    }

    private static Alpha_SettingsPage AddSettings(Widget pages, SceneObject host)
    {
        var (node, body, fader) = PageNode(pages, "Settings Page");
        node.Veil(opacity: 0.6f).Transform.SiblingIndex = 0;
        var heading = Heading(body, "Settings");
        heading.Node("Gap").Wide(24f);
        var page = Page(node, fader, new Alpha_SettingsPage());
        var tabs = heading.Row("Tabs", 4f).Sized(780f, Theme.ControlHeight);
        var selector = tabs.Add(new ChoiceSelector());
        var area = body.Node("Panels").Fill(0f, Theme.ControlHeight + 32f, 0f, 0f);
        // The row count sets the card's height: six rows need 6 × RowHeight, 40 for five gaps and
        // 64 of padding. Adding an option row means raising this number.
        var graphics = Sheet(area, "Graphics", 6);
        var controls = Sheet(area, "Sound and keys", 3);
        var gadgets = area.Panel("Gadgets");
        OptionsForm.Add(host, graphics, controls);
        AddGadgets(gadgets);
        // Sheet returns the inner column, so the card to show or hide is its parent; the gadgets
        // panel is already the card. The order must match the tab titles below, as both go by
        // index.
        page.panels = [graphics.Transform.Parent!.SceneObject, controls.Transform.Parent!.SceneObject, gadgets.SceneObject];
        page.choiceSelector = selector;
        foreach (var (index, title) in new[] { "Graphics", "Sound and keys", "Gadgets" }.Index())
            Tab(selector, tabs, title, () => page.OpenPanels(index));
        return page;
    }

    /// <summary>A card holding one column of option rows.</summary>
    private static StackLayout Sheet(Widget area, string name, int rows) =>
        area.Panel(name).Along(Anchor.Top, rows * OptionsForm.RowHeight + (rows - 1) * 8f + 64f).Column("Rows", 8f, new Padding(48f, 32f));
}
