/*
 * Builds the weapon page: three cell templates, one page object, and the panels that list weapons,
 * skins and attachments. Add makes the shared parts first, then the page, then the three list
 * panels, which need the page as their parent. The helpers all work alike: they lay out widgets,
 * hand them to a component as its fields, and connect buttons to that component's methods last.
 * Skins and attachments occupy the same area under one pair of tabs, and the attachment panel
 * starts inactive.
 */
using Kelvarin.Content.Scenes;

namespace Kelvarin.Content.Layouts;

/// <summary>
/// The weapon page: the list on the left, the weapon on the turntable, its stats on the right, and its skins and
/// attachments along the bottom.
/// </summary>
public static class WeaponLayout
{
    /// <summary>
    /// These sizes are shared between methods. ListWidth and StatsWidth also set the side insets of
    /// the middle area, and DressHeight and TabHeight also place the attributes card, so changing
    /// one moves several parts.
    /// </summary>
    private const float ListWidth = 440f;
    private const float StatsWidth = 480f;
    private const float DressHeight = 320f;
    private const float ActionHeight = 64f;
    private const float TabHeight = 56f;

    /// <summary>Where the weapon turns: before the agent's place, at the home view's eye height.</summary>
    private static readonly Vector3 HolderPlace = new(0f, 1.25f, -2.6f);

    /// <summary>
    /// The cell fixes its height because the weapon list scrolls vertically; the skin and
    /// attachment cells fix their width because their lists run horizontally.
    /// </summary>
    private static readonly Template WeaponCell = new("Weapon cell", root =>
    {
        var tile = root.AddWidget().Tall(112f).MakeTile(null);
        var cell = tile.AddCellMarks(tile.Icon(null, name: "Picture").Fill(16f, 8f, 48f, 40f));
        cell.Item_Name = tile.Title("", 20f).Named("Name").Along(Anchor.Bottom, 32f, gap: 16f, endInset: 8f);
    });

    /// <summary>
    /// The lower part is stacked by hand, measured from the bottom edge: rarity strip 2 to 6,
    /// pieces 10 to 32, rarity name 32 to 54, skin name 56 to 82. The picture ends at 88, so a
    /// taller text line needs a larger bottom inset there.
    /// </summary>
    private static readonly Template SkinCell = new("Skin cell", root =>
    {
        var tile = root.AddWidget().Wide(200f).MakeTile(null);
        var cell = tile.AddCellMarks(tile.Icon(null, name: "Picture").Fill(12f, 12f, 12f, 88f));
        cell.valueImage = tile.Box("Rarity", Color.White).Along(Anchor.Bottom, 4f, gap: 2f, endInset: 2f);
        // This template fills _ItemName, whereas the weapon and attachment cells fill Item_Name.
        // They are separate fields of the cell.
        cell._ItemName = tile.Text("", 18f).Named("Name").Literal().Along(Anchor.Bottom, 26f, gap: 56f, endInset: 12f);
        cell.valueText = tile.Caption("").Named("Rarity name").Along(Anchor.Bottom, 22f, gap: 32f, endInset: 12f);
        var pieces = tile.Node("Pieces").Along(Anchor.Bottom, 22f, gap: 10f, endInset: 12f);
        // The bar stops 64 units short of the right edge to leave room for the right-aligned
        // counter, and its insets of 8 leave it 6 units high in the 22-unit row.
        cell.counterImage = pieces.Bar("Bar", Theme.Pieces, bar => bar.Fill(0f, 8f, 64f, 8f));
        cell.counter = pieces.Caption("", TextAlign.Right).Named("Counter").Fill(0f);
    });

    /// <summary>
    /// The name takes the strip from 12 to 44 above the bottom edge, and the picture ends at 56,
    /// which leaves 12 units between them.
    /// </summary>
    private static readonly Template AttachmentCell = new("Attachment cell", root =>
    {
        var tile = root.AddWidget().Wide(200f).MakeTile(null);
        var cell = tile.AddCellMarks(tile.Icon(null, name: "Picture").Fill(16f, 16f, 16f, 56f));
        cell.Item_Name = tile.Text("", 18f, align: TextAlign.Center).Named("Name").Literal()
            .Along(Anchor.Bottom, 32f, gap: 12f, endInset: 8f);
    });

