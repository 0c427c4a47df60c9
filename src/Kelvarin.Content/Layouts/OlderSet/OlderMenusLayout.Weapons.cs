/*
 * Reuses the main menu's weapon page inside the older set. AddWeapons has WeaponLayout build that
 * page under a node of its own, hides its navigation and puts the set's tabs and list buttons in
 * the same title row. Alpha_WeaponPage wraps the hosted page and receives its panels, so each
 * click goes to the wrapper first.
 */
using Kelvarin.Game.OlderSet.Menus;

namespace Kelvarin.Content.Layouts.OlderSet;

public static partial class OlderMenusLayout
{
    private static (Alpha_WeaponPage Page, Transform Hosted) AddWeapons(Widget pages, MenuParts parts)
    {
        var (node, _, fader) = PageNode(pages, "Weapons Page");
        var hosted = node.Node("Hosted");
        // The with expression copies the parts and changes only Pages, so the hosted page lands
        // under this node while header, footer, overlay and showroom stay shared.
        var shown = WeaponLayout.Add(parts with { Pages = hosted });
        // The outer node already fades through its own fader.
        shown.useFade = false;

        // The set's tabs and switch take the place of the hosted page's own, and the top bar is the way back.
        var sides = shown.weaponPanelChoiceSelector;
        // The selector's parent must be a StackLayout, or the build stops here; a missing Back
        // button, by contrast, is simply skipped.
        var titleRow = sides.Require<Widget>().Transform.Parent!.Require<StackLayout>();
        titleRow.Transform.Find("Back")?.SceneObject.SetActive(false);
        // Switched off rather than removed, because the hosted page still holds references to both
        // selectors.
        sides.SceneObject.SetActive(false);
        shown.tabChoicePanel.SceneObject.SetActive(false);

        var row = titleRow.Row("Older Tabs", 4f).Wide(600f);
        var tabs = row.Add(new ChoiceSelector());
        var lists = titleRow.Row("Lists", 4f).Wide(360f);
        var page = Page(node, fader, new Alpha_WeaponPage
        {
            weaponPage = shown,
            panelChoiceSelector = tabs,
            weaponListPanel = shown.weaponListPanel!,
            weaponAttachmentPanel = shown.weaponAttachmentPanel!,
            weaponSkinPanel = shown.weaponSkinPanel!,
        });
        Tab(tabs, row, "Weapons", page.OpenWeaponListPage);
        Tab(tabs, row, "Attachments", page.OpenAttachmentPage);
        Tab(tabs, row, "Skins", page.OpenSkinsPage);
        lists.Button("Primary", page.OpenPrimaryWeaponList, ButtonStyle.Plain).Flexible();
        lists.Button("Secondary", page.OpenSecondaryWeaponList, ButtonStyle.Plain).Flexible();
        // The hosted node goes back to Build, which makes it the page holder of the main menu's
        // PageManager.
        return (page, hosted.Transform);
    }

    /// <summary>A tab whose click goes to the page, which selects the tab itself.</summary>
    private static void Tab(ChoiceSelector selector, StackLayout row, string title, Action open)
    {
        var tab = row.Button(title, open, ButtonStyle.Ghost, silent: true).Flexible();
        // Index 0 keeps the mark behind the label. The vertical zoom of -1 mirrors it, so the line
        // placed along its top appears at the bottom edge.
        var mark = tab.Box("Selected", Theme.Accent.WithAlpha(0.2f));
        (mark.FadeTo, mark.Widget.Zoom, mark.Transform.SiblingIndex) = (Color.Clear, new Vector2(1f, -1f), 0);
        mark.Box("Line", Theme.Accent).Along(Anchor.Top, 4f);
        // A tab's index is the order of the Tab calls, so that order matters to the page that
        // selects by index.
        selector.allChoices.Add(mark);
    }
}