    public static WeaponSelectionPage Add(MenuParts menu) => menu.Pages.Page(MainMenuPageManager.PrimaryWeaponPage, content =>
    {
        content.Scrim(Anchor.Left, 640f, 0.7f);
        content.Scrim(Anchor.Right, 640f, 0.6f);
        var body = content.PageBody();
        var top = body.TitleRow("Weapons");
        top.Node("Gap").Wide(24f);
        // The titles' order matters: the handler below opens the primary list for index 0 and the
        // secondary list for any other index.
        var sides = Tabs(top.Row("Sides", 4f).Wide(480f), "Primary", "Secondary");

        // The stand belongs to the showroom scene and not to this page's content, so its place is
        // set in the showroom's space, and it is put on the menu layer.
        var holder = Showroom.AddStand(menu.Showroom.SceneObject, "Weapon on show");
        holder.LocalPosition = HolderPlace;
        holder.SceneObject.Layer = Layers.Menu;

        var panels = body.Node("Panels").Fill(0f, MenuKit.TitleRowHeight, 0f, 0f);
        // The insets are 440 + 32 = 472 on the left and 480 + 32 = 512 on the right, which keeps a
        // 32-unit gap to the list and the stats.
        var middle = panels.Node("Middle").Fill(ListWidth + 32f, 0f, StatsWidth + 32f, 0f);
        var name = middle.Title("", Theme.TitleSize, align: TextAlign.Center).Named("Weapon name").Outlined().Along(Anchor.Top, 56f);
        var (locked, level) = middle.LevelNotice("Unlocks at level", Theme.Muted);
        // The notice starts hidden; the page receives it as lockedGo and its level label as
        // requireLevelText.
        locked.At(Anchor.Top, 0f, -72f, 340f, 48f).Hidden();
        var dress = middle.Node("Dress").Along(Anchor.Bottom, DressHeight);
        var dressRow = dress.Row("Tabs", 4f).At(Anchor.TopLeft, 0f, 0f, 480f, TabHeight);
        var dressTabs = Tabs(dressRow, "Skins", "Attachments");

        var right = panels.Column("Right", 16f).Along(Anchor.Right, StatsWidth);
        // Initializers run in written order and some of these build widgets as they go. AddStats
        // comes before AddUserStats, so the stats card stands above the record card in the right
        // column; swapping the two lines would swap the cards.
        var page = new WeaponSelectionPage
        {
            pageParent = content.SceneObject,
            animatedUI = [top.Motion(x: -48f), name.Motion(y: 16f)],
            cashAmountText = menu.Header.Cash,
            goldAmountText = menu.Header.Gold,
            weaponPanelChoiceSelector = sides,
            tabChoicePanel = dressTabs,
            weaponHolder = holder,
            weaponNameText = name,
            statsPanel = AddStats(right),
            weaponAttachementInfo = AddInfo(middle),
            weaponUserStatsComponent = AddUserStats(right),
            requireLevelText = level,
            lockedGo = locked.SceneObject,
        };

        // The side tabs are wired here; nothing in the page listens to them.
        sides.onChoiceChange.Add(index => (index == 0 ? (Action)page.OpenPrimaryWeaponList : page.OpenSecondaryWeaponList)());
        // The three list panels are made only now because they take the finished page as
        // parentPage.
        page.weaponListPanel = AddList(panels.Node("List").Along(Anchor.Left, ListWidth), page);
        // Choices 0 and 1 are the Skins and Attachments tabs, in the order the titles were given.
        // Both panels start 64 units down, which is the 56-unit tab row and a gap of 8.
        page.weaponSkinPanel = AddSkins(dress.Node("Skin panel").Fill(0f, 64f, 0f, 0f), page, dressTabs.allChoices[0]);
        page.weaponAttachmentPanel = AddAttachments(dress.Node("Attachment panel").Fill(0f, 64f, 0f, 0f), page, dressTabs.allChoices[1]);
        return page;
    });

    /// <summary>
    /// Adds one tab per title, so the order of the titles becomes the order of the selector's
    /// choices. Flexible tabs share the row's width, which is why callers size only the row.
    /// </summary>
    private static ChoiceSelector Tabs(StackLayout row, params string[] titles)
    {
        var selector = row.Add(new ChoiceSelector());
        foreach (var title in titles)
            selector.AddTab(title).Flexible();

        return selector;
    }

    /// <summary>
    /// The selector keeps a tab's mark image, while the panels want the button. The mark's parent
    /// carries that button, so a mark nested deeper in its tab would break this lookup.
    /// </summary>
    private static Button TabOf(Image mark) => mark.Transform.Parent!.Require<Button>();

    /// <summary>
    /// Builds the weapon list with its action strip. The strip is a plain node, so buy, equip and
    /// the two notices lie over one another in the same place; the panel gets them as separate
    /// objects.
    /// </summary>
    private static WeaponListPanel AddList(Widget node, WeaponSelectionPage page)
    {
        // The bottom inset of 80 is the 64-unit action strip plus a gap of 16.
        var list = node.Scroll("Weapon list", 8f).Fill(0f, 0f, 0f, ActionHeight + 16f);
        var actions = node.Node("Action").Along(Anchor.Bottom, ActionHeight);
        var (buy, cost) = actions.BuyButton("Buy", VirtualCurrency.Cash);
        var equip = actions.Button("Equip", null, ButtonStyle.Accent);
        // The level label is dropped because this panel has no field set for it; the attachment
        // panel keeps its own.
        var (needs, _) = actions.LevelNotice("Needs a higher level", Theme.Muted);
        var panel = node.Add(new WeaponListPanel
        {
            panelAnimators = [list.Motion(x: -48f), actions.Motion(x: -48f)],
            selectionOffset = 100f,
            list_Prefab = WeaponCell,
            listParent = list.Content.Transform,
            parentPage = page,
            weaponCostText = cost,
            buttonParent = actions.SceneObject,
            lockedGo = needs.SceneObject,
            buyButton = buy.SceneObject,
            selectButton = equip.SceneObject,
            infoGO = actions.Notice("Equipped", Icons.Check, Theme.Good).SceneObject,
        });
        // Connected after the panel is made, since the handlers are its methods.
        buy.OnClick(panel.BuyWeapon);
        equip.OnClick(panel.SelectWeapon);
        return panel;
    }

    /// <summary>
    /// Builds the skin list and its actions. Of the 320 units of the dress area, 64 go to the tabs
    /// and 80 to the action row and its gap, which leaves 176 for the list. Unlike the weapon
    /// list's strip, the actions are a row, so whatever is visible stands side by side and needs a
    /// width of its own.
    /// </summary>
    private static WeaponSkinPanel AddSkins(Widget node, WeaponSelectionPage page, Image tab)
    {
        var list = node.Scroll("Skin list", 8f, Axis.Horizontal).Fill(0f, 0f, 0f, ActionHeight + 16f);
        var actions = node.Row("Action", 16f).Along(Anchor.Bottom, ActionHeight);
        var (gold, goldCost) = actions.BuyButton("Buy with gold", VirtualCurrency.Gold);
        var (cash, cashCost) = actions.BuyButton("Buy with cash", VirtualCurrency.Cash);
        var equip = actions.Button("Equip skin", null, ButtonStyle.Accent);
        foreach (var button in (Button[])[gold, cash, equip])
            button.Wide(320f);

        var equipped = actions.Notice("Equipped", Icons.Check, Theme.Good).Wide(240f);
        // The number is part of the text and is not read from the cell's counter, so a change to
        // the required pieces has to be made here too.
        var pieces = actions.Notice("100 pieces: buy with cash", Icons.Piece, Theme.Pieces).Wide(400f);
        // Gold and cash have their own button, cost label and handler, so a change to one purchase
        // path usually needs its twin changed as well.
        var panel = node.Add(new WeaponSkinPanel
        {
            panelAnimator = list.Motion(y: 24f),
            list_Prefab = SkinCell,
            listParent = list.Content.Transform,
            parentPage = page,
            tabButton = TabOf(tab),
            selectButton = equip.SceneObject,
            infoGO = equipped.SceneObject,
            buyGoldButton = gold.SceneObject,
            buyCashButton = cash.SceneObject,
            peicesInfo = pieces.SceneObject,
            skinGoldCost = goldCost,
            skinCashCost = cashCost,
        });
        gold.OnClick(panel.BuyWeaponSkin_GOLD);
        cash.OnClick(panel.BuyWeaponSkin_CASH);
        equip.OnClick(panel.SelectSkin);
        return panel;
    }

    /// <summary>
    /// Builds the attachment list in the same area and with the same measures as the skin list. It
    /// adds a remove button, a level notice, a notice for a taken point and a counter of equipped
    /// attachments.
    /// </summary>
    private static WeaponAttachmentPanel AddAttachments(Widget node, WeaponSelectionPage page, Image tab)
    {
        var list = node.Scroll("Attachment list", 8f, Axis.Horizontal).Fill(0f, 0f, 0f, ActionHeight + 16f);
        var actions = node.Row("Action", 16f).Along(Anchor.Bottom, ActionHeight);
        var (buy, cost) = actions.BuyButton("Buy attachment", VirtualCurrency.Cash);
        var (needs, level) = actions.LevelNotice("Weapon level", Theme.Muted);
        var equip = actions.Button("Equip attachment", null, ButtonStyle.Accent);
        var remove = actions.Button("Remove attachment", null);
        foreach (var button in (Button[])[buy, equip, remove])
            button.Wide(320f);

        var full = actions.Notice("Two attachments at most", Icons.Info, Theme.Muted).Wide(340f);
        var taken = actions.Notice("Point taken", Icons.Lock, Theme.Muted).Wide(240f);
        needs.Wide(260f);
        // Caption and number are placed by hand: the caption spans 20 to 120 and the number 124 to
        // 164 of the 176 units, so a longer caption would run into the number.
        var count = actions.Box("Count", Theme.Ink.WithAlpha(0.8f), Theme.Corner).Wide(176f);
        count.Caption("Equipped").At(Anchor.Left, 20f, 0f, 100f, 24f);
        var equipped = count.Title("0", 28f).Named("Count").At(Anchor.Left, 124f, 0f, 40f, 40f);
        // Here infoGO is the "Two attachments at most" notice, whereas the weapon and skin panels
        // put "Equipped" there. selectedAttacmentText is the counter's number, not a name.
        var panel = node.Add(new WeaponAttachmentPanel
        {
            panelAnimators = [list.Motion(y: 24f)],
            list_Prefab = AttachmentCell,
            listParent = list.Content.Transform,
            parentPage = page,
            tabButton = TabOf(tab),
            selectedAttacmentText = equipped,
            requiredLevelText = level,
            skinCost = cost,
            buttonParent = actions.SceneObject,
            selectButton = equip.SceneObject,
            buyButton = buy.SceneObject,
            deselectButton = remove.SceneObject,
            infoGO = full.SceneObject,
            slotTaken = taken.SceneObject,
            reqiredLevelGO = needs.SceneObject,
        });
        // Skins are the first tab, so this panel starts inactive and the two do not overlap when
        // the page is built.
        node.SceneObject.SetActive(false);
        buy.OnClick(panel.BuyWeaponAttachment);
        equip.OnClick(panel.SelectWeaponAttachment);
        remove.OnClick(panel.DeselecWeaponAttachment);
        return panel;
    }

    /// <summary>
    /// Builds the small attributes card, which starts inactive, as do its three lines. Its bottom
    /// edge lies 320 - 56 = 264 units above the bottom of the middle area, level with the lower
    /// edge of the dress tabs.
    /// </summary>
    private static WeaponAttachementInfo AddInfo(Widget middle)
    {
        // Beside the dress tabs, low and to the right, where it stays clear of a short gun's magazine and grip.
        var card = middle.Panel("Attributes").At(Anchor.BottomRight, 0f, DressHeight - TabHeight, 280f, 124f);
        // The card's height of 124 is just enough for three lines: two paddings of 16, three lines
        // of 28 and two gaps of 4. A fourth line needs 32 more.
        var lines = card.Column("Lines", 4f, 16f);
        var info = card.Add(new WeaponAttachementInfo { panelAnimators = [card.Motion(x: 24f)] });
        for (var i = 0; i < 3; i++)
            info.allInfoPanels.Add(lines.Text("", 20f).Named($"Line {i + 1}").Literal().Tall(28f).Hidden());

        card.SceneObject.SetActive(false);
        return info;
    }

    /// <summary>
    /// Builds the stats card and gives its labels, bars and level badge to the component. Head,
    /// progress and six stat rows take 476 units with paddings and gaps, before the rule, out of
    /// the card's 520.
    /// </summary>
    private static WeaponStatsComponent AddStats(StackLayout right)
    {
        var card = right.Panel("Stats").Tall(520f);
        var column = card.Column("Rows", 12f, 28f);
        var head = column.Node("Head").Tall(56f);
        // The right inset of 72 keeps a long name clear of the 56-unit level badge, with a gap of
        // 16.
        var name = head.Title("", Theme.HeadingSize).Named("Name").Fill(0f, 0f, 72f, 0f);
        var levelGo = head.Node("Level").At(Anchor.Right, 0f, 0f, 56f, 56f);
        var weaponLevel = levelGo.LevelBadge(badge => badge.Fill(0f), 22f);
        var xpGo = column.Node("Progress").Tall(28f);
        xpGo.Caption("Weapon XP").At(Anchor.Left, 0f, 0f, 160f, 24f);
        var xp = xpGo.Bar("XP", Theme.Accent, bar => bar.Fill(168f, 10f, 0f, 10f));
        column.Rule();

        // The Stat calls add rows to the column while the initializer runs, so the order of these
        // lines is the order on screen.
        var stats = card.Add(new WeaponStatsComponent
        {
            powerStats = Stat(column, "Power"),
            recoilStats = Stat(column, "Recoil"),
            rangeStats = Stat(column, "Range"),
            fireSpeedStats = Stat(column, "Fire rate"),
            accuracyStats = Stat(column, "Accuracy"),
            capacityStats = Stat(column, "Capacity"),
            weaponLevelText = weaponLevel,
            weaponNameText = name,
            weaponXPSlider = xp,
            weaponXpGo = xpGo.SceneObject,
            weaponLevelGo = levelGo.SceneObject,
        });
        card.Motion(x: 48f);
        return stats;
    }

    /// <summary>
    /// Builds one row: a caption and a track holding three bars. Gain and loss start hidden, and
    /// the value bar is added last so that it lies over them; a difference then shows only where it
    /// reaches past the value. Values are measured against a maximum of 100.
    /// </summary>
    private static StatsSlider Stat(StackLayout column, string title)
    {
        var row = column.Node(title).Tall(40f);
        row.Caption(title).At(Anchor.Left, 0f, 0f, 150f, 24f);
        var track = row.Box("Track", Theme.Ink.WithAlpha(0.7f), Widgets.Round).Fill(160f, 14f, 0f, 14f);
        var gain = track.Box("Gain", Theme.Good, Widgets.Round).Hidden();
        var loss = track.Box("Loss", Theme.Red, Widgets.Round).Hidden();
        var value = track.Box("Value", Theme.Text, Widgets.Round);
        return row.Add(new StatsSlider { valueImage = value, geaterValueImage = gain, lowerValueImage = loss, maxValue = 100f });
    }

    /// <summary>
    /// Builds the record card as a grid of two columns, filled in call order: K/D and W/L on top,
    /// Kills and Wins below. Only the two ratios hand their bars to the component. The small delay
    /// lets this card slide in just after the stats card.
    /// </summary>
    private static WeaponUserStatsComponent AddUserStats(StackLayout right)
    {
        var card = right.Panel("Record").Tall(200f);
        var grid = card.Grid("Figures", 2, 72f, 16f).Fill(28f);
        var (kd, kdBar) = Figure(grid, "K/D");
        var (wl, winBar) = Figure(grid, "W/L");
        var (kills, _) = Figure(grid, "Kills");
        var (wins, _) = Figure(grid, "Wins");
        return card.Add(new WeaponUserStatsComponent
        {
            kd_slider = kdBar,
            win_slider = winBar,
            KD_Text = kd,
            WL_Text = wl,
            kill_Text = kills,
            win_Text = wins,
            animator = card.Motion(x: 48f, delay: 0.05f),
        });
    }

    /// <summary>
    /// Returns the label and the bar so that the caller can choose what to pass on. The figure
    /// starts 24 units down, below the 22-unit caption, and ends 10 above the bottom, clear of the
    /// 4-unit bar.
    /// </summary>
    private static (Label Figure, Image Bar) Figure(GridLayout grid, string title)
    {
        var cell = grid.Node(title);
        cell.Caption(title).Along(Anchor.Top, 22f);
        var figure = cell.Title("0", 30f).Named("Figure").Literal().Fill(0f, 24f, 0f, 10f);
        var bar = cell.Bar("Bar", Theme.Accent, it => it.Along(Anchor.Bottom, 4f));
        return (figure, bar);
    }
}
